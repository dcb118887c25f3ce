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

    private double _resourceCountToRemove;
    private Routine? _conversion;

    public float Duration { get; internal set; }
    public float Cooldown { get; internal set; }
    public ItemName ResourceToConvert { get; internal set; }
    public bool IsConverting { get; private set; }
    public bool IsCooldown { get; private set; }

    /// <summary>True from taking the input until the output is collected.</summary>
    public bool HasResources { get; private set; }

    public void StartConvert(ItemData itemData)
    {
        if (HasResources || IsCooldown || itemData.Count <= 0)
            return;

        _conversion?.Stop();
        _conversion = StartRoutine(Convert(itemData));
    }

    public void ReturnResources()
    {
        if (!HasResources || IsConverting)
            return;

        _resourceConverterAnimation.StartReturnResourcesAnimation();
        Services.Inventory.Add(_conversionResultResource, _resourceCountToRemove * _coefficient, true);
        HasResources = false;
        IsCooldown = Cooldown > 0;
    }

    public void TakeResources(ItemData itemData)
    {
        _resourceCountToRemove = Math.Min(itemData.Count, _capacity);
        if (_resourceCountToRemove > 0)
            Services.Inventory.Remove(ResourceToConvert, _resourceCountToRemove, true);
    }

    public float CalculateTakeAnimationDuration() =>
        _resourceConverterAnimation.TotalDuration + _resourceConverterAnimation.OnePartAnimationDuration / 2;

    private IEnumerable<Wait> Convert(ItemData itemData)
    {
        _trolleyAnimation.PlayTakeResourcesAnimation();
        yield return Wait.Seconds(CalculateTakeAnimationDuration());

        TakeResources(itemData);
        if (_resourceCountToRemove <= 0)
            yield break;
        _trolleyAnimation.PlayMoveAnimation(Duration);
        IsConverting = HasResources = true;
        yield return Wait.Seconds(Duration);

        _resourceConverterAnimation.SpawnResourcesToReturn();
        IsConverting = false;
        yield return Wait.Until(() => !HasResources);
        if (!IsCooldown)
            yield break;

        _triggerCollider.Enabled = false;
        yield return Wait.Seconds(Cooldown);
        IsCooldown = false;
        _triggerCollider.Enabled = true;
    }
}
