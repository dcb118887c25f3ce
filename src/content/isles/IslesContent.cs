/*
 * Registers a builder for each chunked scene, and a factory that describes the same charts as
 * chunk records. When a scene is built, Build makes an Islet for each Isle, bridges them,
 * furnishes and finishes them, then hands their chunks and walls to the scene's controllers. The
 * prison ends with its tutorial, while the other two scenes go on to the pollen and, if their
 * chart holds the Gift, its reveal.
 */
namespace Brinefall.Content;

/// <summary>The three locations that are made of chunks, each built from its chart.</summary>
internal static class IslesContent
{
    public static void Install()
    {
        Setups.Scene(
            SceneName.Prison,
            scene => Build(scene, new PrisonSceneBootstrapper(), Biomes.Prison, PrisonChart.Isles)
        );
        Setups.Scene(
            SceneName.Main,
            scene => Build(scene, new MainSceneBootstrapper(), Biomes.Nature, GreenIslesChart.Isles)
        );
        Setups.Scene(
            SceneName.Main_2,
            scene => Build(scene, new MainSceneBootstrapper(), Biomes.LostCity, FarIslesChart.Isles)
        );
        // Must use the same charts as the scenes above, so that the records' ids match the chunks
        // Build makes.
        Setups.Register(() =>
            new ChunksSetupFactory
            {
                _chunkSetups =
                {
                    [SceneName.Prison] = Isle.SetupOf(PrisonChart.Isles),
                    [SceneName.Main] = Isle.SetupOf(GreenIslesChart.Isles),
                    [SceneName.Main_2] = Isle.SetupOf(FarIslesChart.Isles),
                },
            }
        );

        Terms.Add("set_sail", "Set sail!", "¡A zarpar!", "В плавание!");
        Terms.Add("isles_end", "Here the map ends", "Aquí acaba el mapa", "Здесь кончается карта");
    }

    public static void Build(Scene scene, ChunkedSceneBootstrapper root, Biome sky, Isle[] chart)
    {
        var location = new Location(scene, sky, root, heroAt: chart[0].Middle + Vector3.Back * 2);
        var (world, hero) = (location.World, location.Player!);
        world.Sea(sky);
        root._portalTeleportButton = location.AddWayHome();
        // Created empty because the Islet constructor needs it; its walls are filled in below.
        var fixedWalls = root._nonDestroyableWallsController = world.Add<NonDestroyableWallsController>();

        // Every islet must exist before the first bridge, since an approach may come later in the
        // chart.
        var islets = chart.ToDictionary(isle => isle.Id, isle => new Islet(world, isle, hero, fixedWalls));
        foreach (var islet in islets.Values)
        {
            foreach (var neighbour in islet.Isle.Approaches)
                Crossings.Bridge(world, islets[neighbour], islet);
        }

        // A second pass, because Finish walls the shore around the gaps known by then; a gap
        // opened afterwards would stay walled.
        foreach (var islet in islets.Values)
        {
            islet.Isle.Furnish(islet);
            islet.Finish();
        }

        // Finish sets each chunk's wall, so this has to follow that loop.
        fixedWalls._nonDestroyableWalls =
        [
            .. islets.Values.SelectMany(islet => islet.Chunk._chunkView._nonDestroyableWalls),
        ];
        root._locationController = world.Add(
            new LocationController
            {
                _chunkControllers = [.. islets.Values.Select(islet => islet.Chunk)],
                _player = hero,
            }
        );
        if (root is not MainSceneBootstrapper isles)
        {
            Tutorial.Add(world, location.Hud);

            // The tasks that lead through the harbour's portal go on in the first cell block.
            world.Marker(EntityType.Portal_Prison, islets[TaskChain.FirstPrisonChunk].Chunk.Node.Position);
            return;
        }

        location.Cameras.Camera.Pollen();
        // A chart without the Gift skips this and leaves both fields unset.
        if (islets.TryGetValue(GreenIslesChart.Gift, out var gift))
            (isles._eventsChain, isles._surfaceDetector) = (Reveal(world, gift), hero.Node.Require<SurfaceDetector>());
    }

    // A present for opening the way to it: the camera flies over, its wall falls, and its fire lights by itself.
    private static EventsChain Reveal(Node world, Islet gift)
    {
        // Waits for one ChunkUnlocked per approach, which for C4 means C3. The links then open the
        // chunk before its fire, with pauses of 1.3, 1.2 and 1.2 seconds, 3.7 in all.
        var node = world.AddChild("Reveal");
        var flight = CameraRig.Shot("Flight");
        node.AddChild(flight.Node).SetActive(false);
        return node.Add(
            new EventsChain
            {
                _tutorPathFinder = node.Add(
                    new TutorPathFinder
                    {
                        _flightCamera = flight,
                        speedMovingCamera = 1,
                        stopTimeOnTutorPlace = 3,
                    }
                ),
                _targetForCamera = gift.Chunk.Node,
                _unlockConditions = [.. gift.Isle.Approaches.Select(id => new ChunkUnlocked { _desiredChunkID = id })],
                _links = [Pause(1.3f), gift.Chunk, Pause(1.2f), .. gift.Chunk._buildingsEntity, Pause(1.2f)],
            }
        );

        static ILinkChain Pause(float seconds) => new Game.World.Links.Delay { Value = seconds };
    }
}
