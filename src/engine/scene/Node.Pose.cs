/*
 * Holds a node's pose relative to its parent and derives the world pose from it on demand. Setters
 * for world values convert them to local ones, and a changed local value marks the cached world
 * pose of the node and its descendants stale. The next read rebuilds it, refreshing stale
 * ancestors on the way. A node with a fresh pose therefore has fresh ancestors, and this rule lets
 * invalidation stop at the first stale node.
 */
namespace Brinefall.Engine;

public partial class Node
{
    [Authored]
    private Vector3 _localPosition;

    [Authored]
    private Quaternion _localRotation = Quaternion.Identity;

    [Authored]
    private Vector3 _localScale = Vector3.One;

    /// <summary>
    /// This and the rotation below hold meaningful values only while the stale flag is false, so
    /// read them after RefreshWorld.
    /// </summary>
    private Matrix4x4 _worldMatrix;
    private Quaternion _worldRotation;
    private bool _worldIsStale = true;

    /// <summary>
    /// Raised when the cached world pose goes stale, and not again until somebody has read the pose. A listener
    /// only takes note; it must not read or change poses inside the call.
    /// </summary>
    public event Action? Moved;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (_localPosition == value)
                return;
            _localPosition = value;
            InvalidateWorld();
            // Called for each real change, unlike Moved, which stays silent while the world pose
            // is already stale.
            OnLocalPositionChanged();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            if (_localRotation == value)
                return;
            _localRotation = value;
            InvalidateWorld();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (_localScale == value)
                return;
            _localScale = value;
            InvalidateWorld();
            OnLocalScaleChanged();
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        // The result depends on the present parent, so set the parent before the world position.
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            RefreshWorld();
            return _worldRotation;
        }
        // The conjugate undoes the parent's rotation, as both are unit quaternions; normalizing
        // keeps rounding errors from building up.
        set =>
            LocalRotation = Quaternion.Normalize(
                Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value
            );
    }

    /// <summary>The product of the scales up the hierarchy, which is exact unless a stretched parent is turned.</summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? _localScale : Parent.WorldScale * _localScale;
        // Where the parent's scale is 0 no local value can give the wanted one, so the axis keeps
        // its own. Wanting (2, 2, 2) under (4, 0, 1) with local (1, 3, 1) gives (0.5, 3, 2).
        set => LocalScale = Parent is null ? value : Unscale(value, Parent.WorldScale, _localScale);
    }

    /// <summary>Degrees from 0 to 360, as <c>Quaternion.Euler</c> takes them.</summary>
    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => _localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    /// <summary>
    /// Refers to the cache itself, not a snapshot: a later refresh overwrites it, so copy the
    /// matrix to keep an old pose.
    /// </summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            RefreshWorld();
            return ref _worldMatrix;
        }
    }

    /// <summary>Turns +z towards the point; a point at the node's own position changes nothing.</summary>
    public void LookAt(Vector3 point)
    {
        if (!(point - Position).IsNearZero)
            Forward = point - Position;
    }

    /// <summary>Turns by these degrees about the node's own axes.</summary>
    public void Rotate(Vector3 eulerDegrees) =>
        LocalRotation = Quaternion.Normalize(_localRotation * Quaternion.Euler(eulerDegrees));

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>
    /// Applies rotation only, so scale and position have no effect and the length is kept.
    /// </summary>
    public Vector3 TransformDirection(Vector3 local) => Rotation.Rotate(local);

    /// <summary>An axis scaled to nothing gives 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        // Goes down from the root, undoing position, rotation and scale at each level, the reverse
        // of how the matrix applies them. No matrix is inverted, so a zero scale is no obstacle.
        // For a root at (1, 0, 0) with scale 2 and no turn, (5, 0, 0) becomes (2, 0, 0).
        var inParent = Parent?.InverseTransformPoint(world) ?? world;
        return Unscale(Quaternion.Conjugate(_localRotation).Rotate(inParent - _localPosition), _localScale, default);
    }

    public Vector3 InverseTransformDirection(Vector3 world) => Quaternion.Conjugate(Rotation).Rotate(world);

    private protected virtual void OnLocalPositionChanged() { }

    private protected virtual void OnLocalScaleChanged() { }

    private static Vector3 Unscale(Vector3 value, Vector3 scale, Vector3 fallback) =>
        new(
            scale.X == 0 ? fallback.X : value.X / scale.X,
            scale.Y == 0 ? fallback.Y : value.Y / scale.Y,
            scale.Z == 0 ? fallback.Z : value.Z / scale.Z
        );

    private void InvalidateWorld()
    {
        // Descendants of a stale node are stale already, so the walk can end here and repeated
        // moves cost little.
        if (_worldIsStale)
            return;
        _worldIsStale = true;
        Moved?.Invoke();
        foreach (var child in _children)
            child.InvalidateWorld();
    }

    private void RefreshWorld()
    {
        if (!_worldIsStale)
            return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
        // Set after scale and rotation are combined, so that neither affects the node's own
        // offset.
        local.Translation = _localPosition;
        _worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
        // Reads the parent's field directly, which is valid only because Parent.WorldMatrix on the
        // line before has refreshed it.
        _worldRotation = Parent is null ? _localRotation : Parent._worldRotation * _localRotation;
        _worldIsStale = false;
    }
}
