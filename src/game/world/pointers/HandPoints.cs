namespace Brinefall.Game.World;

/// <summary>A pointing hand that looks at the current task again whenever the tutorial moves on.</summary>
public abstract class ElementHandPoint : Component
{
    internal Node? objHandPoint;

    protected abstract void CheckHand();

    protected override void OnStart()
    {
        Services.Signals.Subscribe<HintSignal>(_ => CheckHand()).AddTo(this);
        Services.Signals.Subscribe<TutorRecheck>(_ => CheckHand()).AddTo(this);
    }
}

/// <summary>Points at the shop row of the item that the current task asks for.</summary>
public sealed class BuyElementUIHandPoint : ElementHandPoint
{
    private ItemName _itemName = ItemName.None;

    public void Setup(ItemName itemName)
    {
        _itemName = itemName;
        CheckHand();
    }

    protected override void CheckHand() =>
        objHandPoint?.SetActive(
            _itemName != ItemName.None
                && TutorUtils.GetCurrentTask() is { IsTaskActive: true } task
                && task.GetItemName() == _itemName
        );
}

/// <summary>Points at the upgrade that the current task asks for; between tasks it stays as it is.</summary>
public sealed class UpgradeElementUIHandPoint : ElementHandPoint
{
    private Perk _perkName = Perk.None;

    public void Setup(Perk perkName)
    {
        _perkName = perkName;
        CheckHand();
    }

    protected override void CheckHand()
    {
        if (TutorUtils.GetCurrentTask() is { IsTaskActive: true } task)
            objHandPoint?.SetActive(_perkName != Perk.None && task.GetPerkType() == _perkName);
    }
}
