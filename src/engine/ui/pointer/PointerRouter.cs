/*
 * Reads the pointer once per frame, finds the node under it and sends hover, wheel, and then
 * press, release or drag events. The receiver is the nearest node, from the hit one upwards, with
 * an active handler of the right kind. Press chooses the nodes that later drags and the release go
 * to, and Release clears them. Send delivers to every matching active component on the chosen
 * node.
 */
namespace Brinefall.Engine;

/// <summary>Turns the pointer's state into events for the UI under it.</summary>
internal sealed class PointerRouter
{
    /// <summary>How far a press may wander and still be a click, as a share of the screen's height.</summary>
    private const float DragThreshold = 0.01f;

    private readonly PointerEvent _event = new();
    private Node? _hovered;
    /// <summary>
    /// The node owed the pointer-up. A drag can hand this role to the dragged node.
    /// </summary>
    private Node? _pressed;
    private Node? _dragged;
    private bool _isDragging;

    public PointerRouter() => App.Every(FramePhase.Pointer, Route);

    public Node? Selected { get; set; }

    public List<Node> HitBuffer { get; } = [];

    private static Node? HandlerOf<T>(Node? hit) => HandlerOf<T, T>(hit);

    private static Node? HandlerOf<TOne, TOther>(Node? hit)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            for (var i = 0; i < node.Components.Count; i++)
            {
                if (node.Components[i] is { IsActiveAndEnabled: true } and (TOne or TOther))
                    return node;
            }
        }

        return null;
    }

    private void Route()
    {
        // Must come before the position is overwritten, as it still holds the last frame's.
        _event.Delta = Input.PointerPosition - _event.Position;
        (_event.Position, _event.Wheel) = (Input.PointerPosition, Input.Wheel);
        var moved = _event.Delta != Vector2.Zero;
        if (!moved && !Input.PointerPressed && !Input.PointerReleased && Input.Wheel == 0)
            return;

        _event.Target = UiPointer.Raycast(_event.Position);
        // During a drag nothing counts as hovered, so nodes passed on the way do not react.
        Hover(_isDragging ? null : HandlerOf<IPointerHover>(_event.Target));
        if (Input.Wheel != 0)
            Send<IPointerWheel>(HandlerOf<IPointerWheel>(_event.Target), static (to, e) => to.OnPointerWheel(e));

        if (Input.PointerPressed)
            Press();
        else if (Input.PointerReleased)
            Release();
        else if (Input.PointerHeld && moved)
            Drag();
    }

    private void Hover(Node? node)
    {
        if (node == _hovered)
            return;
        Send<IPointerHover>(_hovered, static (to, _) => to.OnPointerHover(false));
        _hovered = node;
        Send<IPointerHover>(_hovered, static (to, _) => to.OnPointerHover(true));
    }

    private void Press()
    {
        _event.PressPosition = _event.Position;
        // Accepts a node that handles only clicks, so that Release can find it. A press on neither
        // kind clears the selection.
        Selected = _pressed = HandlerOf<IPointerDown, IPointerClick>(_event.Target);
        _dragged = HandlerOf<IPointerDrag>(_event.Target);
        Send<IPointerDown>(_pressed, static (to, e) => to.OnPointerDown(e));
    }

    private void Drag()
    {
        if (_dragged is null)
            return;
        // A node that takes both press and drag, such as a slider, drags at once. Where they
        // differ, such as a button in a scrolling list, the pointer must first travel 1% of the
        // screen's height, 10.8 pixels on 1080.
        if (!_isDragging && _dragged != _pressed)
        {
            if (Vector2.Distance(_event.Position, _event.PressPosition) < Screen.Height * DragThreshold)
                return;
            Send<IPointerUp>(_pressed, static (to, e) => to.OnPointerUp(e));
            // The button has now had its pointer-up, and the release goes to the dragged node, so
            // the button gets no click.
            _pressed = _dragged;
        }

        _isDragging = true;
        Send<IPointerDrag>(_dragged, static (to, e) => to.OnPointerDrag(e));
    }

    private void Release()
    {
        // The press is over before any handler runs, and the click is decided before OnPointerUp
        // can change the tree.
        var pressed = _pressed;
        (_pressed, _dragged, _isDragging) = (null, null, false);
        var isClick = pressed == HandlerOf<IPointerDown, IPointerClick>(_event.Target);
        Send<IPointerUp>(pressed, static (to, e) => to.OnPointerUp(e));
        if (isClick)
            Send<IPointerClick>(pressed, static (to, e) => to.OnPointerClick(e));
    }

    private void Send<T>(Node? node, Action<T, PointerEvent> deliver)
    {
        // For a null node the comparison is false, so nothing is sent. The count is read anew each
        // time, as a handler may add or remove components.
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is not ({ IsActiveAndEnabled: true } and T handler))
                continue;
            try
            {
                deliver(handler, _event);
            }
            catch (Exception exception)
            {
                // A handler that throws is logged, and the remaining ones still get the event.
                Journal.Exception(exception, node);
            }
        }
    }
}
