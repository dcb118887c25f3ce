/*
 * Drives the sell, inventory, settings, upgrade and coming-soon dialogs, mostly through the
 * buttons a player would click, and reads back stock, saved values, texts or window sizes. Each
 * test starts its own game and disposes it at the end. A dialog is looked up again after it is
 * reopened or the game restarts, and Run or Step gives the game time to finish what a click began.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public sealed class HudDialogTests
{
    [Fact]
    public void Selling_pays_for_what_the_slider_chose_never_twice_and_closes_after_the_last_item()
    {
        using var game = TestGame.Start(_ => { }, (Res_Stone, 10));
        var price = InventoryItemsContainer.Describe(Res_Stone).PurchasePrice;
        game.Click(game.Find<SellDialogBtn>()._button);
        var row = game.Dialog<SellDialog>().Node.GetInChildren<SellElement>()!;

        // The second click must sell nothing more: 10 - 3 = 7 stones stay and 3 prices come in,
        // where a repeated sale would leave 4 stones and 6 prices.
        row._slider.Value = 3;
        game.Click(row._btnOnClink);
        game.Click(row._btnOnClink);
        Assert.Equal((7, 3 * price), (game.Held(Res_Stone), game.Held(Res_Coin)));

        // Stock drops from 7 to 5 behind the open row, so the two direct calls have only 5 stones
        // to sell between them: 3 + 5 = 8 prices in all, and nothing for the 2 taken away.
        Services.Inventory.Remove(Res_Stone, 2);
        row.OnClickBtn();
        row.OnClickBtn();
        game.Run(1);

        Assert.Equal((0, 8 * price), (game.Saved(Res_Stone), game.Saved(Res_Coin)));
        Assert.False(Services.Dialogs.TryGetDialog<SellDialog>(out _));
    }

    [Fact]
    public void The_sell_window_is_as_tall_as_its_goods_and_no_taller_than_built()
    {
        using var game = TestGame.Start(_ => { }, (Res_Stone, 10), (Res_Wood, 10));
        game.Click(game.Find<SellDialogBtn>()._button);
        var dialog = game.Dialog<SellDialog>();
        var (list, rows) = (dialog._list!, (UiNode)dialog._contentTransform);
        Assert.Equal(rows.Size.Y, list.Size.Y, 1);
        var few = dialog._window!.Size.Y;
        game.Click(dialog._closeButton!);

        // Ten of every purchasable item make more rows than the list may show, so the window grows
        // but the rows end up taller than the list.
        foreach (var item in InventoryItemsContainer.Read().GetItemList().Where(item => item.IsForPurchasing))
            Services.Inventory.Add(item.ItemName, 10);
        game.Run(1);
        game.Click(game.Find<SellDialogBtn>()._button);
        dialog = game.Dialog<SellDialog>();

        Assert.True(few < dialog._window!.Size.Y, $"{few} {dialog._window.Size.Y}");
        Assert.True(dialog._list!.Size.Y < ((UiNode)dialog._contentTransform).Size.Y);
        game.Click(dialog._closeButton!);

        // As the rows that are sold out go, the window shrinks with them, down to what the first two took.
        foreach (var item in InventoryItemsContainer.Read().GetItemList().Where(item => item.IsForPurchasing))
            Services.Inventory.Remove(item.ItemName, game.Held(item.ItemName));
        Services.Inventory.Add(Res_Stone, 10);
        Services.Inventory.Add(Res_Wood, 10);
        Services.Inventory.Add(Res_Rope, 10);
        game.Run(1);
        game.Click(game.Find<SellDialogBtn>()._button);
        dialog = game.Dialog<SellDialog>();
        var three = dialog._window!.Size.Y;
        // The slider is left as it opens, so this one click has to sell all 10 for the row to go
        // and the height to fall back to that of two rows.
        var last = dialog.Node.GetAllInChildren<SellElement>().Last();
        game.Click(last._btnOnClink);
        game.Run(1);
        Assert.True(dialog._window.Size.Y < three, $"{dialog._window.Size.Y} {three}");
        Assert.Equal(few, dialog._window.Size.Y, 1);
    }

    [Fact]
    public void The_spotlight_on_a_row_blocks_the_others_but_not_the_way_out()
    {
        using var game = TestGame.Start(_ => { }, (Res_Stone, 10), (Res_Wood, 10));
        game.Click(game.Find<SellDialogBtn>()._button);
        var dialog = game.Dialog<SellDialog>();
        var buttons = dialog.Node.GetAllInChildren<SellElement>().Select(row => row._btnOnClink).ToList();

        dialog._unmaskHelper!.Show(buttons[0]);
        game.Run(0.6f);

        // The order is the lit row, the other row, then the close button, which must still take
        // clicks or the player could not leave.
        Assert.Equal([true, false, true], buttons.Append(dialog._closeButton!).Select(Pilot.CanClick));
    }

    [Fact]
    public void The_inventory_throws_away_the_selected_item_but_never_a_unique_one()
    {
        using var game = TestGame.Start(_ => { }, (Res_Wood, 10), (Uniq_Compass, 1));
        game.Click(game.Find<InventoryBtn>()._button);
        var dialog = game.Dialog<InventoryDialog>();
        var cells = dialog.Node.GetAllInChildren<InventoryElement>();

        // The delete button is always live: with nothing to throw away, it does nothing.
        game.Click(dialog._btnDelete);
        // The unique item goes through the same selection and deletion as the wood below, yet its
        // count must stay 1.
        dialog.SelectItem(Uniq_Compass);
        dialog.DeleteSelectedItem();
        game.Click(cells.First(cell => cell.GetItemName() == Res_Wood)._btnOnClink);
        game.Click(dialog._btnDelete);

        Assert.Equal((24, 0, 1), (cells.Count, game.Saved(Res_Wood), game.Saved(Uniq_Compass)));
    }

    [Fact]
    public void Settings_outlast_a_restart()
    {
        using var game = TestGame.Start(_ => { });
        game.Click(game.Find<SettingsBtn>()._button);
        var dialog = game.Dialog<SettingsDialog>();
        game.Click(game.Find<ToggleMusic>()._toggle._toggle);
        game.Click(dialog.btnPrevLanguage);
        game.Click(dialog.btnRestore);
        game.Click(dialog._closeButton!);

        game.Restart();
        game.Click(game.Find<SettingsBtn>()._button);

        // Music off and the changed language must outlast both the restore button and the restart.
        // Sound was not touched and must still be on, which shows that the two switches are saved
        // apart.
        Assert.Equal("RU", game.Dialog<SettingsDialog>().txtLanguage.Text);
        Assert.False(game.Find<ToggleMusic>()._toggle._toggle.IsOn);
        Assert.True(game.Find<ToggleSound>()._toggle._toggle.IsOn);
    }

    [Fact]
    public void The_error_that_every_upgrade_purchase_writes_fails_no_playthrough_and_any_other_error_does()
    {
        using var game = new Playthrough(seed: 1);
        game.Step();

        Journal.Error(UpgradeElement.HiddenOpeningSignal);
        game.Step();
        Journal.Error("Something is wrong.");

        // An error surfaces at the next Step, as a failure with the same text. The Step after the
        // first error got through, so only the second one is reported.
        Assert.Equal("Something is wrong.", Assert.Throws<PlayFailure>(game.Step).Message);
    }

    [Fact]
    public void An_upgrade_is_paid_at_the_old_price_with_coins_that_a_ticket_bought()
    {
        using var game = TestGame.Start(_ => { }, (Diamond, 1));
        var upgrade = Services
            .Get<PlayerUpgrades>()
            .UpgradesList.First(known => known.upgradePrice[0].item == Res_Coin);
        // Both are read before the purchase, since buying raises currentLvl on this same object.
        var (level, price) = (upgrade.currentLvl, upgrade.GetPrice(0));
        game.Give((Res_Coin, price));
        Services.Dialogs.CallDialog(
            typeof(UpgradeSmallDialog),
            new UpgradeSmallDialogArgs { entityType = upgrade.entityType }
        );
        var dialog = game.Dialog<UpgradeSmallDialog>();

        game.Click(dialog.btnAddResource._button);
        game.Run(0.5f);
        game.Click(dialog.btnAddResource._button);
        game.Click(
            dialog
                .Node.GetAllInChildren<UpgradeElement>()
                .First(row => row.GetID() == upgrade.ID)
                ._btnBuyController._btnOnCkick
        );

        game.ExpectError("The opening signal is hidden");
        // The coins given cover the old price exactly, so what remains is what the diamond bought:
        // price + 100 - price = 100.
        Assert.Equal((level + 1, 100, 0), (upgrade.currentLvl, game.Held(Res_Coin), game.Held(Diamond)));
    }

    /// <summary>
    /// The countdown lasts 14 days and shows days, hours and minutes. After 1.5 days 12.5 are left,
    /// less a moment: 12:11:59. After 15 days it has run out, and a full 14 days start at the
    /// return; counted from the moment it ran out, it would show 12:23:59.
    /// </summary>
    [Theory]
    [InlineData(1.5, "12:11:59")]
    [InlineData(15, "13:23:59")]
    public void The_coming_soon_countdown_runs_while_the_game_is_closed_and_then_starts_over(
        double daysAway,
        string shown
    )
    {
        using var game = TestGame.Start(_ => { });
        Services.Dialogs.CallDialog(typeof(ComingSoonDialog));
        game.Dialog<ComingSoonDialog>();

        game.Restart(TimeSpan.FromDays(daysAway));
        Services.Dialogs.CallDialog(typeof(ComingSoonDialog));

        Assert.Equal(shown, game.Dialog<ComingSoonDialog>()._timer.Text);
    }

    [Fact]
    public void The_coming_soon_donation_leaves_at_once_for_the_shop()
    {
        using var game = TestGame.Start(_ => { });
        Services.Dialogs.CallDialog(typeof(ComingSoonDialog));
        game.Click(game.Dialog<ComingSoonDialog>()._donateButton);
        // Two steps leave no room for a slow closing animation before the shop opens.
        game.Step(2);

        Assert.Null(Scenes.Find<ComingSoonDialog>());
        Assert.NotNull(game.Dialog<PremshopDialog>());
    }
}
