namespace Brinefall.Tools;

/// <summary>
/// Measures, in every place, each portal's trigger against what is drawn of it, as a person judges it from the camera:
/// the portal must take one who stands on its dais, or whose feet show inside the arch of its
/// stones from any side, the lower corners and either end as well as the top, or whose middle stands inside the marks
/// of a spot; and none who stands off its dais and outside its arch. Then drags the goblin from every spot where he arrives in a place, a first drag in each direction, and lists
/// each drag that carries him into a portal.
/// </summary>
internal sealed class RimsCommand : ICommand
{
    private const float SettleSeconds = 1.5f;

    // A person sees him inside once his feet are well over the line, not as his middle touches it.
    private const float Inset = 0.3f;
    private const float Spacing = 0.2f;

    // The middle of his body, where it meets a trigger that stands on the ground.
    private const float Waist = 1.2f;

    // A first drag, to see how he goes: a second, some eleven units.
    private const float DragSeconds = 1;
    private const int Directions = 16;

    public string Name => "rims";

    public string Usage => "[--data-dir DIR] [--scene NAME]";

    public string Summary =>
        "Measures each portal's trigger against its drawn rim in every place, and fails on a rim inside which he stands unsent, a trigger that takes him off the dais, or a first drag from a spot where he arrives that carries him into a portal.";

    public bool Run(Arguments arguments)
    {
        var progress = arguments.Option("--data-dir");
        var only = arguments.Option("--scene");
        arguments.End();

        var scratch = Directory.CreateTempSubdirectory("brinefall-rims-");
        try
        {
            if (progress is not null)
                Headless.CopyProgress(progress, scratch.FullName);
            using var game = new Playthrough(seed: 1, scratch.FullName);
            var pilot = new Pilot(game.Step);
            Headless.Run(game, 3, () => Scenes.Active.BuildIndex > (int)SceneName.Loader);
            var (rims, faults, drags, carried) = (0, 0, 0, 0);
            foreach (
                var scene in Enum.GetValues<SceneName>()
                    .Where(scene => scene != SceneName.Loader)
                    .Where(scene => only is null || scene.ToString().Equals(only, StringComparison.OrdinalIgnoreCase))
            )
            {
                if (!Load(game, scene))
                {
                    Console.WriteLine($"{scene}: did not load");
                    faults++;
                    continue;
                }

                var ways = Ways();
                var unsent = ways.Count(way => !Meets(scene, way));
                var (dragged, into) = Arrivals(game, pilot, scene, ways);
                Console.WriteLine(
                    $"{scene}: {ways.Count} portals, {unsent} rims that do not meet their trigger; "
                        + $"{dragged} first drags from where he arrives, {into} into a portal."
                );
                (rims, faults, drags, carried) = (rims + ways.Count, faults + unsent, drags + dragged, carried + into);
            }

            Console.WriteLine($"{rims} rims: {faults} faults. {drags} first drags: {carried} into a portal.");
            return faults == 0 && carried == 0;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static bool Load(Playthrough game, SceneName scene)
    {
        var isThere = Headless.Visit(game, scene, SettleSeconds);
        if (Services.Dialogs.HasActiveDialog)
            Services.Dialogs.CloseAllDialogs();
        return isThere && ServiceLocator.Global.TryGetService(out Player? _);
    }

    /// <summary>A way out of the place: its trigger, and the drawn ring or marks round it.</summary>
    private sealed record Way(string Name, Collider Trigger, PortalModel? Ring, SpriteRenderer? Mark)
    {
        /// <summary>The trigger and any other with which it takes him, each round a part of what is drawn.</summary>
        public List<Collider> Triggers { get; init; } = [Trigger];
    }

    /// <summary>Every portal and ring home of the place, also those not yet built or opened.</summary>
    private static List<Way> Ways()
    {
        var ways = new List<Way>();
        foreach (var portal in Scenes.FindAll<Portal>(includeInactive: true))
            ways.Add(
                Drawn(portal.Node.Path, portal._triggerCollider) with
                {
                    Triggers = [.. WaysCommand.Triggers(portal)],
                }
            );
        foreach (var end in Scenes.FindAll<PortalTeleportEndPoint>(includeInactive: true))
            ways.Add(Drawn(end.Node.Path, end._colliderToChangeScene));
        return ways;
    }

    private static Way Drawn(string name, Collider trigger)
    {
        var node = trigger.Node;
        var ring =
            node.Children.OfType<PortalModel>().FirstOrDefault()
            ?? node.Parent?.Children.OfType<PortalModel>().FirstOrDefault();
        var mark = node.FindChild("Mark")?.Get<SpriteRenderer>();
        return new Way(name, trigger, ring, mark);
    }

    /// <summary>Whether the trigger takes him wherever he can stand inside what is drawn, and nowhere off the dais.</summary>
    private static bool Meets(SceneName scene, Way way)
    {
        if (Outline(way) is not var (middle, turn, half, round))
        {
            Console.WriteLine($"{scene}: {way.Name} has no drawn rim");
            return false;
        }

        var solids = Solids(way);
        var (inside, missed) = (0, new List<Vector3>());
        for (var x = -half.X; x <= half.X; x += Spacing)
        {
            for (var z = -half.Y; z <= half.Y; z += Spacing)
            {
                if (!Within(x, z, half - new Vector2(Inset), round))
                    continue;
                var feet = middle + turn.Rotate(new Vector3(x, 0, z));
                if (!Fits(feet, solids))
                    continue;
                inside++;
                if (!Sends(way, feet))
                    missed.Add(feet);
            }
        }

        // From the camera the ring stands up over the dais: his feet show inside it wherever they stand on the dais,
        // its glowing rim and the stones round it, and inside the arch of its stones on ground behind and beside the
        // dais, from whichever side he comes.
        var sides = new SortedDictionary<string, int>();
        if (way.Ring is { } seen)
        {
            var reach = Spread(seen) * PortalModel.DaisRadius + new Vector2(0, Arch(seen).Middle + Arch(seen).Half.Y);
            for (var x = -reach.X; x <= reach.X; x += Spacing)
            {
                for (var z = -reach.X; z <= reach.Y; z += Spacing)
                {
                    var offset = new Vector3(x, 0, z);
                    if (!Shows(seen, offset))
                        continue;
                    var feet = middle + offset;
                    if (!Fits(feet, solids))
                        continue;
                    inside++;
                    if (Sends(way, feet))
                        continue;
                    missed.Add(feet);
                    var side = Side(seen, offset);
                    sides[side] = sides.GetValueOrDefault(side) + 1;
                }
            }
        }

        var fine = true;
        if (missed.Count > 0)
        {
            var deepest = missed.MinBy(feet => (feet - middle).Flat.Length());
            Console.WriteLine(
                $"{scene}: {way.Name}: {missed.Count} of {inside} spots inside its rim do not send him, "
                    + $"some as near its middle as {(deepest - middle).Flat.Length():0.0} at ({deepest.X:0.0}, {deepest.Z:0.0})"
                    + (
                        sides.Count > 0
                            ? $"; by side: {string.Join(", ", sides.Select(side => $"{side.Key} {side.Value}"))}"
                            : ""
                    )
            );
            fine = false;
        }

        // Off the dais, his body clear of it, he is only passing by.
        if (way.Ring is { } ring)
        {
            var dais =
                new Vector2(PortalModel.DaisRadius, PortalModel.DaisRadius * PortalModel.DaisDepth) * Spread(ring);
            var clear = dais + new Vector2(Hero.Radius + Spacing);
            for (var step = 0; step < 64; step++)
            {
                var angle = step * MathF.Tau / 64;
                var feet = middle + turn.Rotate(new Vector3(clear.X * MathF.Cos(angle), 0, clear.Y * MathF.Sin(angle)));
                if (!Sends(way, feet) || Framed(ring, feet - middle))
                    continue;
                Console.WriteLine($"{scene}: {way.Name} takes him off its dais at ({feet.X:0.0}, {feet.Z:0.0})");
                fine = false;
                break;
            }
        }

        return fine;
    }

    /// <summary>Whether his body, this far from the ring's middle, shows from the camera inside the ring's stones.</summary>
    private static bool Framed(PortalModel ring, Vector3 offset)
    {
        var (height, half) = Arch(ring);
        return Within(offset.X, offset.Z - height, half + new Vector2(Hero.Radius), round: true);
    }

    /// <summary>
    /// The ground that shows from the camera inside the arch of the ring's stones, up to the middle of the stones and
    /// less a little: how far behind the ring's middle it lies, and its half size.
    /// </summary>
    private static (float Middle, Vector2 Half) Arch(PortalModel ring)
    {
        var back = 1 / MathF.Tan(CameraRig.Pitch * MathF.PI / 180);
        var radius = PortalModel.RingRadius * ring.WorldScale.X - Inset;
        return (PortalModel.RingHeight * ring.WorldScale.Y * back, new Vector2(radius, radius * back));
    }

    /// <summary>Whether his feet, this far from the ring's middle, show from the camera on its dais or inside its arch.</summary>
    private static bool Shows(PortalModel ring, Vector3 offset)
    {
        var flat = Quaternion.Inverse(ring.Rotation).Rotate(offset);
        var dais =
            new Vector2(PortalModel.DaisRadius, PortalModel.DaisRadius * PortalModel.DaisDepth) * Spread(ring)
            - new Vector2(Inset);
        var (height, half) = Arch(ring);
        return Within(flat.X, flat.Z, dais, round: true) || Within(offset.X, offset.Z - height, half, round: true);
    }

    /// <summary>From which side of the ring, as seen, one stands there.</summary>
    private static string Side(PortalModel ring, Vector3 offset)
    {
        var across = PortalModel.RimRadius * ring.WorldScale.X / 2;
        var (lateral, ahead) = (
            MathF.Abs(offset.X) < across ? ""
            : offset.X < 0 ? "left"
            : "right",
            offset.Z < 0
        );
        return (ahead, lateral) switch
        {
            (true, "") => "front",
            (true, _) => $"lower {lateral}",
            (false, "") => "top",
            (false, _) => lateral == "left" ? "west" : "east",
        };
    }

    /// <summary>The middle, turn and half size of what is drawn, and whether it is round rather than square.</summary>
    private static (Vector3 Middle, Quaternion Turn, Vector2 Half, bool Round)? Outline(Way way)
    {
        if (way.Ring is { } ring)
            return (
                ring.Position,
                ring.Rotation,
                new Vector2(PortalModel.RimRadius, PortalModel.RimRadius * PortalModel.DaisDepth) * Spread(ring),
                true
            );
        if (way.Mark is { } mark)
            return (
                mark.Node.Position with
                {
                    Y = way.Trigger.Node.Position.Y,
                },
                way.Trigger.Node.Rotation,
                mark.Size * new Vector2(mark.Node.WorldScale.X, mark.Node.WorldScale.Y) / 2,
                false
            );
        return null;
    }

    private static Vector2 Spread(Node node) => new(node.WorldScale.X, node.WorldScale.Z);

    private static bool Within(float x, float z, Vector2 half, bool round) =>
        round
            ? x * x / (half.X * half.X) + z * z / (half.Y * half.Y) <= 1
            : MathF.Abs(x) <= half.X && MathF.Abs(z) <= half.Y;

    /// <summary>The portal's own solids, built or not, and whatever else stands solid nearby.</summary>
    private static List<Collider> Solids(Way way)
    {
        var owner = way.Ring?.Parent ?? way.Trigger.Node;
        var solids = owner
            .GetAllInChildren<Collider>(includeInactive: true)
            .Where(collider => !collider.IsTrigger && collider is not MeshCollider)
            .ToList();
        var found = new Collider[32];
        var count = Physics.OverlapSphere(way.Trigger.Bounds.Center, 8, found, triggers: false);
        foreach (var collider in found.AsSpan(0, count))
        {
            if (collider is not MeshCollider && collider.Body?.Node.Get<Player>() is null)
                solids.Add(collider);
        }

        return solids;
    }

    private static bool Fits(Vector3 feet, List<Collider> solids)
    {
        var waist = feet + Vector3.Up * Waist;
        return solids.TrueForAll(solid => (solid.ClosestPoint(waist) - waist).Flat.Length() >= Hero.Radius);
    }

    private static bool Sends(Way way, Vector3 feet) => way.Triggers.Exists(trigger => Sends(trigger, feet));

    private static bool Sends(Collider trigger, Vector3 feet)
    {
        var waist = feet + Vector3.Up * Waist;
        return (trigger.ClosestPoint(waist) - waist).Length() <= Hero.Radius;
    }

    /// <summary>
    /// From each spot where he arrives in the place, a first drag in each direction, with the portals
    /// shut so that he stays: how many drags there were, and how many of them took him into a portal.
    /// </summary>
    private static (int Drags, int Into) Arrivals(Playthrough game, Pilot pilot, SceneName scene, List<Way> ways)
    {
        var hero = Pilot.Hero;
        var spots = new List<(string Name, Vector3 At)> { ("where he starts", hero.Node.Position) };
        foreach (var point in Scenes.FindAll<PlayerSpawnPoint>())
            spots.Add((point.Node.Path, point.SpawnPoint.Position));
        foreach (var end in Scenes.FindAll<PortalTeleportEndPoint>(includeInactive: true))
            spots.Add(("the ring home's arrival", end._playerPosition.Position));

        // Those not yet built or opened count too: after a restart later in the game they are.
        var open = ways;
        var armed = open.SelectMany(way => way.Triggers)
            .Select(trigger => (Trigger: trigger, trigger.Enabled))
            .ToList();
        armed.ForEach(way => way.Trigger.Enabled = false);
        var (drags, into) = (0, 0);
        foreach (var (name, at) in spots.DistinctBy(spot => (MathF.Round(spot.At.X), MathF.Round(spot.At.Z))))
        {
            for (var i = 0; i < Directions; i++)
            {
                var way = Quaternion.Euler(0, i * 360f / Directions, 0).Rotate(Vector3.Forward);
                hero.Node.Position = at;
                Headless.Run(game, 0.2f);
                drags++;
                for (var held = 0f; held < DragSeconds; held += Studio.FrameTime)
                {
                    if (Services.Dialogs.HasActiveDialog)
                        Services.Dialogs.CloseAllDialogs();
                    pilot.Steer(way);
                    game.Step();
                    if (open.Find(portal => Sends(portal, hero.Node.Position)) is not { } entered)
                        continue;
                    into++;
                    Console.WriteLine(
                        $"{scene}: a drag towards ({way.X:0.0}, {way.Z:0.0}) from {name} at ({at.X:0}, {at.Z:0}) "
                            + $"enters {entered.Name}"
                    );
                    break;
                }

                pilot.LetGo();
            }
        }

        armed.ForEach(way => way.Trigger.Enabled = way.Enabled);
        return (drags, into);
    }
}
