namespace Brinefall.Engine;

/// <summary>Tween shortcuts for the UI. The target of each is the object that it is called on.</summary>
public static class UiTweens
{
    public static Tween TweenFade(this UiGraphic graphic, float alpha, float seconds) =>
        Tweens.To(() => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds).SetTarget(graphic);

    public static Tween TweenColor(this UiGraphic graphic, Color color, float seconds) =>
        Tweens.To(() => graphic.Color, value => graphic.Color = value, color, seconds).SetTarget(graphic);

    public static Tween TweenFade(this CanvasGroup group, float alpha, float seconds) =>
        Tweens.To(() => group.Alpha, value => group.Alpha = value, alpha, seconds).SetTarget(group);

    public static Tween TweenFill(this UiImage image, float amount, float seconds) =>
        Tweens.To(() => image.FillAmount, value => image.FillAmount = value, amount, seconds).SetTarget(image);

    /// <summary>Types the text out, letter by letter.</summary>
    public static Tween TweenText(this UiText label, string text, float seconds) =>
        Tweens.To(() => label.Text, value => label.Text = value, text, seconds).SetTarget(label);

    public static Tween TweenValue(this UiSlider slider, float end, float seconds) =>
        Tweens.To(() => slider.Value, value => slider.Value = value, end, seconds).SetTarget(slider);

    public static Tween TweenSizeDelta(this UiNode node, Vector2 size, float seconds) =>
        Tweens.To(() => node.SizeDelta, value => node.SizeDelta = value, size, seconds).SetTarget(node);

    public static Tween TweenAnchoredPosition(this UiNode node, Vector2 position, float seconds) =>
        Tweens.To(() => node.AnchoredPosition, value => node.AnchoredPosition = value, position, seconds).SetTarget(node);
}
