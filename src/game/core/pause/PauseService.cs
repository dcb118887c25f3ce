namespace Brinefall.Game;

/// <summary>Something that stops while the game is paused.</summary>
public interface IPauseHandler
{
    void SetPause(bool isPaused);
}

/// <summary>Counts requests to pause. It stops nothing itself, and time runs on.</summary>
public sealed class PauseService : IPauseHandler
{
    private float _requestToPause;

    private event Action<bool>? OnPause;

    public bool IsPaused { get; private set; }

    public void Subscribe(IPauseHandler handler) => OnPause += handler.SetPause;

    public void UnSubscribe(IPauseHandler handler) => OnPause -= handler.SetPause;

    /// <summary>Adds or removes one request. Every request is announced, also when the game is paused already.</summary>
    public void SetPause(bool isPaused)
    {
        if (isPaused)
        {
            _requestToPause++;
            IsPaused = true;
            OnPause?.Invoke(true);
            return;
        }

        if (_requestToPause > 0)
            _requestToPause--;
        if (_requestToPause > 0)
            return;
        IsPaused = false;
        OnPause?.Invoke(false);
    }

    public void ForcePauseOff()
    {
        _requestToPause = 0;
        IsPaused = false;
        OnPause?.Invoke(false);
    }
}
