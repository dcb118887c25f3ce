namespace Brinefall.Game.Npc;

/// <summary>The test of sight that enemies and cannons share.</summary>
public sealed class FieldOfViewChecker
{
    // Rounding must not push a target on the very edge of the cone out of it.
    private const float AngleTolerance = 1e-3f;

    /// <summary><paramref name="angle"/> is the whole cone, in degrees; <paramref name="layerMask"/> blocks the view.</summary>
    public bool Check(Node source, Node target, LayerMask layerMask, float radius, float angle)
    {
        var offset = target.Position - source.Position;
        var distance = offset.Length();
        if (distance > radius)
            return false;
        var offAxis = MathF.Acos(Math.Clamp(Vector3.Dot(source.Forward, offset.Normalized), -1, 1)) * Maths.RadToDeg;
        return offAxis <= angle / 2 + AngleTolerance
            && !Physics.Raycast(source.Position, offset.Normalized, out _, distance, layerMask);
    }
}

/// <summary>The test of whether an attack can land.</summary>
internal static class Reach
{
    public static bool IsClear(Node attacker, Node target, float radius, LayerMask obstacles)
    {
        var offset = target.Position - attacker.Position;
        return offset.LengthSquared() < radius * radius
            && !Physics.Raycast(attacker.Position, offset.Normalized, out _, offset.Length(), obstacles);
    }
}
