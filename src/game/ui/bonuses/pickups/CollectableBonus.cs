/*
 * Swaps the label over a bonus on the ground for a button while the player is within the detector.
 * OnStart fills the label and spawns the button on the label's canvas. Entering binds the button
 * to the player and the executer and scales it in; leaving scales it out and brings the label
 * back. A click goes through the button to the executer, which grants the bonus.
 */
namespace Brinefall.Game.Ui;

/// <summary>A bonus on the ground: its label turns into a button while the player stands by it.</summary>
public sealed class CollectableBonus : Component
{
    internal PlayerDetector _playerDetector = null!;
    internal UIWorldButtonSpawner _uiWorldButtonSpawner = null!;
    internal BonusExecuter _bonusExecuter = null!;
    internal UIWindowAnimation _uiWindowAnimation = null!;
    internal BonusView _bonusView = null!;
    /// <summary>
    /// Set in OnStart; both detector handlers rely on it.
    /// </summary>
    private BonusButton _bonusButton = null!;

    protected override void OnEnable()
    {
        _playerDetector.PlayerEntered += OnPlayerEntered;
        _playerDetector.PlayerExit += OnPlayerExit;
    }

    protected override void OnDisable()
    {
        _playerDetector.PlayerEntered -= OnPlayerEntered;
        _playerDetector.PlayerExit -= OnPlayerExit;
    }

    protected override void OnStart()
    {
        _bonusView.Init(_bonusExecuter.ValueLabel);
        _bonusView.SetCanvasRotation();
        _bonusView.Show();
        _bonusButton = _uiWorldButtonSpawner.Spawn(_bonusView.Canvas.Node);
    }

    private void OnPlayerEntered(Player player)
    {
        _bonusButton.Init(player, _bonusExecuter);
        _bonusView.Hide();
        // A quick return can find the shrinking still under way; it is stopped so that two
        // animations do not drive one scale.
        _bonusButton.Node.KillTweens();
        _uiWindowAnimation.Play(_bonusButton.Node, _uiWorldButtonSpawner.DefaultScale, Ease.OutBack);
    }

    private void OnPlayerExit()
    {
        _bonusButton.Node.KillTweens();
        // Shrinking starts from full size even when the growing was cut short.
        _bonusButton.Node.LocalScale = _uiWorldButtonSpawner.DefaultScale;
        // The label comes back from the animation's callback, not at once, so it does not overlap
        // the shrinking button.
        _uiWindowAnimation.Play(_bonusButton.Node, Vector3.Zero, Ease.Linear, _ => _bonusView.Show());
    }
}

/// <summary>The label over a bonus on the ground.</summary>
public sealed class BonusView : Component
{
    internal UiText _alwaysVisibleBonusText = null!;
    internal float _canvasAngleX = 65;

    public Canvas Canvas { get; internal set; } = null!;

    public void Init(string text) => _alwaysVisibleBonusText.Text = text;

    public void SetCanvasRotation() => Canvas.Node.EulerAngles = new Vector3(_canvasAngleX, 0, 0);

    public void Show() => _alwaysVisibleBonusText.Node.SetActive(true);

    /// <summary>
    /// Hides the text and not the canvas, because the button is spawned on that same canvas.
    /// </summary>
    public void Hide() => _alwaysVisibleBonusText.Node.SetActive(false);
}

/// <summary>The button that takes a bonus on the ground, for a ticket.</summary>
public sealed class BonusButton : Component
{
    internal RewardButton _button = null!;
    internal UiText _text = null!;
    internal UiImage _icon = null!;
    private Player _player = null!;
    private BonusExecuter? _bonusExecuter;

    public void Init(Player player, BonusExecuter bonusExecuter)
    {
        (_player, _bonusExecuter) = (player, bonusExecuter);
        (_text.Text, _icon.Sprite) = (bonusExecuter.ValueLabel, bonusExecuter.Config.Icon);
    }

    /// <summary>
    /// Reads the player and the executer at the time of the click, so the button can be wired
    /// before Init has run; until then a click does nothing.
    /// </summary>
    public void OnButtonClick() => _bonusExecuter?.ExecuteBonuses(_player);

    protected override void OnEnable() => _button.Init(OnButtonClick);
}
