namespace Brinefall.Engine;

/// <summary>Draws a mesh at its node's pose.</summary>
public sealed class MeshRenderer : Renderer
{
    public const float FullWeight = 100;

    [Authored]
    private Mesh? _mesh;

    [Authored]
    private float[] _weights = [];
    private int _measuredVersion;

    public Mesh? Mesh
    {
        get => _mesh;
        set
        {
            _mesh = value;
            Invalidate();
        }
    }

    public bool CastsShadow { get; set; } = true;

    /// <summary>Is not seen itself: it casts the shadow for a finer mesh.</summary>
    public bool IsShadowOnly { get; set; }

    /// <summary>Where a solid hides it, what is hidden is drawn over that solid as a faint, flat silhouette.</summary>
    public bool ShowsThrough { get; set; }

    private protected override Material DefaultMaterial => Material.Default;

    private protected override bool ShapeHasChanged => _mesh is not null && _mesh.Version != _measuredVersion;

    public float GetBlendWeight(int shape) => shape < _weights.Length ? _weights[shape] : 0;

    /// <summary>From 0 to 100. A weight for a shape that the mesh lacks is kept, and changes nothing.</summary>
    public void SetBlendWeight(int shape, float weight)
    {
        if (GetBlendWeight(shape) == weight)
            return;
        if (shape >= _weights.Length)
            Array.Resize(ref _weights, shape + 1);
        _weights[shape] = weight;
        Invalidate();
    }

    /// <summary>Writes the world position of every vertex, blend shapes included.</summary>
    public void Pose(Span<Vector3> positions)
    {
        if (_mesh is null)
            return;
        _mesh.Positions.CopyTo(positions);
        for (var shape = 0; shape < Math.Min(_weights.Length, _mesh.BlendShapes.Count); shape++)
        {
            var (offsets, share) = (_mesh.BlendShapes[shape].Offsets, _weights[shape] / FullWeight);
            for (var i = 0; share != 0 && i < offsets.Length; i++)
                positions[i] += offsets[i] * share;
        }

        var matrix = Node.WorldMatrix;
        foreach (ref var position in positions[.._mesh.Positions.Length])
            position = Vector3.Transform(position, matrix);
    }

    private protected override Bounds MeasureBounds()
    {
        _measuredVersion = _mesh?.Version ?? 0;
        return (_mesh?.Bounds ?? default).Transformed(Node.WorldMatrix);
    }
}
