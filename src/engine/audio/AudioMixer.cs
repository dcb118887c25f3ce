namespace Brinefall.Engine;

/// <summary>A tree of groups, each with a volume in decibels that is set through a named parameter.</summary>
public sealed class AudioMixer : Asset
{
    private readonly Dictionary<string, AudioBus> _byParameter = [];

    public AudioBus AddGroup(string name, AudioBus? parent = null, string? parameter = null)
    {
        var group = new AudioBus(this, name, parent);
        _byParameter.Add(parameter ?? name, group);
        return group;
    }

    public AudioBus Group(string name) => _byParameter.Values.First(group => group.Name == name);

    /// <summary>False, and nothing changes, when there is no such parameter.</summary>
    public bool SetParameter(string name, float decibels)
    {
        if (!_byParameter.TryGetValue(name, out var group))
            return false;
        group.Decibels = decibels;
        return true;
    }

    public float GetParameter(string name) => _byParameter.GetValueOrDefault(name)?.Decibels ?? 0;
}

/// <summary>One group of a mixer; what plays into it is also subject to all its ancestors.</summary>
public sealed class AudioBus : Asset
{
    public const float SilenceDecibels = -60;

    internal AudioBus(AudioMixer mixer, string name, AudioBus? parent) => (Mixer, Name, Parent) = (mixer, name, parent);

    public AudioMixer Mixer { get; }

    public string Name { get; }

    public AudioBus? Parent { get; }

    public float Decibels { get; internal set; }

    internal float Gain => Decibels <= SilenceDecibels ? 0 : MathF.Pow(10, Decibels / 20) * (Parent?.Gain ?? 1);
}
