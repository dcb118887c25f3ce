using System.Globalization;

namespace Brinefall.Engine;

/// <summary>One run of the engine: its services, its frame loop, and the one path by which all state is reset.</summary>
public static class App
{
    private static readonly List<Action> ProcessResets = [];
    private static readonly List<Action> ServiceResets = [];
    private static readonly List<Action>[] Phases = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];

    private static SynchronizationContext? _outerContext;
    private static FrameContext? _context;

    public static AppOptions Options { get; private set; } = new();

    public static bool IsRunning { get; private set; }

    /// <summary>True in tools and tests that stand in for an editor; the shipped game never is.</summary>
    public static bool IsEditor { get; set; }

    public static bool IsFocused { get; private set; }

    public static bool IsPaused { get; private set; }

    /// <summary>Frames per second that the window aims for; -1 is uncapped.</summary>
    public static int TargetFrameRate { get; set; }

    public static int VSyncCount { get; set; }

    /// <summary>Starts a run with an empty scene, ending the earlier one if there is any.</summary>
    public static void Start(AppOptions options)
    {
        Halt();
        Reset();
        Options = options;
        (IsRunning, IsEditor, IsFocused, IsPaused) = (true, false, true, false);
        (TargetFrameRate, VSyncCount) = (60, 1);
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        _outerContext = SynchronizationContext.Current;
        _context = new FrameContext();
        SynchronizationContext.SetSynchronizationContext(_context);

        Time.Reset();
        Screen.Resize(options.Width, options.Height);
        Every(FramePhase.Continuations, _context.Drain);
        Service<Lifecycle>();
        Service<InputState>();
    }

    /// <summary>Runs one frame that took <paramref name="realSeconds"/> of real time.</summary>
    public static void Step(float realSeconds)
    {
        var lifecycle = Service<Lifecycle>();
        EnterFrameContext();
        Time.BeginFrame(realSeconds);
        Clock.Advance(TimeSpan.FromSeconds(realSeconds));
        lifecycle.StartPending();

        while (Time.BeginFixedStep())
        {
            Run(FramePhase.BeforeFixedUpdate);
            Run(FramePhase.FixedUpdate);
            Run(FramePhase.Physics);
            lifecycle.StartPending();
        }

        for (var phase = FramePhase.Input; phase <= FramePhase.SceneLoading; phase++)
        {
            Run(phase);
            lifecycle.StartPending();
        }
    }

    /// <summary>Ends the run as closing the window does: pause and focus loss come first, so that the game saves.</summary>
    public static void Quit()
    {
        if (!IsRunning)
            return;
        SetPaused(true);
        IsFocused = true;
        SetFocused(false);
        Service<SceneDirector>().UnloadEverything();
        Prefs.Save();
        Halt();
    }

    /// <summary>Ends the run at once and tells nobody, as a killed process does.</summary>
    public static void Halt()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Reset();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }

    public static void SetFocused(bool focused)
    {
        if (IsFocused == focused)
            return;
        IsFocused = focused;
        Service<Lifecycle>().NotifyFocus(focused);
        Service<StreamProviders>().Focus.OnNext(focused);
    }

    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Service<Lifecycle>().NotifyPause(paused);
        Service<StreamProviders>().Pause.OnNext(paused);
    }

    /// <summary>The run's only <typeparamref name="T"/>: made at first use, disposed and forgotten at the end.</summary>
    public static T Service<T>()
        where T : class, new() => Slot<T>.Value ?? CreateService<T>();

    /// <summary>Calls <paramref name="work"/> in that phase of every frame until the run ends.</summary>
    public static void Every(FramePhase phase, Action work) => Phases[(int)phase].Add(work);

    /// <summary>Registers, from a static constructor, how a type forgets its static state between runs.</summary>
    public static void OnReset(Action reset) => ProcessResets.Add(reset);

    /// <summary>A host such as a test runner may have put a context of its own in place since the run began.</summary>
    internal static void EnterFrameContext() => SynchronizationContext.SetSynchronizationContext(_context);

    private static T CreateService<T>()
        where T : class, new()
    {
        var service = Slot<T>.Value = new T();
        ServiceResets.Add(() =>
        {
            (service as IDisposable)?.Dispose();
            Slot<T>.Value = null;
        });
        return service;
    }

    private static void Reset()
    {
        for (var i = 0; i < ProcessResets.Count; i++)
            ProcessResets[i]();
        for (var i = 0; i < ServiceResets.Count; i++)
            ServiceResets[i]();
        ServiceResets.Clear();
        foreach (var phase in Phases)
            phase.Clear();
    }

    private static void Run(FramePhase phase)
    {
        var work = Phases[(int)phase];
        for (var i = 0; i < work.Count; i++)
            Journal.Guard(work[i]);
    }

    private static class Slot<T>
        where T : class
    {
        public static T? Value;
    }
}
