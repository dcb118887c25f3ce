using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public sealed class DeveloperDialogTests
{
    [Fact]
    public void A_wipe_takes_the_live_items_upgrades_and_bonuses_and_lasts()
    {
        using var game = TestGame.Start(_ => { });
        var (upgrades, capacity) = (Services.Get<PlayerUpgrades>(), Services.Inventory.CurrentMaxCapacity);
        var upgrade = upgrades.UpgradesList[0];
        upgrades.SetByID(upgrade.ID, 1);
        Services.Get<BonusExecuteService>().ExecuteBonus(Bonuses.Vip[0].Setup.GetBonus());
        Press(game, "Add resources");
        Press(game, "+100 exp");
        Assert.Equal((1000, 100000), (game.Saved(Res_Wood), game.Saved(Res_Grass)));

        Press(game, "Wipe progress");
        game.Run(2);
        Assert.Equal((0, capacity), (game.Held(Res_Wood), Services.Inventory.CurrentMaxCapacity));
        Assert.Equal((0, 1), (upgrade.currentLvl, Services.Get<Perks>().GetPerkEffect(upgrade.percEffect[0].perk)));
        game.Give((Res_Wood, 3));
        game.Restart();

        Assert.Equal((3, 0), (game.Held(Res_Wood), game.Held(Res_Coin)));
        Assert.Equal(1, Services.Data.PlayerModel.GetLVL());
        Assert.Empty(game.Hero.Get<PlayerActiveBonusesHandler>().ActiveBonuses);
    }

    [Fact]
    public void Every_command_runs_without_an_error_and_leaves_a_hero_who_can_walk()
    {
        using var game = TestGame.Start();
        var labels = Assets
            .Load<DebugDialog>("Dialogs/DebugDialog")!
            ._commands.ConvertAll(command => command.Button.Node.Name);
        foreach (var label in labels)
        {
            Press(game, label);
            game.Run(1.5f);
        }

        game.ExpectError(nameof(HapticKind.MediumImpact));
        Services.Dialogs.CloseAllDialogs();
        game.Travel(SceneName.City_Preview);
        game.WalkTo(game.Hero.Node.Position + new Vector3(3, 0, 0));
    }

    private static void Press(TestGame game, string label)
    {
        if (Scenes.Find<DebugDialog>() is null)
            Services.Dialogs.CallDialog(typeof(DebugDialog));
        var dialog = game.Dialog<DebugDialog>();
        dialog.inputField.Text =
            dialog.hpValue.Text =
            dialog._inputFieldSetDMG.Text =
            dialog.inputFieldDeactivatingEnemy.Text =
                "2";
        var button = dialog.Node.FindChild(label)!.Require<UiButton>();
        dialog.OpenPanel(button.Node.IsUnder(dialog.toolsPanel) ? DebugTypePanel.tools : DebugTypePanel.simple);
        game.Step();
        button.Node.GetInParents<UiScrollView>()?.ScrollTo(button.Box);
        game.Click(button);
    }
}
