namespace Brinefall.Desktop;

/// <summary>What the frost does to a run of triangles, so that it can go to the cheapest shader that draws it right.</summary>
internal enum Frost : byte
{
    /// <summary>Wholly inside a cut-out circle: it shows none.</summary>
    None,

    /// <summary>Wholly outside every circle, and not across the height where fresh snow starts: snowy throughout.</summary>
    Lying,

    /// <summary>Near an edge of a circle: worked out for each pixel.</summary>
    Edge,
}

/// <summary>
/// The solid triangles of one shading while the frost is on, sorted by where they lie against the cut-out circles. A
/// driver without a graphics card would otherwise work out the circles for every pixel of the picture.
/// </summary>
internal sealed class FrostedStreams(
    ClippedStreams<SolidVertex> none,
    ClippedStreams<SolidVertex> lying,
    ClippedStreams<SolidVertex> edge
)
{
    // How far the shaders let a vertex sway, and how far the edge of a circle wavers, at most.
    private const float Sway = 0.2f;
    private const float Waver = 0.3f;

    // Where the frost reaches its whole strength outside a circle, and where it has none inside one.
    private const float SnowyBeyond = -0.5f / 9;
    private const float BareWithin = 1 / 1.6f;

    // Where fresh snow starts, above the ground.
    private const float FreshAbove = 0.3f;

    private readonly Vector2[] _centers = new Vector2[CutoutController.Count];
    private readonly float[] _radii = new float[CutoutController.Count];
    private int _circles;

    public ClippedStreams<SolidVertex> Plain => none;

    /// <summary>Takes the circles as they are at this frame.</summary>
    public void Describe(CutoutController cutouts)
    {
        _circles = 0;
        for (var i = 0; i < CutoutController.Count; i++)
        {
            if (cutouts.GetRadius(i) <= 0)
                continue;
            var center = cutouts.GetCenter(i);
            _centers[_circles] = new Vector2(center.X, center.Z);
            _radii[_circles++] = cutouts.GetRadius(i);
        }
    }

    public ClippedStreams<SolidVertex> For(Frost kind) =>
        kind switch
        {
            Frost.None => none,
            Frost.Lying => lying,
            _ => edge,
        };

    /// <summary>How deep in the circles the run lies, at least and at most, as the shader measures it.</summary>
    public Frost KindAt(in Bounds run)
    {
        var (min, max) = (
            new Vector2(run.Min.X, run.Min.Z) - new Vector2(Sway),
            new Vector2(run.Max.X, run.Max.Z) + new Vector2(Sway)
        );
        var (shallowest, deepest) = (float.NegativeInfinity, float.NegativeInfinity);
        for (var i = 0; i < _circles; i++)
        {
            var center = _centers[i];
            var nearest = Vector2.Distance(center, Vector2.Clamp(center, min, max));
            var farthest = Vector2.Max(Vector2.Abs(center - min), Vector2.Abs(center - max)).Length();
            deepest = MathF.Max(deepest, _radii[i] - nearest);
            shallowest = MathF.Max(shallowest, _radii[i] - farthest);
        }

        if (shallowest - Waver >= BareWithin)
            return Frost.None;
        var isAcrossFresh = run.Min.Y <= FreshAbove && run.Max.Y > FreshAbove;
        return deepest + Waver <= SnowyBeyond && !isAcrossFresh ? Frost.Lying : Frost.Edge;
    }
}
