namespace Brinefall.Game.Tasks;

/// <summary>Owns the one basement quest: restores it, generates the next when that is due, and ends it.</summary>
public sealed class BasementService : IDisposable
{
    private const int GenerationAttempts = 16;

    private readonly IDataService _dataService;
    private readonly BasementConfigurator _basementConfigurator = BasementConfigurator.GetInstance(
        canBeReleased: false
    );

    public BasementService(IDataService dataService)
    {
        _dataService = dataService;
        QuestTransaction = new CurrentBasementQuestTransaction(ResolveModel());
        Restore();
        dataService.ModelsDataChanged += Restore;
    }

    public CurrentBasementQuestTransaction QuestTransaction { get; }

    public int EnterPointIndex
    {
        get => Model.EnterPointIndex;
        set => Model.EnterPointIndex = value;
    }

    private BasementProgressModel Model => QuestTransaction.Model;

    public async Task GenerateQuest()
    {
        var generatorType = BasementQuestType.defeat_group_of_enemies.ToGeneratorType();
        using var generator = (BasementQuestGenerator)Activator.CreateInstance(generatorType)!;
        var result = new GenerationCompleteArg(false, null);
        for (var attempt = 0; attempt < GenerationAttempts && !result.Success; attempt++)
            result = await generator.Generate(this);
        if (result.Success)
            Model.AcceptQuestTicks = Clock.UtcNow.Ticks;
        QuestTransaction.Configure(result.QuestData);
    }

    public void FinishQuest()
    {
        if (!QuestTransaction.IsQuestValid())
            return;
        QuestTransaction.SetStatus(BasementQuestWorkingStatus.finished);
        Model.ReleaseData(QuestTransaction.GetQuestData().QuestType);
        QuestTransaction.ToDefaultState();
    }

    /// <summary>The wait runs from when the last quest was given, not from when it ended.</summary>
    public bool CanAcceptQuest()
    {
        // A quest given under a clock since set back starts the wait afresh, so that it is never longer than it is.
        if (Model.AcceptQuestTicks > Clock.UtcNow.Ticks)
            Model.AcceptQuestTicks = Clock.UtcNow.Ticks;
        var hoursSinceLast = Clock.Since(Model.AcceptQuestTicks).TotalHours;
        return QuestTransaction.Status == BasementQuestWorkingStatus.not_installed
            && (Model.AcceptQuestTicks <= 0 || hoursSinceLast >= _basementConfigurator.BetweemQuestsDelayInHours);
    }

    public void Dispose() => _dataService.ModelsDataChanged -= Restore;

    private BasementProgressModel ResolveModel() => _dataService.Models.Resolve<BasementProgressModel>();

    private void Restore() => QuestTransaction.Restore(ResolveModel());
}
