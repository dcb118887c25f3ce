namespace Brinefall.Tools;

/// <summary>Photographs a spot in the running game.</summary>
internal sealed class LookCommand : ICommand
{
    public string Name => "look";

    public string Usage =>
        "SCENE X Z FILE.png [--data-dir DIR] [--size WxH] [--distance D] [--wait SECONDS] [--stand] [--all] [--open]";

    public string Summary =>
        "Points the camera at a spot. --stand puts the hero there, --all shows what is switched off, --open opens "
        + "every isle, "
        + $"and a distance well over {CameraRig.Distance} makes a map.";

    public bool Run(Arguments arguments)
    {
        var (progress, size) = (
            arguments.Option("--data-dir"),
            LaunchOptions.ParseSize(arguments.Option("--size") ?? "540x960")
        );
        var (distance, wait) = (arguments.Option("--distance", CameraRig.Distance), arguments.Option("--wait", 2f));
        var (stand, showAll, open) = (arguments.Flag("--stand"), arguments.Flag("--all"), arguments.Flag("--open"));
        var name = arguments.Required("SCENE");
        if (!Enum.TryParse<SceneName>(name, ignoreCase: true, out var scene) || !Enum.IsDefined(scene))
            throw new StartupException($"\"{name}\" is none of {string.Join(", ", Enum.GetNames<SceneName>())}.");
        var spot = new Vector3(arguments.Required<float>("X"), 0, arguments.Required<float>("Z"));
        var file = arguments.Required("FILE");
        arguments.End();

        using var studio = new Studio(size, fullQuality: true);
        studio.StartGame(progress);
        Studio.Visit(scene);
        if (open)
        {
            // As the developer's dialog does it: the chunks are opened in the progress, and the scene loaded again.
            Scenes.Find<LocationController>()?.OpenAllChunks();
            Scenes.Load(Scenes.Active.Name);
            Studio.Run(3);
        }

        if (stand)
            Pilot.Hero.Node.Position = spot;
        new Tripod(distance).AimAt(spot);
        Studio.Run(wait);
        if (showAll)
            ShowHiddenMeshes();
        studio.Screenshot(file);
        return studio.Errors == 0;
    }

    /// <summary>Stands copies in for the hidden meshes, since switching the real ones on would wake their rules.</summary>
    private static void ShowHiddenMeshes()
    {
        var hidden = Scenes
            .Active.FindAll<MeshRenderer>(includeInactive: true)
            .Where(renderer => !renderer.IsActiveAndEnabled);
        // The mist over an isle is switched off as it opens, and stays off.
        foreach (
            var renderer in hidden.Where(renderer =>
                renderer.Node.GetInParents<Player>() is null
                && renderer.Node.GetInParents<ChunkMist>()?._chunk.IsOpen != true
            )
        )
            Tripod.StandIn(renderer, Vector3.Zero);
    }
}
