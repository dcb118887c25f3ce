/*
 * Listens to one inventory at a time and fires a text signal for each gain, placed at the spawn
 * point or, without one, at this node.
 */
namespace Brinefall.Game.Players;

/// <summary>Floats a "+ n" with the item's icon above a character whenever its inventory gains something.</summary>
public sealed class InventoryView : Component
{
    internal InventoryViewTextPrefab textTextPrefab = null!;
    internal Node? _spawnPoint;
    private Inventory? _inventory;

    public void Init(Inventory inventory)
    {
        Unbind();
        _inventory = inventory;
        inventory.InventoryCountIncreased += ShowGain;
        WhenDestroyed(Unbind);
    }

    private void Unbind() => _inventory?.InventoryCountIncreased -= ShowGain;

    private void ShowGain(ItemName item, double amount)
    {
        if (item is ItemName.Tools_Main or ItemName.Tools_Shovel)
            return;
        var count = _inventory!.GetItemCount(item);
        // The count already includes the gain, so count - amount is the old value: going from 1.6
        // to 2.3 shows 1, from 1.2 to 1.5 shows 0.
        var wholeUnits = Math.Floor(count) - Math.Floor(count - amount);
        var point = (_spawnPoint ?? Node).Position;
        Services.Signals.Fire(
            new ShowTextAnimationSignal($"+ {wholeUnits}", point, textTextPrefab, ItemIcons.Of(item))
        );
    }
}
