namespace Brinefall.Engine;

/// <summary>Runs its children in order for as long as they report <paramref name="goOn"/>.</summary>
internal class InOrder(TreeStatus goOn, TreeTask[] children) : TreeTask
{
    internal override IReadOnlyList<TreeTask> Children => children;

    protected int Current { get; set; }

    protected override void OnStart() => Current = 0;

    protected override TreeStatus OnTick()
    {
        for (; Current < children.Length; Current++)
        {
            var status = children[Current].Tick();
            if (status != goOn)
                return status;
        }

        return goOn;
    }
}

/// <summary>Takes the first child that does not fail, and leaves it for an earlier one whose test comes true.</summary>
internal sealed class ByPriority(TreeTask[] children) : InOrder(TreeStatus.Failure, children)
{
    protected override TreeStatus OnTick()
    {
        for (var i = 0; i < Current; i++)
        {
            if (Children[i] is not Guarded guarded || !guarded.Admits())
                continue;
            Children[Current].End();
            Current = i;
        }

        return base.OnTick();
    }
}

/// <summary>Runs its body if its test passes, on entry or at every tick.</summary>
internal sealed class Guarded(TreeTask test, TreeTask body, bool everyTick) : TreeTask
{
    // A test may use up an event, so one that has passed is not repeated in the same frame.
    private long _admittedFrame = -1;

    internal override IReadOnlyList<TreeTask> Children { get; } = [test, body];

    public bool Admits()
    {
        if (_admittedFrame != Time.Frame && test.Passes())
            _admittedFrame = Time.Frame;
        return _admittedFrame == Time.Frame;
    }

    protected override TreeStatus OnTick() =>
        (body.IsRunning && !everyTick) || Admits() ? body.Tick() : TreeStatus.Failure;
}

/// <summary>Ticks its children side by side until one fails, or until one or all have succeeded.</summary>
internal sealed class SideBySide(TreeTask[] children, bool firstWins) : TreeTask
{
    private bool _isFirstTick;

    internal override IReadOnlyList<TreeTask> Children => children;

    protected override void OnStart() => _isFirstTick = true;

    protected override TreeStatus OnTick()
    {
        var result = TreeStatus.Success;
        foreach (var child in children)
        {
            if (!_isFirstTick && !child.IsRunning)
                continue;
            var status = child.Tick();
            if (status == TreeStatus.Running)
                result = status;
            else if (status == TreeStatus.Failure || firstWins)
                return status;
        }

        _isFirstTick = false;
        return result;
    }
}

/// <summary>Runs its child again at the tick after it ends; with no count, for ever.</summary>
internal sealed class Repeating(TreeTask child, int? count) : TreeTask
{
    private int _done;

    internal override IReadOnlyList<TreeTask> Children { get; } = [child];

    protected override void OnStart() => _done = 0;

    protected override TreeStatus OnTick()
    {
        if (count <= 0)
            return TreeStatus.Success;
        return child.Tick() != TreeStatus.Running && ++_done == count ? TreeStatus.Success : TreeStatus.Running;
    }
}

/// <summary>Reports its child's end as another result.</summary>
internal sealed class Reworded(TreeTask child, TreeStatus onSuccess, TreeStatus onFailure) : TreeTask
{
    internal override IReadOnlyList<TreeTask> Children { get; } = [child];

    protected override TreeStatus OnTick() =>
        child.Tick() switch
        {
            TreeStatus.Success => onSuccess,
            TreeStatus.Failure => onFailure,
            var other => other,
        };
}
