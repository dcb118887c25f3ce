using R3;

namespace Brinefall.Game;

/// <summary>Something that stops while the game is paused.</summary>
public interface IPauseHandler
{
    void SetPause(bool isPaused);
}

/// <summary>Counts requests to pause. It stops nothing itself, and time runs on.</summary>
public sealed class PauseService : IPauseHandler
{
    private int _requestToPause;

    private event Action<bool>? OnPause;

    public bool IsPaused => _requestToPause > 0;

    public void Subscribe(IPauseHandler handler) => OnPause += handler.SetPause;

    public void UnSubscribe(IPauseHandler handler) => OnPause -= handler.SetPause;

    /// <summary>Adds or removes one request.</summary>
    public void SetPause(bool isPaused)
    {
        _requestToPause = Math.Max(0, _requestToPause + (isPaused ? 1 : -1));
        if (isPaused || !IsPaused)
            OnPause?.Invoke(isPaused);
    }

    /// <summary>Adds a request that ends, once, when the result is disposed.</summary>
    public IDisposable Hold()
    {
        SetPause(true);
        return Disposable.Create(() => SetPause(false));
    }

    public void ForcePauseOff()
    {
        _requestToPause = 0;
        OnPause?.Invoke(false);
    }
}
