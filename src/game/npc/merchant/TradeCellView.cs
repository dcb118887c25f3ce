/*
 * Draws an offer and its price entries without deciding anything about the trade. The presenter
 * pushes in icons, counts and states, and receives clicks through the listener it adds. Each price
 * entry also works out whether enough is held, and the presenter reads that back to decide if the
 * offer can be paid.
 */
using System.Globalization;

namespace Brinefall.Game.Npc;

/// <summary>One offer in the trade shop: the product, its prices and the buy button.</summary>
public sealed class TradeCellView : Component
{
    private const float LockedAlpha = 0.35f;

    internal TradeResourceView _resourceTemplate = null!;
    internal Node _tradeResourcesContainer = null!;
    internal UiImage _resourceImage = null!;
    internal UiButton _buyButton = null!;
    internal Node _lockIcon = null!;
    internal CanvasGroup _canvasGroup = null!;

    public TradeCellView SetResourceImage(Sprite? icon)
    {
        _resourceImage.Sprite = icon;
        return this;
    }

    /// <summary>
    /// The entries are cloned into a list at once. A lazy sequence would clone the template again
    /// on each pass over it.
    /// </summary>
    public List<TradeResourceView> InitTradeResources(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => _resourceTemplate.Instantiate(_tradeResourcesContainer))];

    public void AddListener(Action action) => _buyButton.Clicked += action;

    /// <summary>
    /// Takes off a handler only if it equals the one added, so pass the same method of the same
    /// object; a fresh lambda would not match.
    /// </summary>
    public void RemoveListener(Action action) => _buyButton.Clicked -= action;

    public void SetBuyButtonState(bool canBuy) => _buyButton.Interactable = canBuy;

    /// <summary>
    /// Locking works on the group and leaves the button's own flag as it was, so affordability and
    /// locking are set separately.
    /// </summary>
    public void SetLocked(bool isLocked)
    {
        _canvasGroup.Interactable = !isLocked;
        _canvasGroup.Alpha = isLocked ? LockedAlpha : 1;
        _canvasGroup.BlocksPointer = true;
        _lockIcon.SetActive(isLocked);
    }

    protected override void OnDestroy() => _buyButton.RemoveAllListeners();
}

/// <summary>One price of an offer, as what is held out of what is asked.</summary>
public sealed class TradeResourceView : Component
{
    internal UiImage _tradeResourceImage = null!;
    internal UiText _count = null!;
    internal Color _enoughColor;
    internal Color _notEnoughColor;

    public ItemName Item { get; private set; }

    /// <summary>
    /// False until the first SetCount, so counts must be set before this is relied on.
    /// </summary>
    public bool IsEnough { get; private set; }

    public TradeResourceView SetResourceImage(ItemName item, Sprite? icon)
    {
        (Item, _tradeResourceImage.Sprite) = (item, icon);
        return this;
    }

    public TradeResourceView SetCount(double current, double target)
    {
        // Holding exactly the price is enough: 5 of 5 passes, 4.5 of 5 does not.
        IsEnough = current >= target;
        // Numbers are written with a point first and only then given the language's sign, so 2.5
        // of 4 reads "2,5/4" where that sign is a comma.
        _count.Text = $"{Written(current)}/{Written(target)}";
        _count.Color = IsEnough ? _enoughColor : _notEnoughColor;
        return this;
    }

    /// <summary>In full, with the decimal sign of the player's language.</summary>
    private static string Written(double number) =>
        number
            .ToString(CultureInfo.InvariantCulture)
            .Replace(".", Terms.Has("number_point") ? Terms.Get("number_point") : ".");
}
