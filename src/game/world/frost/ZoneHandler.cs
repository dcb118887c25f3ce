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

        // A hero already in the thaw is spared: he would be hurt, until he stepped out and back, in the very circle
        // that is shown to him as safe. The hero who buys the building that starts the frost stands there.
        if (!_healthyZone.HoldsPlayer)
            _periodicDamageHandler.StartDealDamage(Services.Get<Player>());
    }

    private void Spare(Player player) => _periodicDamageHandler.StopDealDamage();
}

/// <summary>The thawed circle: a trigger of unit diameter, scaled as the circle grows.</summary>
public sealed class HealthyZone : Component, ITriggerEnter, ITriggerExit
{
    public event Action<Player>? PlayerExit;

    public event Action<Player>? PlayerEntered;

    public bool HoldsPlayer { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.Node.TryGet<Player>(out var player))
            return;
        HoldsPlayer = true;
        PlayerEntered?.Invoke(player);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!other.Node.TryGet<Player>(out var player))
            return;
        HoldsPlayer = false;
        PlayerExit?.Invoke(player);
    }
}

/// <summary>Hurts the player at once and then at intervals, until it is stopped or he is dead.</summary>
public sealed class PeriodicDamageHandler : Component, IDeactivatable
{
    internal float _delayBetweenDealingDamage = 2;
    internal float _damage = 1;

    private Routine? _dealing;

    public event Action<IDeactivatable>? Deactivated
    {
        add { }
        remove { }
    }

    public bool IsDeactivated => false;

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
            yield return Wait.Seconds(_delayBetweenDealingDamage);
        }
    }
}
