/*
 * Copies a Vector3 into plain public fields and builds it back; the parameterless constructor
 * starts from zeros.
 */
namespace Brinefall.Game.World;

/// <summary>A position as it is saved.</summary>
public sealed class SerializableVector3(Vector3 vector)
{
    public float X = vector.X;
    public float Y = vector.Y;
    public float Z = vector.Z;

    public SerializableVector3()
        : this(default) { }

    public Vector3 ToVector3() => new(X, Y, Z);
}
