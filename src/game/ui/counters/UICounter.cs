/*
 * Listens to the inventory for one item and hands its count to the base class, which shows it at
 * once or rolls to it. Setup turns a pooled copy into a row and ends in Initialize; a fixed
 * counter starts at Initialize with the item it already holds. Release and destruction both end
 * the listening.
 */
namespace Brinefall.Game.Ui;

/// <summary>Shows how much of one item the player has: at a fixed place, or as a row of the resources panel.</summary>
public sealed class UICounter : AnimationCounter
{
    internal ItemName _itemName;
    internal UiImage _ico = null!;
    internal bool _isScrollable;
    private Inventory? _playerInventory;

    public ItemName Name => _itemName;

    public override bool IsUiElement => true;

    public void Initialize()
    {
        // A second call would otherwise subscribe the counter twice.
        StopListening();
        _playerInventory = Services.Inventory;
        _playerInventory.InventoryChanged += OnInventoryChanged;
        RefreshData(_itemName, isNeedAnimate: false);
    }

    public void Setup(Sprite ico, ItemName itemName)
    {
        (_ico.Sprite, _itemName, _isScrollable) = (ico, itemName, true);
        Node.SiblingIndex = int.MaxValue;
        Initialize();
    }

    public void RefreshData(ItemName itemData, bool isNeedAnimate)
    {
        // The pattern groups as isNeedAnimate and (Diamond or Res_Coin), so the first display is
        // silent.
        if (isNeedAnimate && itemData is ItemName.Diamond or ItemName.Res_Coin)
            Services.Sounds.PlaySoundByType(SoundType.UICounter);
        SetValue(Services.Inventory.GetItemCount(itemData), isNeedAnimate);
    }

    public void OnInventoryChanged(ItemName itemData, double count)
    {
        if (itemData != _itemName)
            return;
        RefreshData(itemData, isNeedAnimate: true);
        if (_isScrollable)
            RefreshIndexPosition(itemData);
    }

    /// <summary>
    /// At zero a row drops to the end while it rolls down, and the panel then releases it.
    /// </summary>
    public void RefreshIndexPosition(ItemName itemData) =>
        Node.SiblingIndex = Services.Inventory.GetItemCount(itemData) >= 1 ? 0 : int.MaxValue;

    public override void OnRelease() => StopListening();

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        KilAnimation();
        _playerInventory?.InventoryChanged -= OnInventoryChanged;
        _playerInventory = null;
    }
}
