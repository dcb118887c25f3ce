namespace Brinefall.Game.Resources;

/// <summary>
/// A trigger round a hole that lets it grow back, a step at a time, while nobody is there. The wait is counted on the
/// game clock from the start of the game, so a hole that nobody visits grows its first step once that clock passes the
/// delay.
/// </summary>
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

        // A digger in a hole that is dug out waits for it to grow back: counted, the two would wait for each other.
        if (_unitsAtHole.Count > 0 && (_hole.HasActiveParts || HoldsPlayer()))
        {
            _regenerationStartTime = Time.Now;
        }
        else if (Time.Now - _regenerationStartTime >= _floorRegenerationDelay)
        {
            _hole.RegenerateCurrentFloor();
            _regenerationStartTime = Time.Now;
        }
    }

    private bool HoldsPlayer()
    {
        foreach (var unit in _unitsAtHole)
            if (unit.Node.Get<Player>() is not null)
                return true;
        return false;
    }
}
