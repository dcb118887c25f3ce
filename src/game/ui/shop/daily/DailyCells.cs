/*
 * Shows the daily offers in three kinds of cell: free diamonds, a resource bought for diamonds,
 * and one shown for an advertisement. Each Initialize fills in the reward, sets the sign and calls
 * Appear. The first two give their reward in ExecutePurchase and then call the action passed in,
 * through which the owner records and saves the change. They also keep their own state, so the
 * view and the next click follow at once.
 */
namespace Brinefall.Game.Ui;

/// <summary>A cell of the daily offers: an amount of an item, and a sign that blinks while it is to be had.</summary>
public abstract class DailyCell : ShopCell
{
    private const float BlinkSeconds = 0.5f;

    internal UiText? _titleText;
    internal UiText _rewardCountText = null!;
    internal UiImage _icon = null!;
    internal UiImage _sign = null!;

    /// <summary>The words or the price on the button.</summary>
    internal UiText _adsText = null!;

    protected void ShowReward(ItemName item, long count) =>
        (_icon.Sprite, _rewardCountText.Text) = (ItemIcons.Of(item), $"{count}");

    protected void SetSign(bool blinking)
    {
        _sign.KillTweens();
        // The sign starts opposite to its target. Blinking, it starts at 0 and swings between 0
        // and 1 without end; otherwise it starts at 1 and fades out once, staying at 0.
        _sign.Alpha = blinking ? 0 : 1;
        var fade = _sign.TweenFade(1 - _sign.Alpha, BlinkSeconds).WithEase(Ease.InOutSine);
        if (blinking)
            fade.LoopForever(LoopMode.Yoyo);
    }
}

/// <summary>The day's free diamonds. Only the first helping is free, and nothing pays for more.</summary>
public sealed class PremshopCrystalByAds : DailyCell
{
    private const string SingleTicketLocalizeTerm = "ui_free";
    private const string MultiplyTicketLocalizeTerm = "common_receive";
    private const string ReceivedTicketLocalizeTerm = "common_received";

    internal UiImage? _adsIcon;
    internal Node _objTicketsGroup = null!;
    internal Node _objReceived = null!;
    internal int countDiamonds;
    internal int maxCountGettingReward = 1;
    private Action? _actionAfterWatching;
    private int _countGettingReward;

    public void Initialize(int countGettingReward, Action actionAfterWatching, float displayDelay)
    {
        (_countGettingReward, _actionAfterWatching) = (countGettingReward, actionAfterWatching);
        ShowReward(ItemName.Diamond, countDiamonds);
        SetSign(blinking: true);
        ShowState();
        Appear(displayDelay);
    }

    public override void ExecutePurchase()
    {
        // The starting count comes from the saved offer, so reopening the shop during the same
        // offer gives no second helping.
        if (_countGettingReward > 0)
            return;
        Services.Inventory.Add(ItemName.Diamond, countDiamonds);
        FlyToCounter(ItemName.Diamond);
        // This copy drives the view, while the action below lets the owner raise the saved count.
        _countGettingReward++;
        ShowState();
        _actionAfterWatching?.Invoke();
    }

    private void ShowState()
    {
        var isFree = _countGettingReward == 0;
        // Free wins over spent: a count of 0 is free even with a limit of 0. With the limit of 1,
        // a count of 1 is spent; with a limit of 3, counts of 1 and 2 are neither and show the
        // icon.
        var isSpent = !isFree && _countGettingReward >= maxCountGettingReward;
        _objTicketsGroup.SetActive(!isSpent);
        _objReceived.SetActive(isSpent);
        _adsIcon?.Node.SetActive(!isFree && !isSpent);
        var laterTerm = isSpent ? ReceivedTicketLocalizeTerm : MultiplyTicketLocalizeTerm;
        _adsText.Text = Terms.Get(isFree ? SingleTicketLocalizeTerm : laterTerm);
    }
}

/// <summary>A resource that can be bought for diamonds, once.</summary>
public sealed class PremshopResourceItemByCrystal : DailyCell
{
    internal Node _countOffer = null!;
    internal Node _txtReceived = null!;
    private PremshopResourceByAdsData _resourceData = null!;
    private Action? _actionAfterChangeState;
    /// <summary>
    /// In diamonds, and the same number as on the button, so the player is charged what the cell
    /// shows.
    /// </summary>
    private long _cachedPrice;
    private bool _isReceived;

    public void Initialize(
        PremshopResourceByAdsData data,
        bool isReceived,
        long price,
        float displayDelay,
        Action actionAfterPurchase
    )
    {
        (_resourceData, _cachedPrice, _actionAfterChangeState) = (data, price, actionAfterPurchase);
        // The term is built from the item's enum name, so renaming an ItemName member changes the
        // key looked up here.
        _titleText?.Text = Terms.Get($"itemName_{data.RewardType}");
        _adsText.Text = $"{price}";
        ShowReward(data.RewardType, data.RewardCount);
        SetReceived(isReceived);
        Appear(displayDelay);
    }

    public override void ExecutePurchase()
    {
        // A received item is refused before TryCharge, so it costs nothing more.
        if (_isReceived || !TryCharge(ItemName.Diamond, _cachedPrice))
            return;
        SetReceived(true);
        Services.Inventory.Add(_resourceData.RewardType, _resourceData.RewardCount);
        // Called once the item is in the inventory; the owner marks the offer's item as received
        // and saves the offer.
        _actionAfterChangeState?.Invoke();
        _purchaseButton.Interactable = false;
    }

    private void SetReceived(bool isReceived)
    {
        _isReceived = isReceived;
        _countOffer.SetActive(!isReceived);
        _txtReceived.SetActive(isReceived);
        SetSign(blinking: !isReceived);
    }
}

/// <summary>A resource for watching an advertisement. The game shows none, so its button does nothing.</summary>
public sealed class PremshopResourceItemByAdsView : DailyCell
{
    private const string SingleTicketLocalizeTerm = "common_params_free_short";

    internal UiImage _adsIcon = null!;
    internal Sprite _multipleTicketsSprite = null!;

    public void Initialize(PremshopResourceByAdsData data, float displayDelay)
    {
        data.LocalizedField.ShowOn(_titleText);
        // With RandomResource the type comes from the list and RewardType is ignored, but the
        // count is RewardCount either way. The pick is only shown and not written back to the
        // data.
        ShowReward(data.RandomResource ? Rng.Shared.Pick(data.RandomRewardTypes) : data.RewardType, data.RewardCount);
        (_adsIcon.Sprite, _adsText.Text) = (_multipleTicketsSprite, Terms.Format(SingleTicketLocalizeTerm, 1));
        SetSign(blinking: true);
        Appear(displayDelay);
    }

    public override void ExecutePurchase() { }
}
