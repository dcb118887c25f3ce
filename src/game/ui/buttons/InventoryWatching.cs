namespace Brinefall.Game.Ui;

internal static class InventoryWatching
{
    /// <summary>Calls <paramref name="refresh"/> after every change of a count, for as long as the view lives.</summary>
    public static void WhenChanged(this Inventory inventory, SceneObject view, Action refresh)
    {
        void OnChanged(ItemName item, double count) => refresh();
        inventory.InventoryChanged += OnChanged;
        view.WhenDestroyed(() => inventory.InventoryChanged -= OnChanged);
    }
}
