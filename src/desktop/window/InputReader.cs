using Raylib_cs;

namespace Brinefall.Desktop;

/// <summary>Reports the mouse and the keys to the engine.</summary>
internal sealed unsafe class InputReader
{
    private const uint SetGestureEvent = 17;
    private const Gesture Untouched = Gesture.PinchIn;

    private static readonly (Key Key, KeyboardKey First, KeyboardKey Second)[] Bindings =
    [
        (Key.Up, KeyboardKey.W, KeyboardKey.Up),
        (Key.Down, KeyboardKey.S, KeyboardKey.Down),
        (Key.Left, KeyboardKey.A, KeyboardKey.Left),
        (Key.Right, KeyboardKey.D, KeyboardKey.Right),
        (Key.Space, KeyboardKey.Space, KeyboardKey.Space),
        (Key.Enter, KeyboardKey.Enter, KeyboardKey.KpEnter),
        (Key.Escape, KeyboardKey.Escape, KeyboardKey.Escape),
        (Key.Backspace, KeyboardKey.Backspace, KeyboardKey.Backspace),
        (Key.Console, KeyboardKey.Grave, KeyboardKey.F1),
    ];

    private readonly HashSet<KeyboardKey> _tapped = [];
    private bool _isWatchingForTaps;

    public void Read(Surface picture)
    {
        var mouse = Raylib.GetMousePosition();
        var position = new Vector2(mouse.X - picture.X, picture.Height - mouse.Y);
        if (WasTappedBetweenFrames())
            Input.ReportPointer(position, held: true);
        Input.ReportPointer(position, Raylib.IsMouseButtonDown(MouseButton.Left));
        Input.ReportWheel(Raylib.GetMouseWheelMove());

        _tapped.Clear();
        while (Raylib.GetKeyPressed() is not 0 and var key)
            _tapped.Add((KeyboardKey)key);
        foreach (var (key, first, second) in Bindings)
            Input.ReportKey(key, IsDown(first) || IsDown(second));
        while (Raylib.GetCharPressed() is not 0 and var letter)
            Input.ReportText(char.ConvertFromUtf32(letter));
    }

    private static bool Changed(MouseButton button) =>
        Raylib.IsMouseButtonPressed(button) || Raylib.IsMouseButtonReleased(button);

    private bool IsDown(KeyboardKey key) => Raylib.IsKeyDown(key) || _tapped.Contains(key);

    /// <summary>
    /// A touchpad's tap goes down and up within one frame, which the library's button state never shows. Every button
    /// event does reset its gesture, though, so a gesture that no mouse can make is left there as a tripwire.
    /// </summary>
    private bool WasTappedBetweenFrames()
    {
        var tripped = _isWatchingForTaps && Raylib.GetGestureDetected() != Untouched;
        var tripwire = new AutomationEvent { Type = SetGestureEvent };
        tripwire.Params[0] = (int)Untouched;
        Raylib.PlayAutomationEvent(tripwire);
        _isWatchingForTaps = Raylib.GetGestureDetected() == Untouched;
        return tripped && !Changed(MouseButton.Left) && !Changed(MouseButton.Right) && !Changed(MouseButton.Middle);
    }
}
