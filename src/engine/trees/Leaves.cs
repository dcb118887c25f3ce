namespace Brinefall.Engine;

/// <summary>Waits for its seconds, and at random for up to <paramref name="spread"/> more.</summary>
internal sealed class Pausing(TreeVariable<float> seconds, float spread) : TreeTask
{
    public readonly TreeVariable<float> Seconds = seconds;

    private float _endsAt;

    protected override void OnStart() => _endsAt = Time.Now + Seconds.Value + (spread > 0 ? Rng.Range(0, spread) : 0);

    protected override TreeStatus OnTick() => Time.Now < _endsAt ? TreeStatus.Running : TreeStatus.Success;
}

/// <summary>Reports what a function makes of the tree's node.</summary>
internal sealed class Calling(Func<Node, TreeStatus> call) : TreeTask
{
    protected override TreeStatus OnTick() => call(Node);
}

/// <summary>Passes once after an event, unless the event has gone stale.</summary>
internal class EventListener(string eventName, float freshSeconds) : TreeCondition
{
    private float? _heardAt;

    public string EventName => eventName;

    public virtual void Hear(object? argument) => _heardAt = Time.Now;

    public void Forget() => _heardAt = null;

    protected override bool Holds()
    {
        var isFresh = Time.Now - _heardAt <= freshSeconds;
        Forget();
        return isFresh;
    }
}

/// <summary>Also stores the event's argument as it passes.</summary>
internal sealed class EventListener<T>(string eventName, TreeVariable<T> storeIn, float freshSeconds)
    : EventListener(eventName, freshSeconds)
{
    public readonly TreeVariable<T> StoreIn = storeIn;

    private T _argument = default!;

    public override void Hear(object? argument)
    {
        base.Hear(argument);
        _argument = (T)argument!;
    }

    protected override bool Holds()
    {
        if (!base.Holds())
            return false;
        StoreIn.Value = _argument;
        return true;
    }
}
