namespace Brinefall.Game.Tasks;

public interface IPlacingArea
{
    /// <summary>A place with room for a box of that size, or the zero vector if none was found.</summary>
    Vector3 GetAvailablePoint(Vector3 boxSize);
}

/// <summary>A box in which quests may put things, wherever there is a clear line from its middle.</summary>
public sealed class BasementPlacingArea : Component, IPlacingArea
{
    internal const int Tries = 16;

    internal Vector3 _areaSize;

    public Vector3 GetAvailablePoint(Vector3 boxSize)
    {
        for (var i = 0; i < Tries; i++)
        {
            var spread = new Vector3(Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f));
            var point = Node.TransformPoint(spread * _areaSize);
            var way = point - Node.Position;
            if (!Physics.CastBox(Node.Position, boxSize / 2, Quaternion.Identity, way, out _, way.Length()))
                return point;
        }

        return Vector3.Zero;
    }

    public bool InBounds(Vector3 position) =>
        MathF.Abs(position.X) <= _areaSize.X / 2 && MathF.Abs(position.Z) <= _areaSize.Z / 2;
}

/// <summary>All the placing areas of a scenery, asked at random.</summary>
public sealed class BasementPlacingAreaCombiner : Component, IPlacingArea
{
    internal List<BasementPlacingArea> _areas = [];

    public Vector3 GetAvailablePoint(Vector3 boxSize)
    {
        var present = _areas.FindAll(area => area.Exists());
        for (var i = 0; i < BasementPlacingArea.Tries && present.Count > 0; i++)
        {
            if (Rng.Shared.Pick(present).GetAvailablePoint(boxSize) is { IsNearZero: false } point)
                return point;
        }

        return Vector3.Zero;
    }
}
