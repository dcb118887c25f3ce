namespace Brinefall.Game.Resources;

/// <summary>A small progress bar in the world, with an optional timer.</summary>
public sealed class ResourceRespawnBar : Component
{
    internal UiImage _fillImage = null!;
    internal UiText? _timer;
    internal float _fillingDuration;

    /// <summary>Calls back at once, not when the fill has got there.</summary>
    public void ChangeFillAmount(float value, Action? animationFinished = null)
    {
        _fillImage.KillTweens(complete: true);
        _fillImage.TweenFill(value, _fillingDuration);
        animationFinished?.Invoke();
    }

    public void SetFillAmount(float value) => _fillImage.FillAmount = value;

    /// <summary>Whole minutes and seconds, cut down rather than rounded; hours are left out.</summary>
    public void SetTimer(float timer)
    {
        var time = TimeSpan.FromSeconds(timer);
        _timer?.Text = $"{time.Minutes:D2}:{time.Seconds:D2}";
    }

    // A pooled bar must not carry one owner's tweens to the next.
    protected override void OnDisable()
    {
        Node.KillTweens();
        _fillImage.KillTweens();
    }
}
