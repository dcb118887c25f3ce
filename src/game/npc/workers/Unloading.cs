/*
 * Runs a resource transfer as one action of the behaviour tree, which sees Running until the
 * transfer reports that it has stopped. Each transferred piece also shows a flying copy and plays
 * a sound that fades with the player's distance. Subclasses supply only the worker and the flight
 * animation.
 */
namespace Brinefall.Game.Npc;

/// <summary>Empties a worker into its storage, piece by piece, until it is empty or the storage is full.</summary>
public abstract class Unloading : IGameAction
{
    private const float Earshot = 20;

    private TreeStatus _desiredStatus;

    protected abstract Worker Worker { get; }

    protected abstract ObjectFlyingAnimation Flight { get; }

    public void OnStart()
    {
        // The same action object serves every unloading, so the Success left by the last one has
        // to be cleared.
        _desiredStatus = TreeStatus.Running;
        // Subscribed before the start, so that a transfer that stops at once is still noticed and
        // the action does not run forever.
        Worker.ResourceTransfer.TransferStopped += OnTransferStopped;
        Worker.ResourceTransfer.ResourceTransferred += OnResourceTransferred;
        Worker.ResourceTransfer.StartTransfer(Worker.Inventory, Worker.Storage.SelfInventory);
    }

    public TreeStatus ExecuteAction() => _desiredStatus;

    /// <summary>A transfer under way runs on to its end.</summary>
    public void OnExit()
    {
        // Without this, the next OnStart would subscribe twice and each piece would fly and sound
        // twice.
        Worker.ResourceTransfer.TransferStopped -= OnTransferStopped;
        Worker.ResourceTransfer.ResourceTransferred -= OnResourceTransferred;
    }

    private void OnTransferStopped() => _desiredStatus = TreeStatus.Success;

    private void OnResourceTransferred(ItemName item, double amount)
    {
        var from = Worker.InventoryBackPackView.LastActivePoint.Position;
        if (Services.Get<ResourcePartFactory>().SpawnFactoryItem(item, from) is { } piece)
            Flight.PlayJumpAnimation(piece.Node, Worker.Storage.Node.Position);

        var distance = Vector3.Distance(Worker.Node.Position, Services.Get<Player>().Node.Position);
        // At 5 units the volume is 0.75 and at 20 it is 0. Farther off, the formula would go
        // negative, hence the check.
        if (distance <= Earshot)
            Services.Sounds.PlaySoundByType(SoundType.ResourcePartFlying, volume: 1 - distance / Earshot);
    }
}

/// <summary>The surface worker's unloading.</summary>
public sealed class NpcInteractWithStorage : Unloading
{
    internal NpcCollector _npcCollector = null!;
    internal ObjectFlyingAnimation _animation = null!;

    protected override Worker Worker => _npcCollector;

    protected override ObjectFlyingAnimation Flight => _animation;
}

/// <summary>The hole worker's unloading.</summary>
public sealed class LoadToStorage(NpcHoleCollector npcCollector) : Unloading
{
    protected override Worker Worker => npcCollector;

    protected override ObjectFlyingAnimation Flight => npcCollector.FlyingAnimation;
}
