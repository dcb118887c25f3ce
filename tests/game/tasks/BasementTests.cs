using Newtonsoft.Json;

namespace Brinefall.Tests;

public sealed class BasementTests
{
    private static BasementService Service => Services.Get<BasementService>();

    private static BasementQuestWorkingStatus Status => Service.QuestTransaction.Status;

    private static DefeatEnemyGroupQuestData Quest => Service.QuestTransaction.GetQuestData<DefeatEnemyGroupQuestData>()!;

    [Fact]
    public void A_quest_left_half_done_is_finished_after_a_restart_and_the_next_waits_eight_hours()
    {
        using var game = TestGame.Start(yard =>
        {
            yard.World.Entrances(new Vector3(-15, 0, 12), new Vector3(15, 0, 12));
            yard.Hud.Overlay.Informer();
        });
        Generate(game);
        var (needed, door) = (Quest.NeededProgressSteps, game.Find<BasementEnterTrigger>().Node.Position);
        GoDown(game);
        Kill(game, Scenes.FindAll<Enemy>()[0]);

        game.Restart();
        Assert.Equal((BasementQuestWorkingStatus.in_progress, door), (Status, game.Find<BasementEnterTrigger>().Node.Position));
        GoDown(game);
        Assert.Equal(needed - 1, Scenes.FindAll<Enemy>().Count);
        Scenes.FindAll<Enemy>().ForEach(enemy => Kill(game, enemy));
        Enter(game, game.Find<BasementExitTrigger>(), SceneName.City_Preview);
        Assert.Equal(BasementQuestWorkingStatus.wait_to_receive_finish_reward, Status);
        Assert.Null(Scenes.Find<BasementEnterTrigger>());

        Service.FinishQuest();
        game.Restart(closedFor: TimeSpan.FromHours(7.9));
        Assert.False(Service.CanAcceptQuest());
        game.Restart(closedFor: TimeSpan.FromHours(0.1));
        Assert.True(Service.CanAcceptQuest());
    }

    [Fact]
    public void A_hero_who_dies_below_gets_up_again_and_the_panel_leads_him_to_the_band_and_then_out()
    {
        using var game = TestGame.Start(_ => { });
        Generate(game);
        game.Travel(SceneName.Basement);
        game.Hero.TakeDamage(1000);
        game.RunUntil(() => Services.Dialogs.HasActiveDialog);
        game.Run(1);
        game.Click(game.Find<DialogView>().Node.GetAllInChildren<UiButton>().First(Brinefall.Tools.Pilot.CanClick));
        game.RunUntil(() => !game.Hero.IsDead && !Services.Get<PauseService>().IsPaused);
        game.Hero.SetImmortalState(true);

        Assert.Equal(game.Find<BasementEnemySpawner>().Node, PointedAt(game));
        Scenes.FindAll<Enemy>().ForEach(enemy => Kill(game, enemy));
        Assert.True(PointedAt(game).IsUnder(game.Find<BasementExitTrigger>().Node));
    }

    [Fact]
    public void Leaving_during_the_shot_of_the_entrance_leaves_no_pause()
    {
        using var game = TestGame.Start(yard => yard.World.Entrances(new Vector3(15, 0, 12)));
        Generate(game);
        Services.Signals.Fire(new ShowInvitePointSignal());
        Services.Signals.Fire(new ShowInvitePointSignal());
        Assert.True(Services.Get<PauseService>().IsPaused);
        game.Travel(SceneName.Prison);
        Assert.False(Services.Get<PauseService>().IsPaused);
    }

    [Fact]
    public void Every_band_drawn_is_within_its_budget_and_fits_a_scenery()
    {
        using var game = TestGame.Start(_ => { });
        var setup = GdBasementEnemyGroupQuestConfig.GetInstance().EnemyListSetup;
        var room = BasementPropertiesConfig.GetInstance().Properties.Min(scenery => scenery.MaxEnemiesCapacity);
        for (var draw = 0; draw < 1000; draw++)
        {
            Services.Data.PlayerModel.SetLvlAndExp(1 + draw / 10, 0);
            var budget = setup.TargetBudget;
            var band = BasementGeneratorTools.GenerateRandomEnemiesByBudget(budget, setup.EnemySetup);
            Assert.InRange(band.Count, 1, room);
            Assert.InRange(band.Sum(kind => setup.EnemySetup.Single(enemy => enemy.EnemyCompositeIdentifier == kind).EnemyCost), 1, budget);
            Assert.All(band.CountBy(kind => kind), kind => Assert.InRange(kind.Value, 1, 2));
        }
    }

    [Theory]
    [InlineData(BasementQuestType.treasure, "WineCellar")]
    [InlineData(BasementQuestType.defeat_tatget_enemy, "Catacomb")]
    [InlineData(BasementQuestType.collect_resources, "Grotto")]
    public void The_other_kinds_of_quest_can_be_finished_too(BasementQuestType type, string scenery)
    {
        using var game = TestGame.Start(_ => { });
        var quest = Generate(game, type);
        quest.SetBasementName(scenery);
        Service.QuestTransaction.Configure(quest);

        game.Travel(SceneName.Basement);
        game.Hero.SetImmortalState(true);
        Scenes.FindAll<Enemy>().ForEach(enemy => Kill(game, enemy));
        Scenes.FindAll<Resource>().ForEach(resource => resource.TakeDamage(1000));
        if (Scenes.Find<QuestChest>() is { } chest)
            game.Pilot.WalkTo(() => chest.Node.Position, until: () => quest.IsComplete);
        game.RunUntil(() => Status == BasementQuestWorkingStatus.wait_to_receive_finish_reward, timeout: 10);
    }

    [Fact]
    public void A_saved_quest_has_a_fixed_form_and_an_unreadable_one_counts_as_none()
    {
        using var app = new TestApp();
        var quest = new DefeatEnemyGroupQuestData { NeededProgressSteps = 1 };
        quest.EnemyQuestSpawnedPairs.Add(new EnemyQuestSpawnedPair(EnemyCompositeIdentifier.wizard, 2));
        Assert.Equal(
            """{"EnemyQuestSpawnedPairs":[{"Identifier":3,"Level":2}],"CurrentProgressSteps":0,"NeededProgressSteps":1,"_basementName":"","SpawnerPosition":{"X":-1.0,"Y":-1.0,"Z":-1.0}}""",
            JsonConvert.SerializeObject(quest)
        );

        foreach (var (type, text) in new[] { (3, "{broken"), (3, "null"), (99, "{}") })
        {
            var saved = $$$"""{"_currentQuestType":{{{type}}},"_serializedQuestData":{"DefeatEnemyGroupQuestData":"{{{text}}}"}}""";
            Assert.False(JsonConvert.DeserializeObject<BasementProgressModel>(saved)!.TryGetQuestData(out _));
        }
    }

    private static void Generate(TestGame game)
    {
        Service.GenerateQuest().Forget();
        game.RunUntil(() => Status == BasementQuestWorkingStatus.received);
    }

    private static BasementQuestData Generate(TestGame game, BasementQuestType type)
    {
        var generation = ((BasementQuestGenerator)Activator.CreateInstance(type.ToGeneratorType())!).Generate(Service);
        game.RunUntil(() => generation.IsCompleted);
        return generation.Result.QuestData!;
    }

    private static Node PointedAt(TestGame game)
    {
        game.Click(game.Find<BasementTaskController>()._btnTask);
        game.Run(3);
        return game.Find<BasementArrowHelper>()._virtualCamera.Follow!;
    }

    private static void GoDown(TestGame game)
    {
        Enter(game, game.Find<BasementEnterTrigger>(), SceneName.Basement);
        game.Hero.SetImmortalState(true);
    }

    private static void Enter(TestGame game, BasementDoorway door, SceneName beyond)
    {
        var steps = door.Node.Position + Vector3.Back * 2;
        game.Pilot.WalkTo(() => steps, within: 0.3f);
        game.RunUntil(() => game.Scene == beyond);
        game.Run(1);
    }

    private static void Kill(TestGame game, Enemy enemy) =>
        game.RunUntil(() =>
        {
            if (!enemy.IsDead)
                enemy.TakeDamage(1e6);
            return enemy.IsDead;
        });
}
