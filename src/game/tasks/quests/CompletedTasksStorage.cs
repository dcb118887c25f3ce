namespace Brinefall.Game.Tasks;

/// <summary>Totals of what the player has done, so that a quest can count what came before it.</summary>
public sealed class CompletedTasksStorage : IDisposable
{
    private readonly Dictionary<Type, HashSet<IActionData>> _storage = [];

    public void StoreAction(ICompletedAction action)
    {
        if (!_storage.TryGetValue(action.GetType(), out var totals))
            _storage[action.GetType()] = totals = [];
        if (totals.TryGetValue(action.Data, out var total))
            total.Add(action.Data);
        else
            totals.Add(action.Data);
    }

    /// <summary>Replaces the record with the stored total for the same identifier, if there is one.</summary>
    public bool TryGetActionData<T>(Type actionType, ref T actionTypedData)
        where T : IActionData
    {
        if (!_storage.TryGetValue(actionType, out var totals) || !totals.TryGetValue(actionTypedData, out var total))
            return false;
        actionTypedData = (T)total;
        return true;
    }

    public void Dispose() => _storage.Clear();
}

/// <summary>Feeds pick-ups and kills into the storage.</summary>
public sealed class CompletedTaskSignalsHandler(CompletedTasksStorage storage) : IDisposable
{
    private readonly ISignalBusService _signalBus = Services.Signals;

    public void Initialize()
    {
        _signalBus.Subscribe<PickUpObject>(StorePickUp);
        _signalBus.Subscribe<EnemyDied>(StoreKill);
    }

    public void Dispose()
    {
        _signalBus.Unsubscribe<PickUpObject>(StorePickUp);
        _signalBus.Unsubscribe<EnemyDied>(StoreKill);
    }

    private void StorePickUp(PickUpObject signal) =>
        storage.StoreAction(
            new GatherResourceCompletedAction(new StashResourceData<ItemName>(signal.itemName, signal.Count))
        );

    private void StoreKill(EnemyDied signal) =>
        storage.StoreAction(
            new KillEnemyCompletedAction(new StashResourceData<EnemySkinType>(signal.EnemySkinType, 1))
        );
}
