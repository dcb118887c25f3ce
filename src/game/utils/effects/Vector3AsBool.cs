namespace Brinefall.Game.Utils;

/// <summary>A choice of axes.</summary>
public readonly record struct Vector3AsBool(bool X, bool Y, bool Z)
{
    private const float MinRotation = 0;
    private const float MaxRotation = 360;

    /// <summary>A whole turn about each chosen axis.</summary>
    public Vector3 FullTurn => new Vector3(X ? 1 : 0, Y ? 1 : 0, Z ? 1 : 0) * MaxRotation;

    /// <summary>These angles, with those of the chosen axes drawn afresh.</summary>
    public Vector3 Randomize(Vector3 degrees) => new(Angle(X, degrees.X), Angle(Y, degrees.Y), Angle(Z, degrees.Z));

    private static float Angle(bool isDrawn, float otherwise) =>
        isDrawn ? Rng.Range(MinRotation, MaxRotation) : otherwise;
}

/// <summary>A box from which offsets are drawn.</summary>
public readonly record struct RandomVector3(RandomVector3.Range X, RandomVector3.Range Y, RandomVector3.Range Z)
{
    public Vector3 Draw() => new(Rng.Range(X.Min, X.Max), Rng.Range(Y.Min, Y.Max), Rng.Range(Z.Min, Z.Max));

    public readonly record struct Range(float Min, float Max);
}
