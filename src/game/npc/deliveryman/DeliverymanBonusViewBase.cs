namespace Brinefall.Game.Npc;

/// <summary>The card of one offer.</summary>
public abstract class DeliverymanBonusViewBase : Component
{
    internal UiText _bonusDescription = null!;
    internal UiImage _bonusIcon = null!;
    internal UiText _bonusValue = null!;
    internal DeliverymanBonusButton _deliverymanBonusButton = null!;

    private BonusInfoSetup _bonusInfoSetup = null!;

    public event Action? Purchased;

    public DeliverymanBonusData BonusData { get; private set; }

    /// <summary>A bonus that the deliveryman cannot describe leaves the card as it is, and its button dead.</summary>
    public virtual void Init(BonusInfoSetup bonusInfoSetup, IBonus bonus)
    {
        if (bonus is not IDeliverymanBonus offer)
            return;
        _bonusInfoSetup = bonusInfoSetup;
        BonusData = offer.GetDeliveryBonusData();
        _bonusDescription.Text = TextUtils.GetSafeTermTranslation(BonusData.BonusDescription, BonusData.BonusValue);
        _bonusIcon.Sprite = bonusInfoSetup.DeliverymanBonusIcon;
        _bonusValue.Text = BonusData.BonusValue;
        _deliverymanBonusButton.Init(OnClicked, $"bonus_used_{bonusInfoSetup.DeliverySaveKey.ToLowerRegistry()}");
        Node.RebuildLayout();
    }

    protected void SetBonusValue(string value)
    {
        if (string.IsNullOrEmpty(value))
            Journal.Error("value is empty string!");
        _bonusValue.Text = value ?? "";
    }

    private void OnClicked()
    {
        Services.Get<BonusExecuteService>().ExecuteBonus(_bonusInfoSetup.GetBonus());
        Purchased?.Invoke();
    }
}

/// <summary>The card of a bonus that is handed over at once.</summary>
public sealed class DeliverymanBonusView : DeliverymanBonusViewBase
{
    public override void Init(BonusInfoSetup bonusInfoSetup, IBonus bonus)
    {
        base.Init(bonusInfoSetup, bonus);
        SetBonusValue(BonusData.BonusValue);
    }
}

/// <summary>The card of a bonus that lasts for a while.</summary>
public sealed class DeliverymanTimeBonusView : DeliverymanBonusViewBase
{
    internal UiText _bonusDuration = null!;

    public override void Init(BonusInfoSetup bonusInfoSetup, IBonus bonus)
    {
        base.Init(bonusInfoSetup, bonus);
        _bonusDuration.Text = $"{BonusData.BonusDuration} {Terms.Get("ui_sec")}";
    }
}
