namespace Brinefall.Content;

/// <summary>What every playable scene is furnished with: its composition root, light, camera, HUD and hero.</summary>
internal sealed class Location
{
    private const float YardRadius = 45;

    /// <summary>Wires all that roots share. A root that has a place for the hero gets him, standing at <paramref name="heroAt"/>.</summary>
    public Location(Scene scene, Biome biome, PlayableSceneBootstrapper root, Vector3 heroAt = default)
    {
        Scene = scene;
        scene.AddRoot(root);
        World = scene.Add("World");
        World.Air(biome);
        if (root is OpenAirSceneBootstrapper openAir)
        {
            Player = openAir._player = scene.Add(Hero.Build().Node).Require<Player>();
            (Player.Node.Position, Player.Node.EulerAngles) = (heroAt, new Vector3(0, 180, 0));
            openAir._backgroundMusicFactory = AudioContent.Music;
        }

        Cameras = CameraRig.Add(scene.Add("Cameras"), Player?.Node);
        Cameras.Camera.Node.Add(
            new CameraShake
            {
                _virtualCamera = Cameras.Follow,
                _defaultAmplitude = 1,
                _defaultFrequency = 2,
            }
        );
        AudioContent.Ear(Cameras.Camera.Node, CameraRig.Distance);

        Hud = Hud.Build(scene);
        DeveloperContent.Hud(Hud.Overlay);
        root._canvasLocationController = Hud.Counters;
        root._universalCanvasesContainer = Hud.Canvases;
        root._playerActiveBonusesView = Hud.Bonuses;

        // Only the isles wake the hero at a spawn point; everywhere else a dialog asks.
        root._rebornPlayerController = root.Node.Add(
            new RebornPlayerController { _isRebornByDialog = root is not MainSceneBootstrapper }
        );
    }

    public Scene Scene { get; }

    /// <summary>The parent of all that is placed.</summary>
    public Node World { get; }

    /// <summary>Null in the basement, whose root makes its own.</summary>
    public Player? Player { get; }

    public CameraRig Cameras { get; }

    public Hud Hud { get; }

    /// <summary>A round, walled island with the hero in the middle and a way home.</summary>
    public static (Location Location, Land Land) Yard(Scene scene, Biome biome)
    {
        var root = new ProvingGroundBootstrapper();
        var location = new Location(scene, biome, root);
        location.World.Sea(biome);
        root._portalTeleportButton = location.AddWayHome();
        return (location, location.World.Land(biome, Plot.Oval(0, 0, YardRadius, YardRadius)).Walled());
    }

    /// <summary>Shows the HUD's button that teleports to the harbour.</summary>
    public PortalTeleportButton AddWayHome()
    {
        Hud.HomeButton.Node.SetActive(true);
        return Hud.HomeButton.Node.Add(new PortalTeleportButton { _buttonForTeleport = Hud.HomeButton });
    }
}
