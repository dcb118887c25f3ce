namespace Brinefall.Game.Ui;

/// <summary>Dresses the hero for as long as any bonus of one kind runs, hiding what the outfit replaces.</summary>
public abstract class BonusSkinPart<T> : ActiveBonusesObserver
    where T : ITimeBonus
{
    /// <summary>Each carries a copy of the bonus's visual.</summary>
    internal List<Node> _bonusObjects = [];
    internal List<Node> _bonusRootToHide = [];
    private readonly List<ITimeBonus> _worn = [];
    private readonly List<Node> _bonusVisualObjects = [];

    public void Init()
    {
        UpdateBootsStatus();
        Observe(Node.GetInParents<Player>() ?? Services.Get<Player>());
    }

    public override void OnBonusUsed(ITimeBonus bonus)
    {
        if (bonus is not T)
            return;
        _worn.Add(bonus);
        UpdateBootsStatus();
        OnBonusUsedAction(bonus);
    }

    public override void OnBonusCancel(ITimeBonus bonus)
    {
        if (!_worn.Remove(bonus))
            return;
        UpdateBootsStatus();
        OnBonusCancelAction(bonus);
    }

    protected virtual void OnBonusUsedAction(ITimeBonus bonus) { }

    protected virtual void OnBonusCancelAction(ITimeBonus bonus) { }

    private void UpdateBootsStatus()
    {
        var isWorn = _worn.Count > 0;
        _bonusRootToHide.ForEach(root => root.LocalScale = isWorn ? Vector3.Zero : Vector3.One);
        _bonusObjects.ForEach(carrier => carrier.SetActive(isWorn));
        if (!isWorn)
        {
            _bonusVisualObjects.ForEach(visual => Pool.Despawn(visual));
            _bonusVisualObjects.Clear();
        }
        else if (_bonusVisualObjects.Count == 0)
        {
            if (BonusVisualFactorySetup.Read().GetFactoryValue(_worn[0].VisualObjectKey) is { } visual)
                _bonusVisualObjects.AddRange(_bonusObjects.Select(carrier => Pool.Spawn(visual, carrier)));
        }
    }
}

public sealed class InventoryCapacityBonusSKinPart : BonusSkinPart<InventoryCapacityBonus>;

public sealed class MoveSpeedBonusSkinPart : BonusSkinPart<UpdateMoveSpeedBonus>;

/// <summary>Also puts on the outfits of the two bonuses that VIP contains.</summary>
public sealed class VipOfferBonusSkinPart : BonusSkinPart<VipOfferBonus>
{
    internal MoveSpeedBonusSkinPart? _moveSpeedBonusSkinPart;
    internal InventoryCapacityBonusSKinPart? _inventoryCapacityBonusSkinPart;

    protected override void OnBonusUsedAction(ITimeBonus bonus)
    {
        _moveSpeedBonusSkinPart?.OnBonusUsed(((VipOfferBonus)bonus).MoveSpeedBonus);
        _inventoryCapacityBonusSkinPart?.OnBonusUsed(((VipOfferBonus)bonus).InventoryCapacityBonus);
    }

    protected override void OnBonusCancelAction(ITimeBonus bonus)
    {
        _moveSpeedBonusSkinPart?.OnBonusCancel(((VipOfferBonus)bonus).MoveSpeedBonus);
        _inventoryCapacityBonusSkinPart?.OnBonusCancel(((VipOfferBonus)bonus).InventoryCapacityBonus);
    }
}
