/*
 * Collects the corners of triangles in parallel lists and turns them into the arrays of one mesh.
 * Show sets up a child with a deferred mesh; when that mesh is needed, Fill runs the builder,
 * which calls Corner, Quad or Copy, and then copies the lists out and empties them for the next
 * mesh. Since the lists belong to the instance, it can serve one Fill at a time, and a builder
 * must not set off another.
 */
namespace Brinefall.Content;

/// <summary>Gathers loose triangles and copies of whole meshes into one mesh of terrain.</summary>
internal sealed class Patchwork
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Color> _colors = [];
    private readonly List<float> _snow = [];
    private readonly List<float> _glow = [];
    private readonly List<float> _sway = [];

    /// <summary>Adds a child whose mesh is built when it is first seen.</summary>
    public static MeshRenderer Show(
        Node parent,
        string name,
        Bounds bounds,
        Action<Patchwork> build,
        Material? material = null
    )
    {
        // The bounds come from the caller because there are no corners yet to measure.
        var mesh = Mesh.Deferred(name, bounds, mesh => App.Service<Patchwork>().Fill(mesh, build));
        return parent
            .AddChild(name)
            .Add(
                new MeshRenderer
                {
                    Mesh = mesh,
                    Material = material ?? Material.Default,
                    CastsShadow = false,
                }
            );
    }

    /// <summary>
    /// The one place that adds to the lists, which keeps all five the same length. Three calls in a
    /// row make a triangle.
    /// </summary>
    public void Corner(Vector3 position, Color color, float snow = 0, float glow = 0, float sway = 0)
    {
        _positions.Add(position);
        _colors.Add(color);
        _snow.Add(snow);
        _glow.Add(glow);
        _sway.Add(sway);
    }

    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, float snow)
    {
        // Two triangles that share the diagonal from a to c, so the corners must be given in order
        // around the quad.
        foreach (var point in (ReadOnlySpan<Vector3>)[a, b, c, a, c, d])
            Corner(point, color, snow);
    }

    public void Copy(Mesh mesh, in Matrix4x4 pose, float brightness)
    {
        static float Weight(float[] weights, int vertex) => weights.Length > 0 ? weights[vertex] : 0;

        for (var corner = 0; corner < mesh.CornerCount; corner++)
        {
            // Shared vertices are written out once per corner, as the gathered mesh has no index.
            var i = mesh.VertexAt(corner);
            var position = Vector3.Transform(mesh.Positions[i], pose);
            Corner(
                position,
                mesh.Colors[i] * brightness,
                Weight(mesh.Snow, i),
                Weight(mesh.Glow, i),
                Weight(mesh.Sway, i)
            );
        }
    }

    /// <summary>
    /// An empty array stands for all zeros, and Weight in Copy reads it back that way.
    /// </summary>
    private static float[] Weights(List<float> weights) => weights.Exists(weight => weight > 0) ? [.. weights] : [];

    private void Fill(Mesh mesh, Action<Patchwork> build)
    {
        build(this);
        (mesh.Positions, mesh.Colors) = ([.. _positions], [.. _colors]);
        (mesh.Snow, mesh.Glow, mesh.Sway) = (Weights(_snow), Weights(_glow), Weights(_sway));
        _positions.Clear();
        _colors.Clear();
        _snow.Clear();
        _glow.Clear();
        _sway.Clear();
    }
}
