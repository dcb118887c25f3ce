using R3;

namespace Brinefall.Game.Players;

/// <summary>What a bubble is given to show: lines for a dialog, or a picture for a reaction.</summary>
public sealed record BubbleSpeechData(IReadOnlyList<NpcDialogData>? DialogSequence, Sprite? ReactionSprite);

/// <summary>A pooled bubble that follows a character's head.</summary>
public abstract class NpcBubbleSpeech : Component
{
    protected Node? Parent { get; set; }

    /// <summary>The late-frame subscription that keeps the bubble over its parent.</summary>
    protected IDisposable? UpdateDisposable { get; set; }

    public abstract void Init(
        BubbleSpeechData speechData,
        Node parent,
        EntityType entityType,
        Action<EntityType>? hided
    );

    protected override void OnDisable()
    {
        UpdateDisposable?.Dispose();
        UpdateDisposable = null;
        Parent = null;
    }

    /// <summary>Follows <paramref name="parent"/> every late frame until the bubble is disabled.</summary>
    protected void Follow(Node parent)
    {
        Parent = parent;
        UpdateDisposable?.Dispose();
        UpdateDisposable = Streams.EveryLateUpdate.Subscribe(_ =>
        {
            if (Parent.Exists())
                Node.Position = Parent.Position;
        });
    }
}

/// <summary>Types its lines out one after another, and then goes back to the pool.</summary>
public sealed class NpcBubbleSpeechDialog : NpcBubbleSpeech
{
    private const float TypingSeconds = 5;
    private const float LineSeconds = 10;

    internal UiText _speechText = null!;
    private Tween? TextTweener { get; set; }

    public override void Init(
        BubbleSpeechData speechData,
        Node parent,
        EntityType entityType,
        Action<EntityType>? hided
    )
    {
        var lines = speechData.DialogSequence ?? throw new ArgumentException("DialogSequence is null");
        Follow(parent);
        StartRoutine(Speak(lines, () => hided?.Invoke(entityType)));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        TextTweener?.Kill();
        StopAllRoutines();
    }

    private IEnumerable<Wait> Speak(IReadOnlyList<NpcDialogData> lines, Action finished)
    {
        foreach (var line in lines)
        {
            _speechText.Text = "";
            TextTweener = _speechText.TweenText(line.DialogTerm.GetLocalizationText(), TypingSeconds);
            yield return Wait.Seconds(LineSeconds);
        }

        finished();
        Pool.Despawn(this);
    }
}

/// <summary>Shows a picture until its owner removes it.</summary>
public sealed class NpcBubbleSpeechReaction : NpcBubbleSpeech
{
    internal UiImage _reactionImage = null!;

    public override void Init(
        BubbleSpeechData speechData,
        Node parent,
        EntityType entityType,
        Action<EntityType>? hided
    )
    {
        _reactionImage.Sprite = speechData.ReactionSprite ?? throw new ArgumentException("ReactionSprite is null");
        Follow(parent);
    }
}
