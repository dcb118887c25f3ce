/*
 * Turns protected component callbacks into public events; Core adds it to the host node and hands
 * it to the data service.
 */
namespace Brinefall.Game;

/// <summary>Relays the application's focus and pause to plain objects.</summary>
public sealed class IntentService : Component
{
    public event Action<bool>? OnFocusChanged;

    public event Action<bool>? OnPauseChanged;

    public event Action? CoreDestroy;

    protected override void OnAppFocus(bool focused) => OnFocusChanged?.Invoke(focused);

    protected override void OnAppPause(bool paused) => OnPauseChanged?.Invoke(paused);

    /// <summary>
    /// CoreBootstrap keeps the host node across scenes, so a scene change does not raise this.
    /// </summary>
    protected override void OnDestroy() => CoreDestroy?.Invoke();
}
