namespace Brinefall.Game.World;

/// <summary>Keeps its node facing the way the camera does; without a camera, the node goes.</summary>
public sealed class ForwardToCameraRotator : Component
{
    private Node? _camera;

    protected override void OnStart() => _camera = Camera.Main?.Node;

    protected override void OnUpdate()
    {
        if (_camera.Exists())
            Node.Forward = _camera.Forward;
        else
            Node.Destroy();
    }
}
