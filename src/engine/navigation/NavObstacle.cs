namespace Brinefall.Engine;

public enum NavObstacleShape
{
    Box,
    Capsule,
}

/// <summary>Keeps paths out of a volume while it is enabled, without being solid.</summary>
public sealed class NavObstacle : Component
{
    private bool _isUnsettled;

    public NavObstacleShape Shape
    {
        get;
        set => Change(ref field, value);
    }

    public Vector3 Center
    {
        get;
        set => Change(ref field, value);
    }

    public Vector3 Size
    {
        get;
        set => Change(ref field, value);
    } = Vector3.One;

    public float Radius
    {
        get;
        set => Change(ref field, value);
    } = 0.5f;

    public float Height
    {
        get;
        set => Change(ref field, value);
    } = 2;

    internal Convex Volume { get; private set; }

    internal Bounds Bounds { get; private set; }

    protected override int CreationPriority => EnginePriority;

    private static NavGrid Grid => App.Service<PhysicsWorld>().Grid;

    /// <summary>Frees the ground it covered, and takes the ground it covers now.</summary>
    internal void Settle()
    {
        _isUnsettled = false;
        if (!Volume.IsEmpty)
            Grid.Invalidate(Bounds);
        Volume = default;
        if (!IsActiveAndEnabled)
            return;
        Volume =
            Shape == NavObstacleShape.Box
                ? Convex.Box(Node, Center, Size)
                : Convex.Capsule(Node, Center, Radius, Height, Axis.Y);
        Bounds = Volume.Bounds;
        Grid.Invalidate(Bounds);
    }

    protected override void OnEnable()
    {
        Grid.Obstacles.Add(this);
        Node.Moved += Unsettle;
        Unsettle();
    }

    protected override void OnDisable()
    {
        Grid.Obstacles.Remove(this);
        Grid.MovedObstacles.Remove(this);
        Node.Moved -= Unsettle;
        Settle();
    }

    private void Change<T>(ref T setting, T value)
    {
        setting = value;
        Unsettle();
    }

    private void Unsettle()
    {
        if (_isUnsettled || !IsActiveAndEnabled)
            return;
        _isUnsettled = true;
        Grid.MovedObstacles.Add(this);
    }
}
