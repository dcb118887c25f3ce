namespace Brinefall.Engine;

public enum Axis
{
    X,
    Y,
    Z,
}

/// <summary>A box that turns and stretches with its node.</summary>
public sealed class BoxCollider : Collider
{
    [Authored]
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set => Change(ref _size, value);
    }

    internal override Convex Shape => Convex.Box(Node, Center, _size);
}

/// <summary>A ball, scaled by its node's largest axis.</summary>
public sealed class SphereCollider : Collider
{
    [Authored]
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set => Change(ref _radius, value);
    }

    internal override Convex Shape
    {
        get
        {
            var scale = Vector3.Abs(Node.WorldScale);
            return Convex.Sphere(
                Node.TransformPoint(Center),
                _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))
            );
        }
    }
}

/// <summary>A cylinder with round caps, which its height includes.</summary>
public sealed class CapsuleCollider : Collider
{
    [Authored]
    private float _radius = 0.5f;

    [Authored]
    private float _height = 2;

    [Authored]
    private Axis _axis = Axis.Y;

    public float Radius
    {
        get => _radius;
        set => Change(ref _radius, value);
    }

    public float Height
    {
        get => _height;
        set => Change(ref _height, value);
    }

    public Axis Axis
    {
        get => _axis;
        set => Change(ref _axis, value);
    }

    internal override Convex Shape => Convex.Capsule(Node, Center, _radius, _height, _axis);
}

/// <summary>A two-sided surface of triangles, for ground that stays where it is.</summary>
public sealed class MeshCollider : Collider
{
    [Authored]
    private Vector3[] _vertices = [];

    [Authored]
    private int[] _triangles = [];

    public Vector3[] Vertices
    {
        get => _vertices;
        set => Change(ref _vertices, value);
    }

    /// <summary>Three indices into <see cref="Vertices"/> for each triangle.</summary>
    public int[] Triangles
    {
        get => _triangles;
        set => Change(ref _triangles, value);
    }

    internal override Convex Shape
    {
        get
        {
            var first = _vertices.FirstOrDefault();
            var box = _vertices.Aggregate(
                new Bounds(first, first),
                static (bounds, vertex) => bounds.Including(vertex)
            );
            return Convex.Box(Node, Center + box.Center, box.Size);
        }
    }

    public static MeshCollider Of(Mesh mesh) =>
        new()
        {
            Vertices = mesh.Positions,
            Triangles = [.. Enumerable.Range(0, mesh.CornerCount).Select(mesh.VertexAt)],
        };

    internal override void CollectShapes(List<Convex> shapes)
    {
        for (var i = 0; i + 2 < _triangles.Length; i += 3)
            shapes.Add(Convex.Triangle(Corner(i), Corner(i + 1), Corner(i + 2)));
    }

    private Vector3 Corner(int index) => Node.TransformPoint(Center + _vertices[_triangles[index]]);
}
