namespace Brinefall.Game;

[Signal]
public sealed class UINotEnoughCapacityBlink;

[Signal]
public sealed class ChangingTranslate;

/// <summary>Asks for a floating text at a point of the world.</summary>
[Signal]
public sealed record ShowTextAnimationSignal(
    string AnimationTextValue,
    Vector3 AnimationPoint,
    InventoryViewTextPrefab AnimationObject,
    Sprite? AnimationSpriteValue = null
);

[Signal]
public sealed record TryAdsShowSignal(AdType ADType, string Placement, bool AdReady);

/// <summary>Asks the fader to cover the screen, wait, and uncover it again.</summary>
[Signal]
public sealed record FadeSignal(
    float WaitTimeAfterFadeInFinished,
    float FadeAnimationDuration,
    Action? InFadeCompleted,
    Action? OutFadeCompleted
)
{
    public FadeSignal(
        float waitTimeAfterFadeInFinished,
        float fadeAnimationDuration,
        string textKey,
        Action? outFadeCompleted
    )
        : this(waitTimeAfterFadeInFinished, fadeAnimationDuration, InFadeCompleted: null, outFadeCompleted) =>
        Key = textKey;

    /// <summary>The term of the caption shown while the screen is covered.</summary>
    public string? Key { get; }
}
