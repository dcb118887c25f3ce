/*
 * Checks swipe detection and drag axes by reporting pointer positions to Input and then stepping a
 * TestApp, so that the detectors see each report as a running game would. Frames run between a
 * report and the check that depends on it. xUnit builds the class anew for each case, so every
 * case has its own app, which Dispose ends.
 */
using Brinefall.Framework.Inputs;

namespace Brinefall.Tests;

public sealed class GestureTests : IDisposable
{
    private readonly TestApp _app = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// A drag mostly along one axis is snapped to a unit step that keeps its sign: (100, 10)
    /// becomes (1, 0) and (0, -80) becomes (0, -1). An even diagonal, a drag of 1.2 seconds and no
    /// movement at all leave the swipe at zero.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 0.2f, 1, 0)]
    [InlineData(0, -80, 0.2f, 0, -1)]
    [InlineData(70, 70, 0.2f, 0, 0)]
    [InlineData(100, 0, 1.2f, 0, 0)]
    [InlineData(0, 0, 0.2f, 0, 0)]
    public void Only_a_quick_straight_drag_is_a_swipe(float x, float y, float seconds, float swipeX, float swipeY)
    {
        var manager = new InputManager();
        App.Every(FramePhase.Update, manager.Update);
        using var detector = new SwipeDetector(manager, new InputSettings());
        var swipe = Vector2.Zero;
        detector.OnSwipeNormalized += direction => swipe = direction;

        Input.ReportPointer(new Vector2(200), held: true);
        _app.Run(seconds);
        Input.ReportPointer(new Vector2(200 + x, 200 + y), held: false);
        _app.Step(2);

        Assert.Equal(new Vector2(swipeX, swipeY), swipe);
    }

    [Fact]
    public void The_swipe_settings_are_looked_for_once_and_the_defaults_stand_in_for_a_missing_asset()
    {
        var manager = InputInstaller.Manager();
        using var first = InputInstaller.Swipe(manager);
        using var second = InputInstaller.Swipe(manager);

        Assert.Single(
            _app.Log,
            entry => entry.Message.Contains("Can't load input so settings. Path to so: InputSettings")
        );
    }

    [Fact]
    public void The_axes_rest_at_zero_and_follow_a_drag_either_way()
    {
        var canvas = Scenes.Active.Add(new UiNode("Canvas"));
        canvas.Add<Canvas>();
        var area = canvas.AddChild(new UiNode("Area") { Size = new Vector2(400) });
        area.Add<UiImage>();
        var handler = area.Add<InputEventHandler>();
        using var horizontal = new HorizontalDetector(handler, area);
        using var vertical = new VerticalDetector(handler, area);
        _app.Step();
        Assert.Equal(0, vertical.Axis);

        Input.ReportPointer(Screen.Size / 2, held: true);
        _app.Step(2);
        Input.ReportPointer(Screen.Size / 2 + new Vector2(-100, 300), held: true);
        _app.Step(2);
        // Half of the 400 wide area, 200, counts as a full axis: -100 gives -0.5, while 300 would
        // give 1.5 and is held at 1.
        Assert.Equal((-0.5f, 1f), (horizontal.Axis, vertical.Axis));

        Input.ReportPointer(Screen.Size / 2, held: false);
        _app.Step(2);
        Assert.False(horizontal.HasAxisInput);
    }
}
