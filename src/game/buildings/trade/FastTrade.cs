namespace Brinefall.Game.Buildings;

/// <summary>A zone that sells, unit by unit, the listed resources of the player who stands in it.</summary>
public sealed class FastTrade : Component, IInteractionZone, ITriggerEnter, ITriggerExit
{
    internal BuildingSiteAnimation _animation = null!;
    internal Node? _buildingSiteVisual;
    internal List<ItemName> _selectedResourcesForSelling = [];

    private List<ResourcePrice> _playersResources = [];
    private InventoryItemsContainer? _itemsContainer;
    private Routine? _selling;

    // Selling needs no hold, so the zone has nothing to report.
    public event Action? Stopped
    {
        add { }
        remove { }
    }
    public event Action? InteractionStarted
    {
        add { }
        remove { }
    }
    public event Action? InteractionFinished
    {
        add { }
        remove { }
    }

    public bool IsTutor { get; internal set; } = true;
    public Wait DelayBeforeInteraction => Wait.Seconds(1);
    public Wait RepeatInteractionDelay => Wait.Seconds(0.1f);

    public static bool HasResource(ItemName itemName, double count) =>
        count <= Services.Inventory.GetItemCount(itemName);

    public void Initialize() => _itemsContainer ??= InventoryItemsContainer.GetInstance();

    public void RefreshResourcesForSell() =>
        _playersResources = [
            .. _selectedResourcesForSelling
                .Where(item => _itemsContainer?.Get(item) is { IsForPurchasing: true } && HasResource(item, 1))
                .Select(item => new ResourcePrice(item, Services.Inventory.GetItemCount(item))),
        ];

    public void OnResourceSell(ItemName itemName, double count)
    {
        if (!HasResource(itemName, count))
            return;

        _animation.PlayTakeResourcesAnimation(itemName, Services.Get<Player>());
        Services.Inventory.Remove(itemName, count, true);
        Services.Inventory.Add(ItemName.Res_Coin, _itemsContainer!.Get(itemName)!.PurchasePrice * count, true);
        Services.Signals.Fire(new SellInventoryItem { ItemName = itemName, Count = count });
    }

    /// <summary>The zone is never used up, so it stays.</summary>
    public void TryDestroyFastTrade() { }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.IsPlayer())
            return;

        RefreshResourcesForSell();
        if (_selling is not { IsRunning: true })
            _selling = StartRoutine(Sell());
    }

    public void OnTriggerExit(Collider other)
    {
        if (!other.IsPlayer())
            return;
        _selling?.Stop();
        _selling = null;
    }

    protected override void OnStart() => Initialize();

    protected override void OnDestroy()
    {
        _buildingSiteVisual?.KillTweens();
        _itemsContainer?.Release();
    }

    // From a second after he came in, for as long as he stays, whether he stands or walks about in the zone.
    private IEnumerable<Wait> Sell()
    {
        yield return DelayBeforeInteraction;
        while (true)
        {
            foreach (var held in _playersResources)
                OnResourceSell(held.resource, 1);
            yield return RepeatInteractionDelay;
        }
    }
}
