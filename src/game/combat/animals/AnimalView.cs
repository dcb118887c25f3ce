/*
 * Ties an animal's parts together and gives it one life per use from the pool. EnableBehaviour
 * builds a fresh state machine, OnUpdate ticks it, and at the end CatchedState despawns the view
 * and calls Catch, which raises Dead. Before the first EnableBehaviour there is no machine, so
 * updates do nothing and State is NONE.
 */
namespace Brinefall.Game.Combat;

/// <summary>A wild animal that the player catches with the rope.</summary>
public sealed class AnimalView : Component, IDying
{
    internal AnimalType _animalType;
    internal Animator _animator = null!;
    internal RopeTarget _ropeTarget = null!;

    /// <summary>Runs down while the rope holds.</summary>
    internal HealthBar _healthBar = null!;
    internal AnimalSetup _animalSetup = null!;
    internal Animal3DSound _animal3DSound = null!;
    internal AnimalMover _mover = null!;

    private AnimalFSM? _fsm;
    private Vector3? _barScale;

    public event Action<IDying>? Dead;

    public int CurrentHp { get; set; }

    public bool IsDead => CurrentHp <= 0;

    public HealthBar ProgressBar => _healthBar;

    public AnimalSetup AnimalSetup => _animalSetup;

    public AnimalType Type => _animalType;

    public Animal3DSound Sound => _animal3DSound;

    public AnimalState State => _fsm?.CurrentState ?? AnimalState.NONE;

    /// <summary>Starts a new life, wandering round the given node or else round the place where it stands.</summary>
    public void EnableBehaviour(Node? wanderCenter)
    {
        _fsm = new AnimalFSM(this, new AnimalAnimator(_animator), (wanderCenter ?? Node).Position);
        _fsm.Initialize();
        _ropeTarget.OnLinkAborted();
        _ropeTarget.CanBeTarget = true;
    }

    public void Catch() => Dead?.Invoke(this);

    internal void ShowProgress(bool shown)
    {
        const float PopSeconds = 0.25f;
        var bar = _healthBar.Node;
        // Taken once, on the first call, when the bar still has its own size; later it may be at
        // zero or halfway through a pop.
        _barScale ??= bar.LocalScale;
        // A pop still running would go on overwriting the scale set below.
        bar.KillTweens();
        bar.SetActive(shown);
        bar.LocalScale = shown ? Vector3.Zero : _barScale.Value;
        if (shown)
            bar.TweenScale(_barScale.Value, PopSeconds).WithEase(Ease.OutBack);
    }

    protected override void OnUpdate() => _fsm?.Tick();
}
