/*
 * Turns a press and a release reported by the input manager into a swipe. The press stores
 * position, time and whether it was over the interface; the release measures against these and
 * raises both events, the raw points first, if the drag was quick, long and straight enough.
 * Handlers are attached in the constructor, so Dispose must be called to detach them.
 */
namespace Brinefall.Framework.Inputs;

/// <summary>Recognises quick drags along one of the screen's axes.</summary>
public sealed class SwipeDetector : IDisposable
{
    private static readonly Vector2[] Directions = [Vector2.UnitY, -Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX];

    private readonly IInputManager _inputManager;
    private readonly InputSettings _settings;
    private Vector2 _startPosition;
    private DateTime _startTime;
    private bool _startInUI;

    public SwipeDetector(IInputManager inputManager, InputSettings settings)
    {
        (_inputManager, _settings) = (inputManager, settings);
        inputManager.OnStartInput += SwipeStart;
        inputManager.OnEndInput += SwipeEnd;
    }

    /// <summary>The swipe's start and end.</summary>
    public event Action<Vector2, Vector2>? OnSwipe;

    /// <summary>Up, down, right or left, as a unit vector.</summary>
    public event Action<Vector2>? OnSwipeNormalized;

    public void Dispose()
    {
        _inputManager.OnStartInput -= SwipeStart;
        _inputManager.OnEndInput -= SwipeEnd;
    }

    private void SwipeStart(Vector2 position, bool isUIElement) =>
        (_startPosition, _startTime, _startInUI) = (position, Clock.UtcNow, isUIElement);

    private void SwipeEnd(Vector2 position, bool isUIElement)
    {
        // Dropped only if both ends are over the interface; a drag that merely starts or ends
        // there still counts.
        if (!_startInUI || !isUIElement)
            DetectSwipe(position, (Clock.UtcNow - _startTime).TotalSeconds);
    }

    private void DetectSwipe(Vector2 end, double swipeTime)
    {
        var drag = end - _startPosition;
        if (swipeTime > _settings.MaxSwipeTimeSeconds || drag.Length() < _settings.SwipeMinimumDistance)
            return;
        if (!IsSwipe(drag, out var direction))
            return;
        OnSwipe?.Invoke(_startPosition, end);
        OnSwipeNormalized?.Invoke(direction);
    }

    private bool IsSwipe(Vector2 drag, out Vector2 direction)
    {
        var normalized = drag.Length() > 1e-5f ? Vector2.Normalize(drag) : Vector2.Zero;
        // With a threshold of 0.9, a drag of (100, 30) normalizes to about (0.96, 0.29) and
        // matches UnitX, while (100, 60) gives (0.86, 0.51) and matches nothing. Find then returns
        // the default, a zero vector, which means no swipe.
        direction = Array.Find(Directions, axis => Vector2.Dot(axis, normalized) > _settings.DirectionThreshold);
        return direction != Vector2.Zero;
    }
}
