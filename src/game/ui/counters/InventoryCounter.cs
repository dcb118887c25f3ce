/*
 * Writes the floored load over the maximum, such as 12/50 for 12.7 of 50, to a text and its shadow
 * when the maximum changes while this is enabled.
 */
namespace Brinefall.Game.Ui;

/// <summary>Shows how full the player's inventory is.</summary>
public sealed class InventoryCounter : Component
{
    internal UiText _txtCount = null!;
    internal UiText _txtCountShadow = null!;
    private Inventory _playerInventory = null!;

    public static string CapacityText(Inventory inventory) =>
        $"{Math.Floor(inventory.GetCashedCurrentCapacity())}/{inventory.CurrentMaxCapacity}";

    public void Refresh() => _txtCount.Text = _txtCountShadow.Text = CapacityText(Services.Inventory);

    /// <summary>
    /// Kept so that OnDisable unsubscribes from the same inventory that OnEnable subscribed to.
    /// </summary>
    protected override void OnCreate() => _playerInventory = Services.Inventory;

    protected override void OnEnable() => _playerInventory.MaxCapacityChanged += Refresh;

    protected override void OnDisable() => _playerInventory.MaxCapacityChanged -= Refresh;
}
