namespace Brinefall.Game.Tasks;

/// <summary>The way down, which can show itself in a short camera shot.</summary>
public sealed class BasementEnterTrigger : BasementDoorway
{
    internal VirtualCamera _virtualCamera = null!;
    internal float _showingDelay = 3;

    private IDisposable? _waitDisposable;
    private bool _holdsPause;

    /// <summary>Asking again during the shot starts it over; it holds one pause however often it is asked.</summary>
    public void ShowEnterPoint()
    {
        if (!_holdsPause)
        {
            _holdsPause = true;
            Services.Get<PauseService>().SetPause(true);
        }
        _virtualCamera.Node.SetActive(true);
        Services.Signals.Fire(new ShowErrorOnItSelfSignal { Pos = Node.Position });
        _waitDisposable?.Dispose();
        _waitDisposable = RX.Delay(_showingDelay, EndShot);
    }

    protected override void OnDestroy() => EndShot();

    private void EndShot()
    {
        _waitDisposable?.Dispose();
        _virtualCamera.Node.SetActive(false);
        if (!_holdsPause)
            return;
        _holdsPause = false;
        Services.Get<PauseService>().SetPause(false);
    }
}
