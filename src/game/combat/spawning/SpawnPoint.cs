/*
 * Picks a random position around a node, at the node's own height, for a spawner to place a unit
 * at.
 */
namespace Brinefall.Game.Combat;

/// <summary>A spot, a circle or a rectangle of ground on which a spawner's units appear.</summary>
public sealed class SpawnPoint : Component
{
    internal Area _area = Area.Point;
    internal float _radius = 1;
    internal Vector2 _edge = Vector2.One;

    public enum Area : byte
    {
        Point = 1,
        Circle = 2,
        Square = 3,
    }

    public Vector3 LasRandomPoint { get; private set; }

    public Vector3 GetNewPoint()
    {
        var scale = new Vector2(Node.LocalScale.X, Node.LocalScale.Z);
        // Taking the larger axis scale keeps a circle round: radius 2 at scale (1, 3) reaches 6. A
        // rectangle is centred and scales per axis, so an edge of 4 at scale 1 spans -2 to 2.
        var offset = _area switch
        {
            Area.Point => Vector2.Zero,
            Area.Circle => Rng.InsideUnitCircle() * _radius * MathF.Max(scale.X, scale.Y),
            Area.Square => new Vector2(Rng.Value - 0.5f, Rng.Value - 0.5f) * _edge * scale,
            _ => throw new ArgumentOutOfRangeException(nameof(_area), _area, null),
        };
        return LasRandomPoint = Node.Position + new Vector3(offset.X, 0, offset.Y);
    }
}
