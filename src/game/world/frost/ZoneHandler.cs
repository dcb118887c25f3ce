namespace Brinefall.Game.World;

/// <summary>Once certain buildings stand, lets the frost hurt a player who is outside the healthy zone.</summary>
public sealed class ZoneHandler : Component
{
    internal PeriodicDamageHandler _periodicDamageHandler = null!;
    internal HealthyZone _healthyZone = null!;
    internal List<EntityBuyCondition> _entityBuyConditions = [];
    internal CursedZoneAnimation _cursedZoneAnimation = null!;

    public float ZoneRadius => _cursedZoneAnimation.CurrentRadius;

    public void Initialize()
    {
        _entityBuyConditions.InitAll();
        _entityBuyConditions.Subscribe(TryStartCurse);
        TryStartCurse();
        _cursedZoneAnimation.Initialize();
    }

    protected override void OnDestroy()
    {
        _entityBuyConditions.Unsubscribe(TryStartCurse);
        _healthyZone.PlayerEntered -= Spare;
        _healthyZone.PlayerExit -= _periodicDamageHandler.StartDealDamage;
    }

    private void TryStartCurse()
    {
        if (_entityBuyConditions.AllHold())
            InitListeners();
    }

    private void InitListeners()
    {
        _entityBuyConditions.Unsubscribe(TryStartCurse);
        _healthyZone.PlayerEntered += Spare;
        _healthyZone.PlayerExit += _periodicDamageHandler.StartDealDamage;

        // Inside the healthy zone or not: only an entry into it stops the frost.
        _periodicDamageHandler.StartDealDamage(Services.Get<Player>());
    }

    private void Spare(Player player) => _periodicDamageHandler.StopDealDamage();
}

/// <summary>The thawed circle: a trigger of unit diameter, scaled as the circle grows.</summary>
public sealed class HealthyZone : Component, ITriggerEnter, ITriggerExit
{
    public event Action<Player>? PlayerExit;

    public event Action<Player>? PlayerEntered;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.Node.TryGet<Player>(out var player))
            return;
        PlayerEntered?.Invoke(player);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!other.Node.TryGet<Player>(out var player))
            return;
        PlayerExit?.Invoke(player);
    }
}

/// <summary>Hurts the player at once and then at intervals, until it is stopped or he is dead.</summary>
public sealed class PeriodicDamageHandler : Component, IDeactivatable
{
    internal float _delayBetweenDealingDamage = 2;
    internal float _damage = 1;

    /// <summary>Shown over the player at the first bite, and again when his health runs low: what hurts, then the cure.</summary>
    internal Sprite? _causeIcon;

    internal Sprite? _cureIcon;
    internal float _warningSeconds = 2.5f;

    /// <summary>The share of full health below which the warning comes again.</summary>
    internal float _lowHealth = 0.35f;

    private Routine? _dealing;
    private bool _isExplained;
    private bool _isWarnedOfLowHealth;

    public event Action<IDeactivatable>? Deactivated
    {
        add { }
        remove { }
    }

    public bool IsDeactivated => false;

    /// <summary>While the cold goes on biting: from the first bite until it is stopped or the player is dead.</summary>
    public bool IsBiting => _dealing is { IsRunning: true };

    /// <summary>At each bite, just after the damage.</summary>
    public event Action? Bit;

    public void StartDealDamage(Player player)
    {
        StopDealDamage();
        _dealing = StartRoutine(Deal(player));
    }

    public void StopDealDamage() => _dealing?.Stop();

    private IEnumerable<Wait> Deal(Player player)
    {
        while (player.CurrentHealth > 0)
        {
            player.TakeDamage(_damage);
            Bit?.Invoke();
            var isLow = player.CurrentHealth < player.PlayerCharacterSetup.DefaultHealth * _lowHealth;
            if (!_isExplained || (isLow && !_isWarnedOfLowHealth))
            {
                (_isExplained, _isWarnedOfLowHealth) = (true, isLow);
                StartRoutine(Explain(player));
            }

            _isWarnedOfLowHealth &= isLow;
            yield return Wait.Seconds(_delayBetweenDealingDamage);
        }
    }

    // The bite alone looks like an attack from nowhere.
    private IEnumerable<Wait> Explain(Player player)
    {
        if (_causeIcon is null)
            yield break;
        player.HintHandler.ShowHint(_causeIcon, _warningSeconds);
        yield return Wait.Seconds(_warningSeconds);
        if (_cureIcon is not null && _dealing is { IsRunning: true } && player.CurrentHealth > 0)
            player.HintHandler.ShowHint(_cureIcon, _warningSeconds);
    }
}
