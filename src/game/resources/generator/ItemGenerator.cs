/*
 * Runs two routines over one stock: Produce adds batches up to the capacity, and HandOver moves
 * items to the inventory while the player is in the output zone. Both change the stock through
 * SetStock, which also writes it to the saved model, and events tell the views afterwards. OnStart
 * loads the saved stock before production begins.
 */
namespace Brinefall.Game.Resources;

/// <summary>Produces an item while the game runs, and hands its stock to a player who stands in its zone.</summary>
public sealed class ItemGenerator : Component
{
    internal string _id = "";
    internal bool _enableOnStart = true;
    internal ItemName _targetItem;
    internal int _capacity = 40;

    /// <summary>Seconds between two batches.</summary>
    internal float _generateDelay;
    internal int _generateAmount = 1;

    /// <summary>Seconds between two items handed over; at 0 the whole stock goes at once.</summary>
    internal float _itemTransferDelay = 0.1f;
    internal PlayerDetector _outputZone = null!;
    private Routine? _production;
    private Routine? _collection;

    public event Action? OnInited;

    public event Action<int>? OnGenerated;

    public event Action<int>? OnWithdrawed;

    public int CurrentAmount { get; private set; }

    public bool IsInited { get; private set; }

    public bool IsEnabled => _production?.IsRunning ?? false;

    public ItemName TargetItem => _targetItem;

    public int Capacity => _capacity;

    public string Id => _id;

    public void Enable()
    {
        // A second production routine would double the output.
        if (!IsEnabled)
            _production = StartRoutine(Produce());
    }

    public void Disable() => _production?.Stop();

    public bool Withdraw(int amount)
    {
        // Refuses the whole request rather than giving part of it: 5 from a stock of 3 returns
        // false and changes nothing.
        if (amount <= 0 || amount > CurrentAmount)
            return false;
        SetStock(CurrentAmount - amount);
        OnWithdrawed?.Invoke(amount);
        return true;
    }

    protected override void OnEnable()
    {
        _outputZone.PlayerEntered += StartCollection;
        _outputZone.PlayerExit += StopCollection;
    }

    protected override void OnStart()
    {
        // Get makes an empty record for an unknown id, so a new generator starts at 0.
        CurrentAmount = Services.Data.ItemGeneratorModels.Get(_id).CurrentAmount;
        if (_enableOnStart)
            Enable();
        // Set before the event, so that views enabled later know they have missed it.
        IsInited = true;
        OnInited?.Invoke();
    }

    protected override void OnDisable()
    {
        _outputZone.PlayerEntered -= StartCollection;
        _outputZone.PlayerExit -= StopCollection;
    }

    private void SetStock(int amount)
    {
        CurrentAmount = amount;
        Services.Data.ItemGeneratorModels.Update(_id, amount);
    }

    private void StartCollection(Player player)
    {
        // Entering again restarts the handover instead of running two side by side.
        StopCollection();
        _collection = StartRoutine(HandOver());
    }

    private void StopCollection() => _collection?.Stop();

    private IEnumerable<Wait> Produce()
    {
        while (true)
        {
            yield return Wait.Seconds(_generateDelay);
            // Cut to the room left: with capacity 40, stock 38 and batches of 5, only 2 are made.
            // A full generator makes nothing and checks again after the next delay.
            var batch = Math.Min(_generateAmount, _capacity - CurrentAmount);
            if (batch <= 0)
                continue;
            SetStock(CurrentAmount + batch);
            OnGenerated?.Invoke(batch);
        }
    }

    private IEnumerable<Wait> HandOver()
    {
        while (CurrentAmount > 0)
        {
            // Never more than the stock, so Withdraw accepts it.
            var amount = Maths.Approximately(_itemTransferDelay, 0) ? CurrentAmount : 1;
            Services.Inventory.Add(_targetItem, amount);
            Withdraw(amount);
            // The wait follows the item, so the first one is handed over at once.
            yield return Wait.Seconds(_itemTransferDelay);
        }
    }
}
