namespace Brinefall.Tools;

/// <summary>
/// Stands the hero beside every panel of every place, lays the screen out at each of the usual window sizes, and lists
/// each panel cut by an edge or lying over the HUD or the hero, or standing far from its place beside the HUD, and each
/// solid that hides the hero.
/// </summary>
internal sealed class PlatesCommand : ICommand
{
    private const float SettleSeconds = 1.5f;
    private const float ResizeSeconds = 0.6f;
    private const float SpotGrid = 5;
    private const float Slack = 1;

    /// <summary>Longer than the hero's sight takes between two looks for what stands in the way.</summary>
    private const float SightSeconds = 0.1f;

    /// <summary>A panel moved further than this share of its size from its place no longer reads as its owner's.</summary>
    private const float AstrayFraction = 0.6f;

    /// <summary>The usual window sizes, the default one on a 1024-high screen among them.</summary>
    internal static readonly (int Width, int Height)[] Sizes =
    [
        (405, 720),
        (506, 901),
        (540, 960),
        (1080, 1920),
        (1280, 720),
    ];

    public string Name => "plates";

    public string Usage => "[--data-dir DIR] [--scene NAME] [--sizes WxH,...]";

    public string Summary =>
        "Stands the hero beside every panel in the world, in every place and at 405x720, 506x901, 540x960, 1080x1920 and 1280x720, and lists each panel cut by an edge or over the HUD or the hero, or far from its place beside the HUD, and whatever hides him.";

    public bool Run(Arguments arguments)
    {
        var progress = arguments.Option("--data-dir");
        var only = arguments.Option("--scene");
        var sizes = arguments.Option("--sizes") is { } list
            ? [.. list.Split(',').Select(LaunchOptions.ParseSize)]
            : Sizes;
        arguments.End();

        var scratch = Directory.CreateTempSubdirectory("brinefall-plates-");
        try
        {
            if (progress is not null)
                Headless.CopyProgress(progress, scratch.FullName);
            using var game = new Playthrough(seed: 1, scratch.FullName);
            var scenes = Enum.GetValues<SceneName>()
                .Where(scene => scene != SceneName.Loader)
                .Where(scene => only is null || scene.ToString().Equals(only, StringComparison.OrdinalIgnoreCase))
                .ToList();
            var faults = new SortedSet<string>(StringComparer.Ordinal);
            var looks = 0;
            Headless.Run(game, 3, () => Scenes.Active.BuildIndex > (int)SceneName.Loader);
            foreach (var scene in scenes)
                looks += Check(game, scene, sizes, faults);
            foreach (var fault in faults)
                Console.WriteLine(fault);
            Console.WriteLine(
                $"{looks} looks at {scenes.Count} places and {sizes.Length} sizes: {faults.Count} faults."
            );
            return faults.Count == 0;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static int Check(
        Playthrough game,
        SceneName scene,
        (int Width, int Height)[] sizes,
        SortedSet<string> faults
    )
    {
        Screen.Resize(540, 960);
        if (!Headless.Visit(game, scene, SettleSeconds))
        {
            faults.Add($"{scene}: did not load");
            return 0;
        }

        if (Scenes.Find<PlateKeeper>() is not { } keeper || !ServiceLocator.Global.TryGetService(out Player? hero))
            return 0;
        var looks = 0;
        foreach (var spot in Spots(keeper, hero))
        {
            hero.Node.Position = spot;
            Headless.Run(game, SettleSeconds);
            foreach (var size in sizes)
            {
                Headless.Resize(game, size, ResizeSeconds);

                var where = $"{scene} {size.Width}x{size.Height} at ({spot.X:0}, {spot.Z:0})";
                Look(keeper, where, faults);
                if (Hiders(hero) is { Count: > 0 } hiders)
                {
                    // A foe that has just swung into the line of sight is faded at the hero's next look.
                    Headless.Run(game, SightSeconds);
                    hiders.IntersectWith(Hiders(hero));
                    foreach (var solid in hiders)
                        faults.Add($"{where}: {solid} hides the hero");
                }

                looks++;
            }

            Screen.Resize(540, 960);
        }

        return looks;
    }

    /// <summary>Where the hero stood at first, and a step in front of each panel, one to a patch of ground.</summary>
    private static List<Vector3> Spots(PlateKeeper keeper, Player hero)
    {
        var spots = new List<Vector3> { hero.Node.Position };
        var taken = new HashSet<(int, int)> { Patch(hero.Node.Position) };
        foreach (var (plate, _) in keeper.Plates().ToList())
        {
            var spot = plate.Node.Position.Flat - new Vector3(0, 0, 3);
            if (taken.Add(Patch(spot)))
                spots.Add(spot with { Y = hero.Node.Position.Y });
        }

        return spots;
    }

    private static (int, int) Patch(Vector3 at) =>
        ((int)MathF.Floor(at.X / SpotGrid), (int)MathF.Floor(at.Z / SpotGrid));

    private static void Look(PlateKeeper keeper, string where, SortedSet<string> faults)
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var (plate, rect) in keeper.Plates())
        {
            var name = plate.Node.Path;
            var inside =
                rect.Min.X >= -Slack
                && rect.Min.Y >= -Slack
                && rect.Max.X <= screen.Max.X + Slack
                && rect.Max.Y <= screen.Max.Y + Slack;
            if (!inside)
            {
                if (PlateKeeper.Overlap(rect, screen))
                    faults.Add($"{where}: {name} is cut by an edge at {Headless.Describe(rect)}");
                continue;
            }

            if (keeper.Hud.FirstOrDefault(part => PlateKeeper.Overlap(Shrunk(part), rect)) is { Width: > 0 } hud)
                faults.Add(
                    $"{where}: {name} at {Headless.Describe(rect)} lies over the HUD at {Headless.Describe(hud)}"
                        + (
                            Environment.GetEnvironmentVariable("PLATES_EXPLAIN") is null
                                ? ""
                                : $" [kept off {string.Join(" ", keeper.KeepOut.Select(Headless.Describe))}]"
                        )
                );
            if (keeper.Hero is { } body && !PlateKeeper.IsBar(rect) && PlateKeeper.Overlap(Shrunk(body), rect))
                faults.Add(
                    $"{where}: {name} at {Headless.Describe(rect)} lies over the hero at {Headless.Describe(body)}"
                );
            if (Astray(keeper, plate, rect) is { } beside)
                faults.Add(
                    $"{where}: {name} at {Headless.Describe(rect)}, moved {Headless.Describe(keeper.Moved(plate))} from its place, "
                        + $"stands beside the HUD at {Headless.Describe(beside)}"
                );
        }
    }

    /// <summary>The solids that stand between the camera and the hero and have not faded.</summary>
    private static HashSet<string> Hiders(Player hero) =>
        Camera.Main is { } camera
            ?
            [
                .. HeroSight
                    .InTheWay(hero.Node, camera)
                    .Where(solid => solid.Material.Shading != Shading.Translucent)
                    .Select(solid => solid.Node.Path),
            ]
            : [];

    /// <summary>
    /// The part of the HUD beside which a panel stands, far from its place, where it reads as one of the HUD's own
    /// counters; none if it is near its place or clear of the HUD, or a bar, or has a button for the hero to use.
    /// </summary>
    private static Rect? Astray(PlateKeeper keeper, Canvas plate, Rect rect)
    {
        var moved = keeper.Moved(plate);
        if (
            PlateKeeper.IsBar(rect)
            || PlateKeeper.HasButton(plate.Node)
            || MathF.Abs(moved.X) <= AstrayFraction * rect.Width && MathF.Abs(moved.Y) <= AstrayFraction * rect.Height
        )
            return null;
        var near = keeper.Room.Min.X;
        return
            keeper.Hud.FirstOrDefault(part =>
                PlateKeeper.Overlap(new Rect(part.Min - new Vector2(near), part.Max + new Vector2(near)), rect)
            )
                is { Width: > 0 } hud
            ? hud
            : null;
    }

    private static Rect Shrunk(Rect rect) => new(rect.Min + new Vector2(Slack), rect.Max - new Vector2(Slack));
}
