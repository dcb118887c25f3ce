/*
 * Keeps the chunks on its two sides and decides from their IsOpen whether it stands, can be paid
 * at, or goes. Each chunk registers through InitializeWall, which removes the wall at once when
 * both are already open. During play, DestroyWallIfNeed makes the same decision but ends in a
 * delayed, visible break. Zones and the view ask TryFindClosedChunk which chunk is being paid for.
 */
namespace Brinefall.Game.World;

/// <summary>Bars the way between two chunks until both are open.</summary>
public sealed class DestroyableWall : Component
{
    internal DestroyableWallView _destroyableWallView = null!;
    internal DestroyableWallInteractionZone[] _interactionZones = [];

    private readonly List<ChunkController> _chunks = [];

    public DestroyableWallAnimation Animation { get; internal set; } = null!;

    /// <summary>Counts how long the player has stood still.</summary>
    public Timer Timer { get; internal set; } = null!;

    public Collider? Collider { get; internal set; }

    public float DelayBeforeInteraction { get; internal set; } = 0.3f;

    public Node GetDestroyableWallViewSpawnPoint => _destroyableWallView.GetSpawnPoint();

    /// <summary>
    /// Called once for each side. With one open chunk registered the wall stays and its zones
    /// become active; a second open chunk destroys it, while a closed one leaves it payable.
    /// </summary>
    public void InitializeWall(ChunkController chunkController)
    {
        _chunks.Add(chunkController);
        if (!TryDestroySelf())
            EnableInteractionZones();
    }

    public bool TryDestroySelf()
    {
        // The pattern needs at least two entries and looks at the first two, so a wall that knows
        // a single chunk is kept.
        if (_chunks is not [{ IsOpen: true }, { IsOpen: true }, ..])
            return false;
        Node.Destroy();
        return true;
    }

    /// <summary>The wall can be paid at only if there is an open side to stand on.</summary>
    public void EnableInteractionZones()
    {
        var isReachable = _chunks.Exists(chunk => chunk.IsOpen);
        if (isReachable)
            _destroyableWallView.EnablePlayerDetector();
        else
            _destroyableWallView.DisablePlayerDetector();
        foreach (var zone in _interactionZones)
            zone.Node.SetActive(isReachable);
    }

    /// <summary>
    /// Switches off the zones' colliders through Deactivate and leaves their nodes active, unlike
    /// the SetActive call in EnableInteractionZones.
    /// </summary>
    public void DisableInteractionZones()
    {
        foreach (var zone in _interactionZones)
            zone.Deactivate();
    }

    public void DestroyWallIfNeed()
    {
        if (TryFindClosedChunk() is not null)
            EnableInteractionZones();
        else
            Animation.StartPlayWallAnimation(null, Crumble);
    }

    /// <summary>
    /// The first closed chunk in order of registration, or null when none is closed.
    /// </summary>
    public ChunkController? TryFindClosedChunk() => _chunks.Find(chunk => !chunk.IsOpen);

    public bool IsContainChunk(ChunksID chunksID) => _chunks.Exists(chunk => chunk.ChunkID == chunksID);

    public void HideView(Action finished) => _destroyableWallView.Hide(finished);

    /// <summary>Fills in the references that were left out.</summary>
    public void Validate()
    {
        _destroyableWallView ??= Node.GetInChildren<DestroyableWallView>()!;
        Animation ??= Node.Require<DestroyableWallAnimation>();
    }

    private void Crumble()
    {
        _destroyableWallView.DemandDestroying();
        // Played before the node is destroyed, because the effect is placed at the wall's
        // position.
        Animation.PlayBreakEffect();
        Node.Destroy();
    }
}
