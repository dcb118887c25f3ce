/*
 * Init takes the lane's size and obstacle layers from the setup, OnStart lays out a quad of four
 * corners, and OnUpdate recasts the box and overwrites those corners. The quad must exist before
 * the first update, because CopyTo writes into the array that OnStart made.
 */
namespace Brinefall.Game.World;

/// <summary>A lane straight ahead, which ends at the first obstacle.</summary>
public sealed class RectangleGenerator : MeshGenerator
{
    private const float BorderShare = 0.001f;

    internal Material _rectangleMaterial = new(Shading.Indicator);
    internal float _maxDistance;
    internal float _width;
    internal LayerMask _obstructingLayer;

    public override void Init(IndicatorDataSetup? indicatorDataSetup, LayerMask visionObstructingLayer)
    {
        // A null setup or one of another kind makes Adopt return null, and the lane then keeps its
        // former numbers.
        if (Adopt<RectangleIndicatorDataSetup>(indicatorDataSetup, _rectangleMaterial) is { } lane)
            (_maxDistance, _width, _obstructingLayer) = (lane.MaxDistance, lane.Width, visionObstructingLayer);
    }

    protected override void OnStart()
    {
        Mesh.Positions = new Vector3[4];
        // Both triangles share the diagonal from corner 0 to corner 2, so the corners in OnUpdate
        // and the UVs must keep this order.
        Mesh.Indices = [0, 1, 2, 0, 2, 3];
        Mesh.Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        AttachRenderer(_rectangleMaterial);
    }

    protected override void OnUpdate()
    {
        var half = _width / 2;
        var isCut = Physics.CastBox(
            Node.Position,
            new Vector3(half),
            Node.Rotation,
            Node.Forward,
            out var hit,
            _maxDistance,
            _obstructingLayer
        );
        var length = isCut ? Vector3.Distance(Node.Position, hit.Point) : _maxDistance;
        ReadOnlySpan<Vector3> corners =
        [
            new(-half, 0, 0),
            new(-half, 0, length),
            new(half, 0, length),
            new(half, 0, 0),
        ];
        corners.CopyTo(Mesh.Positions);
        Mesh.MarkChanged();
        // Set at each update because the length changes with obstacles: a lane 8 long and 2 wide
        // gives (0.008, 0.002).
        MeshMaterial?.SetTiling("_BorderSize", new Vector2(length, _width) * BorderShare);
    }
}
