/*
 * Sends the hero to a hole that is dug floor by floor, and checks the digging, the ladder, the
 * growing back over time and what the save keeps. AtTheHole builds the yard, and the hero needs a
 * shovel before DigAFloor can get anywhere. Floor indexes count from the top: at 0 the first floor
 * is being dug, and the floors before the current index are dug out. The helpers check as they go,
 * so a test may end on one of them without an assertion of its own.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public class HoleTests
{
    private static readonly Vector3 Middle = new(0, 0, 14);

    [Fact]
    public void Without_a_shovel_the_hero_walks_over_the_hole_and_digs_nothing()
    {
        using var game = AtTheHole();

        Head(game, Middle);

        Assert.InRange(game.Hero.Node.Position.Y, -0.1, 0.1);
        Assert.Empty(Services.Data.HoleModel.Floors);
    }

    [Fact]
    public void A_dug_floor_is_saved_left_by_the_ladder_and_can_be_dug_again_once_it_has_grown_back()
    {
        using var game = AtTheHole();
        game.Give((Tools_Shovel, 1));
        var hole = game.Find<Hole>();
        DigAFloor(game);
        game.Run(2);
        Assert.Equal(1, Services.Data.HoleModel.CurrentFloorIndex);
        Assert.InRange(game.Held(Res_Stone), 8, 16);
        // A node without a parent has been taken out of the scene, so no explosion is left behind
        // by the dug blocks.
        Assert.All(hole._floors[0].FloorParts, part => Assert.Null(part.Explosion.Node.Parent));

        ClimbOut(game);
        Assert.InRange(game.Hero.Node.Position.Y, -0.1, 0.1);
        game.RunUntil(() => hole.CurrentFloorIndex == 0, timeout: 70);

        DigAFloor(game);
    }

    /// <summary>The wait is counted on the game's clock, which starts afresh with the game and stands still while it is closed.</summary>
    [Fact]
    public void A_hole_left_alone_grows_back_a_step_every_30_seconds_of_play()
    {
        using var game = AtTheHole();
        game.Give((Tools_Shovel, 1));
        DigAFloor(game);
        DigAFloor(game);
        ClimbOut(game);
        Head(game, Middle + Vector3.Forward * 20);
        var hole = game.Find<Hole>();
        var dug = BlocksDug(hole);
        game.Run(25);
        Assert.Equal(dug, BlocksDug(hole));
        // Nothing in the first 25 seconds and something within the next 6 puts the step at about
        // 30.
        game.RunUntil(() => BlocksDug(hole) < dug, timeout: 6);

        dug = BlocksDug(hole);
        // Counted by the wall clock, the closed hour would be worth 120 steps. The hole must
        // instead stay as it was until 29 seconds into the new game, and move on by about 31.
        game.Restart(TimeSpan.FromHours(1));
        hole = game.Find<Hole>();
        game.RunUntil(() => Time.Now >= 29, timeout: 30);
        Assert.Equal(dug, BlocksDug(hole));

        game.RunUntil(() => BlocksDug(hole) < dug, timeout: 2);
        Assert.True(hole.HasActiveParts);
    }

    [Fact]
    public void A_dug_out_hole_first_grows_its_lowest_floor_back_unseen_and_opens_it_at_the_next_step()
    {
        using var game = AtTheHole();
        game.Give((Tools_Shovel, 1));
        var hole = game.Find<Hole>();
        while (!hole.IsCompleted)
            DigAFloor(game);
        ClimbOut(game);
        Head(game, Middle + Vector3.Forward * 20);
        var floors = hole._floors.Count;

        // Long enough for one step of 30 seconds: the record of the lowest floor is whole again,
        // while the hole still counts as dug out. The 30 seconds further down bring the second
        // step, which makes that floor the current one.
        game.Run(31);
        Assert.True(hole.IsCompleted);
        Assert.DoesNotContain(Services.Data.HoleModel.Floors[^1].Parts, part => part.IsDestroyed);

        game.Run(30);
        Assert.Equal((floors - 1, true), (hole.CurrentFloorIndex, hole.HasActiveParts));
    }

    [Fact]
    public void A_hole_that_is_dug_out_is_still_open_after_a_restart()
    {
        using var game = AtTheHole();
        game.Give((Tools_Shovel, 1));
        while (!game.Find<Hole>().IsCompleted)
            DigAFloor(game);

        game.Restart();
        Head(game, Middle);
        game.Run(1);

        // Metres below the ground, so no lid or block has come back to carry him.
        Assert.InRange(game.Hero.Node.Position.Y, -5, -4);
        ClimbOut(game);
    }

    [Fact]
    public void A_hero_killed_on_the_ladder_dies_at_its_end()
    {
        using var game = AtTheHole();
        game.Give((Tools_Shovel, 1));
        Head(game, Middle);
        // Returns as soon as he is in the ladder state, so the deadly blow lands during the climb.
        StartClimbing(game);

        game.Hero.TakeDamage(1000);

        game.Dialog<RebornDialog>();
    }

    /// <summary>As the hero sees the hole: the floors above the one being dug, and the blocks gone from that one.</summary>
    private static int BlocksDug(Hole hole) =>
        hole._floors.Take(hole.CurrentFloorIndex).Sum(floor => floor.FloorParts.Count)
        + (hole._floors.ElementAtOrDefault(hole.CurrentFloorIndex)?.FloorParts.Count(part => part.IsInteracted) ?? 0);

    private static TestGame AtTheHole() =>
        TestGame.Start(yard =>
        {
            // The yard's own floor has no opening and would close the hole, so it goes at once and
            // a floor with the mouth cut out takes its place.
            yard.World.FindChild("Floor")!.DestroyNow();
            Terrain.Floor(yard.World, Plot.Box(0, 0, 80, 80).Without(Diggings.Mouth(Middle)));
            yard.World.Hole(Middle);
        });

    /// <summary>In a straight line: paths know nothing of what is under the lid.</summary>
    private static void Head(TestGame game, Vector3 goal, Func<bool>? orUntil = null)
    {
        // The condition also does the steering: each time it is asked, it aims him at the goal
        // anew. Height is left out of the distance, so he can arrive above or below the goal.
        game.RunUntil(() =>
        {
            var way = (goal - game.Hero.Node.Position).Flat;
            game.Pilot.Steer(way);
            return way.Length() < 0.4f || (orUntil?.Invoke() ?? false);
        });
        game.Pilot.LetGo();
        game.Step(3);
    }

    private static void DigAFloor(TestGame game)
    {
        var hole = game.Find<Hole>();
        var floor = hole.CurrentFloorIndex;
        // Ends when the last block moves the index on, or when the hole has no block left to
        // offer.
        while (hole.CurrentFloorIndex == floor && hole.GetRandomPart() is { } block)
        {
            // A block may break before he reaches its middle, and walking on to it would then be
            // pointless.
            Head(game, block.Node.Position, () => block.IsInteracted);
            game.Run(0.5f);
            Assert.True(
                block.IsInteracted,
                $"The hero at {game.Hero.Node.Position} ({game.Hero.StateMachine.CurrentState}) leaves {block.Node.Position} whole."
            );
        }
    }

    private static void StartClimbing(TestGame game)
    {
        Head(game, game.Find<Hole>().GetLadderExit().Position);
        game.RunUntil(() => game.Hero.StateMachine.CurrentState is LadderState, timeout: 2);
    }

    private static void ClimbOut(TestGame game)
    {
        StartClimbing(game);
        game.RunUntil(() => game.Hero.StateMachine.CurrentState is not LadderState, timeout: 5);
        game.Run(0.5f);
    }
}
