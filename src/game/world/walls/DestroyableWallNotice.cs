namespace Brinefall.Game.World;

/// <summary>Tells a player near a wall why it takes nothing, for conditions that have no window of their own.</summary>
public sealed class DestroyableWallNotice : Component
{
    // A condition announces only that it may hold now, never that it has stopped holding.
    private const float SecondsBetweenLooks = 0.25f;

    internal DestroyableWall _destroyableWall = null!;
    internal PlayerDetector _playerDetector = null!;
    internal Node _notice = null!;

    private Routine? _watching;

    private bool IsBarred => _destroyableWall.TryFindClosedChunk()?.ChunkUnlockConditions.AllHold() == false;

    protected override void OnStart()
    {
        _notice.SetActive(false);
        _playerDetector.PlayerEntered += StartWatching;
    }

    private void StartWatching(Player player)
    {
        _watching?.Stop();
        _watching = StartRoutine(Watch());
    }

    private IEnumerable<Wait> Watch()
    {
        while (_playerDetector.IsPlayerInTrigger)
        {
            _notice.SetActive(IsBarred);
            yield return Wait.Seconds(SecondsBetweenLooks);
        }

        _notice.SetActive(false);
    }
}
