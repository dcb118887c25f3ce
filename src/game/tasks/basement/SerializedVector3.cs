/*
 * Keeps a position as three plain fields for Json.NET to read and write, and converts it to and
 * from Vector3.
 */
using Newtonsoft.Json;

namespace Brinefall.Game.Tasks;

/// <summary>A saved position, where (-1, -1, -1) means that none has been chosen.</summary>
public sealed class SerializedVector3
{
    private const float Unset = -1;

    public float X;
    public float Y;
    public float Z;

    /// <summary>
    /// Without isDefault the fields stay at 0, which counts as a chosen position.
    /// </summary>
    public SerializedVector3(bool isDefault)
    {
        if (isDefault)
            ToDefault();
    }

    /// <summary>
    /// One differing coordinate is enough: (-1, 0, -1) is a real position.
    /// </summary>
    [JsonIgnore]
    public bool IsDefault => X == Unset && Y == Unset && Z == Unset;

    public void ToDefault() => SetValues(Unset, Unset, Unset);

    public void SetValues(float x, float y, float z) => (X, Y, Z) = (x, y, z);

    public void SetValues(Vector3 position) => SetValues(position.X, position.Y, position.Z);

    public Vector3 AsVector3() => new(X, Y, Z);
}
