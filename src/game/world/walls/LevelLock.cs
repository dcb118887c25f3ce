/*
 * Puts a padlock in place of a wall's price until the player has the level. The wall's view asks
 * ConditionFactoryView for a window, which initialises its single level window with the condition,
 * and then calls OverrideWindow to hide the price and spawn the padlock. Reaching the level only
 * makes the lock rattle; standing in the trigger with that level passes the condition and breaks
 * it. ConditionExecuted is raised once the break animation has finished, and the view then looks
 * at the wall anew.
 */
namespace Brinefall.Game.World;

/// <summary>A window that stands in for a wall's price while a condition is unmet.</summary>
public class ConditionUIWindow
{
    public event Action? ConditionExecuted;

    /// <summary>
    /// The base version does not call animationFinished.
    /// </summary>
    public virtual void HideWindow(Action? animationFinished) { }

    public void OverrideWindow(UIWindowSpawner? currentWindow)
    {
        currentWindow?.HideWindow();
        OnOverrideWindow(currentWindow);
    }

    protected virtual void OnOverrideWindow(UIWindowSpawner? uiWindowSpawner) { }

    protected void RaiseConditionExecuted() => ConditionExecuted?.Invoke();
}

/// <summary>Gives a wall the window for an unmet condition, if that kind has one.</summary>
public sealed class ConditionFactoryView : Component
{
    internal PlayerHasEnoughLvlUiWindow _playerHasEnoughLvlUiWindow = null!;

    /// <summary>
    /// Null, including for a null condition, tells the wall to show its price. The one window is
    /// shared, so a later call replaces the condition it watches.
    /// </summary>
    public ConditionUIWindow? GetConditionUIWindow(IUnlockCondition? unlockConditions)
    {
        if (unlockConditions is not ShowLvlViewCondition gate)
            return null;
        _playerHasEnoughLvlUiWindow.Init(gate);
        return _playerHasEnoughLvlUiWindow;
    }

    /// <summary>
    /// The window is not a component and gets no OnDestroy of its own, so its owner has to detach
    /// it.
    /// </summary>
    protected override void OnDestroy() => _playerHasEnoughLvlUiWindow?.StopListening();
}

/// <summary>The level lock, which breaks when a player of that level stands in its trigger.</summary>
public sealed class PlayerHasEnoughLvlUiWindow : ConditionUIWindow
{
    internal Node _spawnPoint = null!;
    internal Collider _collider = null!;
    internal EnoughLvlView _viewTemplate = null!;

    private EnoughLvlView? _spawnedWindowView;
    private ShowLvlViewCondition? _gate;
    private PlayerModel? _watchedModel;

    /// <summary>
    /// Must run before OverrideWindow, which spawns nothing without a condition. It is repeated on
    /// each visit, so the handler is removed before it is added.
    /// </summary>
    public void Init(ShowLvlViewCondition playerHasEnoughLvl)
    {
        _gate = playerHasEnoughLvl;
        _collider.TriggerStayed -= TryPass;
        _collider.TriggerStayed += TryPass;
    }

    internal void StopListening()
    {
        _watchedModel?.ChangingLVL -= OnLevelChanged;
        _collider.TriggerStayed -= TryPass;
    }

    protected override void OnOverrideWindow(UIWindowSpawner? uiWindowSpawner)
    {
        // A lock that still stands is kept, so coming back neither spawns a second one nor
        // subscribes to the level twice.
        if (_spawnedWindowView.Exists() || _gate is null)
            return;
        _spawnedWindowView = _viewTemplate.Instantiate(_spawnPoint);
        // Starts at nothing so that ShowWindow can grow it to full size.
        _spawnedWindowView.Node.LocalScale = Vector3.Zero;
        // Takes the camera's rotation so that the padlock faces the screen.
        _spawnedWindowView.Node.Rotation = Camera.Main?.Node.Rotation ?? Quaternion.Identity;
        _spawnedWindowView.ShowWindow(null);
        _spawnedWindowView.Init(_gate.PlayerHasEnoughLvl.DesiredLvl);
        _watchedModel = Services.Data.PlayerModel;
        _watchedModel.ChangingLVL += OnLevelChanged;
    }

    private void OnLevelChanged(long level)
    {
        // For a desired level of 5, level 4 returns here, while level 5 goes on and starts the
        // rattle. The handler then leaves, so later levels do not start it again.
        if (_gate!.PlayerHasEnoughLvl.DesiredLvl > level)
            return;
        _watchedModel!.ChangingLVL -= OnLevelChanged;
        _spawnedWindowView?.ShowOpenAnimation(null);
    }

    /// <summary>
    /// Called repeatedly while something stays in the trigger, so a level gained while standing
    /// there also counts.
    /// </summary>
    private void TryPass(Collider other)
    {
        if (other.Node.Get<Player>() is null || !_gate!.PlayerHasEnoughLvl.CanUnlock())
            return;
        // Comes first so that the next stay report cannot pass the condition a second time during
        // the break animation.
        StopListening();
        _gate.Pass();
        _spawnedWindowView?.HideWindow(OnLockGone);
    }

    private void OnLockGone()
    {
        _spawnedWindowView?.Node.Destroy();
        // Cleared before the event, because its listener runs Show again, and another level
        // condition must find no lock standing in order to spawn its own.
        _spawnedWindowView = null;
        RaiseConditionExecuted();
    }
}

/// <summary>A padlock with the level it asks for.</summary>
public sealed class EnoughLvlView : Component
{
    internal UIWindowAnimation _uiWindowAnimation = null!;
    internal UiText _desiredLvlText = null!;
    internal Node _levelView = null!;
    internal LockAnimation _lockAnimation = null!;
    internal Ease _showEase = Ease.OutBack;

    public void Init(float desiredLvl) => _desiredLvlText.Text = $"{desiredLvl}";

    public void ShowWindow(Action? animationFinished) =>
        _uiWindowAnimation.Play(Node, Vector3.One, _showEase, _ => animationFinished?.Invoke());

    /// <summary>The lock rattles until it is broken, so this never finishes.</summary>
    public void ShowOpenAnimation(Action? animationFinished)
    {
        _levelView.SetActive(false);
        _lockAnimation.PlayShakeAnimation();
    }

    /// <summary>
    /// Only plays the break and reports its end; destroying the node is left to the caller.
    /// </summary>
    public void HideWindow(Action? animationFinished)
    {
        _levelView.SetActive(false);
        _lockAnimation.PlayDestroyAnimation(animationFinished);
    }
}
