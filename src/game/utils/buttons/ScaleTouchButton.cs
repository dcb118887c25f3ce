namespace Brinefall.Game.Utils;

/// <summary>Shrinks a button while it is held, and sounds a click when it is let go.</summary>
public sealed class ScaleTouchButton : Component, IPointerDown, IPointerUp
{
    internal UiNode? _targetRect = null;
    internal float _touchedScale = 0.93f;
    internal bool _touchOnlyInteractible = false;
    internal bool _isSFXOnClick = true;

    private Vector3 _initialScale = Vector3.One;

    private Node Target => _targetRect ?? Node;

    public void OnPointerDown(PointerEvent e)
    {
        if (!_touchOnlyInteractible || Node.Get<UiButton>() is { Interactable: true })
            Target.LocalScale = _initialScale * _touchedScale;
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (_isSFXOnClick)
            Services.Sounds.PlaySoundByType(SoundType.UICommonClick);
        Target.LocalScale = _initialScale;
    }

    // A button that starts while it is popping in has no scale yet, and would vanish at its first press.
    protected override void OnStart() =>
        _initialScale = Node.LocalScale.X == 0 || Node.IsTweening() ? Vector3.One : Node.LocalScale;
}
