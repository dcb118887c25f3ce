/*
 * Plays three encounters: a shipmate who is met once, a raid that takes goods, and speech bubbles
 * that end or are removed. Each test counts signals or callbacks, or compares the pack before and
 * after, while the game moves on by walking or running time. Objects from a scene that has ended
 * are told apart by reference or by a fresh search.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public class EncounterTests
{
    [Fact]
    public void The_shipmate_appears_with_the_thaw_is_met_once_leaves_when_out_of_sight_and_does_not_come_back()
    {
        using var game = TestGame.Start();
        var shipmate = game.Find<NpcUnit>();
        var meetings = 0;
        Services.Signals.Subscribe<NpcInteractionSignal>(_ => meetings++);
        game.WalkTo(shipmate.Node, within: 2);
        Assert.Equal((0, false), (meetings, shipmate._enviroment.ActiveSelf));
        // He walks off first so that coming back after the tasks are skipped is a new approach,
        // not a stay beside the shipmate.
        game.WalkTo(new Vector3(0, 0, -18));

        game.SkipTasksThrough(SubTaskIdentifier.Construct_Building_Spinner);
        game.WalkTo(shipmate.Node, within: 2);
        Assert.Equal((1, true), (meetings, shipmate._enviroment.ActiveInHierarchy));

        game.WalkTo(new Vector3(0, 0, 8));
        Assert.False(shipmate.Exists());
        game.Restart();
        Assert.Null(Scenes.Find<NpcUnit>());
    }

    [Fact]
    public void A_raid_takes_the_listed_items_and_no_others()
    {
        using var game = TestGame.Start(
            yard =>
                yard.World.Add(
                    new RaidController { _removingObjectsBySceneTransfer = [Res_Wood], _targetSceneBuildIndex = 1 }
                ),
            (Res_Wood, 5),
            (Res_Stone, 5)
        );
        var hero = game.Hero;

        game.Find<RaidController>().LaunchRaid();
        // A different hero object shows that the raid has moved him to another scene; the pack is
        // compared only after that.
        game.RunUntil(() => game.Hero != hero);

        Assert.Equal((0, 0, 5), (game.Held(Res_Wood), game.Saved(Res_Wood), game.Held(Res_Stone)));
    }

    [Fact]
    public void A_speech_bubble_reports_its_end_only_if_it_was_not_taken_away_first()
    {
        using var game = TestGame.Start(_ => { });
        var speech = new BubbleSpeechData(
            [new() { DialogTerm = "reborn_title" }, new() { DialogTerm = "reborn_text" }],
            null
        );
        var ends = 0;
        var (finished, removed) = (Pool.Spawn(WorldUi.Speech), Pool.Spawn(WorldUi.Speech));
        finished.Init(speech, game.Hero.Node, EntityType.None, _ => ends++);
        // Both bubbles add to the same counter, so the final 1 means that the despawned one stayed
        // silent.
        removed.Init(speech, game.Hero.Node, EntityType.None, _ => ends++);

        // After 16 seconds the second line is up but not over, which leaves time to take one
        // bubble away before its end.
        game.Run(16);
        Assert.Equal(Terms.Get("reborn_text"), finished._speechText.Text);
        Pool.Despawn(removed);
        game.Run(5);

        Assert.Equal(1, ends);
        Assert.Null(Scenes.Find<NpcBubbleSpeechDialog>());
    }
}
