/*
 * Checks how goods are counted, stored and moved between inventories, and how the stack on the
 * back shows them. The payment and transfer tests put a single component into the yard, start it
 * by a direct call and let it step while game time runs. Their expected values follow from step
 * sizes that change as they go, so a change of pace in ResourceAppender or ResourceTransfer breaks
 * them. Saved is read beside the live count wherever a change has to reach the save.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public class InventoryTests
{
    [Fact]
    public void What_is_spent_of_a_starting_stock_stays_spent_after_a_restart()
    {
        using var game = TestGame.Start(_ => { });
        Assert.Equal(10, StockedStorage().GetItemCount(Res_Wood));
        StockedStorage().Remove(Res_Wood, 3);

        game.Restart();

        Assert.Equal(7, StockedStorage().GetItemCount(Res_Wood));

        // Each call sets the starting stock to 10 again and builds a new Inventory for the same
        // owner, so two calls agree only through what is stored. The 7 after the restart shows
        // that the stored count goes before the starting stock.
        static Inventory StockedStorage()
        {
            var storage = InventoryConfigurationsContainer.GetInstance().Get(InventoryOwner.storage);
            storage.InitialInventorySetup._initialItems = [new(Res_Wood, 10)];
            return new Inventory(InventoryOwner.storage);
        }
    }

    [Fact]
    public void Only_goods_take_room_and_an_empty_change_is_refused()
    {
        using var game = TestGame.Start(_ => { }, (Res_Wood, 40), (Res_Coin, 500), (Tools_Main, 1));
        var pack = Services.Inventory;
        var changes = 0;
        pack.InventoryChanged += (_, _) => changes++;

        pack.Add(Res_Wood, 0);
        pack.Remove(Res_Wood, -2);

        game.ExpectError("count 0 or less");
        // Only the 40 wood count towards capacity, not the 500 coins or the tool. Neither refused
        // change raises the event or touches the save.
        Assert.Equal((0, 40, 40), (changes, pack.GetCashedCurrentCapacity(), game.Saved(Res_Wood)));
        pack.Clear(Res_Wood);
        Assert.Equal((pack.CurrentMaxCapacity, 0), (pack.GetFreeCapacity(), game.Saved(Res_Wood)));
    }

    [Fact]
    public void A_payment_speeds_up_and_stops_at_what_is_held()
    {
        using var game = TestGame.Start(yard => yard.World.Add<ResourceAppender>(), (Res_Wood, 50));
        var payer = game.Find<ResourceAppender>();
        var owed = Prices.Of((Res_Wood, 100));
        var (steps, stops) = (new List<double>(), 0);
        payer.ResourceAdded += (_, amount) => steps.Add(amount);
        payer.StopAdded += () => stops++;

        payer.StartAppendResources(owed);
        game.Run(3);

        // The steps add up to 50. After the 9 a total of 44 is paid, so the last step is cut to
        // the 6 still held.
        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 1, 2, 2, 3, 3, 4, 6, 7, 9, 6], steps);
        // The payment lowers the count in the very list it was given: 100 owed less 50 paid leaves
        // 50.
        Assert.Equal((50, 0, 1), (owed[0].count, game.Saved(Res_Wood), stops));
    }

    [Fact]
    public void A_listener_can_stop_a_payment_during_its_very_first_step()
    {
        using var game = TestGame.Start(yard => yard.World.Add<ResourceAppender>(), (Res_Wood, 50));
        var payer = game.Find<ResourceAppender>();
        // The handler stops the payment from inside the event that reports a step. The first step
        // is 1, so 49 must be left however the start goes on afterwards.
        payer.ResourceAdded += (_, _) => payer.StopAppendResources();

        payer.StartAppendResources(Prices.Of((Res_Wood, 100)));
        game.Run(1);

        Assert.Equal(49, game.Held(Res_Wood));
    }

    // Its scale is set by what the source held at the start: two items give steps that shrink from one to none, and
    // a source filled up afterwards is then not emptied, while the transfer goes on stepping.
    [Fact]
    public void A_transfer_that_began_small_moves_less_and_less_and_then_nothing()
    {
        using var game = TestGame.Start(yard => yard.World.Add<ResourceTransfer>(), (Res_Wood, 2));
        var (transfer, storage, stopped) = (
            game.Find<ResourceTransfer>(),
            new Inventory(InventoryOwner.storage),
            false
        );
        transfer.TransferStopped += () => stopped = true;

        transfer.StartTransfer(Services.Inventory, storage);
        // The goods arrive after the start, so the step size still follows the 2 items held then.
        // Of the 202 in all only some 20 to 30 get across.
        game.Give((Res_Wood, 200));
        game.Run(4);
        var moved = storage.GetItemCount(Res_Wood);
        game.Run(2);

        Assert.InRange(moved, 20, 30);
        Assert.Equal(moved, storage.GetItemCount(Res_Wood));
        // Nothing moves any more, yet no stop is reported: whoever waits for TransferStopped in
        // this state goes on waiting.
        Assert.False(stopped);
    }

    // Drawing waits while the stack is switched off, and switching it on again draws nothing: the next change does.
    [Fact]
    public void A_stack_on_the_back_switched_off_during_a_change_catches_up_only_at_the_next_change()
    {
        using var game = TestGame.Start(_ => { });
        var back = Scenes.Active.Add("Back");
        var pile = back.Add(
            new InventoryBackPackView
            {
                _inventoryViewPoints = [back.AddChild("Low"), back.AddChild("High")],
                _itemName = Res_Wood,
                _overrideInventoryCapacity = true,
                _customCapacity = 10,
            }
        );
        pile.Initialize(Services.Inventory);
        // The slots exist from the start, so it is their scale that tells whether one is shown.
        int Shown() => pile._inventoryViewPoints.Count(slot => slot.LocalScale.X > 0);

        back.SetActive(false);
        game.Give((Res_Wood, 10));
        back.SetActive(true);
        game.Run(0.5f);
        Assert.Equal(0, Shown());

        game.Give((Res_Wood, 1));
        game.Run(0.5f);
        // The 11 wood exceed the custom capacity of 10, so both slots are filled.
        Assert.Equal(2, Shown());
    }
}
