/*
 * Turns changes of colliders into enter, stay and exit reports. Rescan queues a changed proxy, and
 * Step scans the queue, compares what each proxy touches now with its Overlapping list, and only
 * then delivers the collected reports. Each overlap is held three times, in both proxies'
 * Overlapping lists and once in _pairs, so Scan and Part must change all of them together.
 */
namespace Brinefall.Engine;

/// <summary>Keeps the pairs of colliders that overlap, looking again only at those that changed.</summary>
internal sealed class TriggerTracker(PhysicsWorld world)
{
    private readonly List<ColliderProxy> _changed = [];
    private readonly List<ColliderProxy> _touched = [];
    private readonly List<(ColliderProxy A, ColliderProxy B)> _pairs = [];
    private readonly List<(TriggerPhase Phase, ColliderProxy A, ColliderProxy B)> _reports = [];

    public void Rescan(ColliderProxy proxy)
    {
        // The flag keeps a proxy from being queued twice; Step lowers it before the scan.
        if (proxy.AwaitsTriggerScan)
            return;
        proxy.AwaitsTriggerScan = true;
        _changed.Add(proxy);
    }

    /// <summary>Drops the collider's pairs without an exit.</summary>
    public void Forget(ColliderProxy proxy)
    {
        while (proxy.Overlapping.Count > 0)
            Part(proxy, proxy.Overlapping[^1]);
    }

    public void Step()
    {
        foreach (var proxy in _changed)
        {
            proxy.AwaitsTriggerScan = false;
            if (!proxy.IsRemoved)
                Scan(proxy);
        }

        _changed.Clear();
        // Pairs that began in this step are already listed, so they get a stay right after their
        // enter. Copying them also lets listeners cause pairs to be dropped without disturbing the
        // delivery loop.
        foreach (var (a, b) in _pairs)
            _reports.Add((TriggerPhase.Stay, a, b));

        // Exits go first, so that whoever steps from one zone into the next ends up inside.
        Deliver(TriggerPhase.Exit);
        Deliver(TriggerPhase.Enter);
        Deliver(TriggerPhase.Stay);
        _reports.Clear();
    }

    /// <summary>
    /// Gives a pair one form whichever side was scanned, so that Part can find it again: ids 7 and
    /// 3 are stored as 3, 7.
    /// </summary>
    private static (ColliderProxy, ColliderProxy) Ordered(ColliderProxy a, ColliderProxy b) =>
        a.Id < b.Id ? (a, b) : (b, a);

    private void Deliver(TriggerPhase wanted)
    {
        foreach (var (phase, a, b) in _reports)
        {
            if (phase != wanted || a.IsRemoved || b.IsRemoved)
                continue;
            a.Collider.Report(phase, b.Collider);

            // The second hears of it even if the first has just switched itself off, as a pick-up does.
            if (!b.IsRemoved)
                b.Collider.Report(phase, a.Collider);
        }
    }

    private void Scan(ColliderProxy proxy)
    {
        _touched.Clear();
        foreach (var own in proxy.Shapes)
        {
            foreach (var near in world.Near(own.Bounds))
            {
                if (Matters(proxy, near.Owner) && !_touched.Contains(near.Owner) && own.Shape.Overlaps(near.Shape))
                    _touched.Add(near.Owner);
            }
        }

        // Goes backwards because Part removes entry i. Partners still touched leave _touched, so
        // only newcomers remain: with B, C before and C, D now, B exits and D enters.
        for (var i = proxy.Overlapping.Count - 1; i >= 0; i--)
        {
            var other = proxy.Overlapping[i];
            if (_touched.Remove(other))
                continue;
            Part(proxy, other);
            _reports.Add((TriggerPhase.Exit, proxy, other));
        }

        foreach (var other in _touched)
        {
            proxy.Overlapping.Add(other);
            other.Overlapping.Add(proxy);
            _pairs.Add(Ordered(proxy, other));
            _reports.Add((TriggerPhase.Enter, proxy, other));
        }
    }

    private bool Matters(ColliderProxy a, ColliderProxy b) =>
        (a.IsTrigger || b.IsTrigger)
        && (a.HasListeners || b.HasListeners)
        && (a.IsMobile || b.IsMobile)
        && world.CanMeet(a, b);

    private void Part(ColliderProxy a, ColliderProxy b)
    {
        a.Overlapping.Remove(b);
        b.Overlapping.Remove(a);
        _pairs.Remove(Ordered(a, b));
    }
}
