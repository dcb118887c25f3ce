/*
 * Plays the roping of a boar, from the throw to the meat or to a broken rope, and the healing
 * fire. The rope tests share Rope, which returns once the rope is linked and fails the test if it
 * never is; what follows starts from that state.
 */
namespace Brinefall.Tests;

public sealed class WildlifeTests
{
    [Fact]
    public void A_roped_boar_gives_meat_for_one_rope_and_another_takes_its_place()
    {
        using var game = TestGame.Start(yard => yard.World.Boars(new(0, 0, 8), count: 1), (ItemName.Res_Rope, 3));
        var boar = game.Find<AnimalView>();

        Rope(game, boar);
        // The boar keeps moving, so its position is asked for anew through the lambda, and the
        // walk stops as soon as the boar is caught.
        game.Pilot.WalkTo(
            () => boar.Node.Position,
            within: 0,
            timeout: 10,
            until: () => boar.State == AnimalState.CATCHED
        );
        game.WalkTo(boar.Node.Position);
        game.RunUntil(() => !boar.IsActiveAndEnabled);
        game.Run(3);
        Assert.Equal((4, 2), (game.Held(ItemName.Res_Meat), game.Held(ItemName.Res_Rope)));

        game.RunUntil(() => game.Find<AnimalView>().IsActiveAndEnabled, timeout: 60);
        Rope(game, game.Find<AnimalView>());
    }

    [Fact]
    public void A_boar_that_breaks_the_rope_calms_down_and_can_be_roped_again()
    {
        using var game = TestGame.Start(yard => yard.World.Boars(new(0, 0, 8), count: 1), (ItemName.Res_Rope, 2));
        var boar = game.Find<AnimalView>();
        var barScale = boar.ProgressBar.Node.LocalScale;
        game.WalkTo(boar.Node, within: 3);
        game.RunUntil(() => boar.State == AnimalState.RUN_AWAY, timeout: 5);

        // While its bar is still popping up.
        game.Hero.SetPosition(new(0, 0, -35));
        game.RunUntil(() => boar.State is AnimalState.WANDER or AnimalState.IDLE, timeout: 2);
        // Of two ropes one went with the boar that broke loose, and the other is still there for
        // the second try.
        Assert.Equal((false, 1), (boar.ProgressBar.Node.ActiveSelf, game.Held(ItemName.Res_Rope)));

        Rope(game, boar);
        game.RunUntil(() => boar.ProgressBar.Node.ActiveSelf, timeout: 2);
        game.Run(0.5f);
        // The first showing was cut short, so a scale kept from halfway would show here as a bar
        // smaller than the one measured at the start.
        Assert.Equal(barScale, boar.ProgressBar.Node.LocalScale);
    }

    [Fact]
    public void The_healing_fire_heals_only_while_the_hero_is_near()
    {
        using var game = TestGame.Start(yard => yard.World.HealingFire(new(0, 0, 12)));
        game.Hero.TakeDamage(30);
        game.Run(4);
        Assert.True(game.Hero.NeedHeal);

        game.WalkTo<HealingArea>(within: 4);
        game.Run(4);

        Assert.False(game.Hero.NeedHeal);
    }

    /// <summary>
    /// The boar may wander off between the walk and the throw, so each of up to eight tries walks
    /// to it again, then waits 1.3 for the rope to link.
    /// </summary>
    private static void Rope(TestGame game, AnimalView animal)
    {
        for (var tries = 0; tries < 8 && !animal._ropeTarget.IsLinked; tries++)
        {
            game.WalkTo(animal.Node, within: 3);
            game.Run(1.3f);
        }

        Assert.True(animal._ropeTarget.IsLinked);
    }
}
