/*
 * Tracks the state, progress and fade of one layer for one animator. Each frame the animator calls
 * Advance, which takes at most one transition, moves the progress and gathers the events passed,
 * and then Cover, which samples the mix that Advance chose and blends it over the lower layers.
 * Progress counts passes rather than seconds, so clips of different lengths in a blend stay in
 * step.
 */
namespace Brinefall.Engine;

/// <summary>Where one animator stands in one layer of its graph.</summary>
internal sealed class LayerPlayback(Animator animator, GraphLayer layer)
{
    private ClipMix? _mix;
    /// <summary>
    /// Lets the first Advance in a state fire events that sit exactly at its starting point.
    /// </summary>
    private bool _justEntered = true;
    private float _fadeLeft;
    private float _fadeSeconds;

    // The layer's latest pose and how far it hid the layers below, and both as they were when the fade began.
    private Vector3[] _pose = [];
    private Vector3[] _fadedPose = [];
    private float _cover;
    private float _fadedCover;

    public GraphLayer Layer => layer;

    public GraphState State { get; private set; } = layer.States[0];

    /// <summary>In passes through the state; a double, because an idle loop runs for hours.</summary>
    public double Progress { get; private set; }

    public float Weight { get; set; } = layer.Weight;

    public bool HasRunOut => Progress >= 1 && _mix is { Strongest.Loops: false };

    public float LengthOf(GraphState state) => state.Motion?.MixFor(animator).Length ?? 1;

    public void Enter(GraphState state, float fadeSeconds, float progress = 0)
    {
        (State, Progress, _justEntered) = (state, progress, true);
        (_fadeLeft, _fadeSeconds, _fadedCover) = (fadeSeconds, fadeSeconds, _cover);
        // Fading from the pose and cover last computed lets a fade that interrupts another carry
        // on without a jump.
        _pose.CopyTo(_fadedPose, 0);
    }

    public void Advance(float seconds, List<ClipEvent> crossed)
    {
        if (!TakeFirstOpen(layer.FromAnyState))
            TakeFirstOpen(State.Exits);
        _fadeLeft = MathF.Max(0, _fadeLeft - seconds);
        _mix = State.Motion?.MixFor(animator);

        var before = Progress;
        var pace = State.SpeedParameter is { } parameter ? animator.GetFloat(parameter) : 1;
        // A negative, zero or non-finite pace holds the state still. At pace 2, 0.1 seconds in a
        // clip of 0.8 seconds adds 0.25.
        if (float.IsFinite(pace) && pace > 0)
            Progress += seconds * pace / (_mix?.Length ?? 1);
        if (_mix is { } mix)
        {
            animator.Bind(mix.First);
            animator.Bind(mix.Second);
            if (Weight > 0)
                CollectEvents(mix.Strongest, before, crossed);
        }

        _justEntered = false;
    }

    /// <summary>Lays this layer over the pose of the layers below.</summary>
    public void Cover(Skeleton skeleton, Span<Vector3> result)
    {
        var arrived = _fadeLeft > 0 ? Maths.SmoothStep(1 - _fadeLeft / _fadeSeconds) : 1;
        _cover = Maths.Lerp(_fadedCover, _mix is null ? 0 : 1, arrived);
        // If the layer hid nothing when the fade began, its old pose has no say: the new one is
        // taken whole and only the cover fades in. Without a mix, the last pose stays and fades
        // out with the cover.
        if (_mix is { } mix)
            Pose(skeleton, mix, _fadedCover > 0 ? arrived : 1);
        if (_cover * Weight <= 0)
            return;

        Fit(skeleton);
        for (var slot = 0; slot < result.Length; slot++)
        {
            if (layer.Moves(skeleton.JointName(slot)))
                result[slot] = skeleton.Blend(slot, result[slot], _pose[slot], _cover * Weight);
        }
    }

    private void Pose(Skeleton skeleton, ClipMix mix, float arrived)
    {
        Fit(skeleton);
        skeleton.Sample(mix.First, SecondsInto(mix.First), _pose);
        if (mix.Share > 0)
        {
            Span<Vector3> second = stackalloc Vector3[_pose.Length];
            skeleton.Sample(mix.Second, SecondsInto(mix.Second), second);
            for (var slot = 0; slot < _pose.Length; slot++)
                _pose[slot] = skeleton.Blend(slot, _pose[slot], second[slot], mix.Share);
        }

        for (var slot = 0; arrived < 1 && slot < _pose.Length; slot++)
            _pose[slot] = skeleton.Blend(slot, _fadedPose[slot], _pose[slot], arrived);
    }

    private void Fit(Skeleton skeleton)
    {
        Array.Resize(ref _pose, skeleton.Count);
        Array.Resize(ref _fadedPose, skeleton.Count);
    }

    /// <summary>
    /// At progress 2.25, a looping clip of 0.8 seconds is read at 0.2 seconds, and a one-shot clip
    /// at its end.
    /// </summary>
    private float SecondsInto(AnimationClip clip) =>
        (float)(clip.Loops ? Progress % 1 : Math.Min(Progress, 1)) * clip.Length;

    private bool TakeFirstOpen(List<GraphTransition> transitions)
    {
        foreach (var transition in transitions)
        {
            if (!IsOpen(transition))
                continue;
            foreach (var condition in transition.Conditions)
            {
                if (condition.IsTrigger)
                    animator.Consume(condition.Parameter);
            }

            Enter(transition.To, transition.FadeSeconds);
            return true;
        }

        return false;
    }

    private bool IsOpen(GraphTransition transition)
    {
        // Only a trigger may restart the current state; otherwise a condition that stays true
        // would restart it every frame.
        if (Progress < transition.Earliest || (transition.To == State && !transition.IsTriggered))
            return false;
        foreach (var condition in transition.Conditions)
        {
            if (!condition.Holds(animator))
                return false;
        }

        return true;
    }

    private void CollectEvents(AnimationClip clip, double before, List<ClipEvent> crossed)
    {
        var (firstPass, lastPass) = clip.Loops ? ((long)before, (long)Progress) : (0, 0);
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            for (var i = 0; i < clip.Events.Count; i++)
            {
                var at = pass + (double)Maths.Clamp01(clip.Events[i].Time / clip.Length);
                // The span leaves out its start and includes its end, so an event on the border of
                // two frames fires once. When a looping clip goes from 0.9 to 1.3, an event a
                // quarter of the way in is tried at 0.25 and 1.25, and only the second fires.
                if (at <= Progress && (at > before || (_justEntered && at == before)))
                    crossed.Add(clip.Events[i]);
            }
        }
    }
}
