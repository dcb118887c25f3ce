/*
 * Samples the RopeSimulation's curve at evenly spaced parameters, sets a ring of vertices round
 * each sample and closes both ends with a fan. MakeTube lays out the arrays and triangles once,
 * and GenerateMesh then rewrites only positions, UVs and normals, so the two divisions must not
 * change once the mesh exists. It runs in the late update, after the simulation has moved its
 * curve, and also when one of the curve's nodes is replaced.
 */
namespace Brinefall.Game.Resources;

/// <summary>Wraps the rope's curve in a capped tube, every frame, reusing one mesh.</summary>
public sealed class RopeMesh : Component
{
    /// <summary>Segments along the rope.</summary>
    internal int _overallDivision = 6;

    /// <summary>Segments round it.</summary>
    internal int _radialDivision = 8;
    internal float _tilingPerMeter = 1;

    /// <summary>The node's own, unless set.</summary>
    internal RopeSimulation? _ropeSimulation;
    private Mesh? _ropeMesh;

    /// <summary>The tube's radius.</summary>
    public float RopeWidth { get; set; } = 0.3f;

    public MeshRenderer Renderer => Node.Require<MeshRenderer>();

    private RopeSimulation? Simulation => _ropeSimulation ??= Node.Get<RopeSimulation>();

    // The seam is doubled, so that a texture can wrap round.
    private int RingSize => _radialDivision + 1;

    private int StartCap => (_overallDivision + 1) * RingSize;

    /// <summary>
    /// Vertices are stored as rings, start cap, end cap. With 6 and 8 divisions a ring has 9, the
    /// rings fill 0 to 62, the caps begin at 63 and 73, and there are 83 in all.
    /// </summary>
    private int EndCap => StartCap + 1 + RingSize;

    public void GenerateMesh()
    {
        // Without both ends the mesh keeps its last shape.
        if (Simulation is not { HasEnds: true } curve)
            return;
        var mesh = _ropeMesh ??= Renderer.Mesh = MakeTube();
        var length = 0f;
        for (var ring = 0; ring <= _overallDivision; ring++)
        {
            // The last ring has no segment ahead of it and faces along the one before: with 6
            // divisions, ring 6 uses segment 5.
            var segment = Math.Min(ring, _overallDivision - 1);
            var along = Sample(segment + 1) - Sample(segment);
            var (centre, facing) = (Sample(ring), Quaternion.LookRotation(along));
            WriteRing(mesh, ring * RingSize, centre, facing, length * _tilingPerMeter);
            if (ring == 0 || ring == _overallDivision)
                WriteCap(mesh, ring == 0 ? StartCap : EndCap, centre, facing, length * _tilingPerMeter);
            length += along.Length();
        }

        // Normals depend on the positions, so they come after the last ring and cap.
        mesh.SmoothNormals();
        mesh.MarkChanged();

        Vector3 Sample(int ring) => curve.GetPointAt((float)ring / _overallDivision);
    }

    protected override void OnEnable() => Simulation?.OnPointsChanged += GenerateMesh;

    protected override void OnLateUpdate()
    {
        if (Simulation is { Enabled: true })
            GenerateMesh();
    }

    protected override void OnDisable() => Simulation?.OnPointsChanged -= GenerateMesh;

    protected override void OnDestroy() => Node.Get<MeshRenderer>()?.Destroy();

    private Mesh MakeTube()
    {
        List<int> triangles = [];
        for (var j = 0; j < _radialDivision; j++)
        {
            for (var ring = 0; ring < _overallDivision; ring++)
            {
                var (near, far) = (ring * RingSize + j, (ring + 1) * RingSize + j);
                triangles.AddRange(near, near + 1, far, near + 1, far + 1, far);
            }

            // A cap's centre comes first and its ring from the next index. The two fans are wound
            // in opposite orders because they face opposite ways.
            triangles.AddRange(StartCap, StartCap + j + 2, StartCap + j + 1);
            triangles.AddRange(EndCap, EndCap + j + 1, EndCap + j + 2);
        }

        var vertices = EndCap + 1 + RingSize;
        return new Mesh("RopeMesh")
        {
            Positions = new Vector3[vertices],
            Uvs = new Vector2[vertices],
            Indices = [.. triangles],
        };
    }

    private Vector2 Spoke(int j)
    {
        // The last j of a ring makes a full turn and lands on spoke 0, which closes the tube.
        var (sin, cos) = MathF.SinCos(MathF.Tau * j / _radialDivision);
        return new Vector2(cos, sin);
    }

    private void WriteRing(Mesh mesh, int first, Vector3 centre, Quaternion facing, float v)
    {
        for (var j = 0; j < RingSize; j++)
        {
            var point = centre + facing.Rotate(new Vector3(Spoke(j) * RopeWidth, 0));
            // The curve is in world space, but the mesh is stored relative to this node.
            mesh.Positions[first + j] = Node.InverseTransformPoint(point);
            mesh.Uvs[first + j] = new Vector2((float)j / _radialDivision, v);
        }
    }

    private void WriteCap(Mesh mesh, int first, Vector3 centre, Quaternion facing, float v)
    {
        mesh.Positions[first] = Node.InverseTransformPoint(centre);
        mesh.Uvs[first] = new Vector2(0.5f, v);
        WriteRing(mesh, first + 1, centre, facing, v);
        // Replaces the strip UVs that WriteRing has just written with points on a circle: spoke 0,
        // at (1, 0), becomes (1, 0.5).
        for (var j = 0; j < RingSize; j++)
            mesh.Uvs[first + 1 + j] = (Spoke(j) + Vector2.One) / 2;
    }
}
