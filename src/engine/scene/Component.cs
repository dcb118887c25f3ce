namespace Brinefall.Engine;

/// <summary>A piece of behaviour on a node. It is called only for the hooks it overrides.</summary>
public abstract class Component : SceneObject
{
    /// <summary>The priority of the engine's own components, so that they work when the game's are created.</summary>
    protected const int EnginePriority = -20000;

    [Authored]
    private bool _enabled = true;
    private bool _created;
    private bool _dying;
    private List<Routine>? _routines;

    public Node Node { get; private set; } = null!;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (Node is not null)
                Refresh();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    internal bool HasStarted { get; private set; }

    internal bool IsDying => _dying;

    internal int Priority => CreationPriority;

    [Transient]
    internal HookSlots Slots;

    /// <summary>Components that come alive together are created in this order, lowest first.</summary>
    protected virtual int CreationPriority => 0;

    /// <summary>Runs the routine's first step now. It ends with the node's deactivation, and never starts on an inactive one.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps);
        if (!Node.ActiveInHierarchy || IsDestroyed)
        {
            routine.Stop();
            return routine;
        }

        _routines ??= [];
        _routines.RemoveAll(static earlier => !earlier.IsRunning);
        _routines.Add(routine);
        App.Service<RoutineRunner>().Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        _routines?.ForEach(static routine => routine.Stop());
        _routines?.Clear();
    }

    public sealed override void DestroyNow()
    {
        if (_dying)
            return;
        _dying = true;
        Refresh();
        StopAllRoutines();
        if (_created)
            Call(Hook.Destroy);
        Node.Forget(this);
        MarkDestroyed();
    }

    public override string ToString() => $"{Node?.Path} ({GetType().Name})";

    internal void Attach(Node node) => Node = node;

    /// <summary>Runs whichever of creation, enable and disable the node's state now calls for.</summary>
    internal void Refresh()
    {
        if (!Node.ActiveInHierarchy)
        {
            StopAllRoutines();
        }
        else if (!_created && !_dying)
        {
            _created = true;
            Call(Hook.Create);
        }

        var shouldRun = _enabled && !_dying && Node.ActiveInHierarchy;
        if (shouldRun == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = shouldRun;
        App.Service<Lifecycle>().Track(this);
        Call(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal void Call(Hook hook, bool flag = false)
    {
        try
        {
            Dispatch(hook, flag);
        }
        catch (Exception exception)
        {
            Journal.Exception(exception, this);
        }
    }

    /// <summary>Once, when the node is first active in a scene, even if the component is not enabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, after the first enable and before the first update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnAppFocus(bool focused) { }

    protected virtual void OnAppPause(bool paused) { }

    protected virtual void OnDisable() { }

    /// <summary>Only if <see cref="OnCreate"/> ran; <see cref="OnStart"/> may not have.</summary>
    protected virtual void OnDestroy() { }

    private void Dispatch(Hook hook, bool flag)
    {
        switch (hook)
        {
            case Hook.FixedUpdate:
                OnFixedUpdate();
                break;
            case Hook.Update:
                OnUpdate();
                break;
            case Hook.LateUpdate:
                OnLateUpdate();
                break;
            case Hook.AppFocus:
                OnAppFocus(flag);
                break;
            case Hook.AppPause:
                OnAppPause(flag);
                break;
            case Hook.Create:
                OnCreate();
                break;
            case Hook.Enable:
                OnEnable();
                break;
            case Hook.Start:
                HasStarted = true;
                OnStart();
                break;
            case Hook.Disable:
                OnDisable();
                break;
            case Hook.Destroy:
                OnDestroy();
                break;
        }
    }
}
