namespace Brinefall.Game.Ui;

/// <summary>The rule of every button that is paid for with tickets.</summary>
internal static class Tickets
{
    /// <summary>Grants the reward and then takes the price, if the player holds a ticket and the whole price.</summary>
    public static void Redeem(ItemName ticket, double price, Action? reward)
    {
        if (reward is null || !AreHeld(ticket) || Services.Inventory.GetItemCount(ticket) < price)
            return;
        reward();
        Services.Inventory.Remove(ticket, price);
    }

    public static bool AreHeld(ItemName ticket) => Services.Inventory.GetItemCount(ticket) > 0;
}
