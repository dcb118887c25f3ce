/*
 * Checks that the hero can neither leave the walkable world nor get stuck in it. One way is a
 * flood fill over a grid of cells, asking the physics for walls and floor at each step; it shows
 * which chunks and enemy places are within reach. The other lets the real hero run from each chunk
 * in eight directions and then find his way back, by path or by swimming. The scenes are checked
 * both as they first load and with all chunks open.
 */
using static Brinefall.Tests.Isles;

namespace Brinefall.Tests;

/// <summary>Floods each place with a slim hero, who finds every crack that the real one could.</summary>
public sealed class BoundsTests
{
    private const float Stride = 0.5f;
    /// <summary>
    /// Used whole for walls and halved for the floor. A wider hero would miss gaps, and a slimmer
    /// one would slip through places where the real one cannot go.
    /// </summary>
    private const float SlimRadius = 0.55f;
    /// <summary>
    /// The floor is looked for from this fixed height downwards over three times as much, so from 4
    /// to about -8, whatever the height of the feet.
    /// </summary>
    private const float EyeHeight = 4;

    [Theory]
    [InlineData(SceneName.Prison)]
    [InlineData(SceneName.Main)]
    [InlineData(SceneName.Main_2)]
    public void The_hero_can_get_to_every_open_chunk_and_nowhere_else(SceneName scene)
    {
        using var game = Visit(scene);
        var chunks = Scenes.FindAll<ChunkController>();
        // At first only the isle where the hero lands may be within reach, with every other chunk
        // cut off.
        Assert.Equal([Gates.LandingOf(scene)], Reached());
        Assert.DoesNotContain(
            Scenes.FindAll<Resource>(),
            resource => !resource.Node.GetInParents<ChunkController>()!.IsOpen
        );

        chunks.ForEach(chunk => chunk.Open());
        game.Run(5);

        // The filter keeps the order of the chunks, so the lists are equal only if not one chunk
        // is missing.
        Assert.Equal(chunks.Select(chunk => chunk.ChunkID), Reached());

        List<ChunksID> Reached()
        {
            // Starts from where the hero stands at the time of the call, so the second call floods
            // afresh with the chunks open.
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
    [InlineData(SceneName.Prison)]
    [InlineData(SceneName.Main)]
    [InlineData(SceneName.Main_2)]
    public void The_hero_who_runs_or_swims_at_any_shore_stays_on_the_isles_and_can_come_back(SceneName scene)
    {
        using var game = Visit(scene);
        var chunks = Scenes.FindAll<ChunkController>();
        RunAbout(game, scene, chunks.Where(chunk => chunk.IsOpen));

        chunks.ForEach(chunk => chunk.Open());
        game.Run(5);
        Clear();
        RunAbout(game, scene, chunks);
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
        // The quest picks the scenery, so it has to be set before the travel that loads the
        // basement.
        Services.Get<BasementService>().QuestTransaction.Configure(quest);
        game.Travel(SceneName.Basement);

        var cells = Flood(game.Hero.Node.Position);

        var areas = game.Find<BasementPlacingAreaCombiner>();
        // The places are drawn at random, so many draws are needed to meet a bad corner.
        for (var draw = 0; draw < 1000; draw++)
        {
            var place = areas.GetAvailablePoint(new Vector3(1.2f));
            // A place near zero counts as a failed draw. Asking the neighbouring cells allows for
            // a place that rounds to a cell just beside a reached one.
            Assert.True(
                !place.IsNearZero && Neighbours(CellOf(place)).Any(cells.Contains),
                $"{place} is out of reach."
            );
        }
    }

    // From the middle of each chunk the hero runs eight ways, and must end up on open land or in the water, and get back.
    private static void RunAbout(TestGame game, SceneName scene, IEnumerable<ChunkController> from)
    {
        foreach (var chunk in from)
        {
            var start = chunk.PlayerSpawnPoint.SpawnPoint.Position;
            // Kept over all eight headings, as some of them may rightly end at a wall close by.
            var farthest = 0f;
            for (var heading = 0; heading < 360; heading += 45)
            {
                // Gates lead elsewhere, and the warden's appears only when his isle opens.
                Scenes.FindAll<Portal>().ForEach(portal => portal._triggerCollider.Enabled = false);
                game.Hero.SetPosition(start);
                game.Step();
                Push(game, Quaternion.Euler(0, heading, 0).Rotate(Vector3.Forward), seconds: 7);
                game.Run(0.5f);

                var end = game.Hero.Node.Position;
                // Land belongs to the chunk whose middle is nearest on the map, so ending nearest
                // to a closed one means that the hero got past its border.
                var nearest = Scenes
                    .FindAll<ChunkController>()
                    .MinBy(other => (other.Node.Position - end).Flat.Length())!;
                farthest = MathF.Max(farthest, (end - start).Flat.Length());
                Assert.True(
                    game.Scene == scene && end.Y > Hero.SwimHeight - 1 && FloorUnder(end) is not null && nearest.IsOpen,
                    $"Running {heading} degrees from {chunk.ChunkID}, the hero left the open isles at {end}."
                );
                Assert.True(
                    ComeBack(game, start),
                    $"Running {heading} degrees from {chunk.ChunkID}, the hero got stuck at {end}."
                );
            }

            // Without this, a hero who could not move at all would pass the checks above.
            Assert.True(farthest > Islet.Reach / 2, $"The hero got nowhere from {chunk.ChunkID}.");
        }
    }

    private static bool ComeBack(TestGame game, Vector3 start)
    {
        for (var attempt = 0; attempt < 3; attempt++)
        {
            // What he finds on the way (a chest, a level) may open a window, which a player would close.
            Services.Dialogs.CloseAllDialogs();
            game.RunUntil(() => !Services.Get<PauseService>().IsPaused, timeout: 3);

            // The paths know no water, so from it, or from the cay beyond, he swims for the slipway on his side.
            if (attempt > 0 || game.Hero.Node.Position.Y < -1)
                SwimBack(game, start);
            // A failed walk is tried again up to twice, then with a swim first, since the hero may
            // have stopped on the wrong side of the water.
            if (game.Pilot.WalkTo(() => start, within: 1.5f, timeout: 40))
                return true;
        }

        return false;
    }

    private static void SwimBack(TestGame game, Vector3 start)
    {
        // The slipway nearest to the start is chosen, not the one nearest to the hero, because it
        // must lead out on the right side. In a scene without one he stays where he is.
        if (
            Scenes
                .FindAll<RaftController>()
                .SelectMany(raft => raft.Node.Parent!.Children.Where(node => node.Name == "Slipway"))
                .MinBy(node => Vector3.Distance(node.Position, start))
            is not { } slipway
        )
            return;
        // Short pushes with a new aim each time correct for drift and obstacles. The loop ends
        // within 1 of the slipway or after 30 seconds.
        for (var time = 0f; time < 30 && (slipway.Position - game.Hero.Node.Position).Flat.Length() > 1; time += 0.25f)
            Push(game, (slipway.Position - game.Hero.Node.Position).Flat.Normalized, seconds: 0.25f);
        Push(game, -slipway.Forward, seconds: 1.5f);
    }

    /// <summary>
    /// Each cell reaches a quarter to either side of its middle: x = 1.3 is 2.6 strides, which
    /// rounds to cell 3, whose middle is at 1.5.
    /// </summary>
    private static (int X, int Z) CellOf(Vector3 place) =>
        ((int)MathF.Round(place.X / Stride), (int)MathF.Round(place.Z / Stride));

    private static (int X, int Z)[] Neighbours((int X, int Z) cell) =>
        [(cell.X + 1, cell.Z), (cell.X - 1, cell.Z), (cell.X, cell.Z + 1), (cell.X, cell.Z - 1)];

    private static HashSet<(int X, int Z)> Flood(Vector3 start)
    {
        HashSet<(int X, int Z)> reached = [CellOf(start)];
        // The floor's height travels with each cell, because the neighbours are tested for walls
        // from the level on which the hero would stand.
        Queue<((int X, int Z) Cell, float Height)> edge = new([(CellOf(start), start.Y)]);
        while (edge.TryDequeue(out var from))
        {
            foreach (var cell in Neighbours(from.Cell).Where(cell => !reached.Contains(cell)))
            {
                var feet = new Vector3(cell.X * Stride, from.Height, cell.Z * Stride);
                // With a radius of 0.55 the two spheres cover about 0.45 to 1.55 and 2.45 to 3.55
                // above the feet, so a low step does not block. A blocked cell is not marked, and
                // may still be entered from another side at another height.
                if (IsBlocked(feet + Vector3.Up) || IsBlocked(feet + Vector3.Up * 3))
                    continue;
                var floor = FloorUnder(feet);
                // An open cell with no floor is a hole in the world's edge, and fails the test
                // instead of merely ending the flood there.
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
