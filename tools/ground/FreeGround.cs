/*
 * Finds where a building of a given size could stand in a scene, by trial. The constructor does
 * the survey: it reads the centre and reach of the thaw, turns the level ground of the mesh
 * colliders into a set of land cells and, where there is a frost, spreads out from the fire to
 * learn which cells can be walked to. Free then moves one temporary workshop over the extent of
 * that land and keeps the positions that pass its tests. Draw paints the same cells, with the
 * spots handed to it as dots. In the Vector2 values here, Y holds the world's Z.
 */
namespace Brinefall.Tools;

/// <summary>The land of a built scene in cells, and a trial workshop that is put down on each to see what it meets.</summary>
internal sealed class FreeGround
{
    private readonly Footprints _footprints;
    private readonly Node _world;
    private readonly HashSet<(int X, int Z)> _land = [];
    private readonly float _cell;
    /// <summary>
    /// The extent starts inside out, so that the first land cell sets both corners. While there is
    /// no land, the minimum stays above the maximum and the loops in Free do not run.
    /// </summary>
    private (int X, int Z) _min = (int.MaxValue, int.MaxValue);
    private (int X, int Z) _max = (int.MinValue, int.MinValue);

    /// <param name="task">The task that has come up; the buildings of the tasks before it stand.</param>
    public FreeGround(string scene, IReadOnlyList<Node> roots, int task, float cell = 1)
    {
        _cell = cell;
        _footprints = new Footprints(scene, roots);
        _world = roots.FirstOrDefault(root => root.Name == "World") ?? roots[0];
        var frost = roots
            .SelectMany(root => root.GetAllInChildren<ZoneHandler>(includeInactive: true))
            .FirstOrDefault();
        if (frost is not null)
        {
            Centre = new(frost.Node.Position.X, frost.Node.Position.Z);
            // The widest radius among the entries whose building already stands. With none built
            // it is 0, not null, because null means a scene without frost and turns the thaw tests
            // off.
            Thaw = frost
                ._cursedZoneAnimation._cursedZoneAnimationDatas.Where(data =>
                    IsBuilt(data.BuildingEntity.BuildingSetup.EntityType, task)
                )
                .Select(data => data.Radius)
                .DefaultIfEmpty(0)
                .Max();
        }

        foreach (var floor in roots.SelectMany(root => root.GetAllInChildren<MeshCollider>(includeInactive: true)))
            Fill(floor);
        // Walk picks its start from the land cells, so the filling must be finished first.
        if (frost is not null)
            Walk(Cell(Centre));
    }

    /// <summary>How far from the centre the thaw has reached, where there is a frost.</summary>
    public float? Thaw { get; }

    public Vector2 Centre { get; }

    public int Cells => _land.Count;

    // The land that the goblin can walk to from the fire, once the walls of ice have melted; none where there is no fire.
    private HashSet<(int X, int Z)>? _walked;

    /// <summary>The middles of the buildings that fit, each with the pad in front as a workshop has it.</summary>
    public List<Vector2> Free(float width, float depth, float step)
    {
        var trial = _world.Workshop(
            EntityType.None,
            default,
            () => new Structure { Name = "Footprint" }.Solid(0, 0, width, depth)
        );
        var lot = trial.Node.Parent!.Get<BuildingLink>()!;
        List<Vector2> free = [];
        // Both ends of the extent are tried: cells from -3 to 5, of size 1 and with a step of 2,
        // give -3, -1, 1, 3 and 5.
        for (var x = _min.X * _cell; x <= _max.X * _cell; x += step)
        {
            for (var z = _min.Z * _cell; z <= _max.Z * _cell; z += step)
            {
                lot.Node.Position = new(x, 0, z);
                // Read after the move, since the pad's point travels with the lot.
                var pad = lot._buildingSiteSpawnPoint.Position;
                var (half, near) = (new Vector2(width / 2, depth / 2), new Vector2(pad.X, pad.Z));
                Vector2[] corners =
                [
                    new(x - half.X, z - half.Y),
                    new(x + half.X, z + half.Y),
                    new(x - half.X, z + half.Y),
                    new(x + half.X, z - half.Y),
                    near + new Vector2(-2.3f, -2.3f),
                    near + new Vector2(2.3f, -2.3f),
                ];
                // The four corners, the two outer points of the pad and the middle must be on
                // land. The ground between these points is not looked at.
                if (!corners.All(IsLand) || !IsLand(new(x, z)))
                    continue;
                // The thaw and the walk are both measured at the pad, so the building itself may
                // reach past the edge.
                if (Thaw is { } thaw && Vector2.Distance(near, Centre) > thaw)
                    continue;
                if (_walked is { } walked && !walked.Contains(Cell(near)))
                    continue;
                if (!_footprints.Faults(lot).Any())
                    free.Add(new(x, z));
            }
        }

        lot.Node.DestroyNow();
        return free;
    }

    /// <summary>The land, what stands on it, the thaw's edge, and a dot on each free spot.</summary>
    public Texture Draw(List<Vector2> free, float width, float depth)
    {
        const int PerCell = 4;
        var (columns, rows) = (_max.X - _min.X + 1, _max.Z - _min.Z + 1);
        var picture = Texture.Paint(
            columns * PerCell,
            rows * PerCell,
            pixel =>
            {
                // Four pixels span a cell, so with a cell of 1 and a minimum X of -10, pixel 10
                // lies at -7.5.
                var at = new Vector2(_min.X * _cell, _min.Z * _cell) + pixel / PerCell * _cell;
                // The first test that matches gives the colour, so the thaw's edge is drawn over
                // sea and buildings too. It is a ring a third of a cell to either side of the
                // radius.
                if (Thaw is { } thaw && MathF.Abs(Vector2.Distance(at, Centre) - thaw) < _cell / 3)
                    return Color.White;
                if (!IsLand(at))
                    return Color.Hex(0x2B4C6F);
                if (_footprints.IsTaken(at))
                    return Color.Hex(0x7A3B2E);
                if (_walked is { } walked && !walked.Contains(Cell(at)))
                    return Color.Hex(0x5E6B58);
                return Thaw is { } reach && Vector2.Distance(at, Centre) > reach
                    ? Color.Hex(0x8D9AA3)
                    : Color.Hex(0xD9C9A3);
            }
        );
        foreach (var spot in free)
        {
            var (px, pz) = ((int)((spot.X / _cell - _min.X) * PerCell), (int)((spot.Y / _cell - _min.Z) * PerCell));
            // A dot is three pixels square, clipped where it would run over the picture's border.
            for (var dx = -1; dx <= 1; dx++)
            for (var dz = -1; dz <= 1; dz++)
                if (px + dx >= 0 && px + dx < picture.Width && pz + dz >= 0 && pz + dz < picture.Height)
                    picture[px + dx, pz + dz] = Color.Hex(0x2E8B3E);
        }

        return picture;
    }

    /// <summary>
    /// A building with no type counts as standing from the start. Others need a task named
    /// Construct_ plus the type, and its id must be below the current one: with id 12, the building
    /// is missing at task 12 and stands at 13. A type without such a task never counts.
    /// </summary>
    private static bool IsBuilt(EntityType building, int task) =>
        building == EntityType.None
        || Enum.TryParse<SubTaskIdentifier>($"Construct_{building}", out var construct)
            && TaskChain.IdOf(construct) < task;

    private bool IsLand(Vector2 at) => _land.Contains(Cell(at));

    /// <summary>
    /// Floor and not a plain cast, which would round towards zero and put -0.5 in cell 0 instead of
    /// -1.
    /// </summary>
    private (int X, int Z) Cell(Vector2 at) => ((int)MathF.Floor(at.X / _cell), (int)MathF.Floor(at.Y / _cell));

    // From the nearest open land to the fire, which itself is solid.
    private void Walk((int X, int Z) fire)
    {
        // Distance is counted in steps along the two axes. First throws if no land cell is free of
        // walls.
        var from = _land
            .OrderBy(cell => Math.Abs(cell.X - fire.X) + Math.Abs(cell.Z - fire.Z))
            .First(cell => !_footprints.IsWalled(new((cell.X + 0.5f) * _cell, (cell.Z + 0.5f) * _cell)));
        _walked = [from];
        var next = new Queue<(int X, int Z)>([from]);
        while (next.TryDequeue(out var at))
        {
            foreach (var (dx, dz) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                // Only the four side neighbours are tried, so the walk cannot slip diagonally
                // between two walled cells.
                var cell = (at.X + dx, at.Z + dz);
                if (
                    _land.Contains(cell)
                    && !_walked.Contains(cell)
                    && !_footprints.IsWalled(new((cell.Item1 + 0.5f) * _cell, (cell.Item2 + 0.5f) * _cell))
                )
                {
                    // Marked when it is queued, not when it is taken out, so that no cell is
                    // queued twice.
                    _walked.Add(cell);
                    next.Enqueue(cell);
                }
            }
        }
    }

    // The level triangles at the ground's height: a wall's sides and the sea bed are not land.
    private void Fill(MeshCollider floor)
    {
        var points = Array.ConvertAll(floor.Vertices, floor.Node.TransformPoint);
        for (var i = 0; i + 2 < floor.Triangles.Length; i += 3)
        {
            var (a, b, c) = (
                points[floor.Triangles[i]],
                points[floor.Triangles[i + 1]],
                points[floor.Triangles[i + 2]]
            );
            var normal = Vector3.Cross(b - a, c - a);
            // A triangle without area has no direction to normalise. The limit of 0.9 lets through
            // slopes up to about 26 degrees, and the absolute value accepts either winding. Height
            // is judged by the first corner alone.
            if (normal.LengthSquared() == 0 || MathF.Abs(Vector3.Normalize(normal).Y) < 0.9f || MathF.Abs(a.Y) > 0.5f)
                continue;
            var (lowX, highX) = (
                (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X)) / _cell),
                (int)MathF.Floor(MathF.Max(a.X, MathF.Max(b.X, c.X)) / _cell)
            );
            var (lowZ, highZ) = (
                (int)MathF.Floor(MathF.Min(a.Z, MathF.Min(b.Z, c.Z)) / _cell),
                (int)MathF.Floor(MathF.Max(a.Z, MathF.Max(b.Z, c.Z)) / _cell)
            );
            for (var x = lowX; x <= highX; x++)
            for (var z = lowZ; z <= highZ; z++)
            {
                // A cell is land if its middle lies in the triangle. One that is already known is
                // skipped, as the extent covers it.
                if (!Inside(new((x + 0.5f) * _cell, (z + 0.5f) * _cell), a, b, c) || !_land.Add((x, z)))
                    continue;
                _min = (Math.Min(_min.X, x), Math.Min(_min.Z, z));
                _max = (Math.Max(_max.X, x), Math.Max(_max.Z, z));
            }
        }
    }

    /// <summary>
    /// The point is inside if it lies on the same side of all three edges, seen from above,
    /// whichever way the triangle winds. Zero counts for both sides, so a middle on a shared edge
    /// is not lost. For corners (0, 0), (4, 0), (0, 4), the point (1, 1) gives 4, 8, 4 and is
    /// inside; (3, 3) gives 12, -8, 12 and is not.
    /// </summary>
    private static bool Inside(Vector2 p, Vector3 a, Vector3 b, Vector3 c)
    {
        static float Side(Vector2 p, Vector3 from, Vector3 to) =>
            (to.X - from.X) * (p.Y - from.Z) - (to.Z - from.Z) * (p.X - from.X);
        var (ab, bc, ca) = (Side(p, a, b), Side(p, b, c), Side(p, c, a));
        return (ab >= 0 && bc >= 0 && ca >= 0) || (ab <= 0 && bc <= 0 && ca <= 0);
    }
}
