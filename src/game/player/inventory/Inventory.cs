/*
 * Keeps live item counts next to a saved record and tells listeners about each change. The
 * constructor fills the entries from the record, or from the owner's initial setup where nothing
 * is stored. Add and Remove then change the live count, the cached capacity and the record, in
 * that order, before they raise events. The record may run ahead of the live count:
 * IncreaseCountInModel credits a piece first, and an Add without saving follows on arrival. Call
 * Dispose at the end, as the perks event holds on to this object.
 */
using System.Diagnostics.CodeAnalysis;

namespace Brinefall.Game.Players;

/// <summary>The item counts of one owner, with a capacity, written through to that owner's saved record.</summary>
public sealed class Inventory : IDisposable
{
    /// <summary>
    /// Doubles drift when summed, as 0.1 + 0.2 misses 0.3 by about 5.6e-17, so Undelivered ignores
    /// any lead up to this size.
    /// </summary>
    private const double RoundingNoise = 1e-6;

    private readonly Perks _perks;
    private readonly VibrationService _vibrationService;
    private readonly ProjectDatasContainer _projectDatasContainer;
    private readonly Dictionary<ItemName, ItemData> _itemsDictionary = [];
    private InventoryOwnerConfiguration _configuration;
    private double _defaultMaxCapacity;
    /// <summary>
    /// Running total of the countable entries. Whatever changes a count must adjust it too, as Add
    /// and Remove do, or call RecountCapacity.
    /// </summary>
    private double _cashedCapacity;

    public Inventory(InventoryOwner owner)
        : this(owner, Services.Get<VibrationService>(), Services.Get<Perks>(), Services.Data) { }

    public Inventory(
        InventoryOwner owner,
        VibrationService vibrationService,
        Perks perks,
        ProjectDatasContainer projectDatasContainer
    )
    {
        InventoryOwner = owner;
        _vibrationService = vibrationService;
        _perks = perks;
        _projectDatasContainer = projectDatasContainer;
        Initialize();
    }

    public event Action<ItemName, double>? InventoryCountIncreased;

    public event Action<ItemName, double>? InventoryCountDecreased;

    /// <summary>
    /// The amount is positive for a removal too, and 0 after Clear, so a listener has to read the
    /// count to learn what happened.
    /// </summary>
    public event Action<ItemName, double>? InventoryChanged;

    public event Action? MaxCapacityChanged;

    public event Action? Initialized;

    public InventoryOwner InventoryOwner { get; }

    public bool IsInitialized { get; private set; }

    public double CurrentMaxCapacityBonus { get; set; }

    public double CurrentMaxCapacity => _defaultMaxCapacity + CurrentMaxCapacityBonus;

    // Fetched on every use: asking for the record is what marks it for saving, and a wipe replaces it.
    private InventoryLogic Record => _projectDatasContainer.InventoryModel.GetInventoryLogic(InventoryOwner);

    /// <summary>Never checks capacity. Add without saving only what <see cref="IncreaseCountInModel"/> credited.</summary>
    public void Add(ItemName itemName, double count, bool isNeedSaveInModel = true)
    {
        // An unknown item is logged by Entry and a count of 0 or less by IncreaseCount; both leave
        // before the save or any listener is touched.
        if (Entry(itemName) is not { } item || !item.IncreaseCount(count))
            return;
        if (item.IsCountable)
            _cashedCapacity += count;
        // The cast drops the fraction, so a gain of 2.7 passes on 2.
        if (itemName == ItemName.Experience)
            _projectDatasContainer.PlayerModel.AddExp((long)count);
        if (isNeedSaveInModel)
            IncreaseCountInModel(itemName, count);

        // Raised after the updates, so that a listener reading the count or the free capacity gets
        // the new values.
        InventoryCountIncreased?.Invoke(itemName, count);
        InventoryChanged?.Invoke(itemName, count);
        if (_configuration.IsNeedVibrate)
            _vibrationService.Vibrate();
    }

    /// <summary>Has no floor: the caller checks what is held first.</summary>
    public void Remove(ItemName itemName, double count, bool isNeedSaveInModel = true)
    {
        if (Entry(itemName) is not { } item || !item.DecreaseCount(count))
            return;
        if (item.IsCountable)
            _cashedCapacity -= count;
        if (isNeedSaveInModel)
            DecreaseCountInModel(itemName, count);

        InventoryCountDecreased?.Invoke(itemName, count);
        InventoryChanged?.Invoke(itemName, count);
    }

    /// <summary>What is still in flight stays credited, or spending it after its arrival would save a debt.</summary>
    public void Clear(ItemName itemName)
    {
        if (Entry(itemName) is not { } item)
            return;
        // Kept for the event below, since the count is 0 by then.
        var held = item.Count;
        // Must come before SetCount, because Undelivered compares the record with the live count.
        // With 10 saved and 7 live it writes 3; after the reset it would see all 10 as
        // undelivered.
        Record.Set(itemName, Undelivered(item));
        item.SetCount(0);
        RecountCapacity();

        InventoryChanged?.Invoke(itemName, 0);
        InventoryCountDecreased?.Invoke(itemName, held);
    }

    public double GetItemCount(ItemName itemName) => _itemsDictionary.GetValueOrDefault(itemName)?.Count ?? 0;

    public bool TryGetItem(ItemName itemName, [NotNullWhen(true)] out ItemData? item) =>
        _itemsDictionary.TryGetValue(itemName, out item);

    public bool UsesCapacity(ItemName itemName) => TryGetItem(itemName, out var item) && item.IsCountable;

    /// <summary>Negative when over-full.</summary>
    public double GetFreeCapacity() => CurrentMaxCapacity - _cashedCapacity;

    /// <summary>
    /// Any room is enough: at 9.5 of 10 this is true, although a whole item would then go over the
    /// limit.
    /// </summary>
    public bool CanResourceAdding() => _cashedCapacity < CurrentMaxCapacity;

    public double GetCashedCurrentCapacity() => _cashedCapacity;

    public void SetBonusMaxCapacity(double capacity)
    {
        // Replaces the earlier bonus: 10 and then 5 leaves 5.
        CurrentMaxCapacityBonus = capacity;
        MaxCapacityChanged?.Invoke();
    }

    public List<ItemName> GetInventoryItemsNames() => [.. _itemsDictionary.Keys];

    /// <summary>
    /// The live dictionary, not a copy, so later changes show through it.
    /// </summary>
    public IReadOnlyDictionary<ItemName, ItemData> GetItemDatas() => _itemsDictionary;

    /// <summary>Credits the save ahead of the live count, so that a piece in flight survives a quit.</summary>
    public void IncreaseCountInModel(ItemName itemName, double count) => Record.Increase(itemName, count);

    public void DecreaseCountInModel(ItemName itemName, double count) => Record.Decrease(itemName, count);

    /// <summary>
    /// Overwrites the record with the live count, which drops the credit of a piece still in
    /// flight.
    /// </summary>
    public void SaveInModel(ItemName itemName) => Record.Set(itemName, GetItemCount(itemName));

    /// <summary>Adds whatever was credited to the save but never arrived, because its scene ended first.</summary>
    public void CatchUpWithModel()
    {
        foreach (var item in _itemsDictionary.Values)
        {
            // The record already holds this amount, so saving it again would double it: with 10
            // saved and 7 live, 3 is added and the record stays at 10.
            if (Undelivered(item) is > 0 and var undelivered)
                Add(item.ItemName, undelivered, isNeedSaveInModel: false);
        }
    }

    /// <summary>Takes every count from the save again, as is needed after the save was wiped.</summary>
    public void Reload()
    {
        foreach (var item in _itemsDictionary.Values)
        {
            // Load also puts the initial count into a record that lacks the item. With 8 live and
            // an initial count of 5, it stores 5 and the surplus of 3 is removed.
            var surplus = item.Count - Load(item.ItemName);
            if (surplus > 0)
                Remove(item.ItemName, surplus, isNeedSaveInModel: false);
        }

        // Only shortfalls are left now: 2 live against 5 saved gains 3.
        CatchUpWithModel();
    }

    public void ShowInventoryData()
    {
        foreach (var item in _itemsDictionary.Values)
            Journal.Info($"Inventory item {item.ItemName} {item.Count}");
    }

    public void GetCurrentInventoryElements()
    {
        foreach (var item in _itemsDictionary.Values)
            Journal.Info($"{item.ItemName}: {item.Count}");
    }

    public void ShowCurrentMaxCapacity() => Journal.Error($"{CurrentMaxCapacity}");

    public void Dispose() => _perks.PerkEffectAppended -= OnPerkEffectAppended;

    [MemberNotNull(nameof(_configuration))]
    private void Initialize()
    {
        var catalogue = InventoryItemsContainer.GetInstance();
        var configurations = InventoryConfigurationsContainer.GetInstance();
        try
        {
            // Has to be set before the loop, as Load reads the initial counts from it.
            _configuration = configurations.Get(InventoryOwner);
            foreach (var itemName in _configuration.AvailableTypes)
            {
                // An item that is missing from the catalogue or listed twice is logged and
                // skipped; the first entry stays.
                if (catalogue.Get(itemName) is { } entry && !_itemsDictionary.ContainsKey(itemName))
                    _itemsDictionary.Add(itemName, new ItemData(itemName, entry.IsVisibleForInventory, Load(itemName)));
                else
                    Journal.Error($"{itemName}");
            }
        }
        finally
        {
            // Both containers are released even when a lookup above throws.
            catalogue.Release();
            configurations.Release();
        }

        _defaultMaxCapacity = CalculateDefaultMaxCapacity();
        // The entries got their counts without Add, so the total has to be summed here.
        RecountCapacity();
        IsInitialized = true;
        _perks.PerkEffectAppended += OnPerkEffectAppended;
        Initialized?.Invoke();
    }

    private double Load(ItemName itemName)
    {
        var stored = Record.GetByID(itemName);
        // The test is not on the count, so a stored 0 stays 0 and does not bring the initial count
        // back.
        if (stored.i != ItemName.None)
            return stored.c;

        // Changes are saved as differences, so the record has to start from the same count.
        var initial = _configuration.InitialInventorySetup.GetCount(itemName);
        if (initial != 0)
            Record.Set(itemName, initial);
        return initial;
    }

    private double Undelivered(ItemData item)
    {
        // With 10 saved and 7 live this gives 3; with 7 saved and 10 live it gives 0, never a
        // negative amount.
        var ahead = Record.GetByID(item.ItemName).c - item.Count;
        return ahead > RoundingNoise ? ahead : 0;
    }

    private ItemData? Entry(ItemName itemName)
    {
        if (!TryGetItem(itemName, out var item))
            Journal.Error($"_itemsDictionary doesn't contain {itemName}");
        return item;
    }

    /// <summary>
    /// Summing afresh also sheds the rounding drift that Add and Remove build up.
    /// </summary>
    private void RecountCapacity() =>
        _cashedCapacity = _itemsDictionary.Values.Where(item => item.IsCountable).Sum(item => item.Count);

    private double CalculateDefaultMaxCapacity()
    {
        var capacity = _configuration.CapacitySetup;
        // A base of 100 with two perks worth 20 and 30 gives 150; the separate bonus is added in
        // CurrentMaxCapacity.
        return capacity.DefaultMaxCapacity + capacity.PerkToUpgradeMaxCapacity.Sum(_perks.GetPerkEffect);
    }

    private void OnPerkEffectAppended()
    {
        // Worked out from the base each time, so repeated events do not stack the same perk.
        _defaultMaxCapacity = CalculateDefaultMaxCapacity();
        MaxCapacityChanged?.Invoke();
    }
}
