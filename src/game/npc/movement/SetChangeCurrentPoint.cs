namespace Brinefall.Game.Npc;

/// <summary>Waits out the present stop of a patrol, then makes the next one current.</summary>
public sealed class SetChangeCurrentPoint : TreeTask
{
    public TreeVariable<List<PatrolPointData>> Points = new();
    public TreeVariable<Node> CurrentPoint = new();

    private int _lastIndex;
    private float _timeToGetNextPoint;
    private float _lastTimeReachedPosition;

    protected override void OnStart()
    {
        // A pooled character may come back with a shorter patrol.
        _lastIndex %= Points.Value.Count;
        _lastTimeReachedPosition = Time.Now;
        _timeToGetNextPoint = Points.Value[_lastIndex].TimeToGetNextPoint;
    }

    protected override TreeStatus OnTick()
    {
        if (Time.Now - _lastTimeReachedPosition <= _timeToGetNextPoint)
            return TreeStatus.Running;
        _lastIndex = (_lastIndex + 1) % Points.Value.Count;
        CurrentPoint.Value = Points.Value[_lastIndex].PatrolPoint;
        return TreeStatus.Success;
    }
}
