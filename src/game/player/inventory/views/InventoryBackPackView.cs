namespace Brinefall.Game.Players;

/// <summary>A stack of models on a character's back that grows as the inventory fills.</summary>
public sealed class InventoryBackPackView : Component
{
    private const float SlotScale = 0.5f;
    private const float GrowSeconds = 0.2f;

    /// <summary>The slots, in the order they fill.</summary>
    internal List<Node> _inventoryViewPoints = [];

    /// <summary>Only changes of this item redraw the stack.</summary>
    internal ItemName _itemName;

    /// <summary>Measure the one item against <see cref="_customCapacity"/>, not the whole inventory.</summary>
    internal bool _overrideInventoryCapacity;
    internal float _customCapacity = 10;
    private Inventory? _inventory;
    private int _shown;

    /// <summary>The top of the stack, where pieces arrive and leave.</summary>
    public Node LastActivePoint => _inventoryViewPoints.ElementAtOrDefault(Math.Max(_shown - 1, 0)) ?? Node;

    public void Initialize(Inventory inventory)
    {
        Unbind();
        _inventory = inventory;
        inventory.InventoryChanged += OnInventoryChanged;
        WhenDestroyed(Unbind);
        Draw();
    }

    private void Unbind() => _inventory?.InventoryChanged -= OnInventoryChanged;

    private void OnInventoryChanged(ItemName item, double amount)
    {
        if (item == _itemName)
            Draw();
    }

    private void Draw()
    {
        if (_inventory is null || !Node.ActiveInHierarchy)
            return;
        var fill = _overrideInventoryCapacity
            ? _inventory.GetItemCount(_itemName) / _customCapacity
            : _inventory.GetCashedCurrentCapacity() / _inventory.CurrentMaxCapacity;
        var slots = _inventoryViewPoints.Count;
        _shown = Math.Clamp((int)Math.Round(fill * slots, MidpointRounding.ToEven), 0, slots);

        foreach (var (index, slot) in _inventoryViewPoints.Index())
        {
            slot.KillTweens();
            if (index < _shown)
                slot.TweenScale(SlotScale, GrowSeconds);
            else
                slot.LocalScale = Vector3.Zero;
        }
    }
}
