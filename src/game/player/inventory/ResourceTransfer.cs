namespace Brinefall.Game.Players;

/// <summary>Moves items from one inventory to another in timed steps that start small and speed up.</summary>
public sealed class ResourceTransfer : Component
{
    internal ResourceTransferParameters _transferParameters = ResourceTransferParameters.Default;
    private CancellationTokenSource? _run;

    public event Action<ItemName, double>? ResourceTransferred;

    /// <summary>Raised only when a transfer ends by itself: the source is empty or the target full.</summary>
    public event Action? TransferStopped;

    /// <summary>With no list, moves every item that both inventories can hold. The first step runs at once.</summary>
    public void StartTransfer(Inventory from, Inventory to, List<ItemName>? desiredForTransfer = null)
    {
        StopTransfer();

        // A token rather than the routine's handle: a listener may stop the run before this call returns.
        _run = new CancellationTokenSource();
        StartRoutine(Transfer(from, to, desiredForTransfer, _run.Token));
    }

    public void StopTransfer() => _run?.Cancel();

    public float GetEasedValue(float x) => TransferRamp.Eased(x);

    public List<ResourcePrice> GetResourcesForTransfer(
        Inventory from,
        Inventory to,
        List<ItemName>? desiredForTransfer
    ) =>
        [
            .. from.GetInventoryItemsNames()
                .Where(item => to.TryGetItem(item, out _) && (desiredForTransfer?.Contains(item) ?? true))
                .Select(item => new ResourcePrice(item, from.GetItemCount(item)))
                .Where(entry => entry.count > 0),
        ];

    public double GetMaxResourceCount(Inventory from, List<ResourcePrice> resourcePrices) =>
        resourcePrices.Count == 0
            ? 0
            : Math.Min(
                resourcePrices.Max(entry => entry.count),
                resourcePrices.Max(entry => from.GetItemCount(entry.resource))
            );

    private IEnumerable<Wait> Transfer(Inventory from, Inventory to, List<ItemName>? desired, CancellationToken stop)
    {
        var (duration, percent, delay) = _transferParameters;
        var peak = GetMaxResourceCount(from, GetResourcesForTransfer(from, to, desired)) * percent;
        for (var elapsed = delay; !stop.IsCancellationRequested; elapsed += delay)
        {
            var movable = GetResourcesForTransfer(from, to, desired);
            if (movable.Count == 0 || to.GetFreeCapacity() <= 0)
            {
                TransferStopped?.Invoke();
                yield break;
            }

            var step = TransferRamp.Ramp(elapsed / duration, peak);
            foreach (var entry in movable)
                Move(from, to, entry.resource, Math.Min(step, entry.count));
            yield return Wait.Seconds(delay);
        }
    }

    private void Move(Inventory from, Inventory to, ItemName item, double atMost)
    {
        var amount = Math.Max(0, Math.Min(atMost, Math.Min(from.GetItemCount(item), to.GetFreeCapacity())));
        if (amount > 0)
        {
            from.Remove(item, amount);
            to.Add(item, amount);
        }

        ResourceTransferred?.Invoke(item, amount);
    }
}

/// <summary>The pace of a transfer: after the duration, each step moves that share of the largest count.</summary>
public record struct ResourceTransferParameters(float TotalInteractionDuration, float Percent, float Delay)
{
    public static ResourceTransferParameters Default => new(2, 0.4f, 0.1f);

    public void SetDefaultValues() => this = Default;
}
