/*
 * Plays a graph's layers for one node and turns them into a pose. In the animation phase the
 * nested Runner calls Advance on each enabled animator: the layers step and take transitions, used
 * triggers are reset, the layers are laid over one another, the skeleton applies the result, and
 * the collected events go out last. Floats, bools and triggers share one table of floats, keyed by
 * the hash of their name. Playback is built on first use and dropped when the graph changes or the
 * animator is disabled, and layer weights set here go with it.
 */
namespace Brinefall.Engine;

/// <summary>Plays a graph of clips on the nodes below it, and tells its node's components of the clips' events.</summary>
public sealed class Animator : Component
{
    private const int AnyLayer = -1;

    private readonly Dictionary<int, float> _parameters = [];
    private readonly Dictionary<string, AnimationClip> _overrides = [];
    private readonly List<ClipEvent> _crossed = [];
    private readonly List<int> _usedTriggers = [];

    [Authored]
    private readonly Skeleton _skeleton = new();

    [Authored]
    private AnimatorGraph? _graph;
    /// <summary>
    /// Null until Playback is next read, which starts every layer at its first state.
    /// </summary>
    private LayerPlayback[]? _layers;

    public AnimatorGraph? Graph
    {
        get => _graph;
        set
        {
            if (_graph != value)
                (_graph, _layers) = (value, null);
        }
    }

    public ClipSet? ClipSet { get; set; }

    public float Speed { get; set; } = 1;

    public bool FiresEvents { get; set; } = true;

    /// <summary>What the graph plays now, with the clip set and the overrides applied.</summary>
    public IEnumerable<AnimationClip> Clips => _graph?.Clips.Select(Resolve) ?? [];

    protected override int CreationPriority => EnginePriority;

    private LayerPlayback[] Playback => _layers ??= [.. (_graph?.Layers ?? []).Select(Begin)];

    /// <summary>The same number in every process (FNV-1a).</summary>
    public static int Hash(string name)
    {
        // Each UTF-16 unit is mixed in whole and the product wraps at 32 bits, so the result may
        // be negative.
        var hash = 2166136261;
        foreach (var letter in name)
            hash = (hash ^ letter) * 16777619;
        return (int)hash;
    }

    /// <summary>
    /// A value that was set hides the graph's default, even when it is zero; a parameter with
    /// neither reads as zero.
    /// </summary>
    public float GetFloat(int parameter) =>
        _parameters.TryGetValue(parameter, out var value) ? value : _graph?.Defaults.GetValueOrDefault(parameter) ?? 0;

    public float GetFloat(string parameter) => GetFloat(Hash(parameter));

    public void SetFloat(int parameter, float value) => _parameters[parameter] = value;

    public void SetFloat(string parameter, float value) => SetFloat(Hash(parameter), value);

    public bool GetBool(int parameter) => GetFloat(parameter) != 0;

    public bool GetBool(string parameter) => GetBool(Hash(parameter));

    public void SetBool(int parameter, bool value) => SetFloat(parameter, value ? 1 : 0);

    public void SetBool(string parameter, bool value) => SetBool(Hash(parameter), value);

    /// <summary>
    /// The trigger stays set until a transition that tests it is taken, which may be many frames
    /// later.
    /// </summary>
    public void SetTrigger(int parameter) => SetBool(parameter, true);

    public void SetTrigger(string parameter) => SetBool(parameter, true);

    public void ResetTrigger(int parameter) => SetBool(parameter, false);

    public void ResetTrigger(string parameter) => SetBool(parameter, false);

    public float GetLayerWeight(int layer) => LayerAt(layer)?.Weight ?? 0;

    public void SetLayerWeight(int layer, float weight) => LayerAt(layer)?.Weight = Maths.Clamp01(weight);

    public bool HasState(string state) => Playback.Any(playback => playback.Layer.Find(Hash(state)) is not null);

    public PlayingState CurrentState(int layer = 0) =>
        LayerAt(layer) is { State: var state } playback
            ? new PlayingState(state.Name, state.Hash, (float)playback.Progress, playback.LengthOf(state))
            : new PlayingState("", 0, 0, 0);

    public void Play(string state, int layer = AnyLayer, float? normalizedTime = null) =>
        Play(Hash(state), layer, normalizedTime);

    /// <summary>State 0 is the current one.</summary>
    public void Play(int state, int layer = AnyLayer, float? normalizedTime = null)
    {
        if (Locate(state, layer) is var (playback, target))
            Enter(playback, target, 0, normalizedTime);
    }

    public void CrossFade(string state, float fractionOfCurrentState, int layer = AnyLayer) =>
        CrossFade(Hash(state), fractionOfCurrentState, layer);

    public void CrossFade(int state, float fractionOfCurrentState, int layer = AnyLayer)
    {
        // The fade is a share of the current state's length: 0.25 of a state of 2 seconds fades
        // for 0.5 seconds.
        if (Locate(state, layer) is var (playback, target))
            Enter(playback, target, fractionOfCurrentState * playback.LengthOf(playback.State), null);
    }

    public void CrossFadeSeconds(string state, float seconds, int layer = AnyLayer, float? startSeconds = null) =>
        CrossFadeSeconds(Hash(state), seconds, layer, startSeconds);

    public void CrossFadeSeconds(int state, float seconds, int layer = AnyLayer, float? startSeconds = null)
    {
        // The start becomes a share of the target's length, so 0.5 seconds into a state of 2
        // seconds gives 0.25; null stays null.
        if (Locate(state, layer) is var (playback, target))
            Enter(playback, target, seconds, startSeconds / playback.LengthOf(target));
    }

    /// <summary>Plays <paramref name="clip"/> wherever the graph has the clip of that name; null restores that one.</summary>
    public void OverrideClip(string clipName, AnimationClip? clip)
    {
        if (clip is null)
            _overrides.Remove(clipName);
        else
            _overrides[clipName] = clip;
    }

    public AnimationClip? FindClip(string clipName) =>
        _graph?.Clips.FirstOrDefault(clip => clip.Name == clipName) is { } own ? Resolve(own) : null;

    /// <summary>Moves on by that much time, as every frame does.</summary>
    public void Advance(float seconds)
    {
        _crossed.Clear();
        foreach (var playback in Playback)
            playback.Advance(seconds * MathF.Max(0, Speed), _crossed);
        // Triggers are reset only after the loop over the layers, so one trigger can open
        // transitions in several layers in the same frame.
        foreach (var trigger in _usedTriggers)
            ResetTrigger(trigger);
        _usedTriggers.Clear();

        Span<Vector3> pose = stackalloc Vector3[_skeleton.Count];
        foreach (var playback in Playback)
            playback.Cover(_skeleton, pose);
        _skeleton.Apply(pose);

        // A receiver may lead to OnDisable, which empties this list; the index test then ends the
        // loop, where a foreach would throw. With FiresEvents off, the next Clear drops the
        // events.
        for (var i = 0; FiresEvents && i < _crossed.Count; i++)
            ClipEventSender.Send(_crossed[i], Node);
    }

    /// <summary>Puts the joints where the clip has them at that time, without events.</summary>
    public void Sample(AnimationClip clip, float seconds)
    {
        // The clip is used as given, without Resolve, and the layers keep their own progress.
        Bind(clip);
        Span<Vector3> pose = stackalloc Vector3[_skeleton.Count];
        _skeleton.Sample(clip, seconds, pose);
        _skeleton.Apply(pose);
    }

    /// <summary>
    /// An override wins over the clip set, which wins over the graph's own clip. A replacement is
    /// not looked up again, so replacements cannot chain.
    /// </summary>
    internal AnimationClip Resolve(AnimationClip clip) =>
        _overrides.GetValueOrDefault(clip.Name) ?? ClipSet?.Find(clip.Name) ?? clip;

    /// <summary>Clears the trigger once every layer has seen it.</summary>
    internal void Consume(int trigger) => _usedTriggers.Add(trigger);

    internal void Bind(AnimationClip clip) => _skeleton.Bind(clip, Node);

    protected override void OnEnable() => App.Service<Runner>().Active.Add(this);

    protected override void OnDisable()
    {
        App.Service<Runner>().Active.Remove(this);
        // Enabling the animator again starts from the default states and parameters; the
        // overrides, clip set and speed stay.
        _layers = null;
        _parameters.Clear();
        _crossed.Clear();
    }

    private static void Enter(LayerPlayback playback, GraphState state, float fadeSeconds, float? progress)
    {
        // A request for the current state is ignored unless it names a time or the state's
        // one-shot clip has ended, so calling Play every frame does not hold the state at its
        // start.
        if (progress is not null || state != playback.State || playback.HasRunOut)
            playback.Enter(state, fadeSeconds, progress ?? 0);
    }

    private LayerPlayback Begin(GraphLayer layer) => new(this, layer);

    private LayerPlayback? LayerAt(int layer) => layer >= 0 && layer < Playback.Length ? Playback[layer] : null;

    private (LayerPlayback Playback, GraphState State)? Locate(int state, int layer)
    {
        // With any layer allowed, the first one that has the state wins, and state 0 then means
        // the current state of the first layer.
        for (var i = 0; i < Playback.Length; i++)
        {
            var playback = Playback[i];
            if (
                (layer == AnyLayer || layer == i)
                && (state == 0 ? playback.State : playback.Layer.Find(state)) is { } found
            )
                return (playback, found);
        }

        Journal.Warning($"{this} has no state with the hash {state}.");
        return null;
    }

    private sealed class Runner
    {
        private readonly List<Animator> _thisFrame = [];

        public Runner() => App.Every(FramePhase.Animation, Tick);

        public List<Animator> Active { get; } = [];

        // An event may switch animators on and off, so the frame walks a copy.
        private void Tick()
        {
            _thisFrame.Clear();
            _thisFrame.AddRange(Active);
            foreach (var animator in _thisFrame)
            {
                // One switched off earlier in this walk is still in the copy, and advancing it
                // would rebuild the playback that OnDisable dropped.
                if (animator.IsActiveAndEnabled)
                    animator.Advance(Time.Delta);
            }
        }
    }
}

/// <summary>A layer's current state. The time counts passes through it; the length is in seconds.</summary>
public readonly record struct PlayingState(string Name, int NameHash, float NormalizedTime, float Length);
