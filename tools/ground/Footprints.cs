namespace Brinefall.Tools;

/// <summary>
/// Where each building stands on the ground, with its pads, and what else stands there: a building put down over a
/// tree, a rock, a post, another pad or a wall of ice hides it or blocks the way to its pads.
/// </summary>
internal sealed class Footprints
{
    /// <summary>
    /// Shapes that meet by less than this only brush each other, as a rope round a plot brushes a post: the goblin
    /// walks round the two alike, and both are seen.
    /// </summary>
    private const float Touching = 0.5f;

    private readonly string _scene;
    private readonly ZoneHandler? _frost;
    private readonly List<(Node Node, string Name, Outline Outline)> _others;
    private readonly List<(string Name, Outline Outline)> _mined;
    private readonly List<Outline> _walls;

    /// <summary>What stands in the scene now; what is added to it later is weighed against this.</summary>
    public Footprints(string scene, IReadOnlyList<Node> roots)
    {
        _scene = scene;
        Lots = [.. roots.SelectMany(root => root.GetAllInChildren<BuildingLink>(includeInactive: true))];
        _frost = roots.SelectMany(root => root.GetAllInChildren<ZoneHandler>(includeInactive: true)).FirstOrDefault();
        var colliders = roots.SelectMany(root => root.GetAllInChildren<Collider>(includeInactive: true)).ToList();
        _others =
        [
            .. colliders
                .Where(IsInTheWay)
                .Select(collider => (collider.Node, Name: Name(collider), Outline: Outline.Of(collider))),
            .. Lots.SelectMany(lot => Site(lot).Select(shape => (lot.Node, shape.Name, shape.Outline))),
        ];
        _walls =
        [
            .. colliders
                .Where(collider =>
                    !collider.IsTrigger
                    && !IsGround(collider)
                    && collider.Body is null
                    && collider.Node.Get<DeactivateColliderAction>() is null
                )
                .Select(collider => Outline.Of(collider)),
        ];
        _mined =
        [
            .. colliders
                .Where(collider => collider.IsTrigger && collider.Node.Get<Resource>() is not null)
                .Select(collider => (Name(collider), Outline.Of(collider))),
        ];
        Pads =
        [
            .. colliders
                .Where(collider =>
                    collider is BoxCollider { IsTrigger: true }
                    && collider.Node.GetInParents<BuildingLink>() is null
                    && TakesPayment(collider.Node)
                )
                .Select(collider => (Name(collider), Outline.Of(collider))),
        ];
        _padNodes =
        [
            .. colliders
                .Where(collider =>
                    collider is BoxCollider { IsTrigger: true }
                    && collider.Node.GetInParents<BuildingLink>() is null
                    && TakesPayment(collider.Node)
                )
                .Where(collider => !OwnsNoMark(collider.Node))
                .Select(collider => (collider.Node, Name(collider), Outline.Of(collider))),
            .. Lots.SelectMany(lot =>
                Site(lot)
                    .Where(shape => shape.Name.StartsWith(SitePad, StringComparison.Ordinal))
                    .Select(shape =>
                        (lot.Node, $"{lot._buildingEntity.BuildingSetup.EntityType}'s {shape.Name}", shape.Outline)
                    )
            ),
            .. roots
                .SelectMany(root => root.GetAllInChildren<ChunkController>(includeInactive: true))
                .Where(chunk => chunk._buildingSite is not null)
                .SelectMany(chunk => ChunkSites(chunk)),
        ];
    }

    private readonly List<(Node Node, string Name, Outline Outline)> _padNodes;

    // A wall's own triggers (where its lock shows, where he is seen coming) hold its zone, and the zone its marks.
    private static bool OwnsNoMark(Node node) =>
        node.Children.Any(child =>
            child.GetAllInChildren<BoxCollider>(includeInactive: true).Exists(inner => inner.IsTrigger)
            && child
                .GetAllInChildren<SpriteRenderer>(includeInactive: true)
                .Exists(mark => mark.Sprite == UiSkin.Brackets)
        );

    /// <summary>
    /// Every pad or wall's zone that takes what the player holds, a site's pad among them, and a chunk's sites where
    /// they will be put down, that comes within this distance of the point.
    /// </summary>
    public IEnumerable<(Node Node, string Name, float By)> PadsWithin(Vector3 at, float distance)
    {
        var circle = Outline.Circle(at, distance);
        return _padNodes.Select(pad => (pad.Node, pad.Name, By: circle.Depth(pad.Outline))).Where(pad => pad.By > 0);
    }

    // A chunk puts its site where each building that is not open from the start stands, facing as it faces.
    private static IEnumerable<(Node Node, string Name, Outline Outline)> ChunkSites(ChunkController chunk) =>
        chunk
            ._buildingsEntity.Where(entity => !entity.BuildingSetup.IsOpenByDefault)
            .SelectMany(entity =>
                chunk
                    ._buildingSite!.Node.GetAllInChildren<Collider>(includeInactive: true)
                    .Where(collider => collider.IsTrigger)
                    .Select(collider =>
                        (
                            entity.Node,
                            $"{entity.BuildingSetup.EntityType}'s {SitePad} at {Where(entity.Node.Position)}",
                            Outline.Of(collider, entity.Node.TransformPoint)
                        )
                    )
            );

    public List<BuildingLink> Lots { get; }

    /// <summary>Whether something solid that never goes away stands at this point: the walls of ice melt.</summary>
    public bool IsWalled(Vector2 at) => _walls.Exists(wall => wall.Depth(Outline.Point(at)) > 0);

    /// <summary>Whether something that a building may not stand on stands at this point.</summary>
    public bool IsTaken(Vector2 at) => _others.Exists(other => other.Outline.Depth(Outline.Point(at)) > 0);

    /// <summary>The pads that stand outside any building's lot and take what the player holds.</summary>
    private List<(string Name, Outline Outline)> Pads { get; }

    /// <summary>
    /// One line for each building, or each of its pads, that stands on something that is not its own, and for each
    /// tree or rock that can be worked from a pad that takes payment: he who works it stands still there, and the pad
    /// takes what he holds.
    /// </summary>
    public List<string> Crowded(bool sitesInReach = false) =>
        [
            .. Lots.SelectMany(lot => Faults(lot, sitesInReach)),
            .. Pads.SelectMany(pad => Reached(pad.Name, pad.Outline, "")),
        ];

    /// <summary>What the building of this lot stands on, and what can be worked from its site's pad if asked.</summary>
    public IEnumerable<string> Faults(BuildingLink lot, bool siteInReach = true)
    {
        var place = Made.Of(lot) is { } at ? $" ({at})" : "";
        var type = lot._buildingEntity.BuildingSetup.EntityType;
        var own = lot
            .Node.GetAllInChildren<Collider>(includeInactive: true)
            .Where(IsInTheWay)
            .Select(collider => (Name: Name(collider), Outline: Outline.Of(collider)))
            .Concat(Site(lot))
            .ToList();
        // A wall of ice melts as the thaw passes its middle, and the thaw has passed those short of the site's
        // pad before anyone can reach it: only the walls beyond still stand while the building is paid and used.
        var reach = _frost is null ? 0 : Vector3.Distance(lot._buildingSiteSpawnPoint.Position, _frost.Node.Position);
        bool Stands(Node other) =>
            _frost is null
            || other.Get<DeactivateColliderAction>() is null
            || Vector3.Distance(other.Position, _frost.Node.Position) > reach;
        List<string> faults = [];
        foreach (var (name, outline) in own)
        {
            foreach (var other in _others.Where(other => !IsUnder(other.Node, lot.Node) && Stands(other.Node)))
            {
                var depth = outline.Depth(other.Outline);
                if (depth > Touching)
                    faults.Add($"{_scene}: {type}'s {name} stands on {other.Name} by {depth:0.0}{place}");
            }
        }

        // Its site's pad stands clear of the plot and of the building, which would hide it. The building's own pads
        // come only as the site goes.
        var solid = own.Where(shape => !IsPad(shape.Name)).ToList();
        foreach (var pad in own.Where(shape => shape.Name.StartsWith(SitePad, StringComparison.Ordinal)))
        {
            foreach (var (name, outline) in solid)
            {
                var depth = pad.Outline.Depth(outline);
                if (depth > Touching)
                    faults.Add($"{_scene}: {type}'s {pad.Name} stands on its own {name} by {depth:0.0}{place}");
            }
            if (siteInReach)
                faults.AddRange(Reached($"{type}'s {pad.Name}", pad.Outline, place));
        }
        return faults.Distinct();
    }

    private const string SitePad = "site's pad";

    private static bool IsPad(string name) =>
        name.StartsWith(SitePad, StringComparison.Ordinal) || name.StartsWith("the pad", StringComparison.Ordinal);

    // What one who stands on the pad, anywhere on it, can reach.
    private IEnumerable<string> Reached(string pad, Outline outline, string place) =>
        _mined
            .Select(mined => (mined.Name, By: outline.Depth(mined.Outline) + Hero.Reach + Hero.Radius))
            .Where(mined => mined.By > Touching)
            .Select(mined => $"{_scene}: {mined.Name} can be worked from {pad}, {mined.By:0.0} within reach{place}");

    // The workshops' own pads, and a storage's, take only what the workshop works, or give.
    private static bool TakesPayment(Node node) =>
        node.Name is not ("Input" or "Output" or "Storage")
        && node.GetAllInChildren<SpriteRenderer>(includeInactive: true).Exists(mark => mark.Sprite == UiSkin.Brackets);

    // The site is made from its template only once the building may be paid for, on the pad's place.
    private static IEnumerable<(string Name, Outline Outline)> Site(BuildingLink lot)
    {
        var place = lot._buildingSiteSpawnPoint;
        return lot
            ._buildingSite.Node.GetAllInChildren<Collider>(includeInactive: true)
            .Where(collider => !IsGround(collider))
            .Select(collider =>
                (
                    collider.IsTrigger
                        ? $"{SitePad} at {Where(place.Position)}"
                        : $"site's plot at {Where(place.Position)}",
                    Outline.Of(collider, place.TransformPoint)
                )
            );
    }

    private static bool IsGround(Collider collider) => collider is MeshCollider;

    // Solids are in the way, a frozen villager's block among them, and so are the marked pads of other buildings
    // and trades, and the trunk of what is mined, a plant's too, which is not solid; the reach in which a thing is
    // worked, and the large triggers of zones, sounds and the camera, cover the ground round it and are not.
    private static bool IsInTheWay(Collider collider) =>
        !IsGround(collider)
        && (collider.Body is null || collider.Node.Get<Ice>() is not null)
        && (!collider.IsTrigger || IsPad(collider.Node) || collider.Node.Get<ResourceHitbox>() is not null);

    private static bool IsPad(Node node) => node.Children.Any(child => child.Name == "Mark");

    private static bool IsUnder(Node node, Node ancestor)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at == ancestor)
                return true;
        return false;
    }

    // A solid is a child of what it belongs to, and a pad is named for what it does, under what it belongs to.
    private static string Name(Collider collider)
    {
        var node = collider.Node;
        var what = node.GetInParents<Resource>()?.Node.Name ?? (node.Name == "Solid" ? node.Parent?.Name : node.Name);
        if (IsPad(node))
            what = $"the pad \"{node.Name}\" of {node.Parent?.Name}";
        return $"{what} at {Where(collider.Bounds.Center)}";
    }

    private static string Where(Vector3 at) => $"({at.X:0.#}, {at.Z:0.#})";

    /// <summary>A collider seen from above: a rectangle, or a circle where its corners are empty.</summary>
    private readonly record struct Outline(Vector2[] Corners, Vector2 Centre, float Radius)
    {
        /// <param name="place">Where a point of the collider's tree lies in the world, for a template.</param>
        public static Outline Of(Collider collider, Func<Vector3, Vector3>? place = null)
        {
            place ??= point => point;
            var node = collider.Node;
            var scale = Vector3.Abs(node.WorldScale);
            switch (collider)
            {
                case BoxCollider box:
                    var (x, z) = (box.Size.X / 2, box.Size.Z / 2);
                    Vector2[] corners =
                    [
                        .. new[] { (-x, -z), (x, -z), (x, z), (-x, z) }.Select(corner =>
                        {
                            var point = place(
                                node.TransformPoint(box.Center + new Vector3(corner.Item1, 0, corner.Item2))
                            );
                            return new Vector2(point.X, point.Z);
                        }),
                    ];
                    return new(corners, default, 0);
                case SphereCollider sphere:
                    return Circle(
                        place(node.TransformPoint(sphere.Center)),
                        sphere.Radius * MathF.Max(scale.X, scale.Z)
                    );
                case CapsuleCollider capsule when capsule.Axis == Axis.Y:
                    return Circle(
                        place(node.TransformPoint(capsule.Center)),
                        capsule.Radius * MathF.Max(scale.X, scale.Z)
                    );
                default:
                    var bounds = collider.Bounds;
                    var (min, max) = (place(bounds.Min), place(bounds.Max));
                    return new(
                        [new(min.X, min.Z), new(max.X, min.Z), new(max.X, max.Z), new(min.X, max.Z)],
                        default,
                        0
                    );
            }
        }

        public static Outline Circle(Vector3 centre, float radius) => new([], new(centre.X, centre.Z), radius);

        public static Outline Point(Vector2 at) => new([], at, 0);

        private bool IsCircle => Corners.Length == 0;

        /// <summary>How far the two reach into each other; not above zero where they are apart.</summary>
        public float Depth(Outline other) =>
            (IsCircle, other.IsCircle) switch
            {
                (true, true) => Radius + other.Radius - Vector2.Distance(Centre, other.Centre),
                (true, false) => other.Depth(Centre, Radius),
                (false, true) => Depth(other.Centre, other.Radius),
                _ => MathF.Min(Depth(this, other), Depth(other, this)),
            };

        // How far a circle reaches into this rectangle, from its nearest edge.
        private float Depth(Vector2 centre, float radius)
        {
            var (origin, across, along) = (Corners[0], Corners[1] - Corners[0], Corners[3] - Corners[0]);
            var (width, length) = (across.Length(), along.Length());
            var u = Vector2.Dot(centre - origin, across) / width;
            var v = Vector2.Dot(centre - origin, along) / length;
            var outside = new Vector2(MathF.Max(0, MathF.Max(-u, u - width)), MathF.Max(0, MathF.Max(-v, v - length)));
            var inside = MathF.Min(MathF.Min(u, width - u), MathF.Min(v, length - v));
            return outside == Vector2.Zero ? radius + inside : radius - outside.Length();
        }

        // The least overlap of the two along the normals of the first's edges: a gap along any parts them.
        private static float Depth(Outline first, Outline second)
        {
            var least = float.MaxValue;
            for (var i = 0; i < 2; i++)
            {
                var edge = first.Corners[i + 1] - first.Corners[i];
                var normal = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
                var (a, b) = (Span(first.Corners, normal), Span(second.Corners, normal));
                least = MathF.Min(least, MathF.Min(a.Max, b.Max) - MathF.Max(a.Min, b.Min));
            }
            return least;
        }

        private static (float Min, float Max) Span(Vector2[] corners, Vector2 axis)
        {
            var along = corners.Select(corner => Vector2.Dot(corner, axis)).ToList();
            return (along.Min(), along.Max());
        }
    }
}
