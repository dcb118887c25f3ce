/*
 * Covers the opening of a new game: one test plays the task chain up to the bonfire against a time
 * limit, the other checks the first instructions on screen.
 */
using Brinefall.Tools;

namespace Brinefall.Tests;

public sealed class FirstMinutesTests
{
    [Theory]
    [InlineData(double.PositiveInfinity)]
    [InlineData(10)]
    public void A_new_player_lights_the_fire_within_two_minutes_however_often_he_restarts(double restartEvery)
    {
        using var game = new Playthrough(seed: 1);

        Assert.True(
            new ChainRun(game).Play(TaskChain.IdOf(SubTaskIdentifier.Construct_Building_Bonfire), restartEvery)
        );

        Assert.Equal(1, Scenes.Find<Bonfire>()!.CurrentLvl);
        Assert.InRange(game.Elapsed, 0, 120);
    }

    [Fact]
    public void A_new_game_says_what_to_do_and_shows_how_to_move_until_the_first_steps()
    {
        using var game = TestGame.Start();
        game.Run(1);
        Assert.True(IsOnScreen("hint_move") && IsOnScreen("task_Collect_Tools_Main_0"));

        game.WalkTo(game.Hero.Node.Position + Vector3.Right * 3);
        game.Run(0.5f);
        Assert.False(IsOnScreen("hint_move"));
        game.Restart();
        Assert.False(IsOnScreen("hint_move"));
    }

    /// <summary>
    /// A label scaled down to nothing still exists with its text, so the scale is checked too.
    /// </summary>
    private static bool IsOnScreen(string term) =>
        Scenes.FindAll<UiText>().Any(label => label.Text.Contains(Terms.Get(term)) && label.Node.WorldScale.X > 0);
}
