namespace Brinefall.Game.Players;

/// <summary>Shows and times a character's hints: a bubble overhead, and cards above resources.</summary>
public sealed class HintHandler : Component
{
    internal HintView _hintView = null!;
    internal HintViewLvlRequired? _hintViewLvlRequired;
    internal HintAnimation? _hintAnimation;

    /// <summary>Only the player needs cards.</summary>
    internal ResourceHintView? _hintPrefab;
    private Tween? _countdown;

    public bool IsShowed { get; private set; }

    public void ShowHint(Sprite? icon)
    {
        _countdown?.Kill();
        _hintView.Show(icon);
        IsShowed = true;
    }

    public void ShowHint(Sprite? icon, float delayToHide)
    {
        ShowHint(icon);
        HideAfter(delayToHide);
    }

    public void ShowHintLvlRequired(int lvl, float delayToHide)
    {
        _hintViewLvlRequired?.ShowText(lvl);
        IsShowed = true;
        HideAfter(delayToHide);
    }

    public void HideHint()
    {
        if (!IsShowed)
            return;
        IsShowed = false;
        _hintView.Hide();
        _hintViewLvlRequired?.Hide();
    }

    public void PlayAnimation() => _hintAnimation?.Play(_hintView.Node);

    public void StopAnimation() => _hintAnimation?.Stop();

    public ResourceHintView SpawnResourceHint(Vector3 point)
    {
        var template = _hintPrefab ?? throw new InvalidOperationException($"{this} has no card template.");
        return template.Instantiate(point, Quaternion.Euler(WorldWindows.DefaultTilt, 0, 0), this.WorldCanvas);
    }

    public ResourceHintView SpawnResourceHintWithLifetime(Vector3 point, float lifetime)
    {
        var card = SpawnResourceHint(point);
        card.Node.Destroy(lifetime);
        return card;
    }

    private void HideAfter(float seconds)
    {
        _countdown?.Kill();
        _countdown = Tweens.After(seconds, HideHint).TiedTo(this);
    }
}
