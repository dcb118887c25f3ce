namespace Brinefall.Content;

/// <summary>Keeps a panel parallel to the screen while its carrier turns; facing the camera's position would skew it.</summary>
internal sealed class Leaning : Component
{
    private static readonly Quaternion Tilt = Quaternion.Euler(52, 0, 0);

    protected override void OnLateUpdate() => Node.Rotation = Tilt;
}
