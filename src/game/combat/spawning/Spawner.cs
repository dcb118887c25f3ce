namespace Brinefall.Game.Combat;

/// <summary>Keeps up a population of units, topping it up in bursts while it is below its cap.</summary>
public abstract class Spawner : Component
{
    /// <summary>Leave this off for a spawner that its chunk activates.</summary>
    internal bool _autoStart = true;

    internal Settings _settings;
    internal SpawnPoint[] _spawnPoints = [];

    private IDisposable? _createTick;
    private int _countSpawned;

    public bool IsPaused { get; private set; }
    public bool IsActivated { get; private set; }

    public void Activate()
    {
        if (IsActivated)
            throw new InvalidOperationException("Is already active");

        (IsPaused, IsActivated) = (false, true);
        for (var burst = 0; burst < _settings._countPreloaded; burst++)
            Create();
        _createTick = RX.LoopedTimer(_settings._rateOverTime, _settings._rateOverTime, Create).AddTo(this);
    }

    /// <summary>Spawns no more; the units already out stay.</summary>
    public virtual void Stop()
    {
        (IsPaused, IsActivated) = (false, false);
        _createTick?.Dispose();
    }

    /// <summary>Spawns one unit.</summary>
    protected abstract IDying GetDying(Vector3 position);

    protected override void OnStart()
    {
        if (_autoStart)
            Activate();
    }

    protected override void OnDestroy() => Stop();

    private void Create()
    {
        for (var i = 0; i < _settings._burstCount && _countSpawned < _settings._maxUnits && !IsPaused; i++)
        {
            var position = _spawnPoints.Length > 0 ? Rng.Shared.Pick(_spawnPoints).GetNewPoint() : Node.Position;
            GetDying(position).Dead += OnUnitDead;
            _countSpawned++;
        }
    }

    private void OnUnitDead(IDying unit)
    {
        unit.Dead -= OnUnitDead;
        Tweens.After(_settings._rateOverTime, () => _countSpawned--).Unscaled().TiedTo(this);
    }

    /// <summary>How many units there may be, and how fast they come.</summary>
    internal struct Settings
    {
        /// <summary>The bursts made at activation.</summary>
        public int _countPreloaded;

        public int _maxUnits;

        /// <summary>Seconds between bursts, and from a death until its place is free.</summary>
        public float _rateOverTime;

        public int _burstCount;

        public Settings(int countPreloaded, int maxUnits, float rateOverTime, int burstCount) =>
            (_countPreloaded, _maxUnits, _rateOverTime, _burstCount) = (
                countPreloaded,
                maxUnits,
                rateOverTime,
                burstCount
            );
    }
}
