namespace Brinefall.Game.Npc;

/// <summary>A place where one townsperson at a time comes to do something.</summary>
public class BaseCityNpcPoint : Component
{
    internal List<ICityNpcAction> _cityNpcActions = [];
    internal List<IUnlockCondition> _unlockConditions = [];

    /// <summary>Seconds from the start of one visit to the start of the next.</summary>
    internal float _cooldownToUsePoint;

    private bool _isFreePoint;
    private float _lastTimeInteraction;

    public event Action<CityNpc>? InteractionEnded;

    public void Initialize()
    {
        ReleasePoint();
        _unlockConditions.ForEach(condition => condition.Init());
        OnInitialize();
    }

    public bool CanExecute() =>
        _isFreePoint
        && Time.Now - _lastTimeInteraction >= _cooldownToUsePoint
        && _unlockConditions.TrueForAll(static condition => condition.CanUnlock())
        && OnCanExecute();

    public void OccupyPoint() => _isFreePoint = false;

    public void ReleasePoint() => _isFreePoint = true;

    public void Interact(CityNpc sender)
    {
        _lastTimeInteraction = Time.Now;
        _cityNpcActions.ForEach(action => action.OnStart(sender));
        _cityNpcActions.ForEach(action => action.ExecuteAction(sender));
        OnInteract(sender);
    }

    public void OnInteractionEnded(CityNpc sender) => InteractionEnded?.Invoke(sender);

    /// <summary>Ends the visit at once, and leaves the point occupied.</summary>
    protected virtual void OnInteract(CityNpc sender)
    {
        ExitActions(sender);
        OnInteractionEnded(sender);
    }

    protected virtual void OnInitialize() { }

    protected virtual bool OnCanExecute() => true;

    protected void ExitActions(CityNpc sender) => _cityNpcActions.ForEach(action => action.OnExit(sender));
}

/// <summary>A point whose visit lasts a set time, after which it is free again.</summary>
public sealed class CityNpcPointWithActionDuration : BaseCityNpcPoint
{
    internal float _actionDuration;

    private IDisposable? _visit;

    protected override void OnInteract(CityNpc sender) => _visit = RX.Delay(_actionDuration, () => EndVisit(sender));

    protected override void OnDestroy() => _visit?.Dispose();

    private void EndVisit(CityNpc sender)
    {
        ExitActions(sender);
        ReleasePoint();
        OnInteractionEnded(sender);
    }
}

/// <summary>Has the visitor of a point play a clip.</summary>
public sealed class NpcPlayAnimation : ICityNpcAction
{
    public const string AnimationName = "Action";
    private const float FadeSeconds = 0.25f;

    internal AnimationClip _animationClip = null!;

    public void OnStart(CityNpc sender)
    {
        var animation = sender.ComponentContainer.GetComponent<Animation>();
        animation.OverrideAnimation(AnimationName, _animationClip);
        animation.Animator.CrossFadeSeconds(AnimationName, FadeSeconds);
    }

    public void ExecuteAction(CityNpc sender) { }

    public void OnExit(CityNpc sender) =>
        sender.ComponentContainer.GetComponent<Animation>().OverrideAnimation(AnimationName, null);
}
