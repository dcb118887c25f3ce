namespace Brinefall.Game.Ui;

/// <summary>
/// Dresses the hero for each bonus of one kind, hiding what the outfit replaces. Every bonus that starts puts on a
/// copy of the outfit, and every one that ends takes it off, even while another of the kind still runs; the copies
/// go back to the pool once none of the kind is left.
/// </summary>
public abstract class BonusSkinPart<T> : ActiveBonusesObserver
    where T : ITimeBonus
{
    /// <summary>Each carries a copy of the bonus's visual.</summary>
    internal List<Node> _bonusObjects = [];
    internal List<Node> _bonusRootToHide = [];
    private readonly List<Node> _bonusVisualObjects = [];
    private PlayerActiveBonusesHandler? _playerActiveBonusesHandler;

    /// <summary>Only the first call counts, as the player and the scene both ask.</summary>
    public void Init()
    {
        if (_playerActiveBonusesHandler is not null)
            return;
        var player = Node.GetInParents<Player>() ?? Services.Get<Player>();
        _playerActiveBonusesHandler = player.Get<PlayerActiveBonusesHandler>();
        _bonusObjects.ForEach(carrier => carrier.SetActive(false));
        Observe(player);
    }

    public override void OnBonusUsed(ITimeBonus bonus)
    {
        UpdateBootsStatus(bonus, Vector3.Zero, isVisible: true);
        OnBonusUsedAction(bonus);
    }

    public override void OnBonusCancel(ITimeBonus bonus)
    {
        UpdateBootsStatus(bonus, Vector3.One, isVisible: false);
        OnBonusCancelAction(bonus);
    }

    protected virtual void OnBonusUsedAction(ITimeBonus bonus) { }

    protected virtual void OnBonusCancelAction(ITimeBonus bonus) { }

    private void UpdateBootsStatus(ITimeBonus bonus, Vector3 rootScale, bool isVisible)
    {
        if (bonus is not T)
            return;
        if (isVisible)
        {
            if (BonusVisualFactorySetup.Read().GetFactoryValue(bonus.VisualObjectKey) is { } visual)
                _bonusVisualObjects.AddRange(_bonusObjects.Select(carrier => Pool.Spawn(visual, carrier)));
        }
        else if (_playerActiveBonusesHandler?.ActiveBonuses.Any(active => active is T) != true)
        {
            _bonusVisualObjects.ForEach(visual => Pool.Despawn(visual));
            _bonusVisualObjects.Clear();
        }

        _bonusRootToHide.ForEach(root => root.LocalScale = rootScale);
        _bonusObjects.ForEach(carrier => carrier.SetActive(isVisible));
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
        if (bonus is not VipOfferBonus vip)
            return;
        _moveSpeedBonusSkinPart?.OnBonusUsed(vip.MoveSpeedBonus);
        _inventoryCapacityBonusSkinPart?.OnBonusUsed(vip.InventoryCapacityBonus);
    }

    protected override void OnBonusCancelAction(ITimeBonus bonus)
    {
        if (bonus is not VipOfferBonus vip)
            return;
        _moveSpeedBonusSkinPart?.OnBonusCancel(vip.MoveSpeedBonus);
        _inventoryCapacityBonusSkinPart?.OnBonusCancel(vip.InventoryCapacityBonus);
    }
}
