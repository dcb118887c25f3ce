namespace Brinefall.Engine;

/// <summary>The keys the engine knows. The host maps both WASD and the arrows to the four directions.</summary>
public enum Key
{
    Up,
    Down,
    Left,
    Right,
    Space,
    Enter,
    Escape,
    Backspace,
    Console,
}

/// <summary>The pointer and the keys as they stand this frame. The host reports; the game reads.</summary>
public static class Input
{
    public static Vector2 PointerPosition => State.Position;

    public static bool PointerHeld => State.Held;

    public static bool PointerPressed => State.Held && !State.WasHeld;

    public static bool PointerReleased => !State.Held && State.WasHeld;

    /// <summary>Notches turned this frame; positive is away from the player.</summary>
    public static float Wheel => State.Wheel;

    public static string TypedText => State.Text;

    /// <summary>The direction keys as two axes from -1 to 1.</summary>
    public static Vector2 KeyAxes => new(Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up));

    /// <summary>Whether the player is touching the game at all.</summary>
    public static bool AnyTouch => PointerHeld || KeyAxes != Vector2.Zero;

    private static InputState State => App.Service<InputState>();

    public static bool IsHeld(Key key) => (State.Keys & Bit(key)) != 0;

    public static bool WasPressed(Key key) => IsHeld(key) && (State.PreviousKeys & Bit(key)) == 0;

    /// <summary>Reports the pointer. A press and a release within one frame are seen on consecutive frames.</summary>
    public static void ReportPointer(Vector2 position, bool held) => State.PointerReports.Enqueue((position, held));

    public static void ReportKey(Key key, bool held) =>
        State.NextKeys = held ? State.NextKeys | Bit(key) : State.NextKeys & ~Bit(key);

    public static void ReportWheel(float notches) => State.NextWheel += notches;

    public static void ReportText(string text) => State.NextText += text;

    private static int Bit(Key key) => 1 << (int)key;

    private static float Axis(Key negative, Key positive) => (IsHeld(positive) ? 1 : 0) - (IsHeld(negative) ? 1 : 0);
}

internal sealed class InputState
{
    public readonly Queue<(Vector2 Position, bool Held)> PointerReports = [];
    public Vector2 Position;
    public bool Held;
    public bool WasHeld;
    public int Keys;
    public int PreviousKeys;
    public int NextKeys;
    public float Wheel;
    public float NextWheel;
    public string Text = "";
    public string NextText = "";

    public InputState() => App.Every(FramePhase.Input, Latch);

    private void Latch()
    {
        WasHeld = Held;
        while (Held == WasHeld && PointerReports.TryDequeue(out var report))
            (Position, Held) = report;
        (PreviousKeys, Keys) = (Keys, NextKeys);
        (Wheel, NextWheel) = (NextWheel, 0);
        (Text, NextText) = (NextText, "");
    }
}
