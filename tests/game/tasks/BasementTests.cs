using Newtonsoft.Json;

namespace Brinefall.Tests;

public sealed class BasementTests
{
    private static BasementService Service => Services.Get<BasementService>();

    private static BasementQuestWorkingStatus Status => Service.QuestTransaction.Status;

    private static DefeatEnemyGroupQuestData Quest =>
        Service.QuestTransaction.GetQuestData<DefeatEnemyGroupQuestData>()!;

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
        Assert.Equal(
            (BasementQuestWorkingStatus.in_progress, door),
            (Status, game.Find<BasementEnterTrigger>().Node.Position)
        );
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
    public void A_hero_who_dies_below_gets_up_again_and_the_panel_leads_him_to_the_band_also_once_it_is_beaten()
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
        Assert.Equal(game.Find<BasementEnemySpawner>().Node, PointedAt(game));
    }

    [Fact]
    public void A_quest_that_was_begun_away_from_the_harbour_still_gets_an_entrance()
    {
        using var game = TestGame.Start(yard => yard.World.Entrances(new Vector3(15, 0, 12)));
        game.Travel(SceneName.Basement);
        Kill(game, Scenes.FindAll<Enemy>()[0]);

        game.Restart();

        Assert.Equal((BasementQuestWorkingStatus.in_progress, 0), (Status, Service.EnterPointIndex));
        Assert.NotNull(Scenes.Find<BasementEnterTrigger>());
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
    public void A_thousand_quests_keep_to_the_same_budget_at_every_player_level_and_have_an_enemy_for_every_step()
    {
        using var game = TestGame.Start(_ => { });
        var setup = GdBasementEnemyGroupQuestConfig.GetInstance().EnemyListSetup;
        for (var draw = 0; draw < 1000; draw++)
        {
            var level = 1 + draw / 10;
            Services.Data.PlayerModel.SetLvlAndExp(level, 0);

            Generate(game);

            var band = Quest.EnemyQuestSpawnedPairs;
            var cost = band.Sum(pair =>
                setup.EnemySetup.Single(enemy => enemy.EnemyCompositeIdentifier == pair.Identifier).EnemyCost
            );
            Assert.InRange(cost, 1, setup.MaxBudget - 1);
            Assert.All(band.CountBy(pair => pair.Identifier), kind => Assert.InRange(kind.Value, 1, 2));
            Assert.Equal(band.Count, Quest.NeededProgressSteps);
            Assert.Contains(Quest.GetBasementName(), Sceneries.All.Keys);
            Service.FinishQuest();
        }
    }

    [Theory]
    [InlineData(BasementQuestType.defeat_group_of_enemies)]
    [InlineData(BasementQuestType.defeat_tatget_enemy)]
    [InlineData(BasementQuestType.treasure)]
    [InlineData(BasementQuestType.collect_resources)]
    public void A_thousand_quests_of_each_kind_keep_to_their_budget_and_ask_only_for_what_their_scenery_can_stage(
        BasementQuestType type
    )
    {
        using var game = TestGame.Start(_ => { });
        var kinds = EnemyCompositeDataContainer.Read();
        var pieces = ResourceFactorySetup.Read()._resources;
        var sceneries = BasementPropertiesConfig.Read();
        var payment = GdBasementTreasureQuestConfig.Read().QuestReward;
        for (var draw = 0; draw < 1000; draw++)
        {
            var level = 1 + draw / 10;
            Services.Data.PlayerModel.SetLvlAndExp(level, 0);

            var quest = Generate(game, type);

            var scenery = sceneries.GetPropertiesInstance(quest.GetBasementName());
            Assert.Contains(type, scenery.AvailableQuestTypes);
            Assert.True(Sceneries.All.ContainsKey(scenery.BasementName));
            Assert.Equal(0, quest.CurrentProgressSteps);
            var (band, budget) = BandOf(quest);
            Assert.InRange(band.Count, 0, scenery.MaxEnemiesCapacity);
            Assert.InRange(band.Sum(pair => pair.Cost), 0, budget);
            Assert.All(band.CountBy(pair => pair.Identifier), kind => Assert.InRange(kind.Value, 1, 2));
            Assert.All(band, pair => Assert.NotNull(kinds.GetSpawnData(pair.Identifier).Enemy));
            Assert.All(band, pair => Assert.InRange(pair.Level, 1, 3));
            switch (quest)
            {
                case DefeatEnemyGroupQuestData group:
                    Assert.Equal(group.EnemyQuestSpawnedPairs.Count, group.NeededProgressSteps);
                    Assert.NotEmpty(group.EnemyQuestSpawnedPairs);
                    break;
                case CollectResourcesQuestData collect:
                    Assert.Equal(collect.ResourcesPairs.Count, collect.NeededProgressSteps);
                    Assert.InRange(collect.ResourcesPairs.Count, 1, scenery.MaxResourceCapacity);
                    Assert.All(collect.ResourcesPairs, pair => Assert.True(pieces.ContainsKey(pair.RequiredResource)));
                    break;
                default:
                    Assert.Equal(1, quest.NeededProgressSteps);
                    break;
            }

            var paid = BasementGeneratorTools.GetRandomRewardsFromSetup(payment);
            Assert.NotEmpty(paid);
            Assert.All(
                paid,
                line =>
                    Assert.InRange(
                        line.GetTotalReward(),
                        1,
                        payment
                            ._questReward.Where(setup => setup.ItemName == line.GetRewardType())
                            .Max(setup => setup.MaxRewardCount - 1)
                    )
            );
        }
    }

    /// <summary>The enemies that a quest asks for, with their costs, and the most that its budget allows.</summary>
    private static (List<(EnemyCompositeIdentifier Identifier, int Level, int Cost)> Band, float Budget) BandOf(
        BasementQuestData quest
    )
    {
        var (pairs, setup) = quest switch
        {
            DefeatEnemyGroupQuestData group => (
                group.EnemyQuestSpawnedPairs,
                GdBasementEnemyGroupQuestConfig.Read().EnemyListSetup
            ),
            TreasureQuestData treasure => (
                treasure.EnemyQuestSpawnedPairs,
                GdBasementTreasureQuestConfig.Read().EnemyListSetup
            ),
            DefeatEnemyQuestData target => ([target.EnemyQuestSpawnedPairs], null),
            _ => (new List<EnemyQuestSpawnedPair>(), null),
        };
        var costs = setup?.EnemySetup ?? GdBasementEnemyQuestConfig.Read().EnemySetup;
        var band = pairs.ConvertAll(pair =>
            (
                pair.Identifier,
                pair.Level,
                costs.Single(kind => kind.EnemyCompositeIdentifier == pair.Identifier).EnemyCost
            )
        );
        var budget = setup is null ? float.MaxValue : setup.MaxBudget - 1;
        return (band, budget);
    }

    [Fact]
    public void A_kill_that_matches_no_one_in_the_band_is_still_counted_and_only_noted_for_the_developer()
    {
        using var game = TestGame.Start(_ => { });
        Generate(game);
        game.Travel(SceneName.Basement);
        game.Hero.SetImmortalState(true);
        var first = Scenes.FindAll<Enemy>()[0];
        Quest.EnemyQuestSpawnedPairs.Find(pair => pair.Identifier == first.Identifier)!.Identifier =
            EnemyCompositeIdentifier.none;

        Scenes.FindAll<Enemy>().ForEach(enemy => Kill(game, enemy));

        Assert.Equal(BasementQuestWorkingStatus.wait_to_receive_finish_reward, Status);
        Assert.DoesNotContain(game.Log, entry => entry.Message.Contains("pair is NULL"));
    }

    [Fact]
    public void A_spawner_given_one_more_record_appends_it_to_the_list_it_holds()
    {
        using var app = new TestApp();
        var spawner = Node.Create("Spawner").Add<BasementEnemySpawner>();
        List<Game.Tasks.EnemySpawnData> given = [new()];
        spawner.Initialize(given);

        spawner.Initialize(new Game.Tasks.EnemySpawnData());

        Assert.Same(given, spawner.EnemySpawnDatas);
        Assert.Equal(2, given.Count);
    }

    [Fact]
    public void Asking_for_more_rewards_than_there_are_lines_gives_each_line_once_and_no_area_gives_the_zero_point()
    {
        using var app = new TestApp();
        var setup = new QuestRewardsSetup
        {
            _rewardsCount = 5,
            _questReward = [new() { ItemName = ItemName.Res_Coin }, new() { ItemName = ItemName.Diamond }],
        };
        var rewards = BasementGeneratorTools.GetRandomRewardsFromSetup(setup);
        Assert.Equal(
            new[] { ItemName.Res_Coin, ItemName.Diamond }.Order(),
            rewards.Select(reward => reward.GetRewardType()).Order()
        );

        var gone = new Node("Gone").Add<BasementPlacingArea>();
        gone.Node.Destroy();
        var combiner = new Node("Areas").Add(new BasementPlacingAreaCombiner { _areas = [gone] });
        app.Step();
        Assert.Equal(Vector3.Zero, combiner.GetAvailablePoint(new Vector3(1.5f)));
    }

    [Fact]
    public void Every_kind_of_enemy_counts_once_and_only_the_steps_needed_wait_for_the_reward()
    {
        using var game = TestGame.Start(_ => { });
        Generate(game);
        var kinds = GdBasementEnemyGroupQuestConfig.Read().EnemyListSetup.EnemySetup;
        Quest.EnemyQuestSpawnedPairs.Clear();
        Quest.EnemyQuestSpawnedPairs.AddRange(
            kinds.Select(kind => new EnemyQuestSpawnedPair(kind.EnemyCompositeIdentifier, 1))
        );
        (Quest.CurrentProgressSteps, Quest.NeededProgressSteps) = (1, kinds.Count);
        game.Travel(SceneName.Basement);
        game.Hero.SetImmortalState(true);
        game.Hero.SetPosition(new Vector3(4, 0, 42));
        game.Run(15);

        Scenes.FindAll<Enemy>().ForEach(enemy => Kill(game, enemy));

        Assert.Equal((kinds.Count + 1, BasementQuestWorkingStatus.in_progress), (Quest.CurrentProgressSteps, Status));
        Assert.Empty(Quest.EnemyQuestSpawnedPairs);
    }

    [Fact]
    public void The_giver_pays_exactly_once_though_the_game_is_closed_at_every_turn()
    {
        using var game = TestGame.Start(install: () =>
            Setups.Register(() =>
                new GdBasementTreasureQuestConfig
                {
                    QuestReward = new() { _questReward = [new() { ItemName = ItemName.Res_Meat, RewardCount = 7 }] },
                }
            )
        );
        TutorUtils.GetTasksList().ForEach(task => TutorUtils.CompleteTask(task.id));
        game.Restart();

        SeeGiver(game, until: BasementQuestWorkingStatus.received);
        var needed = Quest.NeededProgressSteps;
        game.Restart();
        for (var kills = 0; kills < needed; kills++)
        {
            Assert.NotNull(Scenes.Find<BasementEnterTrigger>());
            game.Travel(SceneName.Basement);
            Assert.Equal((kills, needed - kills), (Quest.CurrentProgressSteps, Scenes.FindAll<Enemy>().Count));
            Kill(game, Scenes.FindAll<Enemy>()[0]);
            game.Restart();
        }

        SeeGiver(game, until: BasementQuestWorkingStatus.not_installed);
        game.Restart(closedFor: TimeSpan.FromHours(7.9));
        SeeGiver(game, until: BasementQuestWorkingStatus.not_installed);
        game.Run(10);
        Assert.Equal((BasementQuestWorkingStatus.not_installed, 7), (Status, game.Held(ItemName.Res_Meat)));

        game.Restart(closedFor: TimeSpan.FromHours(0.1));
        SeeGiver(game, until: BasementQuestWorkingStatus.received);
    }

    public enum Moment
    {
        Given,
        Below,
        MidFight,
        Won,
        BackUp,
        Paid,
    }

    public enum Break
    {
        Quit,
        Crash,
        LeaveEarly,
        DieAndRevive,
        DieAndGiveUp,
    }

    [Theory]
    [InlineData(Moment.Given, Break.Quit)]
    [InlineData(Moment.Given, Break.Crash)]
    [InlineData(Moment.Below, Break.Crash)]
    [InlineData(Moment.Below, Break.LeaveEarly)]
    [InlineData(Moment.MidFight, Break.Quit)]
    [InlineData(Moment.MidFight, Break.Crash)]
    [InlineData(Moment.MidFight, Break.LeaveEarly)]
    [InlineData(Moment.MidFight, Break.DieAndRevive)]
    [InlineData(Moment.MidFight, Break.DieAndGiveUp)]
    [InlineData(Moment.Won, Break.Quit)]
    [InlineData(Moment.Won, Break.DieAndGiveUp)]
    [InlineData(Moment.BackUp, Break.Crash)]
    [InlineData(Moment.Paid, Break.Quit)]
    [InlineData(Moment.Paid, Break.Crash)]
    public void A_quest_broken_off_at_any_moment_is_still_finished_with_every_kill_counted_once_and_paid_once(
        Moment moment,
        Break interruption
    )
    {
        using var game = StartWithGiver(reward: 7);
        var kills = 0;
        var needed = 0;

        // Play as far as the moment, and break off there.
        SeeGiver(game, until: BasementQuestWorkingStatus.received);
        needed = Quest.NeededProgressSteps;
        if (moment > Moment.Given)
            GoDown(game);
        if (moment > Moment.Below)
            kills += KillOne(game);
        if (moment > Moment.MidFight)
        {
            while (Status != BasementQuestWorkingStatus.wait_to_receive_finish_reward)
                kills += KillOne(game);
        }

        if (moment > Moment.Won)
            Enter(game, game.Find<BasementExitTrigger>(), SceneName.City_Preview);
        if (moment > Moment.BackUp)
            SeeGiver(game, until: BasementQuestWorkingStatus.not_installed);
        BreakOff(game, interruption);

        // Then see it through from wherever that left the hero.
        while (game.Saved(ItemName.Res_Meat) == 0 || Status != BasementQuestWorkingStatus.not_installed)
        {
            if (game.Scene == SceneName.Basement && Status == BasementQuestWorkingStatus.wait_to_receive_finish_reward)
                Enter(game, game.Find<BasementExitTrigger>(), SceneName.City_Preview);
            else if (game.Scene == SceneName.Basement)
                kills += KillOne(game);
            else if (Status is BasementQuestWorkingStatus.received or BasementQuestWorkingStatus.in_progress)
                GoDown(game);
            else
                SeeGiver(
                    game,
                    until: Status == BasementQuestWorkingStatus.not_installed
                        ? BasementQuestWorkingStatus.received
                        : BasementQuestWorkingStatus.not_installed
                );
            Assert.True(kills <= 2 * needed, $"{kills} kills for a quest of {needed}.");
        }

        game.Run(10);
        Assert.Equal((7, 7), (game.Held(ItemName.Res_Meat), game.Saved(ItemName.Res_Meat)));
        Assert.False(Service.CanAcceptQuest());

        // A crash may cost the last seconds, and so a kill that is then made again; a quit costs nothing.
        if (interruption != Break.Crash)
            Assert.Equal(needed, kills);
    }

    [Theory]
    [InlineData(3, "\"{broken\"")]
    [InlineData(3, "\"[]\"")]
    [InlineData(3, "null")]
    [InlineData(99, "\"{}\"")]
    public void An_unreadable_quest_counts_as_none_and_the_game_starts(int type, string text)
    {
        using var game = TestGame.Start(_ => { });
        var saved =
            $$$"""{"_enterPointIndex":-1,"_acceptQuestTicks":0,"_currentQuestType":{{{type}}},"_serializedQuestData":{"DefeatEnemyGroupQuestData":{{{text}}}}}""";
        var export = new SerializedModelsData([new(nameof(BasementProgressModel), saved)]);
        Services.Get<IDataService>().ApplySerializedData(JsonConvert.SerializeObject(export));
        game.Log.Clear();

        game.Restart();

        Assert.Contains(game.Log, entry => entry.Message.Contains("basement quest cannot be read"));
        Assert.True(Service.CanAcceptQuest());
    }

    [Fact]
    public void A_wipe_ends_the_quest_and_the_next_one_is_saved()
    {
        using var game = TestGame.Start(_ => { });
        Generate(game);
        Services.Get<IDataService>().ClearLocalData();
        Assert.True(Service.CanAcceptQuest());

        Generate(game);
        game.Restart();

        Assert.Equal(BasementQuestWorkingStatus.received, Status);
    }

    public static TheoryData<BasementQuestType, string> KindsInSceneries()
    {
        var cases = new TheoryData<BasementQuestType, string>();
        foreach (var type in Enum.GetValues<BasementQuestType>().Where(type => type != BasementQuestType.none))
        {
            foreach (var scenery in Sceneries.All.Keys)
                cases.Add(type, scenery);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(KindsInSceneries))]
    public void Every_kind_of_quest_can_be_finished_in_every_scenery_with_a_visit_broken_off_halfway(
        BasementQuestType type,
        string scenery
    )
    {
        using var game = TestGame.Start(_ => { });
        var quest = Generate(game, type);
        quest.SetBasementName(scenery);
        Service.QuestTransaction.Configure(quest);

        game.Travel(SceneName.Basement);
        Assert.True(TakeOneStep(game), "There was nothing to do.");

        // A quest that is done has no way down any more.
        if (!quest.IsComplete)
        {
            game.Travel(SceneName.City_Preview);
            game.Travel(SceneName.Basement);
            game.Run(1);
            if (type != BasementQuestType.treasure)
                Assert.Equal(quest.NeededProgressSteps - quest.CurrentProgressSteps, StepsInSight());
        }

        while (TakeOneStep(game)) { }

        game.RunUntil(() => Status == BasementQuestWorkingStatus.wait_to_receive_finish_reward, timeout: 10);
        Assert.Equal(quest.NeededProgressSteps, quest.CurrentProgressSteps);
    }

    [Fact]
    public void A_saved_quest_has_a_fixed_form()
    {
        using var app = new TestApp();
        var quest = new DefeatEnemyGroupQuestData { NeededProgressSteps = 1 };
        quest.EnemyQuestSpawnedPairs.Add(new EnemyQuestSpawnedPair(EnemyCompositeIdentifier.wizard, 2));
        Assert.Equal(
            """{"EnemyQuestSpawnedPairs":[{"Identifier":3,"Level":2}],"CurrentProgressSteps":0,"NeededProgressSteps":1,"_basementName":"","SpawnerPosition":{"X":-1.0,"Y":-1.0,"Z":-1.0}}""",
            JsonConvert.SerializeObject(quest)
        );
    }

    /// <summary>The real harbour with the chain behind it, so that the giver is about, paying that much meat.</summary>
    private static TestGame StartWithGiver(int reward)
    {
        var game = TestGame.Start(install: () =>
            Setups.Register(() =>
                new GdBasementTreasureQuestConfig
                {
                    QuestReward = new()
                    {
                        _questReward = [new() { ItemName = ItemName.Res_Meat, RewardCount = reward }],
                    },
                }
            )
        );
        TutorUtils.GetTasksList().ForEach(task => TutorUtils.CompleteTask(task.id));
        game.Restart();
        return game;
    }

    /// <summary>Kills one of the band, after checking that the band is just those the quest still counts.</summary>
    private static int KillOne(TestGame game)
    {
        game.RunUntil(() => Scenes.FindAll<Enemy>().Any(enemy => !enemy.IsDead));
        var alive = Scenes.FindAll<Enemy>().FindAll(enemy => !enemy.IsDead);
        Assert.Equal(Quest.NeededProgressSteps - Quest.CurrentProgressSteps, alive.Count);
        Kill(game, alive[0]);
        return 1;
    }

    private static int StepsInSight() =>
        Scenes.FindAll<Enemy>().Count(enemy => !enemy.IsDead)
        + Scenes.FindAll<Resource>().Count(resource => resource.Node.ActiveInHierarchy);

    /// <summary>Kills an enemy, mines a resource or opens a chest, whichever there is. False if there is none.</summary>
    private static bool TakeOneStep(TestGame game)
    {
        game.Hero.SetImmortalState(true);
        game.Run(1);
        if (Scenes.FindAll<Enemy>().Find(enemy => !enemy.IsDead) is { } enemy)
            Kill(game, enemy);
        else if (Scenes.FindAll<Resource>().Find(resource => resource.Node.ActiveInHierarchy) is { } resource)
            game.RunUntil(() =>
            {
                if (resource.Node.ActiveInHierarchy)
                    resource.TakeDamage(1000);
                return !resource.Node.ActiveInHierarchy;
            });
        else if (Scenes.FindAll<QuestChest>().Find(chest => chest._playerDetector.Enabled) is { } chest)
            game.Pilot.WalkTo(() => chest.Node.Position, until: () => !chest._playerDetector.Enabled);
        else
            return false;
        game.Run(1);
        return true;
    }

    private static void BreakOff(TestGame game, Break interruption)
    {
        switch (interruption)
        {
            case Break.Quit:
                game.Restart();
                break;
            case Break.Crash:
                game.Crash();
                break;
            case Break.LeaveEarly when game.Scene == SceneName.Basement:
                Enter(game, game.Find<BasementExitTrigger>(), SceneName.City_Preview);
                break;
            case Break.DieAndRevive or Break.DieAndGiveUp:
                game.Hero.SetImmortalState(false);
                game.Hero.TakeDamage(1e6);
                var dialog = game.Dialog<RebornDialog>();
                game.Click(interruption == Break.DieAndRevive ? dialog._rebornButton : dialog._skipButton);
                game.RunUntil(() => !game.Hero.IsDead && !Services.Get<PauseService>().IsPaused);
                game.Run(1);
                game.Hero.SetImmortalState(true);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(interruption), interruption, "Not from here.");
        }
    }

    private static void SeeGiver(TestGame game, BasementQuestWorkingStatus until)
    {
        var giver = game.Find<NpcBasementQuestGiver>().Node;
        game.RunUntil(() =>
        {
            game.Hero.SetPosition(giver.Position + Vector3.Back * 3);
            return Status == until;
        });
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
        // The chain is skipped in some tests, and the walls of the zones it would have opened may stand in the way.
        var door = game.Find<BasementEnterTrigger>();
        game.Hero.SetPosition(door.Node.Position + Vector3.Back * 5);
        Enter(game, door, SceneName.Basement);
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
