/*
 * Developer cheats that act straight on the game's data, the inventory and the objects of the open
 * scene. The static ones need no input; the instance ones read the dialog's dropdown and text
 * fields. The player is looked up on each use, so healing or damage cheats do nothing in a scene
 * without one. Wiping progress and opening the map or the machines end by reloading the scene,
 * while trips to other scenes go through Travel.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Game.Ui;

public sealed partial class DebugDialog
{
    private const float TravelFadeSeconds = 0.5f;
    private const float ResizeDelaySeconds = 4;
    private const double FullHeal = 5000;
    private const double SupplyCount = 1000;
    private const double GrassCount = 100000;
    private const long ExperienceGift = 100;

    private static readonly ItemName[] Supplies =
    [
        Res_Board,
        Res_Coin,
        Res_Ice,
        Res_Iron,
        Res_Meat,
        Res_Rope,
        Res_Stone,
        Res_Water,
        Res_Wood,
        Res_IronOre,
        Res_Grass,
    ];

    private static Player? Hero => Scenes.Find<Player>();

    private static BasementService Basements => Services.Get<BasementService>();

    /// <summary>
    /// The dropdown's index is used directly on _items, so both must keep the same order.
    /// </summary>
    private ItemName SelectedItem => _items[_itemDropdown.Value].ItemName;

    public static void AddResources()
    {
        foreach (var item in Supplies)
            Services.Inventory.Add(item, item == Res_Grass ? GrassCount : SupplyCount);
    }

    public static void ClearResources() => Array.ForEach(Supplies, Services.Inventory.Clear);

    public static void ShowLogsInventoryItems() => Services.Inventory.ShowInventoryData();

    public static void AddExp() => Services.Data.PlayerModel.AddExp(ExperienceGift);

    /// <summary>
    /// The inventory's Experience is emptied before 1 is added, so it ends at 1 whatever it was,
    /// matching the 1 given to the model.
    /// </summary>
    public static void ClearExp()
    {
        Services.Data.PlayerModel.ClearData();
        Services.Inventory.Clear(Experience);
        Services.Inventory.Add(Experience, 1);
        Services.Data.PlayerModel.SetLvlAndExp(1, 1);
    }

    public static void ClearPorgress()
    {
        // Tweens stop first, so that none runs on into the wiped state. The data is cleared before
        // the tutorial, inventory and upgrades start over, and the scene loads last, on top of the
        // reset services.
        Tweens.KillAll();
        Services.Data.ClearData();
        TutorUtils.Initialize();
        Services.Inventory.Reload();
        Services.Get<PlayerUpgrades>().Reload();
        ReloadCurrentScene();
    }

    public static void CompleteCurentStepTutor()
    {
        // Without a current task nothing is set and no signal fires; otherwise progress jumps to
        // the task's own finish value.
        if (TutorUtils.GetFirstAccentedTask() is not { } task)
            return;
        TutorUtils.SetProgress(task.id, task.GetFinishProgress());
        Services.Signals.Fire(new TutorRecheck());
    }

    public static void HealPlayer() => Hero?.ReceiveHeal(FullHeal);

    /// <summary>Heals whoever the player is, every second, until the game is closed. Each press starts one more.</summary>
    public static void RegenHP() => RX.LoopedTimer(1, 1, HealPlayer);

    public static void ResurrectEnemies() => Services.Data.EnemyModel.ClearData();

    public static void ActivateEnemies() => SetEnemiesThinking(true);

    public static void OnOpenAllMap()
    {
        Scenes.Find<LocationController>()?.OpenAllChunks();
        ReloadCurrentScene();
    }

    /// <summary>Pays for every site that stands; those that follow a building's appear once it does.</summary>
    public static void OnOpenAllMachines()
    {
        Scenes.FindAll<BuildingSite>().ForEach(site => site.ForceOpenMachine());
        ReloadCurrentScene();
    }

    public static void ReloadCurrentScene()
    {
        Services.Dialogs.CloseAllDialogs();
        Scenes.Load(Scenes.Active.Name);
    }

    public static void BasementNew()
    {
        Journal.Info("BasementNew");
        // Not awaited, so this method can return before the quest is ready.
        Basements.GenerateQuest().Forget();
    }

    public static void BasementClear()
    {
        Journal.Info("BasementClear");
        Basements.FinishQuest();
    }

    public static void BasementTaskIncreaseProgress()
    {
        Journal.Info("BasementNew");
        if (Basements.QuestTransaction.IsQuestValid())
            Basements.QuestTransaction.GetQuestData().IncreaseProgress(1).NotifyProgressChanging();
    }

    public static void BasementGoTo()
    {
        Journal.Info("BasementGoTo");
        Travel(SceneName.Basement);
    }

    public static void OpenPrison() => Travel(SceneName.Prison);

    public static void OpenCity() => Travel(SceneName.City_Preview);

    public static void OpenUnderground() => Travel(SceneName.Main);

    public static void OpenUnderground2() => Travel(SceneName.Main_2);

    /// <summary>
    /// Movement stops and the joystick value drops to 0, so that the character does not walk on
    /// during the half-second fade. The scene is passed by number, so the values of SceneName must
    /// match the numbers the loader expects.
    /// </summary>
    public static void Travel(SceneName scene)
    {
        Hero?.PlayerMovement.Disable();
        Hero?.PlayerAnimation.SetFloat(AnimationParametersNames.JoystickInput, 0);
        Services.Signals.Fire(new UsePortal());
        new SceneLoader().LoadSceneWithFade(TravelFadeSeconds, (int)scene, () => Tweens.KillAll());
    }

    public static void TestNotify()
    {
        if (Services.Data.DailyOffersModel.HasFreeBonuses())
            Services.Get<NotificationService>().Remind(NotificationType.DailyReward, TimeSpan.FromMinutes(1));
    }

    public void AddSelectedItem() => WithNumber(inputField, count => Services.Inventory.Add(SelectedItem, count));

    public void ClearSelectedItem() => Services.Inventory.Clear(SelectedItem);

    public void SetPlayerDMG() => WithNumber(_inputFieldSetDMG, damage => Hero?.SetDebugDamage(damage));

    public void SetMaxHP() =>
        WithNumber(
            hpValue,
            health =>
            {
                // The maximum goes first, so that the health given next fits under it: 300 sets
                // the maximum to 300, heals by 300, then sets health to 300.
                Hero?.PlayerCharacterSetup.SetTestMaxHP(health);
                Hero?.ReceiveHeal(health);
                Hero?.SetHP(health);
            }
        );

    /// <summary>Waits a little, so that there is time to close the dialog and watch.</summary>
    public void SetStickmanSize() =>
        RX.Delay(
            ResizeDelaySeconds,
            () =>
            {
                Journal.Info("SetSizePlayer ");
                // Text and player are both read after the delay, so a size typed meanwhile counts;
                // text that is no number gives size 1.
                Hero?.Node.TweenScale(float.TryParse(sizeStickmanValue.Text, out var size) ? size : 1, 1);
            }
        );

    public void DeactivateEnemies() =>
        WithNumber(
            inputFieldDeactivatingEnemy,
            seconds =>
            {
                SetEnemiesThinking(false);
                // Enemies are searched for again when the time is up, so those that appeared
                // meanwhile are switched on too.
                RX.Delay(seconds, ActivateEnemies);
            }
        );

    private static void SetEnemiesThinking(bool isThinking)
    {
        var enemies = Scenes.FindAll<SkeletonEnemy>();
        if (enemies.Count == 0)
            Journal.Info("Объект с нужным скриптом не найден");
        // Only enemies found at this moment are reached, and one without a behaviour tree is
        // passed over.
        foreach (var enemy in enemies)
            enemy.Node.GetInChildren<BehaviourTree>()?.Enabled = isThinking;
    }
}
