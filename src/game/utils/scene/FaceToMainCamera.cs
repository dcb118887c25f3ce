namespace Brinefall.Game.Utils;

/// <summary>Keeps its node's forward direction pointing away from the camera, so that flat things stay readable.</summary>
public sealed class FaceToMainCamera : Component
{
    protected override void OnUpdate()
    {
        if (Camera.Main is { } camera)
            Node.LookAt(2 * Node.Position - camera.Node.Position);
    }
}
