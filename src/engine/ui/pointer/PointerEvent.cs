namespace Brinefall.Engine;

/// <summary>What the pointer is doing, in screen pixels. One instance serves all events.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>The way travelled since the last frame.</summary>
    public Vector2 Delta { get; set; }

    public float Wheel { get; set; }

    /// <summary>The node whose graphic is under the pointer.</summary>
    public Node? Target { get; set; }
}

public interface IPointerDown
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Told when a press on it ends, wherever the pointer is by then.</summary>
public interface IPointerUp
{
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClick
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IPointerDrag
{
    void OnPointerDrag(PointerEvent pointer);
}

public interface IPointerWheel
{
    void OnPointerWheel(PointerEvent pointer);
}

public interface IPointerHover
{
    void OnPointerHover(bool over);
}
