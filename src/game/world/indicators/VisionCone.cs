/*
 * Init turns the cone's angle into one direction per ray, and OnUpdate casts those rays and writes
 * their ends into the mesh. Position 0 stays at the node, so ray i owns position i + 1. The fan
 * must therefore be built for the same number of rays as the list holds, which Init sees to. Until
 * an Init succeeds the list is empty and no ray is cast.
 */
namespace Brinefall.Game.World;

/// <summary>The direction of one ray of a cone, as seen from its node.</summary>
public readonly record struct VisualConeRaycastData(float Sin, float Cos);

/// <summary>A fan of rays, each as long as it can go.</summary>
public sealed class VisionCone : MeshGenerator
{
    internal Material _visionConeMaterial = new(Shading.Indicator);
    internal int _visionConeResolution = 120;

    private readonly List<VisualConeRaycastData> _visualConeRaycastData = [];
    private LayerMask _visionObstructingLayer;
    private float _visionRange;

    public override void Init(IndicatorDataSetup? indicatorDataSetup, LayerMask visionObstructingLayer)
    {
        if (Adopt<ConeIndicatorDataSetup>(indicatorDataSetup, _visionConeMaterial) is not { } cone)
            return;
        (_visionRange, _visionObstructingLayer) = (cone.Radius, visionObstructingLayer);
        // Indices and UVs depend on the number of rays alone, so a new angle or range can reuse
        // the fan.
        if (Mesh.Positions.Length != _visionConeResolution + 1)
            BuildFan(_visionConeResolution);

        _visualConeRaycastData.Clear();
        for (var i = 0; i < _visionConeResolution; i++)
        {
            // Spreads the rays evenly about straight ahead: at 90 degrees and 120 rays, ray 0
            // points to -45 and ray 119 to +45. The divisor calls for at least two rays.
            var (sin, cos) = MathF.SinCos(cone.Angle * Maths.DegToRad * (i / (_visionConeResolution - 1f) - 0.5f));
            _visualConeRaycastData.Add(new VisualConeRaycastData(sin, cos));
        }
    }

    protected override void OnUpdate()
    {
        for (var i = 0; i < _visualConeRaycastData.Count; i++)
        {
            var direction = new Vector3(_visualConeRaycastData[i].Sin, 0, _visualConeRaycastData[i].Cos);
            var isCut = Physics.Raycast(
                Node.Position,
                Node.TransformDirection(direction),
                out var hit,
                _visionRange,
                _visionObstructingLayer
            );
            // The cast needs a world direction, but the mesh is drawn in the node's space, so the
            // untransformed direction is the one stretched.
            Mesh.Positions[i + 1] = direction * (isCut ? hit.Distance : _visionRange);
        }

        Mesh.MarkChanged();
    }

    private void BuildFan(int rays)
    {
        var middle = new Vector2(0.5f);
        var rim = Enumerable.Range(0, rays).Select(i => MathF.SinCos(MathF.Tau * i / rays));
        Mesh.Positions = new Vector3[rays + 1];
        // Four rays give the triangles 0-1-2, 0-2-3 and 0-3-4; the last ray is not joined to the
        // first.
        Mesh.Indices = [.. Enumerable.Range(1, rays - 1).SelectMany(i => new[] { 0, i, i + 1 })];
        Mesh.Uvs = [middle, .. rim.Select(turn => middle + new Vector2(turn.Cos, turn.Sin) / 2)];
    }
}
