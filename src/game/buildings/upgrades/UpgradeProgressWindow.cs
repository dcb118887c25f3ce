/*
 * Runs one upgrade's window from countdown to claim. Initialize has to come first, because it
 * stores the view that formats the time and punches the button. The owner then pushes in remaining
 * seconds and bar targets, and CompleteUpgrade or ShowClaimButton brings up the button. A click
 * raises ClaimButtonClicked only while the window has marked the button as usable.
 */
namespace Brinefall.Game.Buildings;

/// <summary>Shows a running upgrade's countdown and bar, and at the end its claim button.</summary>
public abstract class UpgradeProgressWindow : UpgradeHandWindowUI
{
    internal UiText _craftTime = null!;
    internal UiImage _progressBarFiller = null!;
    internal Node _progressBar = null!;
    internal UiImage _craftableIcon = null!;
    internal UiButton _buttonClaim = null!;
    internal UpgradePlashkaAnimation _plashkaAnimation = null!;

    private UpgradeView _view = null!;
    private Tween? _tweenScale;
    private bool _isCanClick;

    public event Action? ClaimButtonClicked;

    protected virtual bool PulsesClaimButton => true;

    public void Initialize(Node anchor, Sprite? icon, long seconds, UpgradeView view)
    {
        _view = view;
        _craftableIcon.Sprite = icon;
        _progressBarFiller.FillAmount = 0;
        ShowRemaining(seconds);
        SetInteractClaimButton(false);
        InitRectTransform(anchor);
    }

    /// <summary>
    /// The fill moves evenly from where it stands to the value, so after Initialize a call with 30
    /// and 1 fills the empty bar in 30 seconds.
    /// </summary>
    public void StartProgressBar(float duration, float value) =>
        _progressBarFiller.TweenFill(value, duration).WithEase(Ease.Linear);

    public void UpdateTimerText(string text) => _craftTime.Text = text;

    public void ShowRemaining(float seconds) => UpdateTimerText(_view.GetTimerText(seconds));

    public void CompleteUpgrade(bool playerInZone)
    {
        _progressBar.SetActive(false);
        if (playerInZone)
            SetInteractClaimButton(true);
        else
            HideClaimButtons();
    }

    public void ShowClaimButton()
    {
        _plashkaAnimation.StopPulsing();
        _plashkaAnimation.ShowAnimation(() =>
        {
            // Left to the banner's callback, so ShowClaimButton does not itself make the button
            // usable.
            SetInteractClaimButton(true);
            if (PulsesClaimButton)
                _plashkaAnimation.StartPulsing(_buttonClaim.Node);
        });
    }

    public void HideClaimButtons()
    {
        SetInteractClaimButton(false);

        // A window whose button never pulses lets the banner's own pulse run on while it closes.
        if (PulsesClaimButton)
            _plashkaAnimation.StopPulsing();
        _plashkaAnimation.HideAnimation(_plashkaAnimation.StartPulsing);
    }

    public void SetInteractClaimButton(bool active)
    {
        // Flag and node change together here, and OnClaimClicked goes by the flag.
        _isCanClick = active;
        _buttonClaim.Node.SetActive(active);
    }

    protected override void OnEnable() => _buttonClaim.Clicked += OnClaimClicked;

    protected override void OnDisable() => _buttonClaim.Clicked -= OnClaimClicked;

    protected virtual void PlayClickSounds(bool claims) { }

    private void OnClaimClicked()
    {
        // Sound and punch answer a click even when the flag is off; only the event depends on it.
        PlayClickSounds(_isCanClick);
        _view.DoScalePunch(_buttonClaim.Node, ref _tweenScale);
        if (_isCanClick)
            ClaimButtonClicked?.Invoke();
    }
}
