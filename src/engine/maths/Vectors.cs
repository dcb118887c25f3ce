namespace Brinefall.Engine;

/// <summary>What a world with +x right, +y up and +z forward needs of the standard vectors.</summary>
public static class Vectors
{
    private const float Tiny = 1e-10f;

    extension(Vector3 vector)
    {
        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Down => -Vector3.UnitY;

        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Left => -Vector3.UnitX;

        public static Vector3 Forward => Vector3.UnitZ;

        public static Vector3 Back => -Vector3.UnitZ;

        public bool IsNearZero => vector.LengthSquared() < Tiny;

        /// <summary>Of length one; the zero vector stays zero.</summary>
        public Vector3 Normalized => vector.IsNearZero ? Vector3.Zero : Vector3.Normalize(vector);

        /// <summary>With y set to 0.</summary>
        public Vector3 Flat => vector with { Y = 0 };

        public Vector3 ClampLength(float max) => vector.LengthSquared() > max * max ? vector.Normalized * max : vector;

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep) =>
            Vector3.Distance(current, target) <= maxStep ? target : current + (target - current).Normalized * maxStep;

        public static Vector3 ProjectOnPlane(Vector3 value, Vector3 normal) =>
            value - normal.Normalized * Vector3.Dot(value, normal.Normalized);

        /// <summary>In degrees, from 0 to 180; 0 if either has no length.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to)) * Maths.RadToDeg;

        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * (Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -1 : 1);

        /// <summary>Turns towards the target's direction, keeping its own length.</summary>
        public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadians)
        {
            var radians = MathF.Min(maxRadians, Vector3.Angle(current, target) * Maths.DegToRad);
            return Quaternion.CreateFromAxisAngle(AxisBetween(current, target), radians).Rotate(current);
        }

        public static Vector3 SmoothDamp(
            Vector3 current,
            Vector3 target,
            ref Vector3 velocity,
            float smoothTime,
            float deltaTime
        ) =>
            new(
                Maths.SmoothDamp(current.X, target.X, ref velocity.X, smoothTime, deltaTime),
                Maths.SmoothDamp(current.Y, target.Y, ref velocity.Y, smoothTime, deltaTime),
                Maths.SmoothDamp(current.Z, target.Z, ref velocity.Z, smoothTime, deltaTime)
            );
    }

    /// <summary>The axis that turns one direction into the other; for opposite ones, as near to up as can be.</summary>
    internal static Vector3 AxisBetween(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from.Normalized, to.Normalized);
        if (axis.IsNearZero)
            axis = Vector3.ProjectOnPlane(Vector3.UnitY, from);
        return axis.IsNearZero ? Vector3.UnitX : axis.Normalized;
    }
}

/// <summary>Rotations in degrees. <c>a * b</c> turns by b first, then by a.</summary>
public static class Rotations
{
    extension(Quaternion rotation)
    {
        /// <summary>Degrees from 0 to 360, as <c>Euler</c> takes them.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(rotation);
                var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
                var radians =
                    MathF.Abs(m.M32) < 0.99999f
                        ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
                        : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0);
                return new Vector3(Wrap(radians.X), Wrap(radians.Y), Wrap(radians.Z));
            }
        }

        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, rotation);

        /// <summary>About z, then x (positive tips +z down), then y (positive turns +z towards +x).</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(y * Maths.DegToRad, x * Maths.DegToRad, z * Maths.DegToRad);

        public static Quaternion Euler(Vector3 degrees) => Quaternion.Euler(degrees.X, degrees.Y, degrees.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.IsNearZero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Maths.DegToRad);

        /// <summary>Turns +z to the direction; the zero vector gives no rotation.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized;
            if (x.IsNearZero)
                return Quaternion.FromTo(Vector3.UnitZ, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            );
        }

        public static Quaternion FromTo(Vector3 from, Vector3 to) =>
            Quaternion.AngleAxis(Vector3.Angle(from, to), Vectors.AxisBetween(from, to));

        public static float Angle(Quaternion a, Quaternion b) =>
            2 * MathF.Acos(MathF.Min(1, MathF.Abs(Quaternion.Dot(a, b)))) * Maths.RadToDeg;

        public static Quaternion RotateTowards(Quaternion current, Quaternion target, float maxDegrees)
        {
            var angle = Quaternion.Angle(current, target);
            return angle <= maxDegrees ? target : Quaternion.Slerp(current, target, maxDegrees / angle);
        }
    }

    // Rounding noise just below zero reads as 0, not as 360.
    private static float Wrap(float radians) =>
        MathF.Abs(radians) < 1e-6f ? 0 : Maths.Repeat(radians * Maths.RadToDeg, 360);
}
