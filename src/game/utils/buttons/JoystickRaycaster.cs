namespace Brinefall.Game.Utils;

/// <summary>Passes a press on the joystick's area through to a clickable object of the world, if one is under it.</summary>
public sealed class JoystickRaycaster : Component, IPointerDown
{
    internal Joystick _floatingJoystick = null!;
    internal UiImage _joystickImage = null!;
    internal LayerMask _layerMask = LayerMask.None;

    public void Validate()
    {
        if (Node.Layer != Layers.UI)
            Journal.Error("LayerMask must be UI!");
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (
            Camera.Main is not { } camera
            || !Physics.Raycast(camera.ScreenRay(e.Position), out var hit, mask: _layerMask)
        )
            return;
        _joystickImage.Enabled = true;
        if (!hit.Node.TryGet<IPointerClick>(out var clickable))
        {
            _floatingJoystick.Show();
            return;
        }

        clickable.OnPointerClick(e);
        UiPointer.Selected = null;
        _floatingJoystick.Release();
        _floatingJoystick.Hide();
    }
}
