namespace Brinefall.Game.Resources;

/// <summary>
/// A trigger round a hole that lets it grow back, a step at a time, while nobody is there. The wait is counted on the
/// wall clock and kept in the save, so that it runs on while the game is closed or the harbour is left.
/// </summary>
public sealed class HoleRegeneration : Component, ITriggerEnter, ITriggerExit
{
    internal Hole _hole = null!;
    internal float _floorRegenerationDelay = 30;

    // Colliders rather than a count: a climber's is switched off and on, which enters again without leaving.
    private readonly HashSet<Collider> _unitsAtHole = [];

    private static HoleModel Model => Services.Data.HoleModel;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<Player>() is not null || other.Node.Get<NpcHoleCollector>() is not null)
            _unitsAtHole.Add(other);
    }

    public void OnTriggerExit(Collider other) => _unitsAtHole.Remove(other);

    // After the clock was set back, the hole would not grow until it had caught up.
    protected override void OnStart() => Model.SetLeftAloneSince(Math.Min(Model.LeftAloneSince, Clock.UtcNow.Ticks));

    protected override void OnUpdate()
    {
        _unitsAtHole.RemoveWhere(static unit => !unit.IsActiveAndEnabled);
        var now = Clock.UtcNow.Ticks;

        // A digger in a hole that is dug out waits for it to grow back: counted, the two would wait for each other.
        if (_unitsAtHole.Any(unit => _hole.HasActiveParts || unit.Node.Get<Player>() is not null))
        {
            Model.SetLeftAloneSince(now);
        }
        else if (Clock.Since(Model.LeftAloneSince).TotalSeconds >= _floorRegenerationDelay)
        {
            Model.SetLeftAloneSince(now);
            _hole.RegenerateCurrentFloor();
        }
    }
}
