namespace Brinefall.Tools;

/// <summary>
/// Measures the layout of every place as a person meets it, wherever he walks and not only on the autoplayer's routes.
/// The ways: between every two things that he goes for (pads, trees and rocks, portals, where he arrives), both the way
/// that the navigation finds and a straight drag where one is open, and each pad or trigger that such a way crosses.
/// The sights: each pad and each thing that he goes for, seen from where he stands to use it at each usual window size,
/// and how much of it the HUD or a panel covers, and again as he walks up to it from further off, where what the
/// HUD covers counts (its bar and counters across the top, the task panel, and the buttons at the bottom, under which
/// what he walks down or across the screen to passes) and so does every panel; and each panel that stands in line with
/// the HUD's counters or beside one of its buttons, where it reads as one of them.
/// </summary>
internal sealed partial class WaysCommand : ICommand
{
    private const float BodyRadius = 0.7f;

    /// <summary>A way that grazes a pad by less than this has not gone onto it.</summary>
    private const float Graze = 0.1f;

    private const float DragStep = 0.5f;

    /// <summary>More than this share of what he goes for covered, and he cannot see it.</summary>
    private const float Covered = 0.3f;

    // How many of its rows under or over a counter a panel across its width still reads as one of them.
    private const float ColumnRows = 3;

    private const float SettleSeconds = 1.2f;
    private const float ResizeSeconds = 0.4f;

    /// <summary>Further than a wall shows its price, and how long he takes to come from there.</summary>
    private const float WalkUpDistance = 12;

    private const float WalkUpSeconds = 2;

    /// <summary>How far he walks into a spot where he is looked at on his way, and how long he stood before that.</summary>
    private const float WalkInDistance = 12;

    private const float WalkInSettleSeconds = 0.6f;

    /// <summary>How far before a thing he looks at it as he walks up to it, from where he first makes for it.</summary>
    private static readonly float[] ComingDistances = [5, 8, 12, 16, 20];

    /// <summary>
    /// Further off, where what he makes for stands up by the HUD's top as anything far ahead does, only the panels on
    /// the way are looked at: on a long walk to a frozen villager a well's stock stood under the counter column.
    /// </summary>
    private static readonly float[] PanelDistances = [30, 40];

    /// <summary>Two views as he comes closer than this to each other show the same.</summary>
    private const float SameView = 1.5f;

    /// <summary>A straight walk up that the ground bends into a way longer than this share of it is not his way in.</summary>
    private const float Detour = 1.5f;

    private const string Camp =
        "the camp's trees, rocks and pads stand all round it, so that some way between two of them passes every spot "
        + "beside its building";

    private const string Bay =
        "it lies in a bay whose sides stand only once its building does, and takes nothing until then: only the "
        + "ways of a game in which the building is not up yet cross its place";

    private const string Gate = "it is a portal's, and the portals stand where their own layout puts them";

    private const string Ring =
        "it is a portal's, whose trigger reaches out to its drawn rim on every side, and the ways that pass the ring, "
        + "from the bridge and the pier to the camp's rocks and from the far isles' gate to the trees, run along its "
        + "foot, closer to the trigger's edge than half his body's width; none runs across the dais, and no straight "
        + "drag crosses it";

    /// <summary>The pads that stay on some way, and why each cannot move off them all; any other fails.</summary>
    private static readonly Dictionary<string, string> Remainders = new()
    {
        ["City_Preview: World/Building_Blacksmith/Building site"] = Camp,
        ["City_Preview: World/Building_Sawmill/Building site"] = Camp,
        ["City_Preview: World/Building_Sawmill/Building/Input"] = Bay,
        ["City_Preview: World/Building_Shop/Building site"] = Camp,
        ["City_Preview: World/Building_Shop/Building/Sell zone"] = Bay,
        ["City_Preview: World/Building_Smelter/Building site"] = Camp,
        ["City_Preview: World/Building_Spinner/Building site"] = Camp,
        ["City_Preview: World/Building_Spinner/Building/Input"] = Bay,
        ["City_Preview: World/Building_Tavern/Building site"] = Camp,
        ["City_Preview: World/Building_Tavern/Building/Input"] = Bay,
        ["City_Preview: World/Later/Merchant/Counter"] = Bay,
        ["City_Preview: World/Later/Tool station/Pad"] = Bay,
        ["City_Preview: World/Portal_Prison/Building site"] = Gate,
        ["City_Preview: World/Portal_Prison/Gate to Prison"] = Gate,
        ["City_Preview: World/Way to Main/Gate to Main"] = Ring,
        ["City_Preview: World/Way to Main_2/Gate to Main_2"] = Gate,
    };

    public string Name => "ways";

    public string Usage => "[--data-dir DIR] [--scene NAME] [--ways-only | --sights-only] [--sizes WxH,...]";

    public string Summary =>
        "In every place, finds each pad or trigger that a way between two things a person goes for crosses, and each pad or thing he goes for that the HUD or a panel covers while he stands to use it at 405x720, 506x901, 540x960, 1080x1920 and 1280x720, or that the HUD or any panel, its own too, covers as he walks up to it from 5 to 20 m off, a wall's price that does not show while he pays it from its mark or from any end, corner or side of its zone, come to from beside it, or a panel that reads as a HUD counter; prints the counts per place and fails on any.";

    public bool Run(Arguments arguments)
    {
        var progress = arguments.Option("--data-dir");
        var only = arguments.Option("--scene");
        var waysOnly = arguments.Flag("--ways-only");
        var sightsOnly = arguments.Flag("--sights-only");
        var sizes = arguments.Option("--sizes") is { } list
            ? [.. list.Split(',').Select(LaunchOptions.ParseSize)]
            : PlatesCommand.Sizes;
        arguments.End();

        var scratch = Directory.CreateTempSubdirectory("brinefall-ways-");
        try
        {
            if (progress is not null)
                Headless.CopyProgress(progress, scratch.FullName);
            using var game = new Playthrough(seed: 1, scratch.FullName);
            Headless.Run(game, 3, () => Scenes.Active.BuildIndex > (int)SceneName.Loader);
            var scenes = Enum.GetValues<SceneName>()
                .Where(scene => scene != SceneName.Loader)
                .Where(scene => only is null || scene.ToString().Equals(only, StringComparison.OrdinalIgnoreCase))
                .ToList();
            var total = 0;
            var counts = new List<string>();
            foreach (var scene in scenes)
            {
                if (!Load(game, scene))
                {
                    Console.WriteLine($"{scene}: did not load");
                    total++;
                    continue;
                }

                var crossed = sightsOnly ? [] : Crossings(scene);
                var (hidden, counters) = waysOnly ? ([], []) : Sights(game, scene, sizes);
                var remain = crossed.Where(each => Remainders.ContainsKey(each.Pad)).ToList();
                foreach (var (pad, fault) in remain)
                    Console.WriteLine($"{fault}; it remains, since {Remainders[pad]}");
                var seen = hidden.Concat(counters).ToList();
                var unseen = seen.Where(fault => SightRemainders.Why(fault) is not null).ToList();
                foreach (var fault in unseen)
                    Console.WriteLine($"{fault}; it remains, since {SightRemainders.Why(fault)}");
                var faults = crossed.Except(remain).Select(each => each.Fault).Concat(seen.Except(unseen)).ToList();
                faults.ForEach(Console.WriteLine);
                counts.Add(
                    $"{scene}: {crossed.Count} pads crossed by ways ({remain.Count} that remain), {hidden.Count} "
                        + $"targets under the HUD or a panel ({hidden.Count(IsUnderPanel)} under a panel), "
                        + $"{counters.Count} panels read as counters"
                );
                total += faults.Count;
            }

            counts.ForEach(Console.WriteLine);
            Console.WriteLine($"{scenes.Count} places: {total} faults.");
            return total == 0;
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static bool Load(Playthrough game, SceneName scene)
    {
        Screen.Resize(540, 960);
        return Headless.Visit(game, scene, SettleSeconds);
    }

    /// <summary>A pad or trigger that does something to one who comes onto it.</summary>
    private sealed record Pad(string Name, Node Node, Collider Trigger)
    {
        /// <summary>A building's site and the pads of the building that it raises stand for one thing.</summary>
        public Node Owner { get; } = Node.GetInParents<BuildingLink>()?.Node ?? Node;

        /// <summary>Whether one who comes onto it by chance loses what he carries, or is sent elsewhere.</summary>
        public bool Takes { get; } = TakesInPassing(Node);

        /// <summary>Another trigger of a portal that is a target already: crossed as it is, but not gone for.</summary>
        public bool IsBeside { get; init; }
    }

    /// <summary>What a person goes for, the spot where he stands for it, and the pad that it is, if it is one.</summary>
    private sealed record Target(string Name, Vector3 Stand, Node Seen, Pad? Pad)
    {
        /// <summary>A pad, a portal or where he arrives: an errand begins or ends there, with what he carries.</summary>
        public bool IsErrand { get; init; } = Pad is not null;

        /// <summary>How far before it he looks at it as he walks up to it; 0 from where he uses it.</summary>
        public float Coming { get; init; }

        public bool IsComing => Coming > 0;

        /// <summary>Which way he walks as he comes there, on the ground.</summary>
        public Vector3 Heading { get; init; }

        /// <summary>Where a foe, who comes at him from wherever he stands, is seen: where it stood as he came.</summary>
        public Vector3? Held { get; init; }
    }

    /// <summary>
    /// Every pad of the place that takes what he carries, and every trigger that sends him elsewhere, shown or not yet,
    /// for its place is where it will stand.
    /// </summary>
    private static List<Pad> Pads()
    {
        var pads = new Dictionary<Node, Pad>();
        void Add(Node node, Collider? trigger)
        {
            if (trigger is { IsTrigger: true } && !pads.ContainsKey(node) && !IsGone(node))
                pads[node] = new Pad(node.Path, node, trigger);
        }

        void AddDetector(PlayerDetector detector) =>
            Add(detector.Node, detector._collider ?? detector.Node.Get<Collider>());

        foreach (var building in Scenes.FindAll<LevelledBuilding>(includeInactive: true))
            AddDetector(building._inputZone);
        foreach (var station in Scenes.FindAll<UpgradeHandEquipment>(includeInactive: true))
            AddDetector(station._playerDetector);
        foreach (var shop in Scenes.FindAll<Converter>(includeInactive: true))
            AddDetector(shop._inputZone);
        // A painted spot: the anvil's, a stall's, a hiring place's, the pier's. What comes out of a workshop is only
        // given, and a spot whose trigger is switched off only shows where a machine, which bears the trigger, gives.
        foreach (var trigger in Scenes.FindAll<Collider>(includeInactive: true))
        {
            if (
                trigger.Node.FindChild("Mark") is { Parent: var parent }
                && parent == trigger.Node
                && trigger.Node.Name != "Output"
                && trigger.Enabled
            )
                Add(trigger.Node, trigger);
        }

        foreach (var site in Scenes.FindAll<BuildingSite>(includeInactive: true))
            Add(site.Node, site.Node.Get<Collider>());
        foreach (var zone in Scenes.FindAll<DestroyableWallInteractionZone>(includeInactive: true))
            Add(zone.Node, zone.TriggerCollider);
        foreach (var trade in Scenes.FindAll<FastTrade>(includeInactive: true))
            Add(trade.Node, trade.Node.Get<Collider>());
        // A portal may meet him with more than one trigger, each round a part of what is drawn.
        var sides = new List<Pad>();
        foreach (var portal in Scenes.FindAll<Portal>(includeInactive: true))
        {
            Add(portal._triggerCollider.Node, portal._triggerCollider);
            foreach (var side in Triggers(portal).Where(trigger => trigger != portal._triggerCollider))
                sides.Add(new Pad(portal.Node.Path, portal.Node, side) { IsBeside = true });
        }
        foreach (var ring in Scenes.FindAll<PortalTeleportEndPoint>(includeInactive: true))
            Add(ring._colliderToChangeScene.Node, ring._colliderToChangeScene);
        foreach (var doorway in Scenes.FindAll<BasementDoorway>(includeInactive: true))
        {
            foreach (var trigger in doorway.Node.GetAllInChildren<Collider>().Where(collider => collider.IsTrigger))
                Add(trigger.Node, trigger);
        }

        return [.. pads.Values, .. sides];
    }

    /// <summary>Every trigger with which a portal takes him.</summary>
    internal static IEnumerable<Collider> Triggers(Portal portal) =>
        portal._triggerCollider.Node.Components.OfType<Collider>().Where(collider => collider.IsTrigger);

    /// <summary>
    /// The pads, the trees and rocks, the folk and the pick-ups, and where he arrives. Foes come at him, and are not
    /// where they stood when he came.
    /// </summary>
    private static List<Target> Targets(List<Pad> pads, bool withFolk)
    {
        var targets = new List<Target>();
        var arrival = Scenes.Find<Player>()?.Node.Position;
        foreach (var pad in pads.Where(pad => !pad.IsBeside))
        {
            var seen = Painted(pad.Node) ?? pad.Node;
            if (!Navigation.Sample(Centre(pad.Trigger), 3, out var stand))
                continue;
            // A wall's pad has a mark on either side of it, and he pays from the one on his side.
            var marks = pad
                .Node.Tree()
                .Where(node => node.Name == "Mark" && node.Get<SpriteRenderer>() is not null)
                .ToList();
            if (marks.Count > 1)
            {
                foreach (var mark in marks)
                {
                    if (Navigation.Sample(mark.Position, 2, out var onMark))
                        targets.Add(new Target($"{pad.Name}, at {mark.Position.Flat}", onMark, mark, pad));
                }

                continue;
            }

            targets.Add(new Target(pad.Name, stand, seen, pad));
            // He has to see it to come to it: a panel over it as he comes hides it as much as one over it there.
            if (withFolk)
            {
                foreach (var (how, coming, distance, heading) in Approaches(stand, arrival))
                    targets.Add(
                        new Target($"{pad.Name}, {how}", coming, seen, pad)
                        {
                            IsErrand = false,
                            Coming = distance,
                            Heading = heading,
                        }
                    );
            }
            // What a painted spot serves stands beside it: the anvil, the stall and its keeper, the station.
            if (withFolk && seen.Name == "Mark" && pad.Node.Parent is { Parent: not null } served)
                targets.Add(new Target($"{served.Path}, seen from {pad.Node.Name}", stand, served, null));
        }

        foreach (var resource in Scenes.FindAll<Resource>())
        {
            if (!resource.IsDeactivated)
                Beside(targets, resource.Node.Path, resource.Node);
        }

        if (Scenes.Find<Player>() is { } hero)
            targets.Add(new Target("where he arrives", hero.Node.Position, hero.Node, null) { IsErrand = true });
        if (!withFolk)
            return targets;
        foreach (var bonus in Scenes.FindAll<CollectableBonus>())
            Beside(targets, bonus.Node.Path, bonus.Node, arrival);
        foreach (var unit in Scenes.FindAll<NpcUnit>())
            Beside(targets, unit.Node.Path, unit.Node, arrival);
        // A villager in the ice is what a rescue sends him to, before any unit of his walks.
        // A rescue comes after a trip through a portal too, and he walks to the block from where it sets him down.
        var gates = Scenes.FindAll<PortalTeleportEndPoint>().Select(end => end.Node.Position).ToList();
        foreach (var ice in Scenes.FindAll<Ice>())
        {
            Beside(targets, ice.Node.Path, ice.Node, arrival);
            foreach (var gate in gates)
                Coming(targets, ice.Node.Path, ice.Node, gate);
        }
        foreach (var giver in Scenes.FindAll<NpcBasementQuestGiver>())
            Beside(targets, giver.Node.Path, giver.Node, arrival);
        // A foe comes at him, but he sees it first from where he comes onto its ground.
        foreach (var foe in Scenes.FindAll<Enemy>())
            Coming(targets, foe.Node.Path, foe.Node, arrival, held: true);
        return targets;
    }

    /// <summary>The marks painted on the ground for a pad.</summary>
    private static Node? Painted(Node pad) =>
        pad.Tree()
            .FirstOrDefault(node =>
                node.Name is "Mark" or "Flat" && node is not UiNode && node.Get<SpriteRenderer>() is not null
            );

    /// <summary>He works, fights or picks up from the side nearer the camera, and looks at it as he comes.</summary>
    private static void Beside(List<Target> targets, string name, Node node, Vector3? arrival = null)
    {
        var at = node.Position;
        if (Navigation.Sample(at - new Vector3(0, 0, 1.5f), 3, out var stand))
            targets.Add(new Target(name, stand, node, null));
        if (arrival is not null)
            Coming(targets, name, node, arrival);
    }

    /// <summary>A person looks at what he goes for as he walks up to it, from where he makes for it on.</summary>
    private static void Coming(List<Target> targets, string name, Node node, Vector3? arrival, bool held = false)
    {
        if (!Navigation.Sample(node.Position, 3, out var at))
            return;
        foreach (var (how, coming, distance, heading) in Approaches(at, arrival))
            targets.Add(
                new Target($"{name}, {how}", coming, node, null)
                {
                    Coming = distance,
                    Heading = heading,
                    Held = held ? node.Position : null,
                }
            );
    }

    /// <summary>
    /// The spots a few strides, then further, before the thing at that spot, on the ways in by which a person walks up
    /// to it: straight up the screen from below it, where the ground lets him walk so, and the way that the
    /// navigation finds from where he arrives in the place.
    /// </summary>
    private static List<(string How, Vector3 At, float Distance, Vector3 Heading)> Approaches(
        Vector3 to,
        Vector3? arrival
    )
    {
        var spots = new List<(string How, Vector3 At, float Distance, Vector3 Heading)>();
        var path = new NavPath();
        void Add(string how, Vector3 at, float distance, Vector3 heading)
        {
            if ((at - to).Flat.Length() >= SameView && spots.All(spot => (spot.At - at).Flat.Length() >= SameView))
                spots.Add((how, at, distance, heading));
        }

        foreach (var distance in ComingDistances.Concat(PanelDistances))
        {
            if (
                Navigation.Sample(to - new Vector3(0, 0, distance), 1.5f, out var below)
                && Navigation.FindPath(below, to, path)
                && path.IsComplete
                && Length(path.Corners) <= distance * Detour
            )
                Add($"{distance:0} m before it as he walks up the screen to it", below, distance, Vector3.Forward);
        }

        if (arrival is { } from && Navigation.FindPath(from, to, path) && path.IsComplete)
        {
            var corners = path.Corners;
            foreach (var distance in ComingDistances.Concat(PanelDistances))
            {
                if (Back(corners, distance) is { } on)
                    Add($"{distance:0} m before it on his way in from where he arrives", on.At, distance, on.Heading);
            }
        }

        return spots;
    }

    private static float Length(IReadOnlyList<Vector3> points)
    {
        var length = 0f;
        for (var i = 1; i < points.Count; i++)
            length += (points[i] - points[i - 1]).Flat.Length();
        return length;
    }

    /// <summary>The spot that far back along the way from its end; none if the way is shorter.</summary>
    private static (Vector3 At, Vector3 Heading)? Back(IReadOnlyList<Vector3> points, float distance)
    {
        for (var i = points.Count - 1; i > 0; i--)
        {
            var step = (points[i] - points[i - 1]).Flat.Length();
            if (step >= distance)
                return (
                    Vector3.Lerp(points[i], points[i - 1], distance / step),
                    (points[i] - points[i - 1]).Flat.Normalized
                );
            distance -= step;
        }

        return null;
    }

    private static Vector3 Centre(Collider trigger) => trigger.Bounds.Center with { Y = 0 };

    // ---- The ways ----

    private static List<(string Pad, string Fault)> Crossings(SceneName scene)
    {
        var pads = Pads();
        var targets = Targets(pads, withFolk: false);
        var path = new NavPath();
        var crossed = new SortedDictionary<string, (int Errands, int Gathering, string Example)>(
            StringComparer.Ordinal
        );
        var heat = Environment.GetEnvironmentVariable("WAYS_HEAT") is null ? null : new Dictionary<(int, int), int>();
        // One who works a tree or rock from a pad pays it as he works.
        foreach (var target in targets.Where(target => target.Pad is null && !target.IsErrand))
        {
            foreach (var pad in pads.Where(pad => Distance(pad.Trigger, target.Stand) < BodyRadius - Graze))
                crossed[pad.Name] = (1, 0, $"standing on it to work {target.Name}");
        }

        for (var i = 0; i < targets.Count; i++)
        {
            for (var j = i + 1; j < targets.Count; j++)
            {
                var (from, to) = (targets[i], targets[j]);
                if ((to.Stand - from.Stand).Flat.Length() < 2)
                    continue;
                var ways = new List<(string Kind, IReadOnlyList<Vector3> Points)>();
                if (Navigation.FindPath(from.Stand, to.Stand, path) && path.IsComplete)
                    ways.Add(("walking", [.. path.Corners]));
                if (IsOpen(from.Stand, to.Stand))
                    ways.Add(("dragging", [from.Stand, to.Stand]));
                if (heat is not null)
                    foreach (var (_, points) in ways)
                        Heat(heat, points);
                var counted = new HashSet<string>();
                foreach (var pad in pads)
                {
                    if (
                        !pad.Takes
                        || pad.Owner == from.Pad?.Owner
                        || pad.Owner == to.Pad?.Owner
                        || Holds(pad, from.Stand)
                        || Holds(pad, to.Stand)
                    )
                        continue;
                    foreach (var (kind, points) in ways)
                    {
                        if (!Crosses(pad, points))
                            continue;
                        if (!counted.Add(pad.Name))
                            break;
                        var example = $"{kind} from {from.Name} to {to.Name}";
                        if (Environment.GetEnvironmentVariable("WAYS_EXPLAIN") is not null)
                            Console.WriteLine(
                                $"{scene}: {pad.Name} at {Centre(pad.Trigger)}: {example}, first at {FirstOn(pad, points)}"
                            );
                        var errand = from.IsErrand || to.IsErrand;
                        var seen = crossed.GetValueOrDefault(pad.Name, (Errands: 0, Gathering: 0, Example: ""));
                        crossed[pad.Name] = (
                            seen.Errands + (errand ? 1 : 0),
                            seen.Gathering + (errand ? 0 : 1),
                            errand && seen.Errands == 0 ? example : seen.Example
                        );
                        break;
                    }
                }
            }
        }

        if (heat is not null)
        {
            const string shades = " .:-=+*#%@";
            var peak = heat.Values.Max();
            for (var z = 40; z >= -20; z--)
            {
                var row = new System.Text.StringBuilder($"{z * 1.5f, 6:0} ");
                for (var x = -30; x <= 45; x++)
                {
                    var mark = pads.FirstOrDefault(pad =>
                        Distance(pad.Trigger, new Vector3(x * 1.5f, 0, z * 1.5f)) == 0
                    );
                    row.Append(
                        mark is not null ? 'P'
                        : !Navigation.IsWalkable(new Vector3(x * 1.5f, 0, z * 1.5f)) ? '|'
                        : shades[(int)(9.99 * MathF.Sqrt(heat.GetValueOrDefault((x, z)) / (float)peak))]
                    );
                }

                Console.WriteLine(row);
            }
        }

        return
        [
            .. crossed
                .Where(each => each.Value.Errands > 0)
                .Select(each =>
                    (
                        $"{scene}: {each.Key}",
                        $"{scene}: {each.Key} lies on {each.Value.Errands} ways to or from a pad, a portal or where "
                            + $"he arrives, as {each.Value.Example}, and on {each.Value.Gathering} between trees and rocks"
                    )
                ),
        ];
    }

    private static void Heat(Dictionary<(int, int), int> heat, IReadOnlyList<Vector3> points)
    {
        var seen = new HashSet<(int, int)>();
        for (var i = 1; i < points.Count; i++)
        {
            var length = (points[i] - points[i - 1]).Flat.Length();
            for (var along = 0f; along <= length; along += 0.5f)
            {
                var at = Vector3.Lerp(points[i - 1], points[i], length == 0 ? 1 : along / length);
                var cell = ((int)MathF.Round(at.X / 1.5f), (int)MathF.Round(at.Z / 1.5f));
                if (seen.Add(cell))
                    heat[cell] = heat.GetValueOrDefault(cell) + 1;
            }
        }
    }

    /// <summary>Whether the ground is walkable all along the straight line, so that a drag holds its course.</summary>
    private static bool IsOpen(Vector3 from, Vector3 to)
    {
        var length = (to - from).Flat.Length();
        for (var along = 0f; along <= length; along += DragStep)
        {
            if (!Navigation.IsWalkable(Vector3.Lerp(from, to, along / length)))
                return false;
        }

        return true;
    }

    private static bool Holds(Pad pad, Vector3 at) => Distance(pad.Trigger, at) <= BodyRadius;

    private static bool Crosses(Pad pad, IReadOnlyList<Vector3> points) => FirstAt(pad, points) is not null;

    /// <summary>Where a way first comes onto the pad, if it does.</summary>
    private static Vector3? FirstAt(Pad pad, IReadOnlyList<Vector3> points)
    {
        for (var i = 1; i < points.Count; i++)
        {
            var (a, b) = (points[i - 1], points[i]);
            var length = (b - a).Flat.Length();
            for (var along = 0f; along <= length + DragStep / 2; along += DragStep / 2)
            {
                var at = Vector3.Lerp(a, b, MathF.Min(1, length == 0 ? 1 : along / length));
                if (Distance(pad.Trigger, at) < BodyRadius - Graze)
                    return at;
            }
        }

        return null;
    }

    /// <summary>How far a point on the ground is from the trigger, seen from above.</summary>
    private static float Distance(Collider trigger, Vector3 at)
    {
        if (trigger is SphereCollider sphere)
            return MathF.Max(0, (at - sphere.Bounds.Center).Flat.Length() - sphere.Radius);
        var bounds = trigger.Bounds;
        var dx = MathF.Max(0, MathF.Abs(at.X - bounds.Center.X) - bounds.Extents.X);
        var dz = MathF.Max(0, MathF.Abs(at.Z - bounds.Center.Z) - bounds.Extents.Z);
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    // ---- The sights ----

    private static (SortedSet<string> Hidden, SortedSet<string> Counters) Sights(
        Playthrough game,
        SceneName scene,
        (int Width, int Height)[] sizes
    )
    {
        var (hidden, counters) = (new SortedSet<string>(), new SortedSet<string>());
        if (Scenes.Find<PlateKeeper>() is not { } keeper || Scenes.Find<Player>() is not { } hero)
        {
            hidden.Add($"{scene}: has no HUD or no hero to look with");
            return (hidden, counters);
        }

        var start = hero.Node.Position;
        // He stands beside a portal to look at it, and is not to be sent through; and he looks at the foes that come
        // at him from each spot in turn, and is not to be killed by them on the way.
        WalksCommand.ShutWaysOut();
        hero.SetImmortalState(true);
        var targets = Targets(Pads(), withFolk: true).Where(target => target.Seen.ActiveInHierarchy).ToList();
        foreach (var target in targets)
        {
            if (target.Seen == hero.Node)
                continue;
            hero.Node.Position = target.Stand with { Y = start.Y };
            // He looks at a wall's price without paying it, or the wall would open after the first size.
            if (IsWall(target))
                target.Pad!.Trigger.Enabled = false;
            Headless.Run(game, SettleSeconds);
            foreach (var size in sizes)
            {
                Headless.Resize(game, size, ResizeSeconds);
                // As he walks up, the camera trails him as it does while he walks; a few strides before it he slows.
                if (target.Coming > ComingDistances[0])
                    WalkIn(game, hero, target, start.Y);
                // A wall's price comes up as he walks up to its mark, and is placed as he comes.
                if (IsWall(target))
                    WalkUp(game, hero, target, start.Y);

                if (Scenes.Active.BuildIndex != (int)scene)
                {
                    hidden.Add($"{scene}: standing for {target.Name} took him out of the place");
                    return (hidden, counters);
                }

                if (target.Held is { } held)
                    target.Seen.Position = held;
                if (Camera.Main is not { } camera || Seen(target.Seen, camera) is not { } seenWhole)
                    continue;
                var rect = IsRing(target) ? Foot(seenWhole) : seenWhole;
                // A building as large as the screen round its pad is not lost under a corner of the HUD.
                if (target.Pad is null && (rect.Width > Screen.Width * 0.6f || rect.Height > Screen.Height * 0.6f))
                    continue;
                var where = $"{scene} {size.Width}x{size.Height}";
                if (Environment.GetEnvironmentVariable("WAYS_EXPLAIN") is not null)
                    Console.WriteLine(
                        $"{where}: {target.Name} at {Headless.Describe(rect)}, HUD {string.Join(" ", keeper.Hud.Select(Headless.Describe))}, plates {string.Join(" ", keeper.Plates().Select(each => $"{each.Plate.Node.Path} {Headless.Describe(each.OnScreen)}"))}"
                    );
                var plates = keeper.Plates().Where(each => !PlateKeeper.IsBar(each.OnScreen)).ToList();
                if (target.Coming <= ComingDistances[^1] && Unpriced(target, plates) is { } wall)
                    hidden.Add($"{where}: the price of {wall} does not show while he stands to pay it");
                // He pays from anywhere in the wall's zone: its corners and sides too, come to from beside it, as
                // one chasing something along the shore steps into it.
                if (IsWall(target))
                {
                    foreach (var (spot, side, name) in ZoneSpots(target))
                    {
                        Walk(
                            game,
                            hero,
                            (spot + side * WalkUpDistance) with
                            {
                                Y = start.Y,
                            },
                            spot with
                            {
                                Y = start.Y,
                            }
                        );
                        if (Environment.GetEnvironmentVariable("WAYS_EXPLAIN") is not null)
                            Console.WriteLine(
                                $"{where}: {name} {spot} wall {target.Pad!.Node.Parent?.Position} forward {target.Pad!.Node.Parent?.Forward}: {string.Join(" ", keeper.Plates().Select(each => $"{each.Plate.Node.Path} {Headless.Describe(each.OnScreen)}"))}"
                            );
                        if (Unpriced(target, [.. keeper.Plates()]) is { } aside)
                            hidden.Add(
                                $"{where}: the price of {aside} does not show while he stands to pay it at the {name} of its zone"
                            );
                    }
                    hero.Node.Position = target.Stand with { Y = start.Y };
                    Headless.Run(game, SettleSeconds);
                }
                var underHud = target.IsComing ? ShareAhead(rect, keeper.Hud) : Share(rect, keeper.Hud);
                var underPlates = UnderPlates(target, rect, plates);
                var afar = target.Coming > ComingDistances[^1];
                if (!afar && underHud > Covered)
                    hidden.Add($"{where}: {target.Name} is {underHud:P0} under the HUD");
                else if (!afar && underPlates > Covered)
                    hidden.Add(
                        $"{where}: {target.Name} is {underPlates:P0} under "
                            + string.Join(
                                " and ",
                                plates
                                    .Where(each => PlateKeeper.Overlap(each.OnScreen, rect))
                                    .Select(each => PanelName(keeper, each.Plate, each.OnScreen))
                            )
                    );
                foreach (var (plate, onScreen) in plates)
                {
                    // One that has slid off the screen after its anchor is not read at all.
                    var shown =
                        onScreen.Min.X >= 0
                        && onScreen.Min.Y >= 0
                        && onScreen.Max.X <= Screen.Width
                        && onScreen.Max.Y <= Screen.Height;
                    if (
                        shown
                        && !PlateKeeper.HasButton(plate.Node)
                        && (InLine(onScreen, keeper.Hud) ?? ByColumn(onScreen, keeper.Hud)) is { } part
                    )
                        counters.Add(
                            $"{where}: {plate.Node.Path} stands in line with the HUD's counters or buttons"
                                + (
                                    Environment.GetEnvironmentVariable("WAYS_EXPLAIN") is null
                                        ? ""
                                        : $" {Headless.Describe(onScreen)} by {Headless.Describe(part)}"
                                )
                        );
                }
            }

            Screen.Resize(540, 960);
            if (IsWall(target))
                target.Pad!.Trigger.Enabled = true;
        }

        return (hidden, counters);
    }

    private static bool IsWall(Target target) => target.Pad?.Node.Get<DestroyableWallInteractionZone>() is not null;

    /// <summary>From beyond the reach of what the spot shows him, a steady walk up to it, as from the isle's middle.</summary>
    /// <summary>
    /// A steady walk up to a wall's mark from the middle of his side of the bridge, beyond the reach in which the wall
    /// shows him its price, as a person comes to pay it.
    /// </summary>
    private static void WalkUp(Playthrough game, Player hero, Target target, float height)
    {
        var to = target.Stand with { Y = height };
        var away = (to - target.Pad!.Node.Position).Flat.Normalized;
        Walk(game, hero, to + away * WalkUpDistance, to);
    }

    /// <summary>
    /// He walks on into the spot at his usual pace and is looked at there without a rest: the camera trails a walking
    /// hero by about a third of a second, and what lies ahead of him stands that much further up the screen, what
    /// lies behind that much further down, than when he stands.
    /// </summary>
    private static void WalkIn(Playthrough game, Player hero, Target target, float height)
    {
        var to = target.Stand with { Y = height };
        var from = to - target.Heading * WalkInDistance;
        hero.Node.Position = from;
        Headless.Run(game, WalkInSettleSeconds);
        var seconds = WalkInDistance / HeroContent.Character.DefaultMoveSpeed;
        for (var walked = 0f; walked < seconds; walked += Studio.FrameTime)
        {
            hero.Node.Position = Vector3.Lerp(from, to, walked / seconds);
            game.Step();
        }

        hero.Node.Position = to;
        game.Step();
    }

    /// <summary>A steady walk from one spot to another, and a rest there.</summary>
    private static void Walk(Playthrough game, Player hero, Vector3 from, Vector3 to)
    {
        hero.Node.Position = from;
        Headless.Run(game, SettleSeconds);
        for (var walked = 0f; walked < WalkUpSeconds; walked += Studio.FrameTime)
        {
            hero.Node.Position = Vector3.Lerp(from, to, walked / WalkUpSeconds);
            game.Step();
        }

        hero.Node.Position = to;
        Headless.Run(game, SettleSeconds);
    }

    /// <summary>
    /// The spots of a wall's zone on his side where he still pays it: its far end, the two corners there and the two
    /// by the wall, and the middle of either side; each with the way he comes to it from beside the zone.
    /// </summary>
    private static IEnumerable<(Vector3 Spot, Vector3 From, string Name)> ZoneSpots(Target target)
    {
        var trigger = target.Pad!.Trigger;
        var centre = Centre(trigger);
        var away = (target.Stand - centre).Flat.Normalized;
        var across = new Vector3(-away.Z, 0, away.X);
        var extents = trigger.Bounds.Extents;
        float Reach(Vector3 direction) => MathF.Abs(direction.X) * extents.X + MathF.Abs(direction.Z) * extents.Z;
        var (along, aside) = (Reach(away) - Graze, Reach(across) - Graze);
        // Close by the wall, but not inside it, where he cannot stand.
        var near = MathF.Min(along, 1.2f);
        yield return (centre + away * along, away, "far end");
        foreach (var (side, name) in ((float, string)[])[(-1, "left"), (1, "right")])
        {
            var out_ = across * side;
            yield return (centre + away * along + out_ * aside, out_, $"far {name} corner");
            yield return (centre + away * (along + near) / 2 + out_ * aside, out_, $"{name} side");
            yield return (centre + away * near + out_ * aside, out_, $"near {name} corner");
        }
    }

    /// <summary>
    /// The wall whose mark he stands on or comes to, if what it asks for is not shown wholly on the screen: he pays
    /// it without seeing how much is left. A wall that asks for a level first shows the level instead.
    /// </summary>
    private static string? Unpriced(Target target, List<(Canvas Plate, Rect OnScreen)> plates)
    {
        if (
            target.Pad?.Node.Get<DestroyableWallInteractionZone>() is not { DestroyableWall: var wall }
            || wall.Node.Get<DestroyableWallView>() is not { } view
            || wall.TryFindClosedChunk() is not { } chunk
            || !chunk.ChunkUnlockConditions.AllHold()
        )
            return null;
        var screen = new Rect(Vector2.Zero, Screen.Size);
        var shown = plates.Any(each =>
            each.Plate.Node.Get<UIWindow>() is { } window
            && window.Anchor == view._uiWindowSpawnPoint
            && screen.Contains(each.OnScreen.Min)
            && screen.Contains(each.OnScreen.Max)
        );
        return shown ? null : wall.Node.Path;
    }

    /// <summary>
    /// The rectangle round what is drawn of the node and those below it, as the camera sees it; the sparks and glows
    /// round it, whose reach is the emitter's and not the thing's, are not it.
    /// </summary>
    /// <summary>A portal's: its ring arches high over the dais that he walks into.</summary>
    private static bool IsRing(Target target) =>
        target.Pad is { } pad
        && (pad.Node.Get<Portal>() is not null || pad.Node.Parent?.Get<PortalTeleportEndPoint>() is not null);

    /// <summary>
    /// The lower half of a ring as seen: the dais and the opening that he makes for. The top of the arch may stand
    /// under the HUD's top as he walks up from afar, and hides nothing of the way in.
    /// </summary>
    private static Rect Foot(Rect whole) => new(whole.Min, whole.Max with { Y = (whole.Min.Y + whole.Max.Y) / 2 });

    private static Rect? Seen(Node node, Camera camera)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var renderer in node.GetAllInChildren<Renderer>())
        {
            if (!renderer.IsActiveAndEnabled || renderer is ParticleEmitter)
                continue;
            var bounds = renderer.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                var offset = new Vector3(
                    (corner & 1) == 0 ? -1 : 1,
                    (corner & 2) == 0 ? -1 : 1,
                    (corner & 4) == 0 ? -1 : 1
                );
                var point = camera.WorldToScreen(bounds.Center + bounds.Extents * offset);
                if (point.Z <= 0)
                    continue;
                (min, max) = (Vector2.Min(min, point.AsVector2()), Vector2.Max(max, point.AsVector2()));
            }
        }

        return min.X < max.X && min.Y < max.Y ? new Rect(min, max) : null;
    }

    /// <summary>How much of the rectangle the others cover, counting each overlap once.</summary>
    private static float Share(Rect rect, IEnumerable<Rect> others) =>
        Raster(rect, others, point => IsOnScreen(point) ? null : true);

    /// <summary>
    /// How much of what lies ahead of him the others cover, or the top of the screen cuts off. What stands off the
    /// sides as he walks up past it is out of his sight, not under the HUD, and is not counted either way.
    /// </summary>
    private static float ShareAhead(Rect rect, IEnumerable<Rect> others) =>
        Raster(
            rect,
            others,
            point =>
                point.X < 0 || point.X > Screen.Width || point.Y < 0 ? false
                : point.Y > Screen.Height ? true
                : null
        );

    private static bool IsOnScreen(Vector2 point) =>
        point.X >= 0 && point.Y >= 0 && point.X <= Screen.Width && point.Y <= Screen.Height;

    /// <summary>
    /// The share of a coarse raster over the rectangle, fine enough to tell a corner from a half, that the others
    /// cover, among the points that count. Where the screen's edge decides a point, <paramref name="edge"/> says
    /// whether it is covered (true), not counted (false), or left to the others (null).
    /// </summary>
    private static float Raster(Rect rect, IEnumerable<Rect> others, Func<Vector2, bool?> edge)
    {
        const int cells = 12;
        var (covered, counted) = (0, 0);
        var list = others.ToList();
        for (var x = 0; x < cells; x++)
        {
            for (var y = 0; y < cells; y++)
            {
                var point = rect.Min + rect.Size * new Vector2((x + 0.5f) / cells, (y + 0.5f) / cells);
                var decided = edge(point);
                if (decided == false)
                    continue;
                counted++;
                if (decided == true || list.Any(other => other.Contains(point)))
                    covered++;
            }
        }

        return counted == 0 ? 0 : covered / (float)counted;
    }

    /// <summary>
    /// The HUD's picture that the panel lines up with, as the counters do in their column: across the same width and
    /// close under or over it, or at the same height and close beside it. A pill of the counters' style that stands a
    /// few rows under the column, in its width, reads as one more counter too: the village well's stock did so, three
    /// rows under the rope counter, while the check asked only for half a row.
    /// </summary>
    private static Rect? InLine(Rect plate, IReadOnlyList<Rect> hud)
    {
        // The counters and the buttons beside them, not the wide task panel or the experience bar.
        foreach (var part in hud.Where(part => part.Width < Screen.Width / 4))
        {
            var across = MathF.Min(plate.Max.X, part.Max.X) - MathF.Max(plate.Min.X, part.Min.X);
            var along = MathF.Min(plate.Max.Y, part.Max.Y) - MathF.Max(plate.Min.Y, part.Min.Y);
            var gapY = MathF.Max(plate.Min.Y - part.Max.Y, part.Min.Y - plate.Max.Y);
            var gapX = MathF.Max(plate.Min.X - part.Max.X, part.Min.X - plate.Max.X);
            var narrower = MathF.Min(plate.Width, part.Width);
            var lower = MathF.Min(plate.Height, part.Height);
            var underColumn = IsCounter(part) && plate.Max.Y <= part.Min.Y && IsPill(plate, part) ? ColumnRows : 0.5f;
            if (
                across >= narrower / 2 && gapY < part.Height * underColumn
                || along >= lower / 2 && gapX < part.Height / 2
            )
                return part;
        }

        return null;
    }

    /// <summary>
    /// One of the counters in their column at the screen's right, under the top row and over its middle (the screen's
    /// height runs up from its bottom edge).
    /// </summary>
    private static bool IsCounter(Rect part) =>
        part.Min.X > Screen.Width / 2f
        && part.Min.Y > Screen.Height / 2f
        && part.Max.Y < Screen.Height - part.Height
        && part.Width > part.Height * 1.5f;

    /// <summary>A pill of a counter's style: about as high as one, and wider than high.</summary>
    private static bool IsPill(Rect plate, Rect counter) =>
        plate.Height <= counter.Height * 1.5f && plate.Width > plate.Height * 1.5f;

    /// <summary>
    /// The counter column, if the panel stands against it as one more of its rows would: beside it, less than a row
    /// away, at the height of one of its rows or less than a row under or over it; or under it, across its width,
    /// within a few rows. The storage barn's price stood so at the column's left, clear of each row's own pill by
    /// more than half a row but against its icons.
    /// </summary>
    private static Rect? ByColumn(Rect plate, IReadOnlyList<Rect> hud)
    {
        var counters = hud.Where(IsCounter).ToList();
        if (counters.Count == 0)
            return null;
        var (bottom, top) = (counters.Min(each => each.Min.Y), counters.Max(each => each.Max.Y));
        var row = counters.Max(each => each.Height);
        // The rows with their icons, which stand at the pills' left.
        var parts = hud.Where(part => part.Min.X > Screen.Width / 2f && part.Min.Y >= bottom - row / 2)
            .Where(part => part.Max.Y <= top + row / 2)
            .ToList();
        var column = new Rect(
            new Vector2(parts.Min(each => each.Min.X), bottom),
            new Vector2(parts.Max(each => each.Max.X), top)
        );
        var across = MathF.Min(plate.Max.X, column.Max.X) - MathF.Max(plate.Min.X, column.Min.X);
        var gapX = MathF.Max(plate.Min.X - column.Max.X, column.Min.X - plate.Max.X);
        var gapY = MathF.Max(plate.Min.Y - column.Max.Y, column.Min.Y - plate.Max.Y);
        var beside = gapX < row && gapY < row;
        var under =
            IsPill(plate, counters[0])
            && across >= MathF.Min(plate.Width, column.Width) / 2
            && column.Min.Y - plate.Max.Y is >= 0 and var gap
            && gap < row * ColumnRows;
        return beside || under ? column : null;
    }
}
