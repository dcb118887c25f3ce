namespace Brinefall.Game.Players;

/// <summary>Shows and times a character's hints: a bubble overhead, and cards above resources.</summary>
public sealed class HintHandler : Component
{
    internal HintView _hintView = null!;
    internal HintViewLvlRequired? _hintViewLvlRequired;
    internal HintAnimation? _hintAnimation;

    /// <summary>Only the player needs cards.</summary>
    internal ResourceHintView? _hintPrefab;

    /// <summary>What is left of the countdowns; every running one counts it down, and starting one resets it.</summary>
    private float _elapsedTime;

    public bool IsShowed { get; private set; }

    /// <summary>Until <see cref="HideHint"/>, or until a countdown still running ends.</summary>
    public void ShowHint(Sprite? icon)
    {
        _hintView.Show(icon);
        IsShowed = true;
    }

    public void ShowHint(Sprite? icon, float delayToHide)
    {
        ShowHint(icon);
        StartRoutine(Countdown(delayToHide, HideHint));
    }

    public void ShowHintLvlRequired(int lvl, float delayToHide)
    {
        _hintViewLvlRequired?.ShowText(lvl);
        IsShowed = true;
        StartRoutine(Countdown(delayToHide, HideHint));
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
        StartRoutine(
            Countdown(
                lifetime,
                () =>
                {
                    if (card.Exists())
                        card.Node.Destroy();
                }
            )
        );
        return card;
    }

    // The countdowns share one remaining time: while two run it drops twice as fast, and each that ends puts its
    // own duration back.
    private IEnumerable<Wait> Countdown(float seconds, Action finished)
    {
        _elapsedTime = seconds;
        while (_elapsedTime > 0)
        {
            _elapsedTime = Math.Max(0, _elapsedTime - Time.Delta);
            yield return Wait.Frame;
        }

        _elapsedTime = seconds;
        finished();
    }
}
