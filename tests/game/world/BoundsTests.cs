using static Brinefall.Tests.Isles;

namespace Brinefall.Tests;

/// <summary>Floods each place with a slim hero, who finds every crack that the real one could.</summary>
public sealed class BoundsTests
{
    private const float Stride = 0.5f;
    private const float SlimRadius = 0.55f;
    private const float EyeHeight = 4;

    [Theory]
    [InlineData(SceneName.Prison)]
    [InlineData(SceneName.Main)]
    [InlineData(SceneName.Main_2)]
    public void The_hero_can_get_to_every_open_chunk_and_nowhere_else(SceneName scene)
    {
        using var game = Visit(scene);
        var chunks = Scenes.FindAll<ChunkController>();
        Assert.Equal([Gates.LandingOf(scene)], Reached());
        Assert.DoesNotContain(
            Scenes.FindAll<Resource>(),
            resource => !resource.Node.GetInParents<ChunkController>()!.IsOpen
        );

        chunks.ForEach(chunk => chunk.Open());
        game.Run(5);

        Assert.Equal(chunks.Select(chunk => chunk.ChunkID), Reached());

        List<ChunksID> Reached()
        {
            var cells = Flood(game.Hero.Node.Position);
            return
            [
                .. chunks
                    .Where(chunk => cells.Contains(CellOf(chunk.PlayerSpawnPoint.SpawnPoint.Position)))
                    .Select(chunk => chunk.ChunkID),
            ];
        }
    }

    [Theory]
    [InlineData("WineCellar")]
    [InlineData("Catacomb")]
    [InlineData("Grotto")]
    public void A_basement_cannot_be_left_and_puts_its_enemies_where_the_hero_can_get(string scenery)
    {
        using var game = TestGame.Start(_ => { });
        var quest = new DefeatEnemyGroupQuestData { NeededProgressSteps = 1 };
        quest.SetBasementName(scenery);
        Services.Get<BasementService>().QuestTransaction.Configure(quest);
        game.Travel(SceneName.Basement);

        var cells = Flood(game.Hero.Node.Position);

        var areas = game.Find<BasementPlacingAreaCombiner>();
        for (var draw = 0; draw < 1000; draw++)
        {
            var place = areas.GetAvailablePoint(new Vector3(1.2f));
            Assert.True(
                !place.IsNearZero && Neighbours(CellOf(place)).Any(cells.Contains),
                $"{place} is out of reach."
            );
        }
    }

    private static (int X, int Z) CellOf(Vector3 place) =>
        ((int)MathF.Round(place.X / Stride), (int)MathF.Round(place.Z / Stride));

    private static (int X, int Z)[] Neighbours((int X, int Z) cell) =>
        [(cell.X + 1, cell.Z), (cell.X - 1, cell.Z), (cell.X, cell.Z + 1), (cell.X, cell.Z - 1)];

    private static HashSet<(int X, int Z)> Flood(Vector3 start)
    {
        HashSet<(int X, int Z)> reached = [CellOf(start)];
        Queue<((int X, int Z) Cell, float Height)> edge = new([(CellOf(start), start.Y)]);
        while (edge.TryDequeue(out var from))
        {
            foreach (var cell in Neighbours(from.Cell).Where(cell => !reached.Contains(cell)))
            {
                var feet = new Vector3(cell.X * Stride, from.Height, cell.Z * Stride);
                if (IsBlocked(feet + Vector3.Up) || IsBlocked(feet + Vector3.Up * 3))
                    continue;
                var floor = FloorUnder(feet);
                Assert.True(floor is not null, $"The hero can get to {feet}, where there is nothing to stand on.");
                reached.Add(cell);
                edge.Enqueue((cell, floor.Value));
            }
        }

        return reached;
    }

    private static bool IsFloor(Collider collider) =>
        collider.Node.Layer == GameLayers.Walkable || collider.Node.Layer == Layers.Water;

    // What can be mined, killed or walked away does not count as a wall.
    private static bool IsBlocked(Vector3 place) =>
        Physics
            .OverlapSphere(place, SlimRadius, triggers: false)
            .Exists(solid =>
                !IsFloor(solid)
                && solid.Body is null
                && solid.Node.GetInParents<Resource>() is null
                && solid.Node.GetInParents<NavAgent>() is null
            );

    // Wide, because a foot does not fall through a crack that a ray would.
    private static float? FloorUnder(Vector3 feet) =>
        Physics.CastSphere(
            feet with
            {
                Y = EyeHeight,
            },
            SlimRadius / 2,
            Vector3.Down,
            out var hit,
            3 * EyeHeight,
            LayerMask.Of(GameLayers.Walkable, Layers.Water),
            triggers: false
        )
            ? hit.Point.Y
            : null;
}
