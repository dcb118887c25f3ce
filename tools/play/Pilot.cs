namespace Brinefall.Tools;

/// <summary>A player's hand on the mouse. It reads the world to aim, but acts only through the pointer.</summary>
/// <param name="step">Runs one frame of the game.</param>
internal sealed class Pilot(Action step)
{
    private const float DragShareOfWidth = 0.15f;
    private const float CornerReach = 0.6f;
    private const float ReplanSeconds = 0.5f;

    // A pause or a dialog makes the stick let go, and then only a new press takes it again.
    private const float RegripSeconds = 0.5f;

    // Places for the thumb, as shares of the screen; a button of the world may lie over some of them.
    private static readonly Vector2[] Grips = [new(0.5f, 0.25f), new(0.3f, 0.35f), new(0.7f, 0.35f), new(0.5f, 0.6f)];

    private readonly NavPath _path = new();
    private Vector2? _grip;
    private float _grippedAt;
    private Joystick? _joystick;

    public static Player Hero => Services.Get<Player>();

    /// <summary>Holds the stick towards a direction of the world, for the next frame.</summary>
    public void Steer(Vector3 direction)
    {
        if (_grip is null || (Time.Now > _grippedAt + RegripSeconds && _joystick?.Axes == Vector2.Zero))
            Grip();
        var stick = direction.Flat.Normalized;
        Input.ReportPointer(_grip!.Value + new Vector2(stick.X, stick.Z) * Screen.Width * DragShareOfWidth, held: true);
    }

    public void LetGo()
    {
        _grip = null;
        if (!Input.PointerHeld)
            return;
        Input.ReportPointer(Input.PointerPosition, held: false);
        step();
    }

    /// <summary>Walks round whatever is in the way and stops. False if the time ran out or the scene changed first.</summary>
    public bool WalkTo(Func<Vector3> target, float within = 1, float timeout = 60, Func<bool>? until = null)
    {
        var (hero, deadline, nextPlan, corner) = (Hero, Time.Now + timeout, 0f, 0);
        bool Arrived() => until?.Invoke() == true || (target() - hero.Node.Position).Flat.Length() <= within;

        while (hero.Exists() && Time.Now < deadline && !Arrived())
        {
            var at = hero.Node.Position;
            if (Time.Now >= nextPlan)
                (nextPlan, corner) = (
                    Time.Now + ReplanSeconds,
                    Navigation.FindPath(at, target(), _path, maxDetour: 200) ? 1 : int.MaxValue
                );
            while (corner < _path.Corners.Count && (_path.Corners[corner] - at).Flat.Length() < CornerReach)
                corner++;
            Steer((corner < _path.Corners.Count ? _path.Corners[corner] : target()) - at);
            step();
        }

        var arrived = hero.Exists() && Arrived();
        LetGo();
        return arrived;
    }

    /// <summary>Whether a click in the middle of the control would reach it.</summary>
    public static bool CanClick(UiControl control) =>
        control.Exists()
        && control is { IsActiveAndEnabled: true, IsInteractable: true }
        && UiPointer.Raycast(UiPointer.ScreenPointOf(control.Box)) is { } hit
        && hit.IsUnder(control.Node);

    /// <summary>Clicks the middle of the control, hitting whatever is on top there.</summary>
    public void Click(UiControl control)
    {
        LetGo();
        Tap(UiPointer.ScreenPointOf(control.Box));
    }

    public void Tap(Vector2 point)
    {
        Input.ReportPointer(point, held: true);
        step();
        Input.ReportPointer(point, held: false);
        step();
    }

    private static bool IsFree(Vector2 point) => UiPointer.Raycast(point)?.GetInParents<Joystick>() is not null;

    private void Grip()
    {
        LetGo();
        var grip = Grips.Select(share => share * Screen.Size).FirstOrDefault(IsFree, Grips[0] * Screen.Size);
        Input.ReportPointer(grip, held: true);
        step();
        (_grip, _grippedAt, _joystick) = (grip, Time.Now, Scenes.Find<Joystick>());
    }
}
