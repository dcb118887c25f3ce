/*
 * Drives the developer dialog through its real buttons and checks the effect of each command on
 * the running game. Press is the way in for both tests: it opens the dialog if needed, fills the
 * input fields, brings up the right panel and clicks. One test follows a wipe through a restart;
 * the other walks through the dialog's own list of commands and looks up each label in a table of
 * preparations and checks. Game state carries over from one command to the next, so a preparation
 * must set up whatever its check depends on.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public sealed class DeveloperDialogTests
{
    /// <summary>
    /// Every kind of progress is raised first, so that a wipe which missed one would show. Values
    /// are read soon after the wipe, for the live objects, and again after a restart, for the save.
    /// </summary>
    [Fact]
    public void A_wipe_takes_the_live_items_upgrades_and_bonuses_and_lasts()
    {
        using var game = TestGame.Start(_ => { });
        // The capacity is noted before the upgrade and the bonus are applied, as the value the
        // wipe has to bring back.
        var (upgrades, capacity) = (Services.Get<PlayerUpgrades>(), Services.Inventory.CurrentMaxCapacity);
        var upgrade = upgrades.UpgradesList[0];
        upgrades.SetByID(upgrade.ID, 1);
        Services.Get<BonusExecuteService>().ExecuteBonus(Bonuses.Vip[0].Setup.GetBonus());
        var firstTask = TutorUtils.GetFirstAccentedTask()!.id;
        Press(game, "Finish task");
        Press(game, "Add resources");
        Press(game, "+100 exp");
        Assert.Equal((1000, 100000), (game.Saved(Res_Wood), game.Saved(Res_Grass)));

        Press(game, "Wipe progress");
        game.Run(2);
        Assert.Equal((0, capacity), (game.Held(Res_Wood), Services.Inventory.CurrentMaxCapacity));
        // The upgrade object was fetched before the wipe, so its level of 0 shows that the live
        // item was reset. Its perk must fall back to an effect of 1 as well.
        Assert.Equal((0, 1), (upgrade.currentLvl, Services.Get<Perks>().GetPerkEffect(upgrade.percEffect[0].perk)));
        Assert.Equal(firstTask, TutorUtils.GetFirstAccentedTask()!.id);
        // Wood earned after the wipe has to last. Exactly 3 wood and no coins after the restart
        // show that new progress is saved and the 1000 added earlier does not return.
        game.Give((Res_Wood, 3));
        game.Restart();

        Assert.Equal((3, 0), (game.Held(Res_Wood), game.Held(Res_Coin)));
        Assert.Equal(1, Services.Data.PlayerModel.GetLVL());
        Assert.Empty(game.Hero.Get<PlayerActiveBonusesHandler>().ActiveBonuses);
    }

    /// <summary>
    /// The labels come from the dialog asset and set the order of the run; the order of the table
    /// has no effect. For each label the preparation runs, the button is pressed, and the check is
    /// polled until it holds or time runs out. Expected values of 2 come from the text that Press
    /// types into the input fields.
    /// </summary>
    [Fact]
    public void Every_command_does_its_job_and_leaves_a_hero_who_can_walk()
    {
        using var game = TestGame.StartAsDeveloper();
        var hero = game.Hero;
        var tray = Services.Get<NotificationService>().Tray;
        var haptic = Services.Get<VibrationService>().CurrentHaptic;
        // These three are filled by a preparation and read by the matching check, which is how a
        // check compares the game with its state before the press.
        GameTask? task = null;
        Scene? before = null;
        List<string> sites = [];

        // What to set up before the press, and what must hold after it. Every command of the dialog needs a line.
        var checks = new Dictionary<string, (Action Before, Func<bool> Done)>
        {
            // Tools is pressed first, so that the simple panel has to be switched back and cannot
            // pass by being open already.
            ["Game"] = (() => Press(game, "Tools"), () => Shows(DebugTypePanel.simple)),
            ["Tools"] = (() => { }, () => Shows(DebugTypePanel.tools)),
            ["Add resources"] = (() => { }, () => game.Held(Res_Iron) == 1000 && game.Held(Res_Grass) == 100000),
            ["Clear resources"] = (() => { }, () => game.Held(Res_Iron) == 0 && game.Held(Res_Grass) == 0),
            ["Log inventory"] = (() => game.Give((Res_Wood, 7)), () => Logged("Res_Wood")),
            ["Add item"] = (() => Services.Inventory.Clear(Res_Wood), () => game.Held(Res_Wood) == 2),
            ["Clear item"] = (() => { }, () => game.Held(Res_Wood) == 0),
            ["+100 exp"] = (() => { }, () => Services.Data.PlayerModel.GetLVL() > 1),
            ["Clear exp"] = (() => { }, () => Services.Data.PlayerModel.GetLVL() == 1 && game.Held(Experience) == 1),
            ["Finish task"] = (
                () => task = TutorUtils.GetFirstAccentedTask(),
                () => task!.GetCurrentProgress() >= task.GetFinishProgress()
            ),
            ["Open map"] = (() => { }, () => Scenes.FindAll<ChunkController>().TrueForAll(chunk => chunk.IsOpen)),
            ["Open machines"] = (
                () =>
                    (before, sites) = (
                        Scenes.Active,
                        Scenes.FindAll<BuildingSite>().ConvertAll(site => site.Node.Path)
                    ),
                () =>
                    Scenes.Active != before
                    && !Scenes.FindAll<BuildingSite>().Exists(site => sites.Contains(site.Node.Path))
            ),
            ["Reload scene"] = (() => before = Scenes.Active, () => Scenes.Active != before),
            ["New quest"] = (() => { }, () => Quest().IsQuestValid()),
            ["Quest +1"] = (() => Press(game, "New quest"), () => Quest().GetQuestData().CurrentProgressSteps == 1),
            ["Clear quest"] = (() => { }, () => !Quest().IsQuestValid()),
            ["Heal"] = (() => hero.TakeDamage(10), () => !hero.NeedHeal),
            ["Regenerate"] = (() => { }, () => Healed()),
            ["Revive enemies"] = (
                () => Services.Data.EnemyModel.Set("skeleton", 1),
                () => Services.Data.EnemyModel.GetDataCount() == 0
            ),
            ["Set max health"] = (
                () => { },
                () => hero.PlayerCharacterSetup.DefaultHealth == 2 && hero.CurrentHealth == 2
            ),
            ["Set damage"] = (() => { }, () => hero.CurrentWeaponDamage == 2),
            ["Freeze enemies"] = (() => game.Travel(SceneName.EnemiesFight), () => Frozen()),
            ["Switch HUD off"] = (
                () =>
                {
                    game.Travel(SceneName.City_Preview);
                    // Both panels must exist before the press, or their absence afterwards would
                    // prove nothing.
                    Assert.All(new[] { "TopPanel", "BottomPanel" }, panel => Assert.NotNull(Scenes.FindByName(panel)));
                },
                () => Scenes.FindByName("TopPanel") is null && Scenes.FindByName("BottomPanel") is null
            ),
            ["Move HUD away"] = (
                () => game.Travel(SceneName.City_Preview),
                () => Named("TopPanel").LocalPosition.Y > 1000
            ),
            ["Settings"] = (() => { }, () => Named("BtnSettings").LocalPosition.Y > 1000),
            ["Bottom panel"] = (() => { }, () => Named("BottomPanel").LocalPosition.Y > 1000),
            ["Tasks"] = (() => { }, () => Named("Tasks").LocalPosition.Y > 1000),
            ["Resources"] = (() => { }, () => Named("ResourcePanel").LocalPosition.Y > 1000),
            ["60 fps"] = (() => { }, () => App.TargetFrameRate == 60),
            ["30 fps"] = (() => { }, () => App.TargetFrameRate == 30),
            ["Unlimited"] = (() => { }, () => App.TargetFrameRate == -1),
            ["Show overlay"] = (() => { }, () => Scenes.Find<PerformanceOverlay>() is not null),
            ["Hide overlay"] = (() => { }, () => Scenes.Find<PerformanceOverlay>() is null),
            ["Next haptic"] = (() => { }, () => Services.Get<VibrationService>().CurrentHaptic != haptic),
            ["Test reminder"] = (() => { }, () => tray.Pending.Any()),
            ["Resize hero"] = (() => { }, () => Scenes.Find<Player>()!.Node.LocalScale.X == 2),
            ["Wipe progress"] = (() => game.Give((Res_Wood, 3)), () => game.Held(Res_Wood) == 0),
            ["Harbour"] = Arrives(SceneName.City_Preview),
            ["Prison"] = Arrives(SceneName.Prison),
            ["Green isles"] = Arrives(SceneName.Main),
            ["Far isles"] = Arrives(SceneName.Main_2),
            ["Basement"] = Arrives(SceneName.Basement),
            ["Boss ground"] = Arrives(SceneName.BossFight),
            ["Fight ground"] = Arrives(SceneName.EnemiesFight),
            ["Mine ground"] = Arrives(SceneName.ResourceMiningStickman),
            ["Outfit ground"] = Arrives(SceneName.ResourceMiningStickmanInClothes),
            ["Final ground"] = Arrives(SceneName.FinalLocationTest),
        };

        var labels = Assets
            .Load<DebugDialog>("Dialogs/DebugDialog")!
            ._commands.ConvertAll(command => command.Button.Node.Name);
        // A command added to the dialog without a line in the table fails here, with its label
        // listed, before anything is pressed.
        Assert.Empty(labels.Except(checks.Keys));
        foreach (var label in labels)
        {
            var (arrange, done) = checks[label];
            arrange();
            // The preparation may have travelled to another scene with a new hero. The checks
            // capture this variable, not its value, so assigning it here points them at the hero
            // of the current scene.
            hero = game.Hero;
            Press(game, label);
            var isDone = done();
            // Scene loads and delayed effects need time, so the check is repeated every quarter
            // second for up to 8 seconds. Some checks run the game themselves, and that time is
            // not counted in the 8.
            for (var waited = 0f; waited < 8 && !isDone; waited += 0.25f)
            {
                game.Run(0.25f);
                isDone = done();
            }

            Assert.True(isDone, $"{label} did not do its job.");
        }

        game.ExpectError(nameof(HapticKind.MediumImpact));
        Services.Dialogs.CloseAllDialogs();
        game.Travel(SceneName.City_Preview);
        // The walk is the check promised by the test's name: after all those commands the hero
        // must still reach a point 3 units away.
        game.WalkTo(game.Hero.Node.Position + new Vector3(3, 0, 0));

        // The camera follows its sliders.
        Press(game, "Tools");
        var dialog = game.Dialog<DebugDialog>();
        var camera = Scenes.Find<CameraBrain>()!.Live!;
        // The first ten characters are the label itself, "Camera X: ", and the angle behind it is
        // left open because it depends on the camera. The distance text stays empty until its
        // slider moves.
        Assert.Equal(("Camera X: ", ""), (dialog.txtCamX.Text[..10], dialog.txtDistanceCamera.Text));
        dialog.sliderCameraX.Value = 30;
        // The distance slider acts on the field of view, not on the camera's position, so 70 is
        // expected there.
        dialog.sliderCameraDistance.Value = 70;
        Assert.Equal(30, camera.Node.EulerAngles.X, 0.01f);
        Assert.Equal(70, camera.FieldOfView, 0.01f);
        Assert.Equal("Camera X: 30", dialog.txtCamX.Text);

        static CurrentBasementQuestTransaction Quest() => Services.Get<BasementService>().QuestTransaction;

        // Looks the node up at each call, because scenes change between commands. A missing node
        // fails on first use, so a HUD check needs a scene that has the HUD.
        static Node Named(string name) => Scenes.FindByName(name)!;

        bool Logged(string text) => game.Log.Exists(entry => entry.Message.Contains(text));

        bool Shows(DebugTypePanel panel)
        {
            var dialog = Scenes.Find<DebugDialog>()!;
            // Both panels are compared, so two open at once, or none, does not count as showing
            // either.
            return dialog.toolsPanel.ActiveSelf == (panel == DebugTypePanel.tools)
                && dialog.simplePanel.ActiveSelf == (panel == DebugTypePanel.simple);
        }

        // Their minds are switched off for the seconds given, and then on again.
        bool Frozen()
        {
            var minds = Scenes.FindAll<SkeletonEnemy>().ConvertAll(enemy => enemy.Node.GetInChildren<BehaviourTree>()!);
            // No enemies, or one mind still on, means the freeze has not taken hold, and the
            // caller polls again.
            if (minds.Count == 0 || minds.Exists(mind => mind.Enabled))
                return false;
            // Outlasts the 2 seconds typed by Press, so each mind must have been switched on again
            // by itself.
            game.Run(2.5f);
            return minds.TrueForAll(mind => mind.Enabled);
        }

        // Being healthy is not enough, since he may not have been hurt. Once he needs no healing
        // he is hurt by 1, and that must be gone after 1.1 seconds without another press.
        bool Healed()
        {
            var hurt = game.Hero;
            if (hurt.NeedHeal)
                return false;
            hurt.TakeDamage(1);
            game.Run(1.1f);
            return !hurt.NeedHeal;
        }

        (Action, Func<bool>) Arrives(SceneName scene) =>
            (() => { }, () => game.Scene == scene && Scenes.Find<Player>() is { PlayerMovement.Enabled: true });
    }

    /// <summary>Opens the dialog with its button, when the HUD has one, and presses the command.</summary>
    private static void Press(TestGame game, string label)
    {
        if (Scenes.Find<DebugDialog>() is null)
        {
            if (Scenes.Find<DebugButton>() is { } opener)
                game.Click(opener._button);
            else
                Services.Dialogs.CallDialog(typeof(DebugDialog));
        }

        var dialog = game.Dialog<DebugDialog>();
        // One text serves all the fields: 2 is the item count, the health, the damage, the seconds
        // of freezing and the hero's size that the checks expect.
        dialog.inputField.Text =
            dialog.hpValue.Text =
            dialog._inputFieldSetDMG.Text =
            dialog.inputFieldDeactivatingEnemy.Text =
            dialog.sizeStickmanValue.Text =
                "2";
        var button = dialog.Node.FindChild(label)!.Require<UiButton>();
        // A command can sit on the panel that is hidden, so its own panel is opened first. Buttons
        // outside both panels leave the open one as it is.
        if (button.Node.IsUnder(dialog.toolsPanel) || button.Node.IsUnder(dialog.simplePanel))
            dialog.OpenPanel(button.Node.IsUnder(dialog.toolsPanel) ? DebugTypePanel.tools : DebugTypePanel.simple);
        game.Step();
        // A button further down a list must be scrolled into view before the click. Where no
        // scroll view holds the button, GetInParents gives null and the scroll is skipped.
        button.Node.GetInParents<UiScrollView>()?.ScrollTo(button.Box);
        game.Click(button);
    }
}
