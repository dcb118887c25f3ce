namespace Brinefall.Game.Utils;

/// <summary>Tweens that swap what a text or a sprite shows.</summary>
public static class TweenTextExtensions
{
    public static Tween TweenText(
        this UiText text,
        string to,
        float duration,
        bool richTextEnabled,
        TextScramble scrambleMode = TextScramble.None,
        string? scrambleChars = null
    ) =>
        Tweens
            .Text(
                () => text.Text,
                value => text.Text = value,
                to,
                duration,
                richTextEnabled,
                scrambleMode,
                scrambleChars
            )
            .For(text);

    /// <summary>Fades out, swaps the sprite, fades in, and then holds for <paramref name="duration"/>.</summary>
    public static Sequence TweenSprite(
        this SpriteRenderer renderer,
        Sprite toSprite,
        float duration,
        float fadeDuration
    ) =>
        Tweens
            .Sequence(renderer)
            .Append(renderer.TweenFade(0, fadeDuration))
            .AppendCallback(() => renderer.Sprite = toSprite)
            .Append(renderer.TweenFade(1, fadeDuration))
            .AppendInterval(duration);
}
