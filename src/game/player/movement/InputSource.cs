namespace Brinefall.Game.Players;

/// <summary>Turns the joystick's axes into a direction on the ground, as the camera sees it.</summary>
public sealed class InputSource : Component
{
    /// <summary>The scene's first joystick, unless set.</summary>
    internal Joystick? _joystick;

    public Vector3 MovementInput { get; private set; }

    public void Init() => _joystick ??= Scenes.Find<Joystick>(includeInactive: true);

    public void Enable()
    {
        Enabled = true;
        _joystick?.Enabled = true;
    }

    public void Disable()
    {
        _joystick?.Release();
        _joystick?.Enabled = false;
        MovementInput = Vector3.Zero;
        Enabled = false;
    }

    protected override void OnLateUpdate()
    {
        if (_joystick is null || Camera.Main?.Node is not { } camera)
            return;
        MovementInput =
            camera.Forward.Flat.Normalized * _joystick.Vertical + camera.Right.Flat.Normalized * _joystick.Horizontal;
    }
}
