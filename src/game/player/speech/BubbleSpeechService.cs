namespace Brinefall.Game.Players;

/// <summary>The characters that can show a speech bubble, in the order they appeared.</summary>
public sealed class BubbleSpeechService
{
    private readonly List<BubbleSpeechSpeaker> _allSpeakers = [];

    public IReadOnlyList<BubbleSpeechSpeaker> AllSpeakers => _allSpeakers;

    public void RegisterSpeaker(BubbleSpeechSpeaker speaker) => _allSpeakers.Add(speaker);

    public void UnRegisterSpeaker(BubbleSpeechSpeaker speaker) => _allSpeakers.Remove(speaker);
}

/// <summary>Lists its character as a speaker for as long as it lives.</summary>
public sealed class BubbleSpeechSpeaker : Component
{
    public EntityType EntityType { get; internal set; }

    public Node BubbleSpeechParent { get; internal set; } = null!;

    protected override void OnStart()
    {
        var service = Services.Get<BubbleSpeechService>();
        service.RegisterSpeaker(this);
        WhenDestroyed(() => service.UnRegisterSpeaker(this));
    }
}
