/*
 * Holds the item and count of one grid cell and draws it in one of three states. Setup stores the
 * data, RefreshElementView derives empty or normal from it, and SetState records the state and
 * redraws. The selected state is not derived here: the dialog sets it after a click has reported
 * this cell's item.
 */
namespace Brinefall.Game.Ui;

public enum InventoryItemState
{
    none,
    normal,
    selected,
}

/// <summary>One cell of the inventory dialog.</summary>
public sealed class InventoryElement : Component
{
    internal UiImage _imgBGBtn = null!;
    internal UiImage _imgIco = null!;
    internal UiText _txtCount = null!;
    internal UiButton _btnOnClink = null!;
    internal Sprite _spriteNone = null!;
    internal Sprite _spriteSelected = null!;
    internal Sprite _spriteNormal = null!;
    private double _currentCount;
    private InventoryItemState _inventoryItemState;
    private ItemName _itemName;
    private InventoryDialog? _inventoryDialog;

    public void Setup(InventoryDialog inventoryDialog, ItemName itemName, Sprite? ico, double currentCount)
    {
        (_inventoryDialog, _itemName, _imgIco.Sprite, _currentCount) = (inventoryDialog, itemName, ico, currentCount);
        RefreshElementView();
    }

    /// <summary>
    /// Keeps the dialog and the icon's sprite; the empty state hides the icon.
    /// </summary>
    public void SetupClearItem()
    {
        (_itemName, _currentCount) = (ItemName.None, 0);
        RefreshElementView();
    }

    /// <summary>
    /// Needs both a real item and a count above zero for the normal state. A selected cell loses
    /// its highlight here, so the dialog has to set it again afterwards.
    /// </summary>
    public void RefreshElementView() =>
        SetState(_itemName != ItemName.None && _currentCount > 0 ? InventoryItemState.normal : InventoryItemState.none);

    public void RefreshViewBtn()
    {
        var isEmpty = _inventoryItemState == InventoryItemState.none;
        _imgIco.Node.SetActive(!isEmpty);
        _txtCount.Text = isEmpty ? "" : TextUtils.FormatLong(_currentCount);
        _imgBGBtn.Sprite = _inventoryItemState switch
        {
            InventoryItemState.selected => _spriteSelected,
            InventoryItemState.normal => _spriteNormal,
            _ => _spriteNone,
        };
    }

    public void SetState(InventoryItemState state)
    {
        _inventoryItemState = state;
        RefreshViewBtn();
    }

    /// <summary>
    /// An empty cell reports ItemName.None, which clears the dialog's selection. Before Setup there
    /// is no dialog, and a click does nothing.
    /// </summary>
    public void OnClickBtn() => _inventoryDialog?.SelectItem(_itemName);

    /// <summary>
    /// Changes the number without redrawing; the cell looks the same until RefreshElementView runs.
    /// </summary>
    public void ClearCount() => _currentCount = 0;

    public ItemName GetItemName() => _itemName;

    public double GetCount() => _currentCount;

    protected override void OnCreate() => _btnOnClink.Clicked += OnClickBtn;
}
