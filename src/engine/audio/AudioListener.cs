namespace Brinefall.Engine;

/// <summary>The ear that positional sounds are heard from. Of several, the one enabled last counts.</summary>
public sealed class AudioListener : Component
{
    internal static Node? Current => Listening is [.., var last] ? last.Node : null;

    protected override int CreationPriority => EnginePriority;

    private static List<AudioListener> Listening => App.Service<List<AudioListener>>();

    protected override void OnEnable() => Listening.Add(this);

    protected override void OnDisable() => Listening.Remove(this);
}
