/*
 * Plays short tutorial chains in a small yard and checks how tasks count, wait for a claim and
 * follow one another. Start numbers the tasks from 1 and registers them as the tutorial's setup,
 * so ids in the assertions are positions in the argument list. Tests then change the inventory,
 * fire signals or click the panel, and read the outcome through TutorUtils and Shown. Many restart
 * the game, because held items and earlier deeds are weighed again when the tutorial starts.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Tests;

public sealed class TutorialTests
{
    /// <summary>
    /// Throws when no task is open, so a chain needs an unfinished task at its end wherever this is
    /// read after progress.
    /// </summary>
    private static long Shown => TutorUtils.GetFirstAccentedTask()!.id;

    [Fact]
    public void One_tap_claims_every_waiting_reward_in_one_chest_also_after_a_restart()
    {
        // The ice is never given, so the third task is where the chain must stop; the first two
        // pay 5 + 7 = 12 coins.
        using var game = Start(Collect(Res_Wood, 3, coins: 5), Collect(Res_Stone, 2, coins: 7), Collect(Res_Ice, 1));
        game.Give((Res_Wood, 3), (Res_Stone, 2));
        game.Restart();
        Assert.Equal(1, Shown);

        game.Click(game.Find<TutorController>()._btnTask);

        Assert.Equal(3, Shown);
        Assert.Single(Scenes.FindAll<TutorChest>());
        // The coins arrive over time after the click, so the test waits for the sum rather than
        // reading it at once.
        game.RunUntil(() => game.Held(Res_Coin) == 12);
        Assert.Equal(0, TutorUtils.GetTaskProgress(3));
    }

    [Fact]
    public void What_is_held_is_added_at_every_start_to_what_was_saved_and_is_never_saved_itself()
    {
        using var game = Start(Collect(Res_Stone, 1), Collect(Res_Wood, 10));
        // The stone finishes the first task, and the 4 wood already held then count towards the
        // second as it opens.
        game.Give((Res_Wood, 4), (Res_Stone, 1));
        game.Run(1);
        Assert.Equal(4, TutorUtils.GetTaskProgress(2));

        game.Give((Res_Wood, 2));
        Assert.Equal(6, TutorUtils.GetTaskProgress(2));
        game.Restart();
        // The second restart is what exposes a held amount that was saved: 2 saved and 6 held give
        // 8 each time, but if the 8 were saved the next start would show 14.
        game.Restart();

        Assert.Equal(2 + 6, TutorUtils.GetTaskProgress(2));
    }

    [Fact]
    public void Wood_that_the_hero_picks_up_counts_twice_towards_a_pick_up_task()
    {
        var pickUp = Collect(Res_Wood, 10);
        pickUp.taskType = TasksType.ObjectPickUp;
        using var game = Start(Collect(Res_Ice, 1), pickUp);
        // Ice completes the first task after the restart, so the pick-up task is open before the
        // wood drops.
        Services.Inventory.IncreaseCountInModel(Res_Ice, 1);
        game.Restart();
        game.Run(1);
        // Progress is pinned at zero first, so that the 6 at the end can come only from the 3 wood
        // dropped below.
        Assert.Equal((2, 0.0), (Shown, TutorUtils.GetTaskProgress(2)));

        var wood = Services.Get<ResourcePartFactory>().GetFactoryItem(Res_Wood)!;
        new ObjectDropOnGroundAnimation().DropObject(wood, 3, game.Hero.Node, game.Hero.Node, 1, 0.5f);
        game.RunUntil(() => game.Held(Res_Wood) == 3, timeout: 5);

        Assert.Equal(6, TutorUtils.GetTaskProgress(2));
    }

    [Fact]
    public void Tasks_that_were_done_in_advance_complete_one_after_another_and_leave_the_panel_open()
    {
        using var game = Start(
            Collect(Res_Ice, 1),
            Collect(Res_Wood, 2),
            Build(EntityType.Building_Sawmill),
            Collect(Res_Stone, 5)
        );
        Services.Data.MachineModel.BuildEntity(EntityType.Building_Sawmill);
        game.Give((Res_Wood, 2));
        // The ice opens the chain, so it comes after the wood and the sawmill are already in
        // place; the restart must then run through three finished tasks and stop at the stone.
        Services.Inventory.IncreaseCountInModel(Res_Ice, 1);

        game.Restart();
        game.Run(3);

        Assert.Equal(4, Shown);
        Assert.True(Pilot.CanClick(game.Find<TutorController>()._btnTask));
    }

    [Theory]
    [InlineData(EntityType.Building_Blacksmith, 1)]
    [InlineData(EntityType.Building_Sawmill, 0)]
    public void A_waiting_building_counts_the_task_after_it_by_its_own_rule(EntityType next, double counted)
    {
        var forge = Build(EntityType.Building_Blacksmith);
        // The reward keeps the finished forge waiting for a claim, so the first task stays shown
        // while the second is counted behind it.
        forge.taskRewards = [new(Res_Coin, 1, 1)];
        var boards = Collect(Res_Board, 10);
        // No board is ever given. The count of 1 comes from the entity type alone, when it names
        // the building that was just constructed; with the sawmill it stays 0.
        boards.entityType = next;
        using var game = Start(forge, boards);
        Services.Data.MachineModel.BuildEntity(EntityType.Building_Blacksmith);
        Services.Signals.Fire(new BuildingConstruction { _id = EntityType.Building_Blacksmith });

        game.Restart();

        Assert.Equal((1, counted), (Shown, TutorUtils.GetTaskProgress(2)));
    }

    // Stone already in the pack when the rocks come up: the rocks wait for their reward at once, and the upgrade
    // behind them must not count the hatchet in hand as done.
    [Fact]
    public void What_is_held_counts_only_towards_a_task_that_collects_it()
    {
        var upgrade = new SubTaskSetup
        {
            taskType = TasksType.UpgradeEquipment,
            itemName = Tools_Main,
            finishProgress = 1,
            IsRequiredLevel = true,
            RequiredLevel = 2,
        };
        using var game = Start(Collect(Res_Stone, 2, coins: 5), upgrade, Collect(Res_Wood, 1));
        // One hatchet equals the finishProgress of 1, so counting held items here would complete
        // the upgrade and show task 3.
        game.Give((Tools_Main, 1), (Res_Stone, 2));

        game.Restart();
        game.Click(game.Find<TutorController>()._btnTask);
        game.Run(3);

        Assert.Equal((2, 0), (Shown, TutorUtils.GetTaskProgress(2)));
    }

    // Upgrading is counted only as it happens: a level reached before the task came up is not looked at.
    [Fact]
    public void A_tool_level_reached_ahead_of_the_chain_does_not_count_towards_its_upgrade()
    {
        var upgrade = new SubTaskSetup
        {
            taskType = TasksType.UpgradeEquipment,
            itemName = Tools_Main,
            finishProgress = 1,
            IsRequiredLevel = true,
            RequiredLevel = 2,
        };
        using var game = Start(Collect(Res_Stone, 1), upgrade, Collect(Res_Wood, 1));
        // Level 2 is just what the upgrade requires, so looking at the stored level when the task
        // opens would skip on to task 3.
        Services.Data.HandEquipmentModel.SaveNewLvl(Tools_Main, 2);

        game.Give((Res_Stone, 1));
        game.Run(3);

        Assert.Equal((2, 0), (Shown, TutorUtils.GetTaskProgress(2)));
    }

    [Fact]
    public void A_chain_that_ends_in_a_building_ends_the_tutorial_with_its_final_task_at_the_next_claim()
    {
        var ship = Build(EntityType.Building_Expedition_Ship);
        // With a reward the ship waits for a claim instead of completing by itself, which leaves
        // the end of the tutorial to the click below.
        ship.taskRewards = [new(Res_Coin, 1, 5)];
        using var game = Start(Collect(Res_Ice, 1), ship);
        Services.Inventory.IncreaseCountInModel(Res_Ice, 1);
        game.Restart();
        game.Run(2);
        Services.Signals.Fire(new BuildingConstruction { _id = EntityType.Building_Expedition_Ship });
        game.Restart();
        var completed = new List<long>();
        // Subscribed after the last restart, since the controller has to be the one now in the
        // scene.
        game.Find<TutorController>().OnTaskCompleted += task => completed.Add(task.id);
        // The final task is already waiting beside the ship, which is why one click can complete
        // both, the ship first.
        Assert.Equal(TutorTaskState.WaitingGettingReward, TutorUtils.GetActivityTaskState(TutorUtils.tutorFinal));

        game.Click(game.Find<TutorController>()._btnTask);

        Assert.Equal([2, TutorUtils.tutorFinal], completed);
        Assert.Equal(TutorTaskState.Done, TutorUtils.GetActivityTaskState(TutorUtils.tutorFinal));
        Assert.True(Services.Data.GameExtensionModel.IsGameExtensionUnlocked(GameExtension.EndTutor));
        Assert.Contains(
            ZQPCore.Missions,
            report => report.IsComplete && (string)report.Parameters["missionName"] == "AnalyticKey1"
        );
    }

    [Fact]
    public void The_last_task_unlocks_its_feature_and_closes_the_panel_for_good()
    {
        var last = Collect(Res_Wood, 1);
        last.extension = GameExtension.Ads;
        using var game = Start(last);

        game.Give((Res_Wood, 1));
        // Restarting takes the finished state through the save, so the panel has to stay shut on a
        // fresh start too.
        game.Restart();

        Assert.True(TutorUtils.IsTutorFinished());
        Assert.True(Services.Data.GameExtensionModel.IsGameExtensionUnlocked(GameExtension.Bonuses));
        Assert.False(Pilot.CanClick(game.Find<TutorController>()._btnTask));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flight_to_the_nearest_marker_pauses_until_it_returns_or_its_scene_ends(bool leavesMidway)
    {
        var task = Build(EntityType.Building_Tavern);
        (task.IsCameraTransition, task.TutorArrowTime) = (true, 5);
        using var game = Start(task);
        // The farther marker is added first, so taking the first one found would put the arrow at
        // 30 instead of -9.
        Scenes.Active.Add("Far").Marker(EntityType.Building_Tavern, new(30, 0, 0));
        Scenes.Active.Add("Near").Marker(EntityType.Building_Tavern, new(-9, 0, 0));
        var pause = Services.Get<PauseService>();

        game.Click(game.Find<TutorController>()._btnLoupe);
        Assert.True(pause.IsPaused);
        Assert.Equal(-9, game.Find<TutorArrowController>().Node.Position.X);
        if (leavesMidway)
            game.Travel(SceneName.City_Preview);
        else
        {
            var flight = game.Find<TutorPathFinder>();
            // Checks both sides of the end of the flight: still paused 0.2 before it, and released
            // 0.2 after it.
            game.Run(flight.stopTimeOnTutorPlace + flight.speedMovingCamera - 0.2f);
            Assert.True(pause.IsPaused);
            game.Run(0.4f);
        }

        Assert.False(pause.IsPaused);
    }

    [Fact]
    public void The_arrow_shows_the_marker_nearest_to_the_camera_rather_than_to_the_hero()
    {
        var task = Build(EntityType.Building_Tavern);
        task.TutorArrowTime = 5;
        using var game = Start(task);
        game.Run(1);
        var hero = game.Hero.Node.Position;
        var towardsCamera = (Camera.Main!.Node.Position - hero).Flat;
        // The two spots are placed along this direction, so it needs some length; at 2 they are
        // still 4.6 apart, well beyond the tolerance of 0.5 used at the end.
        Assert.True(towardsCamera.Length() > 2, "The camera stands right above the hero.");
        // One spot lies behind the hero and the other beyond the camera. With the camera 10 away
        // on the ground, the first is 8 from the hero and 18 from the camera, the second 15 and 5,
        // so the two ways of measuring choose different markers.
        var (byTheHero, byTheCamera) = (hero - towardsCamera * 0.8f, hero + towardsCamera * 1.5f);
        Scenes.Active.Add("By the hero").Marker(EntityType.Building_Tavern, byTheHero);
        Scenes.Active.Add("By the camera").Marker(EntityType.Building_Tavern, byTheCamera);

        game.Click(game.Find<TutorController>()._btnLoupe);

        // Height is left out of the comparison; only the place on the ground tells the markers
        // apart.
        Assert.InRange((game.Find<TutorArrowController>().Node.Position - byTheCamera).Flat.Length(), 0, 0.5f);
    }

    [Fact]
    public void While_a_reward_waits_the_panel_shows_the_icon_of_the_task_that_is_under_way()
    {
        var (stone, wood) = (Collect(Res_Stone, 1, coins: 5), Collect(Res_Wood, 5));
        using var game = Start(stone, wood);
        (stone.taskIcon, wood.taskIcon) = (ItemIcons.Of(Res_Stone), ItemIcons.Of(Res_Wood));
        // The icons were set on the task objects that the registered setup also holds, and the
        // restart builds the panel anew with them.
        game.Restart();
        var icon = game.Find<TasksView>()._taskImg;
        game.Run(1);
        Assert.Equal(ItemIcons.Of(Res_Stone), icon.Sprite);

        game.Give((Res_Stone, 1));
        game.Run(1);

        // The stone task pays coins, so it stays the shown task until it is claimed, while the
        // icon has already moved on to the wood.
        Assert.Equal((1, ItemIcons.Of(Res_Wood)), (Shown, icon.Sprite));
    }

    [Theory]
    [InlineData(TasksType.SellProducts, false)]
    [InlineData(TasksType.CollectResources, true)]
    public void The_sell_dialog_insists_on_the_tasks_item_only_if_the_task_is_to_sell_it(
        TasksType type,
        bool sellsOthers
    )
    {
        var task = Collect(Res_Wood, 10);
        task.taskType = type;
        using var game = Start(task);
        // Both items are held in equal number, so a row that cannot be clicked is blocked by the
        // task and not by an empty pack.
        game.Give((Res_Wood, 3), (Res_Stone, 3));

        Services.Dialogs.CallDialog(typeof(SellDialog));
        var rows = game.Dialog<SellDialog>().Node.GetAllInChildren<SellElement>();
        game.Run(1);

        // The wood row comes first and must work in both cases; only the stone row depends on the
        // task type.
        Assert.Equal([true, sellsOthers], rows.Select(row => Pilot.CanClick(row._btnOnClink)));
    }

    /// <summary>
    /// Without coins the reward list is empty and the task completes by itself; with coins it waits
    /// for a click on the panel. The coins are the whole sum paid.
    /// </summary>
    private static SubTaskSetup Collect(ItemName item, int count, int coins = 0) =>
        new()
        {
            taskType = TasksType.CollectResources,
            itemName = item,
            finishProgress = count,
            taskRewards = coins == 0 ? [] : [new TaskReward(Res_Coin, 3, coins)],
        };

    private static SubTaskSetup Build(EntityType building) =>
        new()
        {
            taskType = TasksType.ConstructBuilding,
            entityType = building,
            finishProgress = 1,
        };

    /// <summary>
    /// Writes the identifiers into the tasks it is given, overwriting what they held, so one task
    /// object must not appear twice in a chain.
    /// </summary>
    private static TestGame Start(params SubTaskSetup[] chain)
    {
        foreach (var (index, task) in chain.Index())
            task.SubTaskIdentifier = (SubTaskIdentifier)(index + 1);
        return TestGame.Start(install: () =>
        {
            Setups.Register(() => new TutorSetup { _subtasksSetup = [.. chain] });
            // The order lists the same identifiers as the setup, in the order of the arguments, so
            // the chain runs from left to right.
            Setups.Register(() =>
                new TutorialQuestsExecutionOrder
                {
                    _executionOrder = [.. chain.Select(task => new SubTuskIdentifierModify(task.SubTaskIdentifier))],
                }
            );
            // Replaces the city's content with a bare yard that has just the tutorial's world and
            // panel parts, which keeps other content from adding progress.
            Setups.Scene(
                SceneName.City_Preview,
                scene =>
                {
                    var yard = Location.Yard(scene, Biomes.Nature).Location;
                    Tutorial.Add(yard.World, yard.Hud);
                }
            );
        });
    }
}
