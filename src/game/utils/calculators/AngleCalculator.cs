namespace Brinefall.Game.Utils;

/// <summary>Tells which side of an object a point is on.</summary>
public sealed class AngleCalculator
{
    /// <summary>180 when <paramref name="to"/> lies in front of <paramref name="from"/>, otherwise 0.</summary>
    public float GetClosestAngle(Node from, Vector3 to) => Vector3.Dot(to - from.Position, from.Forward) > 0 ? 180 : 0;
}
