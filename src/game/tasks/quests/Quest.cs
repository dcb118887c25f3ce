/*
 * Defines how a quest runs. Initialize announces the start, Proceed is the moment when a gathering
 * quest tests its counter and raises OnCompleted, and Realise drops that quest's subscription
 * before raising OnRealised. A gathering quest counts pick-up signals from its construction on,
 * not from Initialize, and may begin with what the storage recorded earlier. The kill quest only
 * announces its start, and the remaining kinds throw from everything but Initialize.
 */
namespace Brinefall.Game.Tasks;

public interface IQuest
{
    IQuestData Data { get; }

    event Action<IQuest>? OnStarted;

    event Action<IQuest>? OnCompleted;

    event Action<IQuest>? OnRealised;

    void Initialize();

    void Proceed();

    void Stop();

    void Realise();
}

/// <summary>A quest being played.</summary>
public abstract class Quest(IQuestData data) : IQuest
{
    public event Action<IQuest>? OnStarted;

    public event Action<IQuest>? OnCompleted;

    public event Action<IQuest>? OnRealised;

    public IQuestData Data { get; } = data;

    public virtual void Initialize() => OnStarted?.Invoke(this);

    public abstract void Proceed();

    public abstract void Stop();

    public abstract void Realise();

    protected void RaiseCompleted() => OnCompleted?.Invoke(this);

    protected void RaiseRealised() => OnRealised?.Invoke(this);
}

/// <summary>Counts pick-ups of one item; it completes when it is asked to proceed with enough of them.</summary>
public sealed class GatherQuest : Quest
{
    private readonly GatherResourceQuestData? _data;
    private readonly IDisposable? _pickUps;
    private int _currentCounter;

    public GatherQuest(IQuestData data, CompletedTasksStorage storage)
        : base(data)
    {
        // Data of another type leaves both fields null: the quest then hears no pick-ups, Stop
        // does nothing, and IsComplete stays false because a comparison with null is false.
        if (data is not GatherResourceQuestData gather)
            return;
        _data = gather;
        _pickUps = Services.Signals.Subscribe<PickUpObject>(Count);
        var gathered = StashResourceData<ItemName>.GetInstanceWithIdentifier(gather.ResourceName);
        // The earlier total is capped at the target: with a Count of 20, a total of 30 starts the
        // counter at 20 and a total of 7 starts it at 7.
        if (gather.CanCompleteBefore && storage.TryGetActionData(typeof(GatherResourceCompletedAction), ref gathered))
            _currentCounter = (int)Math.Min(gathered.Amount, gather.Count);
    }

    public bool IsComplete => _currentCounter >= _data?.Count;

    public override void Proceed()
    {
        if (IsComplete)
            RaiseCompleted();
    }

    public override void Stop() => _pickUps?.Dispose();

    public override void Realise()
    {
        Stop();
        RaiseRealised();
    }

    private void Count(PickUpObject signal)
    {
        // Nothing is capped or announced here: the counter may pass the target, hence the >= in
        // IsComplete, and completion waits for the next Proceed.
        if (signal.itemName == _data?.ResourceName)
            _currentCounter += (int)signal.Count;
    }
}

/// <summary>Can be started and stopped, and counts nothing.</summary>
public sealed class KillQuest(IQuestData data) : Quest(data)
{
    public override void Proceed() { }

    public override void Stop() { }

    public override void Realise() { }
}

/// <summary>A kind of quest that can be defined but has no rules to be played by yet; playing one is an error.</summary>
public abstract class UnplayableQuest(IQuestData data) : Quest(data)
{
    /// <summary>
    /// Initialize is not refused, so such a quest still raises OnStarted before the first Proceed
    /// throws.
    /// </summary>
    public sealed override void Proceed() => throw Refusal();

    public sealed override void Stop() => throw Refusal();

    public sealed override void Realise() => throw Refusal();

    private NotImplementedException Refusal() => new($"A quest of type {Data.QuestType} cannot be played.");
}

public sealed class OpenChunkQuest(IQuestData data) : UnplayableQuest(data);

public sealed class BuildBuildingQuest(IQuestData data) : UnplayableQuest(data);

public sealed class LevelUpBuildingQuest(IQuestData data) : UnplayableQuest(data);

public sealed class BuyToolQuest(IQuestData data) : UnplayableQuest(data);

public sealed class LevelUpToolQuest(IQuestData data) : UnplayableQuest(data);

public sealed class FindNPCQuest(IQuestData data) : UnplayableQuest(data);
