namespace Brinefall.Engine;

/// <summary>A movement of named joints over time, with the events that mark its moments.</summary>
public sealed class AnimationClip(string name, float length, bool loops = false) : Asset
{
    public string Name => name;

    /// <summary>In seconds.</summary>
    public float Length { get; } = length > 0 ? length : throw new ArgumentOutOfRangeException(nameof(length));

    public bool Loops => loops;

    public IReadOnlyList<ClipTrack> Tracks { get; init; } = [];

    /// <summary>In order of time.</summary>
    public IReadOnlyList<ClipEvent> Events
    {
        get;
        init => field = [.. value.OrderBy(static mark => mark.Time)];
    } = [];

    public ClipEvent? FindEvent(string eventName) => Events.FirstOrDefault(mark => mark.Name == eventName);

    /// <summary>The same movement under another name.</summary>
    public AnimationClip Named(string newName) => new(newName, Length, Loops) { Tracks = Tracks, Events = Events };

    public override string ToString() => Name;
}

/// <summary>Calls the method of that name on the animated node's components, that many seconds into a clip.</summary>
public sealed record ClipEvent(string Name, float Time, object? Argument = null);

/// <summary>Clips that stand in for the graph's clips of the same names.</summary>
public sealed class ClipSet(params IEnumerable<AnimationClip> clips) : Asset
{
    private readonly Dictionary<string, AnimationClip> _clips = clips.ToDictionary(static clip => clip.Name);

    public AnimationClip? Find(string name) => _clips.GetValueOrDefault(name);
}
