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

    /// <summary>When left out, the player's own.</summary>
    internal PlayerActiveBonusesHandler? _playerActiveBonusesHandler;

    /// <summary>Each call listens again, so a part that the player and the scene both ready shows each bonus twice over.</summary>
    public void Init()
    {
        _playerActiveBonusesHandler ??= Services.Get<Player>().Get<PlayerActiveBonusesHandler>();
        _bonusObjects.ForEach(carrier => carrier.SetActive(false));
        Observe(_playerActiveBonusesHandler);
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
        if (bonus is T)
            UpdateBootsStatusAsync(bonus, rootScale, isVisible).Forget();
    }

    private async Task UpdateBootsStatusAsync(ITimeBonus bonus, Vector3 rootScale, bool isVisible)
    {
        var setup = await BonusVisualFactorySetup.GetInstanceAsync();
        if (isVisible)
        {
            if (setup.GetFactoryValue(bonus.VisualObjectKey) is { } visual)
                _bonusVisualObjects.AddRange(_bonusObjects.Select(carrier => Pool.Spawn(visual, carrier)));
        }
        else if (_playerActiveBonusesHandler?.ActiveBonuses.Any(active => active is T) != true)
        {
            _bonusVisualObjects.ForEach(visual => Pool.Despawn(visual));
            _bonusVisualObjects.Clear();
        }

        _bonusRootToHide.ForEach(root => root.LocalScale = rootScale);
        _bonusObjects.ForEach(carrier => carrier.SetActive(isVisible));
        setup.Release();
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
