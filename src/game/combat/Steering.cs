namespace Brinefall.Game.Combat;

/// <summary>Turns characters towards a direction.</summary>
internal static class Steering
{
    /// <summary>Turns about the vertical by at most this frame's share of the rate; no direction, no turn.</summary>
    public static void SteerTowards(this Node node, Vector3 direction, float radiansPerSecond)
    {
        if (direction.Flat.IsNearZero)
            return;

        var angle = Vector3.SignedAngle(node.Forward.Flat, direction.Flat, Vector3.Up);
        var limit = radiansPerSecond * Time.Delta * Maths.RadToDeg;
        node.Rotation = Quaternion.Euler(0, node.EulerAngles.Y + Math.Clamp(angle, -limit, limit), 0);
    }
}
