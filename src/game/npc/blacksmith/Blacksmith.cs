/*
 * Runs a queue of items to craft. OnStart rebuilds the queue from the setup and the save, Interact
 * starts taking resources for the first item, and each payment comes back through OnResourceAdded,
 * which saves and redraws what is owed. Once the item is paid for, it is counted in the inventory
 * model, flies to the player after a delay, and is taken off the queue by Deliver, which shows the
 * next one. The first entry of the queue is the item in work all that time, so the order of the
 * list and the moment of removal both matter.
 */
namespace Brinefall.Game.Npc;

/// <summary>Makes a fixed series of unique items, each paid for piece by piece while the player stands by.</summary>
public sealed class Blacksmith : Component, IInteractable
{
    internal ResourceAppender _resourceAppender = null!;
    internal BlacksmithAnimation _animation = null!;
    internal BlacksmithView _blacksmithView = null!;

    private readonly List<CraftableItem> _craftableItems = [];
    private BlacksmithSetup _setup = null!;
    private Player _player = null!;
    private IDisposable? _craftDisposable;

    public event Action<IDeactivatable>? Deactivated;

    public Timer Timer { get; internal set; } = null!;

    public bool IsDeactivated => false;

    public bool IsInteractionAvailable => false;

    public float DelayBeforeInteraction { get; private set; } = 0.3f;

    /// <summary>What is still to be made, in order.</summary>
    public IReadOnlyList<CraftableItem> Orders => _craftableItems;

    private static BlacksmithModel Saved => Services.Data.BlacksmithModel;

    private static ResourcePartFactory Pieces => Services.Get<ResourcePartFactory>();

    /// <summary>
    /// A price counts as paid below 1, so 0.4 still owed is ignored but 1 is not. An empty list is
    /// crafted too, as TrueForAll holds when there is nothing to test.
    /// </summary>
    public static bool IsItemCrafted(List<ResourcePrice> resourcePrices) =>
        resourcePrices.TrueForAll(price => price.count < 1);

    public bool IsAllItemsCrafted() => _craftableItems.Count == 0;

    public CraftableItem? GetDesiredCraftableItem() => _craftableItems.FirstOrDefault();

    public void Interact(Player player)
    {
        // An item that is paid for stays first in the list until it has reached the player.
        if (GetDesiredCraftableItem() is not { } item || IsItemCrafted(item.Prices))
            return;
        // Ending any earlier session first keeps OnResourceAdded subscribed once, however often
        // Interact is called; a second subscription would handle each payment twice.
        StopInteract();
        _player = player;
        _resourceAppender.ResourceAdded += OnResourceAdded;
        // Hands over the item's own list. OnResourceAdded reads what is owed from that same list,
        // so the counts have to be lowered in place.
        _resourceAppender.StartAppendResources(item.Prices);
    }

    public void StopInteract()
    {
        _resourceAppender.StopAppendResources();
        _resourceAppender.ResourceAdded -= OnResourceAdded;
    }

    public void ShowView() => _blacksmithView.Show();

    public void HideView(Action? finished = null) => _blacksmithView.Hide(finished);

    public void InitView(CraftableItem? item)
    {
        if (item is null)
            HideView();
        else
            _blacksmithView.UpdateCraftableItem(item);
    }

    public void ShowCraftableItemPrices() =>
        GetDesiredCraftableItem()?.Prices.ForEach(price => Journal.Warning($"{price.resource} = {price.count}"));

    protected override void OnStart()
    {
        _setup = BlacksmithSetup.GetInstance();
        DelayBeforeInteraction = _setup.DelayBeforeInteraction;
        _blacksmithView.Initialize();
        foreach (var setup in _setup.CraftableItemSetups)
        {
            // A key missing from the save starts at full price, one with something owed resumes
            // there, and one fully paid is left out. An item priced 5 and 3 and saved as 0 and 2
            // comes back owing 2.
            var key = setup.SaveKey.Value;
            if (!Saved.Contains(key))
                _craftableItems.Add(new CraftableItem(setup));
            else if (!IsItemCrafted(Saved.GetResourcePrices(key)))
                _craftableItems.Add(new CraftableItem(setup, Saved.GetResourcePrices(key)));
        }

        InitView(GetDesiredCraftableItem());
        _setup.Release();
    }

    protected override void OnDestroy()
    {
        // An item still on its way is in the save, and the inventory catches up with that in the next scene.
        _craftDisposable?.Dispose();
        Deactivated?.Invoke(this);
    }

    private void OnResourceAdded(ItemName paid, double count)
    {
        if (Pieces.SpawnFactoryItem(paid, _player.ItemCollector.CollectResourcePoint.Position) is { } piece)
            _animation.PlayFlyingAnimation(piece.Node);
        Services.Sounds.PlaySoundByType(SoundType.ResourcePartFlying);

        // This is still the item being paid for, because entries are removed only in Deliver and
        // Interact turns away a first item that is already paid.
        var item = _craftableItems[0];
        // The model stores this very list, not a copy, so Set matters after the first payment
        // mainly because it marks the model as dirty.
        Saved.Set(item.SaveKey.Value, item.Prices);
        _blacksmithView.UpdateView(item.Prices);
        if (!IsItemCrafted(item.Prices))
            return;

        // Payment stops before the item is handed out. The inventory model gets its 1 here, ahead
        // of the flight, which is why Deliver later passes isNeedSaveInModel as false.
        StopInteract();
        Services.Inventory.IncreaseCountInModel(item.ItemName, 1);
        Services.Signals.Fire(new CraftItem(item.ItemName));
        _craftDisposable = RX.Delay(_setup.DelayBeforeDropCraftedItem, () => DropCraftedItem(item));
    }

    private void DropCraftedItem(CraftableItem item)
    {
        HideView();
        if (Pieces.SpawnFactoryItem(item.ItemName, _animation.StartPoint.Position) is not { } piece)
        {
            // Without a piece to fly, the item is delivered directly, so the queue still moves on.
            Deliver(item);
            return;
        }

        piece.Init(1, false, false, true, false);
        piece.DisableCollider();
        _animation.PlayDropCraftedItemAnimation(piece, _player.Node, () => Land(piece, item));
    }

    private void Land(ResourcePart piece, CraftableItem item)
    {
        // Tweens end before the piece returns to the pool, so that none keeps moving a node that
        // may be used again.
        piece.Node.KillTweens();
        Services.Sounds.PlaySoundByType(piece.Setup.SoundTypeWhenItemCollected);
        Services.Get<VFXFactory>().SpawnFactoryItem(piece.Setup.VFXType, _player.Node)?.Node.LocalScale = Vector3.One;
        Deliver(item);
        Pool.Despawn(piece);
    }

    private void Deliver(CraftableItem item)
    {
        Services.Inventory.Add(item.ItemName, 1, isNeedSaveInModel: false);
        // Removal makes the next item first and lets Interact accept payment again. The window was
        // hidden when the drop began, so it has to be shown once more if anything is left.
        _craftableItems.Remove(item);
        InitView(GetDesiredCraftableItem());
        if (!IsAllItemsCrafted())
            ShowView();
    }
}
