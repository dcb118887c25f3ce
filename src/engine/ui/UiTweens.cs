/*
 * Builds tweens that move one property of a UI object towards a given end. Each method passes a
 * getter, a setter, the end and a duration in seconds to Tweens, then ties the tween to its target
 * with For. The steps go through the public setters, so whatever a setter does, such as clamping
 * or raising an event, happens during the tween too.
 */
namespace Brinefall.Engine;

/// <summary>Tween shortcuts for the UI. The target of each is the object that it is called on.</summary>
public static class UiTweens
{
    public static Tween TweenFade(this UiGraphic graphic, float alpha, float seconds) =>
        Tweens.Value(() => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds).For(graphic);

    public static Tween TweenColor(this UiGraphic graphic, Color color, float seconds) =>
        Tweens.Value(() => graphic.Color, value => graphic.Color = value, color, seconds).For(graphic);

    public static Tween TweenFade(this CanvasGroup group, float alpha, float seconds) =>
        Tweens.Value(() => group.Alpha, value => group.Alpha = value, alpha, seconds).For(group);

    public static Tween TweenFill(this UiImage image, float amount, float seconds) =>
        Tweens.Value(() => image.FillAmount, value => image.FillAmount = value, amount, seconds).For(image);

    /// <summary>Types the text out, letter by letter.</summary>
    public static Tween TweenText(this UiText label, string text, float seconds) =>
        Tweens.Text(() => label.Text, value => label.Text = value, text, seconds).For(label);

    /// <summary>
    /// A step that changes the value raises ValueChanged, and with WholeNumbers set the handle
    /// moves in jumps.
    /// </summary>
    public static Tween TweenValue(this UiSlider slider, float end, float seconds) =>
        Tweens.Value(() => slider.Value, value => slider.Value = value, end, seconds).For(slider);

    public static Tween TweenSizeDelta(this UiNode node, Vector2 size, float seconds) =>
        Tweens.Value(() => node.SizeDelta, value => node.SizeDelta = value, size, seconds).For(node);

    public static Tween TweenAnchoredPosition(this UiNode node, Vector2 position, float seconds) =>
        Tweens.Value(() => node.AnchoredPosition, value => node.AnchoredPosition = value, position, seconds).For(node);
}
