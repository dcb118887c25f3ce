namespace Brinefall.Game.Players;

/// <summary>Keeps a label facing the way the camera faced at the start, however its parent turns.</summary>
public sealed class RotateToCamera : Component
{
    private Quaternion? _cameraRotation;

    protected override void OnStart() => _cameraRotation = Camera.Main?.Node.Rotation;

    protected override void OnLateUpdate()
    {
        if (_cameraRotation is { } rotation)
            Node.Rotation = rotation;
    }
}
