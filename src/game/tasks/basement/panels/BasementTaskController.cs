namespace Brinefall.Game.Tasks;

/// <summary>Keeps the basement's quest panel in step with the quest, and points at the target when asked.</summary>
public sealed class BasementTaskController : Component
{
    internal UiButton _btnTask = null!;
    internal BasementTaskView _view = null!;
    internal BasementArrowHelper _basementArrowSpawner = null!;

    private BasementQuestData? _basementQuestData;

    protected override void OnStart()
    {
        var transaction = Services.Get<BasementService>().QuestTransaction;
        transaction.QuestChanged += Follow;
        WhenDestroyed(() => transaction.QuestChanged -= Follow);
        _btnTask.Clicked += ShowTarget;

        // Without one, the scene is generating it, and it will be announced. Only the developer's travel comes
        // without one; asked for at once, the quest threw there, and the panel never showed the one generated a
        // moment later.
        if (transaction.IsQuestValid())
            Follow(transaction.GetQuestData());
    }

    protected override void OnDestroy() => _basementQuestData?.ProgressChanged -= Refresh;

    private void Follow(BasementQuestData quest)
    {
        _basementQuestData?.ProgressChanged -= Refresh;
        _basementQuestData = quest;
        quest.ProgressChanged += Refresh;
        Refresh();
    }

    private void Refresh()
    {
        if (_basementQuestData is not { } quest)
        {
            Journal.Error("_basementQuestData is null");
            return;
        }

        _view.SetStateView(quest.IsComplete ? TutorTaskState.WaitingGettingReward : TutorTaskState.InProgress);
        _view.ShowData(quest.QuestType, quest.CurrentProgressSteps, quest.NeededProgressSteps);
    }

    private void ShowTarget()
    {
        if (_basementQuestData is not null)
            _basementArrowSpawner.ShowPlace(_basementQuestData.QuestType);
    }
}
