namespace Brinefall.Engine;

/// <summary>The joint channels that an animator's clips have touched so far. A pose has one offset for each.</summary>
internal sealed class Skeleton
{
    private const int Missing = -1;

    // Copied with the tree, so that a copy made in mid-stride still knows its rest pose.
    [Authored]
    private readonly List<Slot> _slots = [];
    private readonly Dictionary<AnimationClip, int[]> _bindings = [];

    public int Count => _slots.Count;

    public string JointName(int slot) => _slots[slot].Joint.Name;

    /// <summary>Finds the clip's joints below <paramref name="root"/>; tracks for joints it lacks are ignored.</summary>
    public void Bind(AnimationClip clip, Node root)
    {
        if (_bindings.ContainsKey(clip))
            return;
        var slots = _bindings[clip] = new int[clip.Tracks.Count];
        for (var i = 0; i < slots.Length; i++)
            slots[i] = SlotFor(clip.Tracks[i], root);
    }

    public void Sample(AnimationClip clip, float seconds, Span<Vector3> pose)
    {
        pose.Clear();
        var slots = _bindings[clip];
        for (var i = 0; i < slots.Length; i++)
        {
            if (slots[i] != Missing)
                pose[slots[i]] = clip.Tracks[i].ValueAt(seconds);
        }
    }

    /// <summary>Angles take the short way round, so that a finished spin does not unwind.</summary>
    public Vector3 Blend(int slot, Vector3 from, Vector3 to, float share)
    {
        if (share >= 1)
            return to;
        var change = to - from;
        if (_slots[slot].Channel == JointChannel.Rotation)
            change -= Vector3.Round(change / 360) * 360;
        return from + change * share;
    }

    public void Apply(ReadOnlySpan<Vector3> pose)
    {
        for (var i = 0; i < _slots.Count; i++)
            _slots[i].Apply(pose[i]);
    }

    private int SlotFor(ClipTrack track, Node root)
    {
        var known = _slots.FindIndex(slot => slot.Channel == track.Channel && slot.Joint.Name == track.Joint);
        if (known != Missing || root.FindChild(track.Joint) is not { } joint)
            return known;
        _slots.Add(new Slot(joint, track.Channel));
        return _slots.Count - 1;
    }

    private sealed class Slot(Node joint, JointChannel channel)
    {
        private readonly Vector3 _rest = channel == JointChannel.Scale ? joint.LocalScale : joint.LocalPosition;
        private readonly Quaternion _restRotation = joint.LocalRotation;

        public Node Joint => joint;

        public JointChannel Channel => channel;

        public void Apply(Vector3 offset)
        {
            if (channel == JointChannel.Rotation)
                joint.LocalRotation = _restRotation * Quaternion.Euler(offset);
            else if (channel == JointChannel.Position)
                joint.LocalPosition = _rest + offset;
            else
                joint.LocalScale = _rest * (Vector3.One + offset);
        }
    }
}
