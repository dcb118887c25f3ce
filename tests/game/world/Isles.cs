/*
 * Brings tests to a scene and finds and works its chunks and walls. Visit loads a scene of the
 * game with chosen chunks already open, while VisitChart puts a small chart in place of Main_2;
 * both return a running game with an immortal hero, which the caller disposes. The lookups search
 * the current scene anew on each call, so a wall or chunk found earlier should not be kept across
 * Travel. StandAt and Push then move the hero.
 */
namespace Brinefall.Tests;

/// <summary>Getting about on the isles.</summary>
internal static class Isles
{
    public static TestGame Visit(SceneName scene, params ChunksID[] open)
    {
        var game = TestGame.Start(_ => { });
        // The saved chunks must be set before Travel, since the scene is built from them.
        foreach (var id in open)
            Services.Data.ChunksModel.Set(new Chunk(id, [], isActive: true));
        game.Travel(scene);
        game.Hero.SetImmortalState(true);
        Clear();
        return game;
    }

    /// <summary>A landing and whatever isles are given, in place of the far isles.</summary>
    public static TestGame VisitChart(Action<Islet> furnishLanding, Func<Isle[]> others)
    {
        var game = TestGame.Start(install: () =>
        {
            // The landing comes first, at 0, 0. The others come from a function, so that they are
            // made during installation and not before the game starts. Scene and chunk setups
            // below share this one chart, which keeps their ids in step.
            Isle[] chart = [new(ChunksID.Nature1_1, BiomeType.Nature, 0, 0, furnishLanding), .. others()];
            Setups.Scene(SceneName.City_Preview, scene => Location.Yard(scene, Biomes.Nature));
            Setups.Scene(
                SceneName.Main_2,
                scene => IslesContent.Build(scene, new MainSceneBootstrapper(), Biomes.Nature, chart)
            );
            Setups.Register(() =>
                new ChunksSetupFactory { _chunkSetups = { [SceneName.Main_2] = Isle.SetupOf(chart) } }
            );
        });
        // Unlike Visit, this leaves enemies alone, as some tests furnish the landing with them on
        // purpose.
        game.Travel(SceneName.Main_2);
        game.Hero.SetImmortalState(true);
        return game;
    }

    // These tests are about the land, and an enemy nearby takes the hero's mind off paying.
    public static void Clear() => Scenes.FindAll<Enemy>().ForEach(enemy => enemy.Node.Destroy());

    public static ChunkController ChunkOf(ChunksID id) =>
        Scenes.FindAll<ChunkController>().Single(chunk => chunk.ChunkID == id);

    /// <summary>
    /// Throws once no wall of the chunk can be paid at, as after its opening.
    /// </summary>
    public static DestroyableWall WallOf(ChunksID id) => ChunkOf(id)._walls.First(IsPayable);

    /// <summary>
    /// A wall counts only while its first interaction zone is switched on; a closed chunk may have
    /// walls whose zone is off.
    /// </summary>
    private static bool IsPayable(DestroyableWall wall) => wall.Exists() && wall._interactionZones[0].Node.ActiveSelf;

    public static (DestroyableWall Wall, ChunkController Chunk)? NextWall() =>
        Scenes.FindAll<ChunkController>().Find(chunk => !chunk.IsOpen && chunk._walls.Any(IsPayable)) is { } closed
            ? (WallOf(closed.ChunkID), closed)
            : null;

    /// <summary>Whether a price window with a row for each of the chunk's prices is up.</summary>
    public static bool IsPriceShown(ChunkController chunk) =>
        Scenes
            .FindAll<UIWindow>()
            .Any(window =>
                window.Node.LocalScale.X > 0.5f
                && chunk.CurrentPrices.Keys.All(item => window.FindRow(item) is not null)
            );

    public static void StandAt(TestGame game, DestroyableWall wall, float away = 2.7f)
    {
        // A wall may face either way, so the sign of the dot product turns its forward towards the
        // closed chunk. With the wall at Z 10, the chunk at Z 20 and forward at -Z, the dot is -10
        // and inwards becomes +Z; the spot is then Z 7.3, on the outer side. The chunk must still
        // be closed.
        var inwards =
            wall.Node.Forward
            * MathF.Sign(Vector3.Dot(wall.Node.Forward, wall.TryFindClosedChunk()!.Node.Position - wall.Node.Position));
        var spot = wall.Node.Position - inwards * away;
        Assert.True(
            game.Pilot.WalkTo(() => spot, timeout: 90),
            $"The hero is at {game.Hero.Node.Position}, and cannot reach {wall}."
        );
    }

    public static void Push(TestGame game, Vector3 direction, float seconds)
    {
        // Steers anew each frame and stops early when the joystick goes, as it may when the push
        // leads out of the scene.
        for (var time = 0f; time < seconds && Scenes.Find<Joystick>() is not null; time += TestApp.FrameTime)
        {
            game.Pilot.Steer(direction);
            game.Step();
        }

        // Also reached after an early stop, so the stick is never left held for the next step.
        game.Pilot.LetGo();
    }
}
