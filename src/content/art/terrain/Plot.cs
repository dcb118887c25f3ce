namespace Brinefall.Content;

/// <summary>An area of ground, given by its outline in x and z.</summary>
public sealed class Plot
{
    private readonly Vector2[] _points;
    private Rect? _opening;

    private Plot(IEnumerable<Vector2> points)
    {
        _points = [.. points];
        if (Polygons.Area(_points) > 0)
            Array.Reverse(_points);
        Bounds = new Rect(_points.Aggregate(Vector2.Min), _points.Aggregate(Vector2.Max));
    }

    /// <summary>Clockwise as seen from above.</summary>
    public IReadOnlyList<Vector2> Points => _points;

    public Rect Bounds { get; }

    /// <summary>With straight edges and sharp corners. The outline must not cross itself.</summary>
    public static Plot Of(params (float X, float Z)[] corners) =>
        new(corners.Select(corner => new Vector2(corner.X, corner.Z)));

    public static Plot Box(float x, float z, float width, float depth) =>
        Of(
            (x - width / 2, z - depth / 2),
            (x - width / 2, z + depth / 2),
            (x + width / 2, z + depth / 2),
            (x + width / 2, z - depth / 2)
        );

    public static Plot Oval(float x, float z, float radius, float? radiusZ = null)
    {
        var sides = Math.Clamp((int)(MathF.Max(radius, radiusZ ?? 0) * 2.2f), 10, 96);
        var turns = Enumerable.Range(0, sides).Select(side => MathF.SinCos(side * MathF.Tau / sides));
        return new Plot(turns.Select(turn => new Vector2(x + turn.Sin * radius, z + turn.Cos * (radiusZ ?? radius))));
    }

    /// <summary>With its corners rounded off over about this distance.</summary>
    public Plot Rounded(float radius = 6) => new(CutCorners(CutCorners(_points, radius), radius));

    /// <summary>With a wandering edge, like a coast. Plots that share an edge wander alike.</summary>
    public Plot Wavy(float amount = 1.2f)
    {
        const float Step = 2.5f;
        const float Wavelength = 9;
        static Vector2 Drift(Vector2 at) =>
            new(Maths.PerlinNoise(at.X, at.Y) - 0.5f, Maths.PerlinNoise(at.X + 31.7f, at.Y - 17.3f) - 0.5f);

        return new Plot(
            from edge in Edges()
            let pieces = (int)MathF.Ceiling(Vector2.Distance(edge.From, edge.To) / Step)
            from piece in Enumerable.Range(0, pieces)
            let point = Vector2.Lerp(edge.From, edge.To, (float)piece / pieces)
            select point + Drift(point / Wavelength) * (amount * 3)
        );
    }

    public IEnumerable<(Vector2 From, Vector2 To)> Edges() =>
        _points.Select((point, i) => (point, _points[(i + 1) % _points.Length]));

    /// <summary>The direction out of the plot at one of its points, a little longer than one at a corner.</summary>
    public Vector2 Outward(int point)
    {
        Vector2 Normal(int edge)
        {
            var along = Vector2.Normalize(_points[(edge + 1) % _points.Length] - _points[edge % _points.Length]);
            return new Vector2(-along.Y, along.X);
        }

        var (before, after) = (Normal(point + _points.Length - 1), Normal(point));
        return (before + after) / MathF.Max(1, 1 + Vector2.Dot(before, after));
    }

    /// <summary>How far the point lies inside the outline; negative outside it.</summary>
    public float Depth(Vector2 point)
    {
        var (nearest, inside) = (float.MaxValue, false);
        for (int i = 0, before = _points.Length - 1; i < _points.Length; before = i++)
        {
            var (a, b) = (_points[before], _points[i]);
            nearest = MathF.Min(nearest, Polygons.DistanceSquared(point, a, b));
            inside ^= (a.Y > point.Y) != (b.Y > point.Y) && point.X < a.X + (point.Y - a.Y) / (b.Y - a.Y) * (b.X - a.X);
        }

        return MathF.Sqrt(nearest) * (inside ? 1 : -1);
    }

    public bool Contains(Vector3 point) => Depth(new Vector2(point.X, point.Z)) >= 0;

    /// <summary>Triangles that cover the plot exactly, cut from a grid whose points stray by a share of a cell.</summary>
    public List<Vector2> Tessellate(float cell, float stray = 0)
    {
        Vector2 GridPoint(int x, int z) =>
            (new Vector2(x + 0.137f, z + 0.291f) + new RandomSource(x * 7919 + z * 104729).InsideUnitCircle() * stray)
            * cell;

        List<Vector2> triangles = [];
        var (min, max) = (Bounds.Min / cell, Bounds.Max / cell);
        for (var z = (int)MathF.Floor(min.Y) - 1; z <= max.Y; z++)
        {
            for (var x = (int)MathF.Floor(min.X) - 1; x <= max.X; x++)
            {
                var (a, b, c, d) = (GridPoint(x, z), GridPoint(x, z + 1), GridPoint(x + 1, z + 1), GridPoint(x + 1, z));
                var depth = Depth((a + c) / 2) / (cell * (0.75f + 2 * stray));
                if (depth > 1)
                {
                    triangles.AddRange(a, b, c, a, c, d);
                }
                else if (depth > -1)
                {
                    Polygons.Triangulate(Polygons.Clip(_points, a, b, c), triangles);
                    Polygons.Triangulate(Polygons.Clip(_points, a, c, d), triangles);
                }
            }
        }

        return _opening is { } opening ? Polygons.Without(triangles, opening) : triangles;
    }

    /// <summary>With a rectangle left open, for a pit. Make this the last word: other changes close it again.</summary>
    public Plot Without(Rect? opening) => new(_points) { _opening = opening };

    private static Vector2[] CutCorners(Vector2[] points, float reach) =>
        [
            .. from i in Enumerable.Range(0, points.Length)
            let start = points[i]
            let end = points[(i + 1) % points.Length]
            let share = MathF.Min(0.25f, reach / 2 / Vector2.Distance(start, end))
            from point in new[] { Vector2.Lerp(start, end, share), Vector2.Lerp(end, start, share) }
            select point,
        ];
}
