namespace Brinefall.Engine;

/// <summary>What a task reports at each tick.</summary>
public enum TreeStatus
{
    Inactive,
    Failure,
    Success,
    Running,
}

/// <summary>Turns a yes or no into a status.</summary>
public static class TreeStatuses
{
    extension(TreeStatus)
    {
        public static TreeStatus From(bool succeeded) => succeeded ? TreeStatus.Success : TreeStatus.Failure;
    }
}

/// <summary>One step of a behaviour tree. Every run of it is a start, one or more ticks and an end.</summary>
public abstract class TreeTask
{
    [field: Transient]
    public bool IsRunning { get; private set; }

    internal virtual IReadOnlyList<TreeTask> Children => [];

    [field: Transient]
    protected BehaviourTree Tree { get; private set; } = null!;

    protected Node Node => Tree.Node;

    internal void Awake(BehaviourTree tree)
    {
        Tree = tree;
        foreach (var field in AuthoredFields.Of(GetType()))
            (field.GetValue(this) as TreeVariable)?.Bind(tree);
        OnAwake();
    }

    internal TreeStatus Tick()
    {
        // Once a task has stopped the tree, nothing more starts; the tree unwinds when this tick returns.
        if (Tree.IsInterrupted)
            return TreeStatus.Running;
        if (!IsRunning)
        {
            IsRunning = true;
            OnStart();
        }

        var status = OnTick();
        if (status != TreeStatus.Running)
            End();
        return status == TreeStatus.Inactive ? TreeStatus.Success : status;
    }

    /// <summary>Runs it as a test: from start to end in one tick.</summary>
    internal bool Passes()
    {
        var status = Tick();
        End();
        return status == TreeStatus.Success;
    }

    internal void End()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        for (var i = 0; i < Children.Count; i++)
            Children[i].End();
        OnEnd();
    }

    /// <summary>Once, before the tree's first tick.</summary>
    protected virtual void OnAwake() { }

    protected virtual void OnStart() { }

    protected abstract TreeStatus OnTick();

    /// <summary>Also when the task is aborted or its tree stops.</summary>
    protected virtual void OnEnd() { }
}

/// <summary>A task that answers yes or no at once.</summary>
public abstract class TreeCondition : TreeTask
{
    protected abstract bool Holds();

    protected sealed override TreeStatus OnTick() => TreeStatus.From(Holds());
}
