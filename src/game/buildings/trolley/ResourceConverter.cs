namespace Brinefall.Game.Buildings;

/// <summary>Sends a load of one resource away in a trolley, which comes back with another.</summary>
public sealed class ResourceConverter : Component
{
    internal TrolleyAnimation _trolleyAnimation = null!;
    internal ResourceConverterAnimation _resourceConverterAnimation = null!;

    /// <summary>Output for each unit of input.</summary>
    internal double _coefficient;

    internal ItemName _conversionResultResource;
    internal Collider _triggerCollider = null!;
    internal double _capacity;

    /// <summary>Keys the load that is away, or waits to be collected, in the converters' records.</summary>
    internal string _id = "";

    private double _resourceCountToRemove;
    private Routine? _conversion;

    public float Duration { get; internal set; }
    public float Cooldown { get; internal set; }
    public ItemName ResourceToConvert { get; internal set; }
    public bool IsConverting { get; private set; }
    public bool IsCooldown { get; private set; }

    /// <summary>True from taking the input until the output is collected.</summary>
    public bool HasResources { get; private set; }

    /// <summary>Starts over, unless a load has been taken: stopping then would throw it away.</summary>
    public void StartConvert(ItemData itemData)
    {
        if (HasResources)
            return;

        _conversion?.Stop();
        _conversion = StartRoutine(Convert(itemData));
    }

    public void ReturnResources()
    {
        if (!HasResources || IsConverting)
            return;

        _resourceConverterAnimation.StartReturnResourcesAnimation();
        // A trolley sent off with nothing brings nothing back, which the inventory would report as a fault.
        if (_resourceCountToRemove * _coefficient > 0)
            Services.Inventory.Add(_conversionResultResource, _resourceCountToRemove * _coefficient, true);
        SaveLoad(0);
        HasResources = false;
        IsCooldown = Cooldown > 0;
    }

    /// <summary>Takes whole units only, so that the load can be saved as it is.</summary>
    public void TakeResources(ItemData itemData)
    {
        _resourceCountToRemove = Math.Max(0, Math.Min(Math.Floor(itemData.Count), _capacity));
        if (_resourceCountToRemove <= 0)
            return;
        Services.Inventory.Remove(ResourceToConvert, _resourceCountToRemove, true);
        SaveLoad((int)_resourceCountToRemove);
    }

    public float CalculateTakeAnimationDuration() =>
        _resourceConverterAnimation.TotalDuration + _resourceConverterAnimation.OnePartAnimationDuration / 2;

    // A load that was away when the game ended is back, and waits to be collected.
    protected override void OnStart()
    {
        var load = SavedLoad();
        if (load <= 0)
            return;
        (_resourceCountToRemove, HasResources) = (load, true);
        _conversion = StartRoutine(ComeBack());
    }

    // A frame later, when the pieces' slots are made.
    private IEnumerable<Wait> ComeBack()
    {
        yield return Wait.Frame;
        _resourceConverterAnimation.SpawnResourcesToReturn();
        foreach (var wait in AwaitCollection())
            yield return wait;
    }

    private int SavedLoad() =>
        _id.Length == 0 ? 0 : Services.Data.ConverterModels.Get(_id).InputDatas.Sum(input => input.InputAmount);

    private void SaveLoad(int load)
    {
        if (_id.Length > 0)
            Services.Data.ConverterModels.Update(_id, load > 0 ? [new(ResourceToConvert, load)] : [], []);
    }

    private IEnumerable<Wait> Convert(ItemData itemData)
    {
        _trolleyAnimation.PlayTakeResourcesAnimation();
        yield return Wait.Seconds(CalculateTakeAnimationDuration());

        TakeResources(itemData);
        _trolleyAnimation.PlayMoveAnimation(Duration);
        IsConverting = HasResources = true;
        yield return Wait.Seconds(Duration);

        _resourceConverterAnimation.SpawnResourcesToReturn();
        IsConverting = false;
        foreach (var wait in AwaitCollection())
            yield return wait;
    }

    private IEnumerable<Wait> AwaitCollection()
    {
        yield return Wait.Until(() => !HasResources);
        if (!IsCooldown)
            yield break;

        _triggerCollider.Enabled = false;
        yield return Wait.Seconds(Cooldown);
        IsCooldown = false;
        _triggerCollider.Enabled = true;
    }
}
