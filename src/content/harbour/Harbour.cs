using static Brinefall.Game.Buildings.EntityType;

namespace Brinefall.Content;

/// <summary>
/// The frozen harbour. The bonfire is at the origin; one avenue runs north from it and one east, and the villagers
/// stand frozen on them, so that nothing is in the way of the rope. Each wall of ice hides the next zone.
/// </summary>
internal sealed partial class Harbour
{
    private static readonly Vector3 Landing = new(0, 0, -19);
    private static readonly Vector3 HoleAt = new(15, 0, 70);
    private static readonly Vector3 BridgeHead = new(-73, 0, 54);

    private readonly CitySceneBootstrapper _root = new();
    private readonly Location _location;
    private readonly Node _world;
    private Land _land = null!;
    private (BuildingEntity Building, float Radius)[] _thaws = [];

    private Harbour(Scene scene)
    {
        _location = new Location(scene, Biomes.Harbour, _root, Landing);
        _world = _location.World;
        _location.Cameras.Camera.Snowfall();
        Tutorial.Add(_world, _location.Hud);
    }

    public static void Install()
    {
        TaskChain.Install();
        StorageUpgrades.Install();

        // The progress is read before the harbour is built, and checked against these.
        Setups.Register(() =>
            new BuildingLevelsSetup
            {
                _topLevels = { [Bonfire.SaveId] = FireLevels().Length, [BuildingBridge.SaveId] = BridgeSteps().Length },
            }
        );
        Setups.Scene(SceneName.City_Preview, scene => new Harbour(scene).Stages());
    }

    /// <summary>Each takes a frame behind the first loading bar, so they are of about the same size.</summary>
    private IEnumerable<Action> Stages() =>
        [
            () => _land = LayGround(),
            PlantWilds,
            PitchCamp,
            RaiseWorkshops,
            OpenTrades,
            Settle,
            () =>
            {
                OpenWays();
                Decorate();
                _root._zoneHandler = _world.Frost(default, bitesAfter: Building_Blacksmith, _thaws);
            },
            () => _land.ForestAround(Glade).Dress(),
            () =>
            {
                foreach (var radius in IceWalls)
                    RaiseIceWall(radius);
            },
            // The hero stands on it, so it is drawn at once.
            () => _land.LayGroundNow(),
        ];

    private static Vector3 At(float x, float z) => new(x, 0, z);
}
