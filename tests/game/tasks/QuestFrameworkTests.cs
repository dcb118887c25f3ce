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
        for (; !quest.IsComplete && needed < 10; needed++)
            PickUp(1);
        Assert.Equal(stillNeeded, needed);
    }

    private static void PickUp(double count) => Services.Signals.Fire(new PickUpObject { itemName = ItemName.Res_Wood, Count = count });
}
