/*
 * Gives each vertex of a mesh a velocity, which dents add to and a damped spring wears down.
 * MeshDeformerInput pushes from its own position while it overlaps a deformer, through
 * AddDeformingForce; Displace then moves the vertices by those velocities in each visible frame.
 * Until OnStart has sized the velocity array, a push changes nothing.
 */
namespace Brinefall.Game.World;

/// <summary>A mesh on springs, which can be dented and wobbles back.</summary>
public sealed class MeshDeformer : SoftMesh
{
    internal float _deformationSpeed = 1;
    internal float _springForce = 20;
    internal float _damping = 5;

    private Vector3[] _vertexVelocities = [];
    private float _uniformScale = 1;

    public void AddDeformingForce(Vector3 point, float force)
    {
        var local = Node.InverseTransformPoint(point);
        for (var i = 0; i < _vertexVelocities.Length; i++)
            AddForceToVertex(i, local, force);
    }

    public void AddForceToVertex(int i, Vector3 point, float force)
    {
        var away = (DisplacedVertices[i] - point) * _uniformScale;
        // The push fades with the square of the distance: at a scale of 1, a force of 10 gives 10
        // at the point itself and 5 at one unit away, before the frame time is applied.
        _vertexVelocities[i] += away.Normalized * (force / (1 + away.LengthSquared()) * Time.Delta);
    }

    public void UpdateVertex(int i)
    {
        ref var velocity = ref _vertexVelocities[i];
        velocity -= (DisplacedVertices[i] - RestVertices[i]) * (_uniformScale * _springForce * Time.Delta);
        velocity *= 1 - _damping * Time.Delta;
        DisplacedVertices[i] += velocity * (Time.Delta / _uniformScale * _deformationSpeed);
    }

    protected override void OnStart() => _vertexVelocities = new Vector3[RestVertices.Length];

    protected override void Displace()
    {
        // UpdateVertex divides by this scale, so a node flattened to 0 is left alone.
        if (Node.LocalScale.X == 0)
            return;
        _uniformScale = Node.LocalScale.X;
        for (var i = 0; i < _vertexVelocities.Length; i++)
            UpdateVertex(i);
    }
}

/// <summary>Dents every deformable mesh that it overlaps.</summary>
public sealed class MeshDeformerInput : Component, ITriggerStay
{
    internal float force = 10;

    public void OnTriggerStay(Collider other) =>
        other.Node.Get<MeshDeformer>()?.AddDeformingForce(Node.Position, force);
}
