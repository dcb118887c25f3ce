/*
 * Passes reports about purchases on to its subscribers and keeps only two readiness flags.
 */
namespace Brinefall.Game.Ui;

public sealed record PurchaseArgs(PremshopProductData Product, bool Status);

public sealed record RestoreArgs(List<PremshopProductData> Products, string ErrorDescription = "");

/// <summary>What a store for real money would report. The game has no such store, so it stays silent.</summary>
public sealed class PurchaseService
{
    public event Action? Initialized;

    public event Action? AllLocalizedPricesLoaded;

    public event Action<RestoreArgs>? Restore;

    public event Action<PurchaseArgs>? TransactionFinished;

    public bool InitializeState { get; private set; }

    public bool LocalizedPricesLoaded { get; private set; }

    internal void ReportReady()
    {
        // Both flags are set before either event, so a handler of Initialized already finds
        // LocalizedPricesLoaded true.
        InitializeState = LocalizedPricesLoaded = true;
        Initialized?.Invoke();
        AllLocalizedPricesLoaded?.Invoke();
    }

    /// <summary>
    /// The argument's type picks the overload: PurchaseArgs lead to a full ApplyProduct in
    /// PremshopService, RestoreArgs to RestoreProduct.
    /// </summary>
    internal void Report(PurchaseArgs purchase) => TransactionFinished?.Invoke(purchase);

    internal void Report(RestoreArgs restored) => Restore?.Invoke(restored);
}
