/*
 * Checks how quests are generated, counted and paid, by firing pick-up signals at a running test
 * game and reading the quests that listen. PickUp stands for the player's work.
 * CompletedTaskSignalsHandler records pick-ups in a storage, from which QuestGenerator can give a
 * new gathering quest its head start, while QuestManager chooses the quest to play.
 */
namespace Brinefall.Tests;

public sealed class QuestFrameworkTests
{
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 5)]
    public void A_gathering_quest_counts_earlier_pick_ups_only_if_it_may(bool countsEarlier, int stillNeeded)
    {
        using var game = TestGame.Start(_ => { });
        using var storage = new CompletedTasksStorage();
        using var handler = new CompletedTaskSignalsHandler(storage);
        // The handler has to listen before the pick-ups, or the storage would hold nothing to
        // count: 3 + 4 = 7 already covers the 5 wanted.
        handler.Initialize();
        PickUp(3);
        PickUp(4);

        var data = new GatherResourceQuestData
        {
            QuestType = QuestType.COLLECT_RESOURCES,
            ResourceName = ItemName.Res_Wood,
            Count = 5,
            CanCompleteBefore = countsEarlier,
        };
        var quest = (GatherQuest)new QuestGenerator(storage).GenerateQuest(data);
        var needed = 0;
        // The cap of 10 turns a quest that never completes into a failed assertion instead of an
        // endless loop.
        for (; !quest.IsComplete && needed < 10; needed++)
            PickUp(1);
        Assert.Equal(stillNeeded, needed);
    }

    [Fact]
    public void The_manager_plays_the_first_quest_of_the_lowest_priority_pays_it_once_and_starts_it_afresh()
    {
        using var game = TestGame.Start(_ => { });
        // The rewards differ so that the coin total tells which quest paid: 20 is the first of the
        // two with priority 1.
        QuestData[] quests = [Gather(coins: 1), Gather(coins: 20), Gather(coins: 300)];
        Assets.Register(
            QuestsSetup.AssetPath,
            () => new QuestsSetup { _data = [new(2, quests[0]), new(1, quests[1]), new(1, quests[2])] }
        );
        using var manager = new QuestManager();
        manager.Initialize(new CompletedTasksStorage());
        manager.PushQuest();
        var first = manager.CurrentQuest!;

        PickUp(2);
        first.Proceed();
        // The second call must not pay again, and the fresh quest after it has no pick-ups yet, so
        // the total stays at 20.
        first.Proceed();
        manager.CurrentQuest!.Proceed();
        game.Run(10);

        Assert.Equal((20, 20), (game.Held(ItemName.Res_Coin), game.Saved(ItemName.Res_Coin)));
        Assert.NotSame(first, manager.CurrentQuest);

        static GatherResourceQuestData Gather(int coins) =>
            new()
            {
                QuestType = QuestType.COLLECT_RESOURCES,
                ResourceName = ItemName.Res_Wood,
                Count = 2,
                RewardsList = [new(ItemName.Res_Coin, 1, coins)],
            };
    }

    [Fact]
    public void Only_gathering_and_killing_quests_can_be_played_and_an_unknown_kind_cannot_be_made()
    {
        using var app = new TestApp();
        var generator = new QuestGenerator(new CompletedTasksStorage());
        IQuest Make(QuestType type) => generator.GenerateQuest(new QuestData { QuestType = type });

        foreach (var type in Enum.GetValues<QuestType>())
        {
            var quest = Make(type);
            if (type is QuestType.KILL_ENEMIES or QuestType.KILL_BOSS)
                quest.Proceed();
            else if (quest is not GatherQuest)
                Assert.Throws<NotImplementedException>(quest.Proceed);
        }

        Assert.Throws<ArgumentOutOfRangeException>(() => Make((QuestType)11));
    }

    private static void PickUp(double count) =>
        Services.Signals.Fire(new PickUpObject { itemName = ItemName.Res_Wood, Count = count });
}
