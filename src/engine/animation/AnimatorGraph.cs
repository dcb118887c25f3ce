namespace Brinefall.Engine;

/// <summary>The states that an animator can be in and the ways between them, in layers that cover one another.</summary>
public sealed class AnimatorGraph : Asset
{
    private readonly List<GraphLayer> _layers = [];

    public IReadOnlyList<GraphLayer> Layers => _layers;

    public IEnumerable<AnimationClip> Clips =>
        _layers.SelectMany(layer => layer.States).SelectMany(state => state.Motion?.Clips ?? []).Distinct();

    internal Dictionary<int, float> Defaults { get; } = [];

    /// <summary>One state for each clip, named after it; the first is the default.</summary>
    public static AnimatorGraph Of(params IEnumerable<AnimationClip> clips)
    {
        var graph = new AnimatorGraph();
        graph.AddLayer().StatesOf(clips);
        return graph;
    }

    /// <summary>Gives a parameter a starting value other than zero.</summary>
    public AnimatorGraph Default(string parameter, float value)
    {
        Defaults[Animator.Hash(parameter)] = value;
        return this;
    }

    /// <summary>With a mask, the layer moves only the joints of those names.</summary>
    public GraphLayer AddLayer(float weight = 1, IReadOnlyCollection<string>? mask = null)
    {
        _layers.Add(new GraphLayer(weight, mask));
        return _layers[^1];
    }
}

/// <summary>One state machine of a graph. States come before the transitions that name them; the first is the default.</summary>
public sealed class GraphLayer(float weight, IReadOnlyCollection<string>? mask)
{
    internal float Weight => weight;

    internal List<GraphState> States { get; } = [];

    internal List<GraphTransition> FromAnyState { get; } = [];

    /// <summary>A state without a motion lets the layers below show.</summary>
    public GraphLayer State(string name, Motion? motion = null, string? speedParameter = null)
    {
        States.Add(new GraphState(name, motion, speedParameter is null ? null : Animator.Hash(speedParameter)));
        return this;
    }

    /// <summary>One state for each clip, named after it.</summary>
    public GraphLayer StatesOf(params IEnumerable<AnimationClip> clips)
    {
        foreach (var clip in clips)
            State(clip.Name, clip);
        return this;
    }

    /// <summary>Taken as soon as all the conditions hold.</summary>
    public GraphLayer Transition(string from, string to, float fadeSeconds, params When[] conditions) =>
        After(0, from, to, fadeSeconds, conditions);

    /// <summary>Taken once the state has played through.</summary>
    public GraphLayer AtEnd(string from, string to, float fadeSeconds, params When[] conditions) =>
        After(1, from, to, fadeSeconds, conditions);

    /// <summary>Taken once that fraction of the state has played.</summary>
    public GraphLayer After(float fraction, string from, string to, float fadeSeconds, params When[] conditions)
    {
        Require(from).Exits.Add(new GraphTransition(Require(to), fadeSeconds, fraction, conditions));
        return this;
    }

    /// <summary>Taken from every other state, ahead of its own transitions. Only a trigger restarts the state itself.</summary>
    public GraphLayer FromAny(string to, float fadeSeconds, params When[] conditions)
    {
        FromAnyState.Add(new GraphTransition(Require(to), fadeSeconds, 0, conditions));
        return this;
    }

    internal bool Moves(string joint) => mask?.Contains(joint) ?? true;

    internal GraphState? Find(int hash)
    {
        foreach (var state in States)
        {
            if (state.Hash == hash)
                return state;
        }

        return null;
    }

    private GraphState Require(string name) =>
        Find(Animator.Hash(name)) ?? throw new ArgumentException($"The layer has no state \"{name}\".");
}

/// <summary>What a state plays: one clip, or clips placed along a float parameter and played in step.</summary>
public sealed class Motion
{
    private readonly int _parameter;
    private readonly (float At, AnimationClip Clip)[] _points;

    private Motion(int parameter, (float At, AnimationClip Clip)[] points) =>
        (_parameter, _points) = (parameter, points);

    internal IEnumerable<AnimationClip> Clips => _points.Select(point => point.Clip);

    public static implicit operator Motion(AnimationClip clip) => new(0, [(0, clip)]);

    /// <summary>The points go in ascending order.</summary>
    public static Motion Blend(string parameter, params (float At, AnimationClip Clip)[] points) =>
        new(Animator.Hash(parameter), points);

    internal ClipMix MixFor(Animator animator)
    {
        var value = animator.GetFloat(_parameter);
        var low = 0;
        while (low + 1 < _points.Length && value >= _points[low + 1].At)
            low++;
        var first = animator.Resolve(_points[low].Clip);
        if (low + 1 == _points.Length || !(value > _points[low].At))
            return new ClipMix(first, first, 0);
        var share = Maths.InverseLerp(_points[low].At, _points[low + 1].At, value);
        return new ClipMix(first, animator.Resolve(_points[low + 1].Clip), share);
    }
}

/// <summary>A test of one parameter.</summary>
public readonly record struct When(int Parameter, float Threshold, bool Exceeds, bool IsTrigger = false)
{
    public static When True(string parameter) => Above(parameter, 0.5f);

    public static When False(string parameter) => Below(parameter, 0.5f);

    public static When Trigger(string parameter) => True(parameter) with { IsTrigger = true };

    public static When Above(string parameter, float value) => new(Animator.Hash(parameter), value, true);

    public static When Below(string parameter, float value) => new(Animator.Hash(parameter), value, false);

    internal bool Holds(Animator animator) =>
        Exceeds ? animator.GetFloat(Parameter) > Threshold : animator.GetFloat(Parameter) < Threshold;
}

internal readonly record struct ClipMix(AnimationClip First, AnimationClip Second, float Share)
{
    public AnimationClip Strongest => Share > 0.5f ? Second : First;

    // Rates are mixed, not lengths, or a long idle would slow a half-speed run to a crawl.
    public float Length => 1 / Maths.Lerp(1 / First.Length, 1 / Second.Length, Share);
}

internal sealed record GraphTransition(GraphState To, float FadeSeconds, float Earliest, When[] Conditions)
{
    public bool IsTriggered { get; } = Conditions.Any(static condition => condition.IsTrigger);
}

internal sealed class GraphState(string name, Motion? motion, int? speedParameter)
{
    public string Name => name;

    public int Hash { get; } = Animator.Hash(name);

    public Motion? Motion => motion;

    public int? SpeedParameter => speedParameter;

    public List<GraphTransition> Exits { get; } = [];
}
