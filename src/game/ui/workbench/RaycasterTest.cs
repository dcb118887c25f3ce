namespace Brinefall.Game.Ui.Workbench;

/// <summary>Logs the name of whatever is clicked in the world.</summary>
public sealed class RaycasterTest : Component
{
    protected override void OnUpdate()
    {
        if (
            Input.PointerPressed
            && Camera.Main is { } camera
            && Physics.Raycast(camera.ScreenRay(Input.PointerPosition), out var hit)
        )
            Journal.Info(hit.Node.Name);
    }
}
