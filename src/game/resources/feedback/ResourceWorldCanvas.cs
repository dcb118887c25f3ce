/*
 * Makes a health bar at the first health change and reuses it: later changes refill and show it,
 * while empty health or the player's leaving shrinks it and switches it off. Nothing is shown
 * until Initialize has subscribed to the resource and the detector. The bar hangs on the world
 * canvas, so OnDestroy has to return it to the pool.
 */
namespace Brinefall.Game.Resources;

/// <summary>Shows a resource's health bar from the first hit until it is empty or the player walks away.</summary>
public sealed class ResourceWorldCanvas : Component
{
    internal float _angle = WorldWindows.DefaultTilt;
    internal Node _craftWindowAnchor = null!;
    internal Resource _resource = null!;
    internal HealthBar _healthBarPrefab = null!;
    internal PlayerDetector _playerDetector = null!;
    internal float _fillingBarDuration = 0.5f;
    internal float _scaleBarDuration = 0.7f;
    internal Ease _showBarEase = Ease.OutBack;
    internal Ease _hideBarEase = Ease.InBack;
    private HealthBar? _healthBarInstance;

    public void Initialize()
    {
        // Calling this twice must not leave two subscriptions.
        Unsubscribe();
        _resource.HealthChanged += ShowHealth;
        _playerDetector.PlayerExit += Hide;
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        if (_healthBarInstance is { } bar && !Scenes.IsUnloading)
            ScaleBar(bar, 0, _hideBarEase).OnComplete(() => Pool.Despawn(bar));
    }

    private void Unsubscribe()
    {
        _resource.HealthChanged -= ShowHealth;
        _playerDetector.PlayerExit -= Hide;
    }

    private void ShowHealth(double current, double max)
    {
        var bar = _healthBarInstance ??= MakeBar();
        bar.Node.SetActive(true);
        // 30 of 120 health fills a quarter. At zero the bar drains while it shrinks.
        bar.ChangeFillAmount((float)(current / max), _fillingBarDuration, null);
        if (current > 0)
            ScaleBar(bar, 1, _showBarEase);
        else
            Hide();
    }

    private void Hide()
    {
        if (_healthBarInstance is { } bar)
            ScaleBar(bar, 0, _hideBarEase).OnComplete(() => bar.Node.SetActive(false));
    }

    private HealthBar MakeBar()
    {
        var tilt = Quaternion.Euler(_angle, 0, 0);
        var bar = Pool.Spawn(_healthBarPrefab, _craftWindowAnchor.Position, tilt, this.WorldCanvas);
        // Starts at nothing so that the first ScaleBar makes it grow.
        bar.Node.LocalScale = Vector3.Zero;
        bar.Init();
        return bar;
    }

    private Tween ScaleBar(HealthBar bar, float scale, Ease ease)
    {
        // A hit during hiding must cancel the shrinking, or its completion would switch off the
        // bar just shown.
        bar.Node.KillTweens();
        return bar.Node.TweenScale(scale, _scaleBarDuration).WithEase(ease);
    }
}
