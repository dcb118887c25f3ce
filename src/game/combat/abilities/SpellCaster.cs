namespace Brinefall.Game.Combat;

/// <summary>Picks one of a foe's usable abilities by weighted chance and casts it, one at a time.</summary>
public abstract class SpellCaster<TSender, TSetup, TAbility> : Component
    where TSender : Component, IFoe
    where TSetup : class, IDrawnCastSetup<TSender>
    where TAbility : AbilityCast<TSender>
{
    internal AbilityEventListener _abilityEventListener = null!;
    internal Animator _animator = null!;

    /// <summary>When each ability last ended.</summary>
    private readonly Dictionary<TSetup, float> _cooldownAbilities = [];

    private List<TSetup> _setups = [];
    private (TSetup Setup, TAbility Cast)? _currentUsedAbility;
    private float _lastEndSpellTime;
    private float _currentCooldown;
    private Node? _castPoint;
    private bool _castBlocked;

    public event Action? StartCastSpell;
    public event Action<TAbility>? AbilityEnded;

    public bool IsAbilityProcessed { get; private set; }
    public TSender Sender { get; private set; } = null!;

    public bool CanUseAbility()
    {
        if (_castBlocked || (_currentUsedAbility is not null && IsCooldown()))
            return false;

        foreach (var setup in _setups)
        {
            if (IsUsable(setup))
                return true;
        }

        return false;
    }

    /// <summary>Gives the setup of the ability that was cast, or none.</summary>
    public TSetup? UseSpell()
    {
        if (!CanUseAbility() || Sender.IsDead)
            return null;

        var candidates = _setups.FindAll(IsUsable);
        StartCastSpell?.Invoke();
        IsAbilityProcessed = true;

        // Subscribed before the cast is, so that the books are closed when its ended actions run.
        _abilityEventListener.AbilityEnded += OnAbilityEnded;
        var setup = Draw(candidates);
        var cast = CreateAbility(setup);
        _currentUsedAbility = (setup, cast);
        cast.CastSpell(AimCastPoint(), Sender);
        _currentCooldown = setup.CooldownToUseAbility;
        return setup;
    }

    public void StopSpell()
    {
        IsAbilityProcessed = false;
        _currentUsedAbility?.Cast.StopCast();
    }

    public void BlockCast() => _castBlocked = true;

    public void UnBlockCast() => _castBlocked = false;

    public bool IsCooldown() => Time.Now - _lastEndSpellTime < _currentCooldown;

    /// <summary>A node of its own where the sender now stands and faces; it stays there when the sender moves on.</summary>
    internal Node AimCastPoint()
    {
        _castPoint ??= Node.Create("CastPoint");
        (_castPoint.Position, _castPoint.Rotation) = (Sender.Node.Position, Sender.Node.Rotation);
        return _castPoint;
    }

    protected void Init(List<TSetup> setups, TSender sender)
    {
        (_setups, Sender, _lastEndSpellTime) = (setups, sender, 0);
        _cooldownAbilities.Clear();
        sender.Dead += OnSenderDeath;
    }

    protected abstract TAbility CreateAbility(TSetup setup);

    protected override void OnDestroy() => _castPoint?.Destroy();

    private bool IsUsable(TSetup setup) =>
        setup.CooldownAbility <= Time.Now - _cooldownAbilities.GetValueOrDefault(setup) && ConditionsHold(setup);

    private bool ConditionsHold(TSetup setup)
    {
        // Asked at every step of the foe's tree: by index, for an enumerator behind an interface would be an object.
        var conditions = setup.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            if (!conditions[i].CanExecute(Sender.Node, Sender, setup.AbilityDataSetup))
                return false;
        }

        return true;
    }

    private static TSetup Draw(List<TSetup> candidates)
    {
        var draw = Rng.Range(0, candidates.Sum(setup => setup.ChanceToUse));
        var sum = 0f;
        return candidates.Find(setup => (sum += setup.ChanceToUse) >= draw) ?? candidates[^1];
    }

    private void OnAbilityEnded()
    {
        _abilityEventListener.AbilityEnded -= OnAbilityEnded;
        IsAbilityProcessed = false;
        if (_currentUsedAbility is not var (setup, cast))
            return;

        AbilityEnded?.Invoke(cast);
        _cooldownAbilities[setup] = _lastEndSpellTime = Time.Now;
        _currentUsedAbility = null;
    }

    private void OnSenderDeath(IDying sender)
    {
        sender.Dead -= OnSenderDeath;
        _abilityEventListener.AbilityEnded -= OnAbilityEnded;
        StopSpell();
    }
}
