namespace Brinefall.Engine;

/// <summary>Offsets from the rest positions, one per vertex, applied in full at weight 100.</summary>
public sealed record BlendShape(string Name, Vector3[] Offsets);

/// <summary>
/// Triangles with a colour at each vertex. A triangle (a, b, c) faces along <c>Cross(b - a, c - a)</c> and is seen from
/// that side only. Every array but the positions may be left empty.
/// </summary>
public sealed class Mesh(string name = "Mesh") : Asset
{
    private Bounds? _bounds;
    private Action<Mesh>? _fill;

    public string Name { get; set; } = name;

    public Vector3[] Positions
    {
        get;
        set => Set(ref field, value);
    } = [];

    /// <summary>Three to a triangle; when empty, the vertices are taken in order.</summary>
    public int[] Indices
    {
        get;
        set => Set(ref field, value);
    } = [];

    /// <summary>When empty, the mesh is shaded flat.</summary>
    public Vector3[] Normals
    {
        get;
        set => Set(ref field, value);
    } = [];

    /// <summary>When empty, the mesh is white.</summary>
    public Color[] Colors
    {
        get;
        set => Set(ref field, value);
    } = [];

    public Vector2[] Uvs
    {
        get;
        set => Set(ref field, value);
    } = [];

    /// <summary>From 0 to 1: how far the frost turns the vertex to snow.</summary>
    public float[] Snow { get; set; } = [];

    /// <summary>From 0 to 1: how far the vertex shines with its own colour, whatever the light.</summary>
    public float[] Glow { get; set; } = [];

    /// <summary>From 0 to 1: how far the wind moves the vertex.</summary>
    public float[] Sway { get; set; } = [];

    public List<BlendShape> BlendShapes { get; init; } = [];

    /// <summary>Grows with every change, so that whoever keeps a copy can tell.</summary>
    public int Version { get; private set; }

    /// <summary>The number of triangle corners: three for each triangle.</summary>
    public int CornerCount => Indices.Length > 0 ? Indices.Length : Positions.Length;

    public int TriangleCount => CornerCount / 3;

    public Bounds Bounds => _bounds ??= Measure();

    /// <summary>A mesh that stays empty until it is first drawn, so that scenery nobody sees costs nothing.</summary>
    public static Mesh Deferred(string name, Bounds bounds, Action<Mesh> fill) =>
        new(name) { _bounds = bounds, _fill = fill };

    /// <summary>Fills a deferred mesh; for any other it does nothing.</summary>
    public void Prepare()
    {
        (var fill, _fill) = (_fill, null);
        fill?.Invoke(this);
    }

    public int VertexAt(int corner) => Indices.Length > 0 ? Indices[corner] : corner;

    /// <summary>Call after writing into the arrays; replacing an array needs no call.</summary>
    public void MarkChanged()
    {
        _bounds = null;
        Version++;
    }

    /// <summary>A copy with positions and normals of its own, sharing everything else.</summary>
    public Mesh CopyForDeforming()
    {
        var copy = (Mesh)MemberwiseClone();
        copy.Positions = [.. Positions];
        copy.Normals = [.. Normals];
        return copy;
    }

    public void Clear()
    {
        (Positions, Indices, Normals, Colors, Uvs) = ([], [], [], [], []);
        (Snow, Glow, Sway) = ([], [], []);
    }

    /// <summary>Gives each vertex the mean normal of the triangles that share it.</summary>
    public void SmoothNormals()
    {
        var normals = Normals.Length == Positions.Length ? Normals : new Vector3[Positions.Length];
        Array.Clear(normals);
        for (var corner = 0; corner + 2 < CornerCount; corner += 3)
        {
            var (a, b, c) = (VertexAt(corner), VertexAt(corner + 1), VertexAt(corner + 2));
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].Normalized;
        Normals = normals;
    }

    private void Set<T>(ref T[] array, T[] value)
    {
        array = value;
        MarkChanged();
    }

    private Bounds Measure()
    {
        var bounds = Positions.Length == 0 ? default : new Bounds(Positions[0], Positions[0]);
        foreach (var position in Positions)
            bounds = bounds.Including(position);
        return bounds;
    }
}
