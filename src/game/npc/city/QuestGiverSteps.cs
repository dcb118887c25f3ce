namespace Brinefall.Game.Npc;

/// <summary>Holds while there is a basement quest in one of the listed states.</summary>
public sealed class BasementQuestCurrentStatusCondition : IGameCondition
{
    internal List<BasementQuestWorkingStatus> _basementQuestWorkingStatus = [];

    public TreeStatus GetConditionStatus() =>
        TreeStatus.From(
            Services.Get<BasementService>().QuestTransaction is { } quest
                && quest.IsQuestValid()
                && _basementQuestWorkingStatus.Contains(quest.Status)
        );
}

/// <summary>Holds while no basement quest is under way and a new one may be taken.</summary>
public sealed class BasementQuestDataIsNotValid : IGameCondition
{
    public TreeStatus GetConditionStatus()
    {
        var basement = Services.Get<BasementService>();
        if (basement.QuestTransaction is not { } quest)
            return TreeStatus.Failure;
        var isUnderWay =
            quest.IsQuestValid()
            && quest.Status
                is not (
                    BasementQuestWorkingStatus.not_installed
                    or BasementQuestWorkingStatus.wait_to_receive_finish_reward
                );
        return TreeStatus.From(!isUnderWay && basement.CanAcceptQuest());
    }
}

/// <summary>Holds once the giver's building stands and a new quest may be taken.</summary>
public sealed class CanGiveBasementQuest : IGameCondition
{
    internal EntityBuyCondition _entityBuyCondition = null!;

    private bool _isInitialized;

    public void InitData()
    {
        // The tree starts this at every tick, and each Init subscribes.
        if (!_isInitialized)
            _entityBuyCondition.Init();
        _isInitialized = true;
    }

    public TreeStatus GetConditionStatus() =>
        TreeStatus.From(_entityBuyCondition.CanUnlock() && Services.Get<BasementService>().CanAcceptQuest());
}

/// <summary>Starts making a new quest, without waiting for it.</summary>
public sealed class GiveQuest : IGameAction
{
    private Task? _generation;

    public void OnStart()
    {
        if (_generation is { IsCompleted: false })
            return;
        _generation = Services.Get<BasementService>().GenerateQuest();
        _generation.Forget();
    }

    public TreeStatus ExecuteAction() => TreeStatus.Success;
}

/// <summary>Runs for as long as the quest is being played.</summary>
public sealed class AwaitCompleteBasementQuest : IGameAction
{
    public TreeStatus ExecuteAction() =>
        Services.Get<BasementService>().QuestTransaction.Status == BasementQuestWorkingStatus.in_progress
            ? TreeStatus.Running
            : TreeStatus.Success;
}

/// <summary>Drops the quest's reward chest and closes the quest.</summary>
public sealed class GiveRewardFromBasementQuest : IGameAction
{
    private bool _isPaid;

    public void OnStart() => _isPaid = false;

    public TreeStatus ExecuteAction()
    {
        // Executed at every tick for as long as another action of its list is running.
        if (_isPaid)
            return TreeStatus.Success;
        _isPaid = true;
        var config = GdBasementTreasureQuestConfig.Read();
        RewardChest.DropNearPlayer(BasementGeneratorTools.GetRandomRewardsFromSetup(config.QuestReward));
        Services.Get<BasementService>().FinishQuest();
        return TreeStatus.Success;
    }
}
