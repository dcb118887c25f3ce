namespace Brinefall.Game.Resources;

/// <summary>A trigger round a hole that lets it grow back, a step at a time, while nobody is there.</summary>
public sealed class HoleRegeneration : Component, ITriggerEnter, ITriggerExit
{
    internal Hole _hole = null!;
    internal float _floorRegenerationDelay = 30;

    // Colliders rather than a count: a climber's is switched off and on, which enters again without leaving.
    private readonly HashSet<Collider> _unitsAtHole = [];
    private float _regenerationStartTime;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<Player>() is not null || other.Node.Get<NpcHoleCollector>() is not null)
            _unitsAtHole.Add(other);
    }

    public void OnTriggerExit(Collider other) => _unitsAtHole.Remove(other);

    protected override void OnUpdate()
    {
        _unitsAtHole.RemoveWhere(static unit => !unit.IsActiveAndEnabled);
        if (_unitsAtHole.Count > 0)
        {
            _regenerationStartTime = Time.Now;
        }
        else if (Time.Now - _regenerationStartTime >= _floorRegenerationDelay)
        {
            _regenerationStartTime = Time.Now;
            _hole.RegenerateCurrentFloor();
        }
    }
}

/// <summary>Puts the shovel away when the player leaves the hole.</summary>
public sealed class PlayerHoleExitObserver : Component
{
    internal PlayerDetector _playerDetector = null!;

    protected override void OnEnable() => _playerDetector.PlayerExit += PutShovelAway;

    protected override void OnDisable() => _playerDetector.PlayerExit -= PutShovelAway;

    private void PutShovelAway()
    {
        var player = Services.Get<Player>();
        player.PlayerAnimation.SetDefaultAnimation();
        player.EquipmentHandler.SetShovelActive(false);
    }
}
