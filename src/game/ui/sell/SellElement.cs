/*
 * Sells one kind of item from a row with a slider. Setup fills the row and starts with everything
 * chosen; each move of the slider recomputes the count, the price and the texts. A click pays the
 * coins, takes the items and announces the sale. The row then starts again with what is left, or
 * shrinks away and tells the dialog, which refits its window or closes.
 */
namespace Brinefall.Game.Ui;

/// <summary>A row of the sell dialog: a slider chooses how many of one item to sell.</summary>
public sealed class SellElement : Component
{
    private const float PunchSize = 0.05f;
    private const float PunchSeconds = 0.1f;
    private const float VanishSeconds = 0.2f;

    internal UiImage _imgIcoProduct = null!;
    internal UiText _txtCountProduct = null!;
    internal UiText _txtCountMoney = null!;
    internal UiText _txtMaxCount = null!;
    internal UiButton _btnOnClink = null!;
    internal UiSlider _slider = null!;
    internal SellElementTutorHand _sellElementTutorHand = null!;
    private double _maxCount;
    private double _price;
    private double _dealPrice;
    private double _dealCount;
    private ItemName _itemName;
    private SellDialog _sellDialog = null!;
    private UnmaskHelper? _unmaskHelper;

    /// <summary>
    /// Whole units only: of 3.7 held, 3 can be sold.
    /// </summary>
    private double Held => Math.Floor(Services.Inventory.GetItemCount(_itemName));

    public void Setup(
        SellDialog sellDialog,
        UnmaskHelper? unmaskHelper,
        ItemName itemName,
        Sprite ico,
        double maxCount,
        double price
    )
    {
        (_sellDialog, _unmaskHelper, _itemName, _imgIcoProduct.Sprite) = (sellDialog, unmaskHelper, itemName, ico);
        (_maxCount, _price) = (Math.Floor(maxCount), price);
        (_slider.MinValue, _slider.WholeNumbers) = (1, true);
        // Each call adds handlers, so a row is set up once; a second call would make one click
        // sell twice.
        _btnOnClink.Clicked += OnClickBtn;
        _slider.ValueChanged += _ => RefreshStates(isMax: false);
        RefreshStates(isMax: true);
        SetUpHand();
    }

    /// <summary>
    /// The order matters: the slider step settles _dealCount, the next multiplies it by the price,
    /// and the last prints both.
    /// </summary>
    public void RefreshStates(bool isMax)
    {
        RefreshSlider(isMax);
        RefreshCurrentData();
        RefreshCounters();
    }

    public void RefreshSlider(bool IsMax)
    {
        _slider.MaxValue = (float)_maxCount;
        // Set silently, or the slider's own handler would run RefreshStates again from inside this
        // one.
        if (IsMax)
            _slider.SetValueSilently(_slider.MaxValue);
        // The full amount is taken from _maxCount, since the slider holds a float, which cannot
        // represent each whole number above 16,777,216.
        _dealCount = IsMax ? _maxCount : _slider.Value;
        _txtMaxCount.Text = TextUtils.FormatShort(_maxCount);
    }

    public void RefreshCurrentData()
    {
        Node.KillTweens(complete: true);
        Node.TweenPunchScale(new Vector3(PunchSize), PunchSeconds);
        _dealPrice = _price * _dealCount;
    }

    public void RefreshCounters() =>
        (_txtCountProduct.Text, _txtCountMoney.Text) = ($"{_dealCount}", TextUtils.FormatShort(_dealPrice));

    public void OnClickBtn()
    {
        if (_maxCount <= 0)
            return;

        // The row may be out of date: something else can have taken the items since it was filled.
        var count = Math.Min(_dealCount, Held);
        if (count > 0)
        {
            Services.Inventory.Add(ItemName.Res_Coin, _price * count);
            Services.Inventory.Remove(_itemName, count);
            // Fired after the inventory has changed, so listeners find the new counts.
            Services.Signals.Fire(new SellInventoryItem { ItemName = _itemName, Count = count });
        }

        // With 10 in the row and 4 sold, 6 remain. If 3 had gone elsewhere beforehand, only 3 are
        // still held, and the smaller number counts. If all had gone, nothing is sold and the row
        // vanishes.
        _maxCount = Math.Min(_maxCount - count, Held);
        if (_maxCount <= 0)
        {
            _slider.Interactable = false;
            // Stops a running punch, so that it does not work against the shrinking.
            Node.KillTweens();
            Node.TweenScale(0, VanishSeconds).OnComplete(Vanish);
            return;
        }

        RefreshStates(isMax: true);
        _sellDialog.RefreshItem(_itemName);
        SetUpHand();
    }

    private void SetUpHand() => _sellElementTutorHand.Setup(_itemName, _btnOnClink, _unmaskHelper);

    private void Vanish()
    {
        // Hidden before the dialog is told, because RefreshItem measures the list again and this
        // row should no longer take up room.
        Node.SetActive(false);
        _sellDialog.RefreshItem(_itemName);
        _unmaskHelper?.Hide();
        _unmaskHelper?.TryEnableScrollRect();
    }
}
