namespace Brinefall.Engine;

public enum NavPathStatus
{
    None,
    Partial,
    Complete,
}

/// <summary>The answer to a path query, which the next query can reuse.</summary>
public sealed class NavPath
{
    internal List<Vector3> Points { get; } = [];

    /// <summary>The start, each turn, and the end.</summary>
    public IReadOnlyList<Vector3> Corners => Points;

    public NavPathStatus Status { get; internal set; }

    public bool IsComplete => Status == NavPathStatus.Complete;

    public float Length => LengthFrom(0);

    internal float LengthFrom(int corner)
    {
        var length = 0f;
        for (var i = corner + 1; i < Points.Count; i++)
            length += Vector3.Distance(Points[i - 1], Points[i]);
        return length;
    }

    internal void Clear()
    {
        Points.Clear();
        Status = NavPathStatus.None;
    }
}

/// <summary>Where characters can walk, and by which way.</summary>
public static class Navigation
{
    private const float FurthestFromGround = 25;

    /// <summary>The layers whose scenery can be stood on.</summary>
    public static LayerMask GroundLayers
    {
        get => Grid.GroundLayers;
        set
        {
            Grid.GroundLayers = value;
            Grid.Clear();
        }
    }

    /// <summary>How far paths keep from whatever blocks them.</summary>
    public static float Clearance
    {
        get => Grid.Clearance;
        set
        {
            Grid.Clearance = value;
            Grid.Clear();
        }
    }

    /// <summary>The grid, caught up with the scene.</summary>
    internal static NavGrid Grid
    {
        get
        {
            var grid = App.Service<PhysicsWorld>().Grid;
            grid.Sync();
            return grid;
        }
    }

    public static bool IsWalkable(Vector3 point) => Grid.IsWalkable(Cell.At(point));

    /// <summary>Finds the nearest walkable place; if there is none that near, gives the point back.</summary>
    public static bool Sample(Vector3 point, float maxDistance, out Vector3 nearest) =>
        Grid.Sample(point, maxDistance, out nearest);

    /// <summary>False if either end is far from any ground. A goal that cannot be reached gives a partial path.</summary>
    public static bool FindPath(Vector3 from, Vector3 to, NavPath path, float maxDetour = 40)
    {
        path.Clear();
        if (!Sample(from, FurthestFromGround, out var start) || !Sample(to, FurthestFromGround, out var goal))
            return false;
        var arrives = App.Service<PathFinder>().Connect(start, goal, maxDetour, path.Points);
        path.Status = arrives ? NavPathStatus.Complete : NavPathStatus.Partial;
        return true;
    }
}
