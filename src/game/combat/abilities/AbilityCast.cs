/*
 * Carries a single cast from start to end, driven by the clip's events as the listener passes them
 * on. The constructor subscribes to the listener, CastSpell swaps in the clip and stores caster
 * and cast point, and the handlers pace the clip, show the indicator and run the setup's actions.
 * The last event, StopCast and the caster's death all end the cast and drop the subscriptions, so
 * a further cast needs a new instance, which SpellCaster creates for each spell.
 */
namespace Brinefall.Game.Combat;

/// <summary>One cast: it paces the ability's clip, shows the telegraph, and acts when the clip's events come.</summary>
public abstract class AbilityCast<TCaster> : IDisposable
    where TCaster : Component, IFoe
{
    public const string DefaultStateName = "Ability";
    private const float FadeSeconds = 0.1f;

    private readonly ICastSetup<TCaster> _setup;
    private readonly AbilityEventListener _abilityEventListener;
    private readonly Animator _animator;
    private readonly AnimationPartPlayer _animationPartPlayer;
    private Node _castPoint = null!;
    private TCaster? _abilityCaster;
    private IndicatorHandler? _spawnedIndicatorHandler;

    protected AbilityCast(ICastSetup<TCaster> setup, AbilityEventListener listener, Animator animator, string stateName)
    {
        (_setup, _abilityEventListener, _animator, StateName) = (setup, listener, animator, stateName);
        _animationPartPlayer = new(animator);
        listener.AbilityStarted += OnAbilityStarted;
        listener.AbilityEnded += OnAbilityEnded;
        listener.PreparationStarted += OnPreparationStarted;
        listener.PreparationEnded += OnPreparationEnded;
    }

    public string StateName { get; }
    public bool IsCasted { get; private set; }

    private AnimationClip Clip => _setup.AbilityAnimation;
    private AbilityDataSetup Data => _setup.AbilityDataSetup;

    /// <summary>Begins the cast; the ability is aimed as the cast point is, wherever the caster turns later.</summary>
    public void CastSpell(Node castPoint, TCaster abilityCaster)
    {
        (_castPoint, _abilityCaster) = (castPoint, abilityCaster);
        abilityCaster.EnemyComponents.Animation.OverrideAnimation(StateName, Clip);
        if (Clip.FindEvent(AbilityEventNames.PreparationStartEventName) is { } preparation)
        {
            // The stretch up to the preparation event is made to last StartAttackTime. If the clip
            // lacks that event, neither this nor the fade happens, yet the cast counts as begun.
            _animationPartPlayer.AnimatePartAnimation(Data.StartAttackTime, preparation.Time);
            _animator.CrossFadeSeconds(StateName, FadeSeconds, layer: 0, startSeconds: 0);
        }

        IsCasted = true;
        // Removing first keeps a repeated CastSpell from hooking the death twice; removing a
        // handler that is not there does nothing.
        abilityCaster.Dead -= OnDied;
        abilityCaster.Dead += OnDied;
    }

    /// <summary>Ends the cast without its remaining actions; the clip plays on.</summary>
    public void StopCast()
    {
        Dispose();
        _animationPartPlayer.Reset();
    }

    public float GetAbilityTime() => Clip.Length + Data.PreparationAttackTime + Data.StartAttackTime;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        _abilityEventListener.PreparationStarted -= OnPreparationStarted;
        _abilityEventListener.PreparationEnded -= OnPreparationEnded;
        _abilityEventListener.AbilityStarted -= OnAbilityStarted;
        _abilityEventListener.AbilityEnded -= OnAbilityEnded;
        // Null if CastSpell has not run. The field keeps its value, for OnAbilityEnded still needs
        // the caster after this.
        _abilityCaster?.Dead -= OnDied;
        _spawnedIndicatorHandler?.Node.Destroy();
        IsCasted = false;
    }

    private void Run(IReadOnlyList<ICastAction<TCaster>> actions, TCaster caster)
    {
        // By index, since an enumerator behind the interface would be an object; list order is the
        // order of the effects.
        for (var i = 0; i < actions.Count; i++)
            actions[i].ExecuteAction(_castPoint, caster, Data);
    }

    private void OnPreparationStarted()
    {
        // Both events are needed to measure the preparation; if either is missing, the speed stays
        // as it was and no indicator appears.
        if (
            Clip.FindEvent(AbilityEventNames.PreparationStartEventName) is not { } start
            || Clip.FindEvent(AbilityEventNames.PreparationEndEventName) is not { } end
        )
            return;

        _animationPartPlayer.AnimatePartAnimation(Data.PreparationAttackTime, end.Time - start.Time);
        if (Data.NeedPreparationIndicator && _abilityCaster is { } caster)
            ShowIndicator(caster.Node);
    }

    private void OnPreparationEnded() => _animationPartPlayer.Reset();

    private void OnAbilityStarted()
    {
        if (_abilityCaster is { } caster)
            Run(_setup.StartedActions, caster);
    }

    private void OnAbilityEnded()
    {
        // The cast is closed before its last actions run, so while they do, IsCasted is already
        // false and the clip's speed is back to 1.
        StopCast();
        if (_abilityCaster is { } caster)
            Run(_setup.EndedActions, caster);
    }

    private void OnDied(IDying caster) => StopCast();

    private void ShowIndicator(Node caster)
    {
        var shape = Data.IndicatorDataSetup;
        var template =
            Services.Get<IndicatorHandlerFactory>().GetFactoryItem(shape.GetType())
            ?? throw new InvalidOperationException($"No indicator shows a {shape.GetType().Name}.");
        var position = _castPoint.Position with { Y = caster.Position.Y };
        var indicator = _spawnedIndicatorHandler = template.Instantiate(position, _castPoint.Rotation, caster);
        indicator.Init(shape, Data.ObstacleLayers);
        // The fill takes as long as the stretched preparation, so the two finish together; if the
        // cast ends earlier, Dispose removes the indicator.
        indicator.Fill(Data.PreparationAttackTime).OnComplete(() => indicator.Node.Destroy());
    }
}

/// <summary>Stretches part of a clip to the time that it should take.</summary>
public sealed class AnimationPartPlayer(Animator animator)
{
    private static readonly int AnimationSpeed = Animator.Hash("AnimationSpeed");

    /// <summary>
    /// A part that runs 0.5 seconds in the clip and should take 2 gets a speed of 0.5 / 2 = 0.25.
    /// That speed stays until the next call or Reset.
    /// </summary>
    public void AnimatePartAnimation(float desiredTime, float currentTime) =>
        animator.SetFloat(AnimationSpeed, currentTime / desiredTime);

    public void Reset() => animator.SetFloat(AnimationSpeed, 1);
}
