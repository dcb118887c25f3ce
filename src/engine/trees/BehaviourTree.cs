/*
 * Runs behaviour trees from a shared Runner, which ticks its list in the Behaviour phase. Run
 * enlists a tree and gathers its listeners; the first tick of a root wakes the tasks, and ticks
 * pass down from Root until it reports success or failure, or Stop is called. Tasks share values
 * through named cells and hear events through Send. A stopped tree leaves the list only after the
 * pass, and can be run again.
 */
namespace Brinefall.Engine;

/// <summary>Ticks a tree of tasks once a frame, and holds the variables and events that they share.</summary>
public sealed class BehaviourTree : Component
{
    [Authored]
    private readonly Dictionary<string, TreeCell> _cells = [];

    private readonly List<EventListener> _listeners = [];
    private readonly HashSet<TreeTask> _awake = [];
    private bool _runRequested;
    private bool _isTicking;

    public TreeTask Root { get; set; } = null!;

    public bool StartWhenEnabled { get; set; } = true;

    public bool IsRunning { get; private set; }

    /// <summary>What the root reported last.</summary>
    public TreeStatus Status { get; private set; }

    public IEnumerable<string> VariableNames =>
        _cells.Keys.Union(Tasks.SelectMany(VariablesOf).Select(variable => variable.Name).OfType<string>());

    /// <summary>Every task, parents first.</summary>
    public IEnumerable<TreeTask> Tasks => Root is null ? [] : Below(Root);

    internal bool IsInterrupted { get; private set; }

    protected override int CreationPriority => EnginePriority;

    /// <summary>Starts from the top at the next tick, or once the node is active. Does nothing while it runs.</summary>
    public void Run()
    {
        // Set before Enabled, so that an OnEnable which this causes sees the request even where
        // StartWhenEnabled is false. On an inactive node it waits for OnEnable.
        _runRequested = true;
        Enabled = true;
        if (!IsActiveAndEnabled)
            return;
        _runRequested = false;
        IsRunning = true;
        App.Service<Runner>().Add(this);
        Listen();
    }

    /// <summary>Ends the running tasks and forgets the events that nobody has taken.</summary>
    public void Stop()
    {
        (IsRunning, _runRequested) = (false, false);
        _listeners.ForEach(static listener => listener.Forget());
        // While the root is still in its tick, ending it is left to Tick, which does so once the
        // root has returned.
        if (_isTicking)
            IsInterrupted = true;
        else
            Root?.End();
    }

    public bool Has(string name) => _cells.ContainsKey(name);

    public T? Get<T>(string name) => _cells.TryGetValue(name, out var cell) ? cell.Read<T>() : default;

    public void Set<T>(string name, T value) => CellOf<T>(name).Write(value);

    public void Send(string eventName) => Send<object?>(eventName, null);

    /// <summary>Tells every task that listens for the event. A tree that is not running hears nothing.</summary>
    public void Send<T>(string eventName, T argument)
    {
        foreach (var listener in _listeners)
        {
            // IsRunning is asked again for each listener, so a Stop during the loop silences the
            // rest.
            if (IsRunning && listener.EventName == eventName)
                listener.Hear(argument);
        }
    }

    /// <summary>
    /// The first caller's T makes the cell; later calls get that same cell, whatever their T.
    /// </summary>
    internal TreeCell CellOf<T>(string name) =>
        _cells.TryGetValue(name, out var cell) ? cell : _cells[name] = TreeCell.For<T>();

    protected override void OnEnable()
    {
        if (StartWhenEnabled || _runRequested)
            Run();
    }

    protected override void OnDisable() => Stop();

    private static IEnumerable<TreeTask> Below(TreeTask task) => task.Children.SelectMany(Below).Prepend(task);

    private static IEnumerable<TreeVariable> VariablesOf(TreeTask task) =>
        AuthoredFields.Of(task.GetType()).Select(field => field.GetValue(task)).OfType<TreeVariable>();

    private void Listen()
    {
        _listeners.Clear();
        _listeners.AddRange(Tasks.OfType<EventListener>());
    }

    private void WakeTasks()
    {
        Listen();
        foreach (var task in Tasks)
        {
            if (_awake.Add(task))
                task.Awake(this);
        }
    }

    private void Tick()
    {
        if (!IsRunning || !HasStarted || Root is null)
            return;
        _isTicking = true;
        try
        {
            // Only the root is looked up: a new Root wakes its tasks at its first tick, but tasks
            // hung later below an awake root get no Awake here.
            if (!_awake.Contains(Root))
                WakeTasks();
            Status = Root.Tick();
        }
        catch (Exception exception)
        {
            Journal.Exception(exception, this);
        }

        _isTicking = false;
        // Status is passed over here, so a task that calls Stop and then Run gets the root ended
        // and the tree ticked again next frame.
        if (IsInterrupted)
        {
            IsInterrupted = false;
            Root.End();
        }
        else if (Status is TreeStatus.Success or TreeStatus.Failure)
        {
            Stop();
        }
    }

    private sealed class Runner
    {
        private readonly List<BehaviourTree> _trees = [];

        public Runner() => App.Every(FramePhase.Behaviour, TickAll);

        public void Add(BehaviourTree tree)
        {
            if (!_trees.Contains(tree))
                _trees.Add(tree);
        }

        private void TickAll()
        {
            // The count is fixed beforehand: with three trees, one added during the pass lands at
            // index 3 and waits for the next frame. Removal comes after the loop, so indexes hold.
            for (int i = 0, count = _trees.Count; i < count; i++)
                _trees[i].Tick();
            _trees.RemoveAll(static tree => !tree.IsRunning);
        }
    }
}
