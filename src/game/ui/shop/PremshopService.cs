/*
 * Turns a product into what the player gets, either on events of PurchaseService or on a direct
 * call of ApplyProduct. A finished transaction applies the whole product, while a restore goes
 * straight to RestoreProduct and so leaves the resources out. The constructor subscribes to both
 * events and Dispose unsubscribes, so the service reacts from its creation until it is disposed.
 */
namespace Brinefall.Game.Ui;

public sealed record InGamePurchaseArgs(PremshopProductData Product, bool Status);

/// <summary>Gives the player what a product contains.</summary>
public sealed class PremshopService : IDisposable
{
    private readonly PurchaseService _purchaseService;
    private readonly GameExtensionService _gameExtensionService;
    private readonly BonusExecuteService _bonusExecuteService;
    private readonly Inventory _playerInventory;

    public PremshopService(
        PurchaseService purchases,
        GameExtensionService extensions,
        BonusExecuteService bonuses,
        Inventory inventory
    )
    {
        (_purchaseService, _gameExtensionService, _bonusExecuteService, _playerInventory) = (
            purchases,
            extensions,
            bonuses,
            inventory
        );
        purchases.TransactionFinished += OnTransactionFinished;
        purchases.Restore += OnRestore;
    }

    public event Action<InGamePurchaseArgs>? AppliedInGamePurchase;

    /// <summary>
    /// Takes no payment: a caller that sells for items must charge first, as
    /// PremshopResourceItemView does. The event is raised last, once everything is given, and only
    /// on request.
    /// </summary>
    public void ApplyProduct(PremshopProductData product, bool executeAsInGamePurchase = false)
    {
        if (product.ContainsRewardResources)
            product.Rewards.ForEach(reward => _playerInventory.Add(reward.ItemType, reward.Count));
        RestoreProduct(product);
        if (executeAsInGamePurchase)
            AppliedInGamePurchase?.Invoke(new InGamePurchaseArgs(product, Status: true));
    }

    /// <summary>Everything but the resources, which are never given twice.</summary>
    public void RestoreProduct(PremshopProductData product)
    {
        // The flag decides, not the list: while it is false, listed extensions stay locked.
        if (product.ContainsRewardExtensions)
            product.GameExtensions.ForEach(_gameExtensionService.UnlockGameExtension);
        if (product.ContainsRewardBonuses)
            product.Bonuses.ForEach(setup => _bonusExecuteService.ExecuteBonus(setup.GetBonus()));
    }

    public void Dispose()
    {
        _purchaseService.TransactionFinished -= OnTransactionFinished;
        _purchaseService.Restore -= OnRestore;
    }

    private void OnTransactionFinished(PurchaseArgs purchase)
    {
        // A purchase reported without success gives nothing.
        if (purchase.Status)
            ApplyProduct(purchase.Product);
    }

    private void OnRestore(RestoreArgs restored) => restored.Products.ForEach(RestoreProduct);
}
