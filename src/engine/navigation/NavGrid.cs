namespace Brinefall.Engine;

/// <summary>A square of the walkability grid.</summary>
internal readonly record struct Cell(int X, int Z)
{
    public const float Size = 0.5f;

    public static Cell At(Vector3 point) => new((int)MathF.Floor(point.X / Size), (int)MathF.Floor(point.Z / Size));

    public Vector3 Center(float height) => new((X + 0.5f) * Size, height, (Z + 0.5f) * Size);

    public float DistanceTo(Cell other) => new Vector2(other.X - X, other.Z - Z).Length() * Size;
}

/// <summary>Where one can stand, worked out from the scenery a tile at a time, when first asked for.</summary>
internal sealed class NavGrid(PhysicsWorld world)
{
    private const int TileShift = 4;
    private const int TileCells = 1 << TileShift;
    private const float TileSize = TileCells * Cell.Size;
    private const int Bordered = TileCells + 2;
    private const float SteepestGround = 0.6f;
    private const float HighestStep = 0.55f;
    private const float Headroom = 2.5f;

    private readonly Dictionary<Cell, Tile> _tiles = [];
    private readonly List<ShapeProxy> _scenery = [];
    private readonly float[] _floor = new float[Bordered * Bordered];
    private Bounds? _extent;
    private (Cell Key, Tile? Tile) _last;

    public List<NavObstacle> Obstacles { get; } = [];

    /// <summary>Obstacles to settle at the next query. One that is switched off leaves at once, so that an unloaded scene is not held.</summary>
    public HashSet<NavObstacle> MovedObstacles { get; } = [];

    public LayerMask GroundLayers { get; set; } = ~LayerMask.Of(Layers.Water);

    public float Clearance { get; set; } = 0.7f;

    /// <summary>Goes up whenever a part that had been worked out changes.</summary>
    public int Version { get; private set; }

    public void Sync()
    {
        world.Sync();
        foreach (var obstacle in MovedObstacles)
            obstacle.Settle();
        MovedObstacles.Clear();
    }

    public void Clear()
    {
        _tiles.Clear();
        _last = default;
        Version++;
    }

    public void Invalidate(Bounds bounds)
    {
        _extent = _extent?.Including(bounds) ?? bounds;
        if (_tiles.Count == 0)
            return;
        var margin = new Vector3(Clearance + 2 * Cell.Size);
        var (min, max) = (TileOf(Cell.At(bounds.Min - margin)), TileOf(Cell.At(bounds.Max + margin)));
        for (var z = min.Z; z <= max.Z; z++)
        {
            for (var x = min.X; x <= max.X; x++)
            {
                if (!_tiles.TryGetValue(new Cell(x, z), out var tile) || tile.IsStale)
                    continue;
                tile.IsStale = true;
                Version++;
            }
        }
    }

    /// <summary>The floor's height, or NaN where one cannot stand.</summary>
    public float HeightAt(Cell cell) =>
        TileAt(TileOf(cell)).Heights[(cell.Z & (TileCells - 1)) * TileCells + (cell.X & (TileCells - 1))];

    public bool IsWalkable(Cell cell) => !float.IsNaN(HeightAt(cell));

    public bool Sample(Vector3 point, float maxDistance, out Vector3 nearest)
    {
        nearest = point;
        if (_extent is not { } extent)
            return false;
        var (best, found) = (maxDistance, false);
        var height = HeightAt(Cell.At(point));
        if (MathF.Abs(height - point.Y) <= best)
        {
            (nearest, best, found) = (point with { Y = height }, MathF.Abs(height - point.Y), true);
            if (best <= Headroom)
                return true;
        }

        var home = TileOf(Cell.At(extent.ClosestPoint(point)));
        var widest = MathF.Max(extent.Size.X, extent.Size.Z) + TileSize;
        for (var ring = 0; (ring - 1) * TileSize <= MathF.Min(best, widest); ring++)
        {
            for (var z = -ring; z <= ring; z++)
            {
                for (var x = -ring; x <= ring; x += Math.Abs(z) == ring ? 1 : 2 * ring)
                    found |= SampleTile(new Cell(home.X + x, home.Z + z), point, ref best, ref nearest);
            }
        }

        return found;
    }

    /// <summary>Whether every cell that the straight line crosses is walkable.</summary>
    public bool IsClear(Vector3 from, Vector3 to)
    {
        var (cell, last, line) = (Cell.At(from), Cell.At(to), to - from);
        var (stepX, stepZ) = (Math.Sign(last.X - cell.X), Math.Sign(last.Z - cell.Z));
        while (IsWalkable(cell))
        {
            if (cell == last)
                return true;
            var corner = cell.Center(0) + new Vector3(stepX, 0, stepZ) * (Cell.Size / 2) - from;
            var alongX = cell.Z == last.Z || (cell.X != last.X && corner.X / line.X < corner.Z / line.Z);
            cell = alongX ? cell with { X = cell.X + stepX } : cell with { Z = cell.Z + stepZ };
        }

        return false;
    }

    private static Cell TileOf(Cell cell) => new(cell.X >> TileShift, cell.Z >> TileShift);

    private static Cell FirstCellOf(Cell tile) => new(tile.X << TileShift, tile.Z << TileShift);

    /// <summary>The cells, counted from <paramref name="first"/>, whose centres may lie within these bounds.</summary>
    private static (Cell Min, Cell Max) Span(Bounds bounds, float margin, Cell first, int cells)
    {
        var (min, max) = (Cell.At(bounds.Min - new Vector3(margin)), Cell.At(bounds.Max + new Vector3(margin)));
        return (
            new Cell(Math.Max(0, min.X - first.X), Math.Max(0, min.Z - first.Z)),
            new Cell(Math.Min(cells - 1, max.X - first.X), Math.Min(cells - 1, max.Z - first.Z))
        );
    }

    private Bounds AreaOf(Cell tile, float margin)
    {
        var extent = _extent.GetValueOrDefault();
        return new Bounds(
            new Vector3(tile.X * TileSize - margin, extent.Min.Y - 1, tile.Z * TileSize - margin),
            new Vector3((tile.X + 1) * TileSize + margin, extent.Max.Y + 1, (tile.Z + 1) * TileSize + margin)
        );
    }

    private bool SampleTile(Cell key, Vector3 point, ref float best, ref Vector3 nearest)
    {
        var area = AreaOf(key, 0);
        if (!area.Intersects(_extent!.Value) || Vector3.Distance(area.ClosestPoint(point), point) > best)
            return false;
        var (heights, first, found) = (TileAt(key).Heights, FirstCellOf(key), false);
        for (var i = 0; i < heights.Length; i++)
        {
            var center = new Cell(first.X + i % TileCells, first.Z + i / TileCells).Center(heights[i]);
            var distance = Vector3.Distance(center, point);
            if (distance < best)
                (best, nearest, found) = (distance, center, true);
        }

        return found;
    }

    private Tile TileAt(Cell key)
    {
        var tile = _last.Key == key ? _last.Tile : null;
        if (tile is null && !_tiles.TryGetValue(key, out tile))
            _tiles[key] = tile = new Tile();
        if (tile.IsStale)
            Build(key, tile);
        _last = (key, tile);
        return tile;
    }

    private void Build(Cell key, Tile tile)
    {
        tile.IsStale = false;
        var (first, area) = (FirstCellOf(key), AreaOf(key, Clearance + Cell.Size));
        _scenery.Clear();
        foreach (var near in world.Near(area))
        {
            if (near.Owner.IsScenery)
                _scenery.Add(near);
        }

        Array.Fill(_floor, float.NaN);
        foreach (var piece in _scenery)
        {
            if (GroundLayers.Contains(piece.Owner.Layer))
                LayFloor(piece, new Cell(first.X - 1, first.Z - 1));
        }

        for (var i = 0; i < tile.Heights.Length; i++)
            tile.Heights[i] = FloorAwayFromEdges((i / TileCells + 1) * Bordered + i % TileCells + 1);
        foreach (var piece in _scenery)
            Block(tile, first, piece.Shape);
        foreach (var obstacle in Obstacles)
        {
            if (obstacle.Bounds.Intersects(area) && !obstacle.Volume.IsEmpty)
                Block(tile, first, obstacle.Volume);
        }
    }

    private void LayFloor(ShapeProxy piece, Cell first)
    {
        var (min, max) = Span(piece.Bounds, 0, first, Bordered);
        for (var z = min.Z; z <= max.Z; z++)
        {
            for (var x = min.X; x <= max.X; x++)
            {
                var probe = Convex.Sphere(new Cell(first.X + x, first.Z + z).Center(piece.Bounds.Max.Y + 1), 0);
                if (
                    !probe.Sweep(Vector3.Down, float.MaxValue, piece.Shape, out var hit)
                    || hit.Normal.Y < SteepestGround
                )
                    continue;
                ref var floor = ref _floor[z * Bordered + x];
                floor = float.MaxNumber(floor, hit.Point.Y);
            }
        }
    }

    // A cell beside a drop or a ledge is left out, so any two walkable neighbours are connected.
    private float FloorAwayFromEdges(int index)
    {
        foreach (var step in (ReadOnlySpan<int>)[-1, 1, -Bordered, Bordered])
        {
            if (!(MathF.Abs(_floor[index + step] - _floor[index]) <= HighestStep))
                return float.NaN;
        }

        return _floor[index];
    }

    private void Block(Tile tile, Cell first, in Convex shape)
    {
        var bounds = shape.Bounds;
        var (min, max) = Span(bounds, Clearance, first, TileCells);
        var half = MathF.Max(0, (Headroom - HighestStep) / 2 - Clearance);
        for (var z = min.Z; z <= max.Z; z++)
        {
            for (var x = min.X; x <= max.X; x++)
            {
                ref var height = ref tile.Heights[z * TileCells + x];
                if (!(bounds.Max.Y > height + HighestStep && bounds.Min.Y < height + Headroom))
                    continue;
                var center = new Cell(first.X + x, first.Z + z).Center(height + HighestStep + Clearance + half);
                if (new Convex(center, Quaternion.Identity, Vector3.Up * half, Clearance).Overlaps(shape))
                    height = float.NaN;
            }
        }
    }

    private sealed class Tile
    {
        public float[] Heights { get; } = new float[TileCells * TileCells];

        public bool IsStale { get; set; } = true;
    }
}
