/*
 * Holds what the shop's cells share. Appear fades a cell in and ties its button to the derived
 * class's ExecutePurchase. A class that sells calls TryCharge there and, when it returns true, has
 * to give the goods itself. A refusal floats up a notice, if the cell has one.
 */
namespace Brinefall.Game.Ui;

/// <summary>A cell of the shop: it fades in, has one button, and knows how to charge and to celebrate.</summary>
public abstract class ShopCell : Component
{
    private const float FadeSeconds = 0.25f;
    private const int FlyingIcons = 5;
    private const float NoticeFromY = -110;
    private const float NoticeToY = 180;
    private const float NoticeOvershoot = 1.15f;
    private const float NoticeSeconds = 1;
    private const float NoticePopSeconds = 0.3f;
    private const float NoticeSettleSeconds = 0.4f;
    private const float NoticeFadeSeconds = 0.4f;

    internal CanvasGroup _selfCanvasGroup = null!;
    internal UiButton _purchaseButton = null!;
    internal UiText? _noMoneyInfo;

    public abstract void ExecutePurchase();

    /// <summary>May be called again; the button still acts once.</summary>
    protected void Appear(float displayDelay)
    {
        _selfCanvasGroup.KillTweens();
        _selfCanvasGroup.Alpha = 0;
        _selfCanvasGroup.TweenFade(1, FadeSeconds).WithEase(Ease.InOutSine).WithDelay(displayDelay);
        // Removing a handler that is not attached does nothing, so this also suits the first call.
        // Without it, a second Appear would make one click buy twice.
        _purchaseButton.Clicked -= ExecutePurchase;
        _purchaseButton.Clicked += ExecutePurchase;
    }

    /// <summary>Takes the price, or shows that the player cannot afford it.</summary>
    protected bool TryCharge(ItemName item, long price)
    {
        // Having exactly the price is enough: 100 of an item pay a price of 100.
        if (Services.Inventory.GetItemCount(item) >= price)
        {
            Services.Inventory.Remove(item, price);
            return true;
        }

        if (_noMoneyInfo is not null)
            FloatUp(_noMoneyInfo);
        return false;
    }

    protected void FlyToCounter(ItemName item) =>
        Services.Get<UiAnimationsCreator>().Animate(item, FlyingIcons, Node.Position);

    private static void FloatUp(UiText notice)
    {
        var node = notice.Node;
        // A second refusal starts the notice over instead of competing with the tweens still
        // running.
        node.KillTweens();
        (node.LocalScale, node.LocalPosition, notice.Alpha) = (Vector3.Zero, new Vector3(0, NoticeFromY, 0), 1);
        node.SetActive(true);
        // The scale grows to 1.15 until 0.3 s and settles at 1 by 0.7 s. The rise spans the whole
        // second, and the fade starts at 1 - 0.4 = 0.6 s, so both end together before the node is
        // hidden.
        Tweens
            .Sequence(node)
            .Append(node.TweenScale(NoticeOvershoot, NoticePopSeconds))
            .Append(node.TweenScale(1, NoticeSettleSeconds))
            .Insert(0, node.TweenLocalMoveY(NoticeToY, NoticeSeconds))
            .Insert(NoticeSeconds - NoticeFadeSeconds, notice.TweenFade(0, NoticeFadeSeconds))
            .OnComplete(() => node.SetActive(false));
    }
}
