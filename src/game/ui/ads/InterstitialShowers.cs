/*
 * Three independent triggers that turn player behaviour into interstitial requests: a closed
 * dialog, a return from the background, and a stretch without touches. Each attaches itself in its
 * constructor, calls TryPlayInterstitial with a placement naming its reason, and keeps listening
 * until it is disposed.
 */
using R3;

namespace Brinefall.Game.Ui;

/// <summary>Asks for an advertisement when the player has finished selling.</summary>
public sealed class InterstitialShowerByCloseDialog : IDisposable
{
    private readonly InterstitialProviderService _interstitialProviderService =
        Services.Get<InterstitialProviderService>();
    private readonly IDialogService _dialogService = Services.Dialogs;
    private readonly List<Type> _dialogsForShowInterstitial = [typeof(SellDialog)];

    public InterstitialShowerByCloseDialog() => _dialogService.DialogHide += OnDialogHide;

    public void Dispose() => _dialogService.DialogHide -= OnDialogHide;

    private void OnDialogHide(Type dialog)
    {
        // Matches the exact type, so a dialog derived from a listed one does not count.
        if (_dialogsForShowInterstitial.Contains(dialog))
            _interstitialProviderService.TryPlayInterstitial($"dialog_closed_{dialog.Name.ToLowerRegistry()}");
    }
}

/// <summary>Asks for an advertisement when the game returns from two minutes in the background.</summary>
public sealed class InterstitialShowerByInactiveApplication : IDisposable
{
    private const int InactionTime = 120;

    private readonly InterstitialProviderService _provider;
    private readonly IDisposable _subscription;
    private long _savedTime;
    private long _elapsedTime;

    public InterstitialShowerByInactiveApplication(InterstitialProviderService provider)
    {
        _provider = provider;
        _subscription = Streams.AppPause.Subscribe(OnPause);
    }

    public void Dispose() => _subscription.Dispose();

    private void OnPause(bool paused)
    {
        if (paused)
        {
            _savedTime = Clock.UtcNow.Ticks;
            return;
        }

        _elapsedTime = Clock.UtcNow.Ticks - _savedTime;
        // Both sides are in ticks, 10,000,000 to the second, so the threshold is 1,200,000,000. An
        // absence of exactly 120 seconds already counts.
        if (_elapsedTime >= TimeSpan.FromSeconds(InactionTime).Ticks)
            _provider.TryPlayInterstitial("application_is_minimized");
    }
}

/// <summary>Asks for an advertisement after every two minutes without a touch.</summary>
public sealed class InterstitialShowerByPlayerInaction : IDisposable
{
    private const float InactionTime = 120;

    private readonly InterstitialProviderService _provider;
    private readonly IDisposable _subscriptions;
    private float _idleSeconds;

    public InterstitialShowerByPlayerInaction(InterstitialProviderService provider)
    {
        _provider = provider;
        // Pausing and resuming both clear the count, so idle time from before a break is never
        // added to idle time after it.
        _subscriptions = Disposable.Combine(
            Streams.EveryUpdate.Subscribe(_ => Count()),
            Streams.AppPause.Subscribe(_ => _idleSeconds = 0)
        );
    }

    public void Dispose() => _subscriptions.Dispose();

    private void Count()
    {
        _idleSeconds = Input.AnyTouch ? 0 : _idleSeconds + Time.Delta;
        if (_idleSeconds < InactionTime)
            return;
        // Cleared before asking, so the next request needs another full 120 seconds. Without this,
        // every further frame without a touch would ask again.
        _idleSeconds = 0;
        _provider.TryPlayInterstitial("player_is_inaction");
    }
}
