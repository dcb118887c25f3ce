/*
 * Runs the payment for a closed chunk, from the player's first item to the opening. Interact picks
 * the chunk and either opens it directly or starts taking resources, with OnPaid checking after
 * each payment whether the price is met. BeginOpening then closes the zones and hides the window,
 * and Open breaks the wall and opens the chunk. The trigger methods only announce the player's
 * coming and going; they do not start a payment.
 */
namespace Brinefall.Game.World;

/// <summary>Where the player stands to pay for the chunk behind a wall.</summary>
public sealed class DestroyableWallInteractionZone
    : Component,
        IInteractable,
        IInteractionZone,
        ITriggerEnter,
        ITriggerExit
{
    // The chunk opens when the window has gone, or after this long if its hiding never reports.
    private const float LongestWaitForWindow = 0.5f;

    internal Collider? _triggerCollider;

    private ChunkController? _closedChunk;
    private Player? _player;
    private bool _isOpening;

    public event Action<IDeactivatable>? Deactivated;

    public event Action? InteractionStarted;

    public event Action? InteractionFinished;

    public DestroyableWall DestroyableWall { get; internal set; } = null!;

    public Collider TriggerCollider => _triggerCollider ??= Node.Require<Collider>();

    public bool IsInteractionAvailable => false;

    public bool IsDeactivated { get; private set; }

    public void Interact(Player player)
    {
        // Detaches from the chunk of the previous visit while _closedChunk still refers to it;
        // after the next line that handler could no longer be removed.
        StopInteract();
        (_player, _closedChunk) = (player, DestroyableWall.TryFindClosedChunk());
        if (_closedChunk is not { } chunk)
            return;

        // A chunk can be paid for and still closed, if the game ended in between.
        if (chunk.IsFreeChunk || (chunk.CanOpen() && chunk.ChunkUnlockConditions.AllHold()))
        {
            BeginOpening(chunk);
            return;
        }

        chunk.ResourceAppender.ResourceAdded += OnPaid;
        chunk.StartAddResources();
    }

    /// <summary>
    /// Harmless before the first Interact, when there is no chunk yet. Nothing is saved here;
    /// SaveResourcesAfterChange does that.
    /// </summary>
    public void StopInteract()
    {
        _closedChunk?.StopAddResources(isNeedSaveResources: false);
        _closedChunk?.ResourceAppender.ResourceAdded -= OnPaid;
    }

    public void SaveResourcesAfterChange() => _closedChunk?.SaveResources();

    public void Deactivate()
    {
        Deactivated?.Invoke(this);
        TriggerCollider.Enabled = false;
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<Player>() is not null)
            InteractionStarted?.Invoke();
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.Node.Get<Player>() is not null)
            InteractionFinished?.Invoke();
    }

    protected override void OnDestroy()
    {
        // The chunk is a separate object, so its appender would otherwise keep calling a destroyed
        // zone.
        StopInteract();
        IsDeactivated = true;
        Deactivated?.Invoke(this);
    }

    private void OnPaid(ItemName item, double count)
    {
        // The player is set by Interact before this handler is attached.
        var from = _player!.ItemCollector.CollectResourcePoint.Position;
        if (Services.Get<ResourcePartFactory>().SpawnFactoryItem(item, from) is { } piece)
            DestroyableWall.Animation.PlayFlyingAnimation(
                piece.Node,
                DestroyableWall.GetDestroyableWallViewSpawnPoint.Position
            );
        Services.Sounds.PlaySoundByType(SoundType.ResourcePartFlying);
        if (_closedChunk!.CanOpen())
            BeginOpening(_closedChunk);
    }

    private void BeginOpening(ChunkController chunk)
    {
        // Further payments may be reported after the price is met, and each would start another
        // opening.
        if (_isOpening)
            return;
        _isOpening = true;
        DestroyableWall.DisableInteractionZones();
        DestroyableWall.HideView(() => Open(chunk));
        // Whichever comes first opens the chunk. If the window is gone after 0.2 seconds, Open
        // runs then, and the call at 0.5 seconds finds the chunk open and returns.
        RX.Delay(LongestWaitForWindow, () => Open(chunk)).AddTo(this);
    }

    private void Open(ChunkController chunk)
    {
        // IsDestroyed is checked because the window's callback, unlike the delay, is not tied to
        // this component.
        if (chunk.IsOpen || IsDestroyed)
            return;
        DestroyableWall.Animation.PlayCameraShakeAnimation();
        // The wall's animation keeps only its latest ending. If opening the chunk leads to
        // DestroyWallIfNeed, Crumble takes the place of this plain destruction.
        DestroyableWall.Animation.StartPlayWallAnimation(null, () => DestroyableWall.Node.Destroy());
        Services.Sounds.PlaySoundByType(SoundType.WallDestroying);
        chunk.Open();
    }
}
