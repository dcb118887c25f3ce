/*
 * Chooses what a player at the wall sees. On entering, Show takes the closed chunk and its first
 * unmet condition; a condition with a window of its own replaces the price, and otherwise
 * ShowPrice lists what is owed. When that condition passes, Show runs again for the same player
 * and moves on to the next obstacle or the price. Leaving hides the price window but keeps the
 * subscriptions, which last until the next Show or the end of the component.
 */
namespace Brinefall.Game.World;

/// <summary>Shows a player near a wall what the chunk behind it still asks for: a level, or a price.</summary>
public sealed class DestroyableWallView : Component
{
    private const float ZAxisOffset = 6;

    internal DestroyableWall _destroyableWall = null!;
    internal UIWindowSpawner _uiWindowSpawner = null!;
    internal ConditionFactoryView _conditionFactoryView = null!;
    internal PlayerDetector _playerDetector = null!;
    internal Node _uiWindowSpawnPoint = null!;

    private readonly AngleCalculator _angleCalculator = new();
    private ChunkController? _chunkController;
    private UIWindow? _spawnedUIWindow;
    private ConditionUIWindow? _currentConditionUIWindow;
    private Player? _lastEnteredPlayer;

    public void Hide(Action? animationFinished) => _uiWindowSpawner.HideWindow(animationFinished);

    public void DemandDestroying() => Hide(null);

    public Node GetSpawnPoint() => _uiWindowSpawnPoint;

    public void EnablePlayerDetector() => _playerDetector.Enable();

    public void DisablePlayerDetector() => _playerDetector.Disable();

    protected override void OnStart()
    {
        _playerDetector.PlayerEntered += Show;
        _playerDetector.PlayerExit += DemandDestroying;
    }

    protected override void OnDestroy()
    {
        _playerDetector.PlayerEntered -= Show;
        _playerDetector.PlayerExit -= DemandDestroying;
        // The chunk and the condition window are separate objects whose events would still reach
        // this view after its end.
        StopListening();
    }

    private void StopListening()
    {
        _chunkController?.PriceChanged -= OnPriceChanged;
        _currentConditionUIWindow?.ConditionExecuted -= OnConditionPassed;
    }

    private void Show(Player player)
    {
        // Must precede the new assignments, since it unsubscribes from the chunk and window held
        // in the fields.
        StopListening();
        (_lastEnteredPlayer, _chunkController) = (player, _destroyableWall.TryFindClosedChunk());
        if (_chunkController is null)
            return;
        // Null when the conditions all hold. The factory answers null for that, and also for an
        // unmet condition of a kind without a window, so both cases lead to the price.
        var unmet = _chunkController.ChunkUnlockConditions.FirstOrDefault(condition => !condition.CanUnlock());
        _currentConditionUIWindow = _conditionFactoryView.GetConditionUIWindow(unmet);
        _currentConditionUIWindow?.OverrideWindow(_uiWindowSpawner);
        _currentConditionUIWindow?.ConditionExecuted += OnConditionPassed;
        if (_currentConditionUIWindow is null)
            ShowPrice(_chunkController, player);
    }

    private void ShowPrice(ChunkController chunk, Player player)
    {
        // An angle of 0 puts the window at Z = -6 and any other at Z = 6, so it changes sides with
        // the closed chunk.
        var isBehind =
            _angleCalculator.GetClosestAngle(_destroyableWall.Node, chunk.PlayerSpawnPoint.SpawnPoint.Position) == 0;
        _uiWindowSpawnPoint.LocalPosition = _uiWindowSpawnPoint.LocalPosition with
        {
            Y = player.Node.Position.Y,
            Z = isBehind ? -ZAxisOffset : ZAxisOffset,
        };

        _spawnedUIWindow = _uiWindowSpawner.Spawn(_uiWindowSpawnPoint);
        foreach (var (item, owed) in chunk.CurrentPrices)
            _spawnedUIWindow.Spawn(ItemIcons.Of(item), owed);
        // Done after the rows are added and before the window is shown, so that the layout counts
        // them.
        _spawnedUIWindow.GetParentForSpawn().RebuildLayout();
        _uiWindowSpawner.ShowWindow(_spawnedUIWindow.Node);
        chunk.PriceChanged += OnPriceChanged;
    }

    private void OnPriceChanged(ItemName item, double owed)
    {
        // Prices can still change after the window has gone, because leaving the wall does not
        // unsubscribe.
        if (_spawnedUIWindow.Exists())
            _spawnedUIWindow.UpdateView(item, owed);
    }

    private void OnConditionPassed()
    {
        if (_lastEnteredPlayer.Exists())
            Show(_lastEnteredPlayer);
    }
}
