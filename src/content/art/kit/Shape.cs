namespace Brinefall.Content;

/// <summary>
/// Builds a flat-shaded mesh piece by piece. A solid starts a new piece; the methods here change the latest one.
/// </summary>
public sealed partial class Shape(int seed = 1)
{
    private const float FaceJitter = 0.018f;
    private const float CopyJitter = 0.05f;

    private readonly List<Corner> _corners = [];
    private int _pieceStart;

    public RandomSource Random { get; } = new(seed);

    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Transform(Matrix4x4.CreateTranslation(offset));

    public Shape Up(float y) => At(0, y, 0);

    /// <summary>Degrees about the origin: z, then x, then y.</summary>
    public Shape Turn(float x = 0, float y = 0, float z = 0) => Turn(Quaternion.Euler(x, y, z));

    public Shape Turn(Quaternion rotation) => Transform(Matrix4x4.CreateFromQuaternion(rotation));

    public Shape Size(float factor) => Size(factor, factor, factor);

    public Shape Size(float x, float y, float z) => Transform(Matrix4x4.CreateScale(x, y, z));

    /// <summary>Moves every point; faces that share a point stay joined.</summary>
    public Shape Bend(Func<Vector3, Vector3> move) =>
        Change(corner => corner with { Position = move(corner.Position) });

    /// <summary>Pushes every point by up to that distance in a random direction.</summary>
    public Shape Rough(float distance)
    {
        Dictionary<Vector3, Vector3> moved = [];
        return Bend(point =>
        {
            var key = Vector3.Round(point * 500) + Vector3.One;
            return moved.TryGetValue(key, out var known)
                ? known
                : moved[key] = point + Random.InsideUnitSphere() * distance;
        });
    }

    /// <summary>Adds the piece's mirror image on the other side of x = 0.</summary>
    public Shape Mirror() => Copies(2, _ => Matrix4x4.CreateScale(-1, 1, 1), 0);

    /// <summary>Adds the piece's mirror image on the other side of z = 0.</summary>
    public Shape MirrorZ() => Copies(2, _ => Matrix4x4.CreateScale(1, 1, -1), 0);

    /// <summary>Makes that many of the piece around the y axis, a full turn unless a step is given.</summary>
    public Shape Ring(int count, float? stepDegrees = null) =>
        Copies(count, i => Matrix4x4.CreateRotationY(i * (stepDegrees ?? 360f / count) * Maths.DegToRad), CopyJitter);

    /// <summary>Makes that many of the piece in a row, each a slightly different shade.</summary>
    public Shape Row(int count, float x = 0, float y = 0, float z = 0) =>
        Copies(count, i => Matrix4x4.CreateTranslation(x * i, y * i, z * i), CopyJitter);

    /// <summary>Whatever <paramref name="build"/> adds becomes one piece.</summary>
    public Shape Group(Action<Shape> build)
    {
        var start = _corners.Count;
        build(this);
        _pieceStart = start;
        return this;
    }

    /// <summary>Builds that many pieces, and makes them one.</summary>
    public Shape Each(int count, Action<int> build) =>
        Group(_ =>
        {
            for (var i = 0; i < count; i++)
                build(i);
        });

    /// <summary>Everything so far becomes one piece, also what lies outside the current group.</summary>
    public Shape All()
    {
        _pieceStart = 0;
        return this;
    }

    /// <summary>Recolours the faces for which the test of their centre and normal holds.</summary>
    public Shape Paint(Color color, Func<Vector3, Vector3, bool> where) =>
        ChangeFaces(where, corner => corner with { Color = color });

    /// <summary>Recolours the faces that look up.</summary>
    public Shape Top(Color color, float minUp = 0.9f) => Paint(color, (_, normal) => normal.Y >= minUp);

    /// <summary>Recolours the faces between two heights.</summary>
    public Shape Band(Color color, float from, float to) =>
        Paint(color, (centre, _) => centre.Y > from && centre.Y < to);

    /// <summary>Darkens towards the piece's foot, which seats it on the ground.</summary>
    public Shape Shade(float atFoot = 0.75f) =>
        ByHeight((corner, up) => corner with { Color = corner.Color * Maths.Lerp(atFoot, 1, up) });

    /// <summary>Blends towards a colour at the piece's top.</summary>
    public Shape Fade(Color top) => ByHeight((corner, up) => corner with { Color = Color.Lerp(corner.Color, top, up) });

    /// <summary>Gives its own light.</summary>
    public Shape Glow(float share = 1) => Change(corner => corner with { Glow = share });

    /// <summary>Bends in the wind, most at the top.</summary>
    public Shape Sway(float atTop = 1) => ByHeight((corner, up) => corner with { Sway = up * atTop });

    /// <summary>The faces that look up are white wherever the frost lies.</summary>
    public Shape Snowy(float minUp = 0.5f) => Snowy((_, normal) => normal.Y >= minUp);

    public Shape Snowy(Func<Vector3, Vector3, bool> where) => ChangeFaces(where, corner => corner with { Snow = 1 });

    /// <summary>Where the piece goes at the full weight of blend shape 0, which shuts a face's eyes.</summary>
    public Shape Blink(Func<Vector3, Vector3> move) =>
        Change(corner => corner with { Blink = move(corner.Position) - corner.Position });

    /// <summary>Where the piece goes at the full weight of blend shape 1, which draws a breath.</summary>
    public Shape Breathe(Func<Vector3, Vector3> move) =>
        Change(corner => corner with { Breath = move(corner.Position) - corner.Position });

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            Positions = [.. _corners.Select(corner => corner.Position)],
            Colors = [.. _corners.Select(corner => corner.Color)],
            Snow = Weights(corner => corner.Snow),
            Glow = Weights(corner => corner.Glow),
            Sway = Weights(corner => corner.Sway),
        };
        if (_corners.Exists(corner => corner.Blink != default || corner.Breath != default))
        {
            mesh.BlendShapes.Add(new BlendShape("Eyes", [.. _corners.Select(corner => corner.Blink)]));
            mesh.BlendShapes.Add(new BlendShape("Chest", [.. _corners.Select(corner => corner.Breath)]));
        }

        return mesh;
    }

    /// <summary>The box around the latest piece.</summary>
    public Bounds Measure()
    {
        if (_pieceStart == _corners.Count)
            return default;
        var bounds = new Bounds(_corners[_pieceStart].Position, _corners[_pieceStart].Position);
        for (var i = _pieceStart; i < _corners.Count; i++)
            bounds = bounds.Including(_corners[i].Position);
        return bounds;
    }

    private float[] Weights(Func<Corner, float> weight) =>
        _corners.Exists(corner => weight(corner) > 0) ? [.. _corners.Select(weight)] : [];

    private Shape Begin()
    {
        _pieceStart = _corners.Count;
        return this;
    }

    /// <summary>A flat convex face, seen from the side that its first three points turn about.</summary>
    private void Face(Color color, params ReadOnlySpan<Vector3> points)
    {
        var shade = color * (1 + Random.Range(-FaceJitter, FaceJitter));
        for (var i = 2; i < points.Length; i++)
        {
            if (Vector3.Cross(points[i - 1] - points[0], points[i] - points[0]).LengthSquared() > 1e-12f)
                _corners.AddRange(new(points[0], shade), new(points[i - 1], shade), new(points[i], shade));
        }
    }

    private Shape Change(Func<Corner, Corner> change)
    {
        for (var i = _pieceStart; i < _corners.Count; i++)
            _corners[i] = change(_corners[i]);
        return this;
    }

    private Shape ByHeight(Func<Corner, float, Corner> change)
    {
        var bounds = Measure();
        return Change(corner => change(corner, Maths.InverseLerp(bounds.Min.Y, bounds.Max.Y, corner.Position.Y)));
    }

    private Shape ChangeFaces(Func<Vector3, Vector3, bool> where, Func<Corner, Corner> change)
    {
        for (var i = _pieceStart; i < _corners.Count; i += 3)
        {
            var (a, b, c) = (_corners[i].Position, _corners[i + 1].Position, _corners[i + 2].Position);
            if (!where((a + b + c) / 3, Vector3.Normalize(Vector3.Cross(b - a, c - a))))
                continue;
            for (var corner = i; corner < i + 3; corner++)
                _corners[corner] = change(_corners[corner]);
        }

        return this;
    }

    private Shape Transform(Matrix4x4 matrix)
    {
        Transform(_pieceStart, matrix, 1);
        return this;
    }

    private void Transform(int start, in Matrix4x4 matrix, float brightness)
    {
        for (var i = start; i < _corners.Count; i++)
        {
            var corner = _corners[i];
            _corners[i] = corner with
            {
                Position = Vector3.Transform(corner.Position, matrix),
                Blink = Vector3.TransformNormal(corner.Blink, matrix),
                Breath = Vector3.TransformNormal(corner.Breath, matrix),
                Color = corner.Color * brightness,
            };
        }

        // A mirror image is inside out until its triangles are wound the other way.
        var isMirrored = matrix.GetDeterminant() < 0;
        for (var i = start; isMirrored && i < _corners.Count; i += 3)
            (_corners[i + 1], _corners[i + 2]) = (_corners[i + 2], _corners[i + 1]);
    }

    private Shape Copies(int count, Func<int, Matrix4x4> placeOf, float jitter)
    {
        var piece = _corners[_pieceStart..];
        for (var i = 1; i < count; i++)
        {
            _corners.AddRange(piece);
            Transform(_corners.Count - piece.Count, placeOf(i), 1 + Random.Range(-jitter, jitter));
        }

        return this;
    }

    private readonly record struct Corner(Vector3 Position, Color Color)
    {
        public float Snow { get; init; }

        public float Glow { get; init; }

        public float Sway { get; init; }

        public Vector3 Blink { get; init; }

        public Vector3 Breath { get; init; }
    }
}
