/*
 * Moves mesh vertices frame by frame, with grass in the wind as one use of it. SoftMesh keeps the
 * rest vertices, gives the renderer a mesh of its own to deform, and calls Displace only while
 * that mesh is visible. GrassWind works out a stability for each vertex in OnStart, then in
 * Displace runs one wind job, chosen by the mode, and after it the optional effector job. The
 * effectors come from a list shared through the app's services, which each GrassEffector joins and
 * leaves as it is enabled and disabled.
 */
namespace Brinefall.Game.World;

/// <summary>Something that grass bends away from.</summary>
public sealed class GrassEffector : Component
{
    public static List<GrassEffector> GrassEffectors => App.Service<List<GrassEffector>>();

    protected override void OnEnable() => GrassEffectors.Add(this);

    protected override void OnDisable() => GrassEffectors.Remove(this);
}

/// <summary>Rewrites the vertices of its node's mesh at every frame in which it is seen.</summary>
public abstract class SoftMesh : Component, IVisibilityListener
{
    private Mesh _mesh = null!;
    private bool _isMeshVisible;

    protected Vector3[] RestVertices { get; private set; } = [];

    protected Vector3[] DisplacedVertices => _mesh.Positions;

    protected Bounds RestBounds { get; private set; }

    public void OnBecameVisible() => _isMeshVisible = true;

    public void OnBecameInvisible() => _isMeshVisible = false;

    protected abstract void Displace();

    protected override void OnCreate()
    {
        // The rest shape has to be read before the renderer is handed the mesh that will be
        // deformed, as later frames measure from it.
        var renderer = Node.Require<MeshRenderer>();
        (RestVertices, RestBounds) = (renderer.Mesh!.Positions, renderer.Mesh.Bounds);
        renderer.Mesh = _mesh = renderer.Mesh.CopyForDeforming();
    }

    protected sealed override void OnUpdate()
    {
        // The flag starts out false, so nothing moves until the first OnBecameVisible.
        if (!_isMeshVisible)
            return;
        Displace();
        _mesh.MarkChanged();
        // Moved vertices leave the old normals out of date; a mesh without normals skips the work.
        if (_mesh.Normals.Length > 0)
            _mesh.SmoothNormals();
    }
}

/// <summary>Sways a mesh in the wind, and parts it round the effectors.</summary>
public sealed class GrassWind : SoftMesh
{
    internal WindMode _windMode = WindMode.Static;

    /// <summary>Read in <see cref="WindMode.PhaseForceMap"/>, which needs one.</summary>
    internal Texture? _forceMap;
    internal float _windStrength;
    internal float _windSpeed;
    internal Vector3 _windDirection;
    /// <summary>
    /// Scales the wind and the push of the effectors alike.
    /// </summary>
    internal float _vertexStabilityMultiplier = 1;
    internal float _vertexPositionScale = 10;
    internal bool _useGrassEffectors;
    internal float _effectDistance;
    internal float _effectStrength;

    private readonly List<Vector3> _effectors = [];
    private GrassBuffers _grass = null!;
    private Vector3 _localWindDirection;

    public enum WindMode
    {
        Static = 0,
        PhaseForce = 1,
        PhaseForceMap = 2,
    }

    protected override void OnStart()
    {
        _localWindDirection = Node.InverseTransformDirection(_windDirection);
        var middle = HeightOf(RestBounds.Center) + Node.Position.Y;
        var (bottom, top) = (middle - HeightOf(RestBounds.Extents), middle + HeightOf(RestBounds.Extents));
        // A mesh with no height gets a stability of 0 throughout, which avoids dividing by zero
        // and leaves it still.
        var stability = Array.ConvertAll(
            RestVertices,
            vertex => top == bottom ? 0 : 1 - (top - HeightOf(vertex)) / (top - bottom)
        );
        // The jobs write into the array taken here, so the mesh has to go on using that same
        // array.
        _grass = new GrassBuffers(RestVertices, DisplacedVertices, stability);
    }

    protected override void Displace()
    {
        var (wind, phase) = (_localWindDirection * _windStrength * _vertexStabilityMultiplier, Time.Now * _windSpeed);
        if (_windMode == WindMode.PhaseForceMap)
            _grass.Run(
                new ForceMapWindDisplaceParallelJob(
                    _grass,
                    wind,
                    _vertexPositionScale,
                    phase,
                    _forceMap!,
                    Node.WorldMatrix
                )
            );
        else if (_windMode == WindMode.PhaseForce)
            _grass.Run(new ForceWindDisplaceParallelJob(_grass, wind, _vertexPositionScale, phase));
        else
            _grass.Run(new StaticWindDisplaceParallelJob(_grass, wind));
        if (!_useGrassEffectors)
            return;

        // Positions are gathered before the job starts, because it may run on several threads,
        // which then only read this list.
        _effectors.Clear();
        foreach (var effector in GrassEffector.GrassEffectors)
            _effectors.Add(effector.Node.Position);
        var strength = _effectStrength * _vertexStabilityMultiplier;
        // Has to follow the wind job: that one assigns each vertex afresh from its rest place,
        // while this one adds to the result, so bends do not pile up from frame to frame.
        _grass.Run(
            new GrassEffectorsDisplacementParallelJob(_grass, _effectors, Node.WorldMatrix, _effectDistance, strength)
        );
    }

    /// <summary>
    /// Transforms as a direction, so the node's rotation and scale count but its position does not.
    /// </summary>
    private float HeightOf(Vector3 local) => Vector3.TransformNormal(local, Node.WorldMatrix).Y;
}
