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

        ClimbOut(game);
        Assert.InRange(game.Hero.Node.Position.Y, -0.1, 0.1);
        game.RunUntil(() => hole.CurrentFloorIndex == 0, timeout: 70);

        DigAFloor(game);
    }

    /// <summary>A floor grows back once the hole has been left alone for 30 s, played in short sittings or not played at all.</summary>
    [Theory]
    [InlineData(1, 2, 20, 0)]
    [InlineData(1, 1, 1, 40)]
    [InlineData(4, 2, 20, 0)]
    public void A_hole_left_alone_grows_back_however_the_wait_is_spent(
        int floorsDug,
        int sittings,
        float secondsEach,
        int secondsClosed
    )
    {
        using var game = AtTheHole();
        game.Give((Tools_Shovel, 1));
        for (var floor = 0; floor < floorsDug; floor++)
            DigAFloor(game);
        ClimbOut(game);
        Head(game, Middle + Vector3.Forward * 20);
        var dug = BlocksDug(game.Find<Hole>());

        for (var sitting = 0; sitting < sittings; sitting++)
        {
            game.Restart(TimeSpan.FromSeconds(sitting == 0 ? secondsClosed : 0));
            game.Run(secondsEach);
        }

        var hole = game.Find<Hole>();
        Assert.True(BlocksDug(hole) < dug, $"{dug} blocks were dug, and {BlocksDug(hole)} still are.");
        Assert.True(hole.HasActiveParts);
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

        Assert.InRange(game.Hero.Node.Position.Y, -5, -4);
        ClimbOut(game);
    }

    [Fact]
    public void A_hero_killed_on_the_ladder_dies_at_its_end()
    {
        using var game = AtTheHole();
        game.Give((Tools_Shovel, 1));
        Head(game, Middle);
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
            yard.World.FindChild("Floor")!.DestroyNow();
            Terrain.Floor(yard.World, Plot.Box(0, 0, 80, 80).Without(Diggings.Mouth(Middle)));
            yard.World.Hole(Middle);
        });

    /// <summary>In a straight line: paths know nothing of what is under the lid.</summary>
    private static void Head(TestGame game, Vector3 goal, Func<bool>? orUntil = null)
    {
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
        while (hole.CurrentFloorIndex == floor && hole.GetRandomPart() is { } block)
        {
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
