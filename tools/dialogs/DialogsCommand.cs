/*
 * Walks the game through a fixed series of screens in each language, saves a picture of each and
 * prints the texts drawn well below their set size. Poses is a lazy iterator: it puts one screen
 * up and yields its name, Run lets it settle and photographs it, and only then does Poses go on to
 * change the screen. The poses share one running game, so goods, purchases and finished tasks
 * carry over to later ones and their order matters. Run therefore clears the data and starts the
 * game again for each language.
 */
namespace Brinefall.Tools;

/// <summary>Photographs every dialog in every language, and names the texts that had to shrink a lot to fit.</summary>
internal sealed class DialogsCommand : ICommand
{
    private const float SettleSeconds = 1.5f;
    /// <summary>
    /// A text set at 40 is listed when it is shown at 29, but not at 30, which is exactly this
    /// share.
    /// </summary>
    private const float CrampedShare = 0.75f;
    private const double Plenty = 1250;

    public string Name => "dialogs";

    public string Usage => "DIR [--language CODE] [--size WxH]";

    public string Summary =>
        "Opens every dialog in the window, saves a picture in each language, and lists cramped texts.";

    public bool Run(Arguments arguments)
    {
        var only = arguments.Option("--language");
        var size = LaunchOptions.ParseSize(arguments.Option("--size") ?? "540x960");
        var album = Directory.CreateDirectory(arguments.Required("The folder for the pictures")).FullName;
        arguments.End();

        using var studio = new Studio(size, fullQuality: true);
        studio.StartGame();
        Studio.Visit(SceneName.City_Preview);
        // Codes are compared exactly, case included. An unknown one stops the command here, where
        // the filter below would leave nothing to photograph.
        if (only is not null && Terms.Languages.All(language => language.Code != only))
            throw new StartupException($"There is no language \"{only}\".");

        foreach (var language in Terms.Languages.Where(language => only is null || language.Code == only).ToList())
        {
            // Clearing comes before the start so that the new game finds none of the goods or
            // purchases of the last language. The language is set before the visit so that the
            // scene comes up in it.
            Services.Data.ClearData();
            studio.StartGame();
            Terms.Language = language;
            Studio.Visit(SceneName.City_Preview);
            // The index follows the order of the yields and keeps apart poses that share a name,
            // such as the hiring dialogs. The third pose gives a file ending in "-02-SellDialog".
            foreach (var (index, name) in Poses().Index())
            {
                Studio.Run(SettleSeconds);
                var picture = $"{language.Code}-{index:00}-{name}";
                studio.Screenshot(Path.Combine(album, picture + ".png"));
                // The whole scene is searched, not just the open dialog, so a cramped text outside
                // it is listed again for each picture in which it is found.
                foreach (
                    var text in Scenes
                        .FindAll<UiText>()
                        .Where(text => text.ShownFontSize < text.FontSize * CrampedShare)
                )
                    Console.WriteLine(
                        $"{picture}: \"{text.Text}\" shrank from {text.FontSize:0} to {text.ShownFontSize:0}"
                    );
            }
        }

        // Cramped texts are only reported; errors counted by the studio are what fail the command.
        return studio.Errors == 0;
    }

    /// <summary>Puts one thing after another on the screen, and names it.</summary>
    internal static IEnumerable<string> Poses()
    {
        yield return Open<SellDialog>() + "-empty";
        Services.Inventory.Add(ItemName.Res_Wood, 30);
        Services.Inventory.Add(ItemName.Res_Stone, 12);
        yield return Open<SellDialog>() + "-few";
        // These come on top of the few goods added above, so the third selling picture shows a
        // full stock. Moving this up would spoil the empty and sparse ones.
        foreach (var item in InventoryItemsContainer.Read().GetItemList().Where(item => item.IsForPurchasing))
            Services.Inventory.Add(item.ItemName, Plenty);
        Services.Inventory.Add(ItemName.Diamond, Plenty);
        yield return Open<SellDialog>();
        yield return Open<InventoryDialog>();
        yield return Open<SettingsDialog>();
        yield return Open<TradeShopView>();
        yield return Open<ComingSoonDialog>();
        yield return Open<PremshopDialog>();
        yield return Open<VipOfferDialog>();
        yield return Open<DebugDialog>();
        yield return Open<UpgradesDialog>();
        yield return Open<ToolUpgradedDialog>(
            new ToolUpgradedDialogArgs(ItemEquipmentSetup.Read().GetDefaultEquipmentData(), 2)
        );
        // Several upgrades may share an entity type, and the dialog is opened by type, so each
        // type is shown once.
        foreach (
            var entity in Services.Get<PlayerUpgrades>().UpgradesList.Select(upgrade => upgrade.entityType).Distinct()
        )
            yield return Open<UpgradeSmallDialog>(new UpgradeSmallDialogArgs { entityType = entity });
        foreach (var place in Scenes.FindAll<HiringNpcPlace>(includeInactive: true))
            yield return Open<NPCHiringDialog>(new NpcHiringDialogArgs(place));
        foreach (var bonus in Scenes.Find<BonusSpawner>(includeInactive: true)!._bonusExecuters)
            yield return Open<BonusDialog>(new BonusDialogArgs(bonus, Pilot.Hero));

        var stock = Scenes.Find<Deliveryman>(includeInactive: true)!._deliverymanBonusPoolSetup;
        // Seven setups with three wanted at a time make batches of 3, 3 and 1. Each batch is saved
        // before its dialog opens, so that it is the stored offer by then.
        foreach (var offers in stock.BonusInfoSetups.Chunk(stock.DesiredBonusCount))
        {
            Services.Data.DeliverymanMementoModel.SaveMemento([.. offers]);
            yield return Open<DeliverymanDialog>(
                new DeliverymanDialogArgs(Pilot.Hero, stock, new(stock.TimeData.TotalSeconds))
            );
        }

        yield return Open<NewPremshopDialog>();
        // The cells and the item are looked up in the dialog just opened. Its first picture is
        // already taken by now, so the tab pictures show the state after the purchases.
        Scenes.FindAll<DailyCell>().ForEach(cell => cell.ExecutePurchase());
        Scenes.Find<PremshopResourceItemView>()!.ExecutePurchase();
        Studio.Run(SettleSeconds);
        foreach (var tab in Scenes.FindAll<PremshopMenuButtonView>())
        {
            // Tabs are switched inside the open dialog; going through Open would close it and lose
            // the tab.
            tab.Pick();
            yield return $"{nameof(NewPremshopDialog)}-{tab.MenuType}";
        }

        Services.Dialogs.CloseAllDialogs();
        var panel = Scenes.Find<TasksView>()!;
        // The longest description is measured in characters of the current language, so each
        // language may show a different task.
        panel.RefreshTextAndIcon(TutorUtils.GetTasksList().MaxBy(task => Terms.Get(task.GetFullDescription()).Length)!);
        yield return "longest-task";
        // Completes steps until the panel shows its reward, eight at most. The picture below is
        // taken even if the reward has not appeared by then.
        for (var task = 0; task < 8 && !panel._rewardInfo.ActiveInHierarchy; task++)
        {
            DebugDialog.CompleteCurentStepTutor();
            Studio.Run(SettleSeconds);
        }

        yield return "finished-task";

        // This view is not opened through Services.Dialogs, so it is destroyed by hand once its
        // picture is taken.
        var consent = Assets.Load<GdprView>(GdprService.TemplatePath)!.Instantiate(Scenes.FindByName("Overlay"));
        yield return nameof(GdprView);
        consent.Node.Destroy();

        // Last, since closing it leaves the scene.
        yield return Open<RebornDialog>(
            new RebornDialogArgs(Pilot.Hero.Get<PlayerStateMachine>(), Services.Get<UIFader>(), 0)
        );
    }

    private static string Open<T>(DialogArgs? args = null)
        where T : DialogView
    {
        // Closing the rest first leaves one dialog at a time on the screen.
        Services.Dialogs.CloseAllDialogs();
        Services.Dialogs.CallDialog(typeof(T), args ?? new DialogArgs());
        return typeof(T).Name;
    }
}
