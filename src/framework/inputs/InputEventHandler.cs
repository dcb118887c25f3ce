namespace Brinefall.Framework.Inputs;

/// <summary>Passes the pointer events of its node on to plain objects.</summary>
public sealed class InputEventHandler : Component, IPointerDown, IPointerDrag, IPointerUp
{
    public event Action<PointerEvent>? PointerDown;

    public event Action<PointerEvent>? PointerDrag;

    public event Action<PointerEvent>? PointerUp;

    public void OnPointerDown(PointerEvent e) => PointerDown?.Invoke(e);

    public void OnPointerDrag(PointerEvent e) => PointerDrag?.Invoke(e);

    public void OnPointerUp(PointerEvent e) => PointerUp?.Invoke(e);
}
