namespace Brinefall.Game.Resources;

/// <summary>Pays a price out of the player's inventory in timed steps that start small and speed up.</summary>
public sealed class ResourceAppender : Component
{
    /// <summary>Seconds until one step pays <see cref="_percent"/> of the largest payable count.</summary>
    internal float _totalInteractionDuration = 2;
    internal float _percent = 0.4f;
    internal float _delay = 0.1f;
    private CancellationTokenSource? _run;

    public event Action<ItemName, double>? ResourceAdded;

    /// <summary>Raised only when a run ends by itself, with nothing left that the player can pay.</summary>
    public event Action? StopAdded;

    /// <summary>Lowers the counts of <paramref name="targetPrices"/> in place. The first step runs at once.</summary>
    public void StartAppendResources(List<ResourcePrice> targetPrices)
    {
        StopAppendResources();

        // A token rather than the routine's handle: a listener may stop the run before this call returns.
        _run = new CancellationTokenSource();
        StartRoutine(Pay(targetPrices, _run.Token));
    }

    public void StopAppendResources() => _run?.Cancel();

    /// <summary>The owed items of which the player holds none.</summary>
    public List<ItemName> GetMissingResources(List<ResourcePrice> resourcePrices) =>
        [.. resourcePrices.Where(price => price.count > 0 && Held(price) <= 0).Select(price => price.resource)];

    public void ClearResourceAddedListeners() => ResourceAdded = null;

    private static double Held(ResourcePrice price) => Services.Inventory.GetItemCount(price.resource);

    private static bool HasResources(ResourcePrice price) => price.count > 0 && Held(price) > 0;

    private IEnumerable<Wait> Pay(List<ResourcePrice> owed, CancellationToken stop)
    {
        var payable = owed.FindAll(HasResources);
        var peak = payable.Count == 0 ? 0 : _percent * Math.Min(payable.Max(price => price.count), payable.Max(Held));
        for (var elapsed = _delay; !stop.IsCancellationRequested; elapsed += _delay)
        {
            if (payable.Count == 0)
            {
                StopAdded?.Invoke();
                yield break;
            }

            var step = TransferRamp.StepAmount(elapsed / _totalInteractionDuration, peak);
            foreach (var price in payable)
                PayOne(price, step);
            payable = owed.FindAll(HasResources);
            yield return Wait.Seconds(_delay);
        }
    }

    private void PayOne(ResourcePrice price, double step)
    {
        var amount = Math.Min(step, Math.Min(Held(price), price.count));
        if (amount <= 0)
            return;
        price.count -= amount;
        Services.Inventory.Remove(price.resource, amount);
        ResourceAdded?.Invoke(price.resource, amount);
    }
}
