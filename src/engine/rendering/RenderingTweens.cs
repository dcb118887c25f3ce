/*
 * Wraps one property of the target in a getter and a setter, hands both to Tweens.Value with the
 * end value and the seconds, then ties the tween to that target with For. The closures hold the
 * target, not a copy of its value, so they see what other code changes meanwhile.
 */
namespace Brinefall.Engine;

/// <summary>Tweens of materials, renderers, lights and cameras. The target is the object called on.</summary>
public static class RenderingTweens
{
    public static Tween TweenColor(this Material material, Color to, float seconds) =>
        Tweens.Value(() => material.Color, value => material.Color = value, to, seconds).For(material);

    /// <summary>
    /// Each write reads the colour again and replaces only its alpha, so a red, green or blue
    /// changed meanwhile is kept. TweenColor writes alpha too; with both running, the later write
    /// decides it.
    /// </summary>
    public static Tween TweenFade(this Material material, float alpha, float seconds) =>
        Tweens
            .Value(() => material.Color.A, value => material.Color = material.Color.WithAlpha(value), alpha, seconds)
            .For(material);

    public static Tween TweenFloat(this Material material, string name, float to, float seconds) =>
        Tweens.Value(() => material.GetFloat(name), value => material.SetFloat(name, value), to, seconds).For(material);

    public static Tween TweenColor(this SpriteRenderer sprite, Color to, float seconds) =>
        Tweens.Value(() => sprite.Color, value => sprite.Color = value, to, seconds).For(sprite);

    public static Tween TweenFade(this SpriteRenderer sprite, float alpha, float seconds) =>
        Tweens
            .Value(() => sprite.Color.A, value => sprite.Color = sprite.Color.WithAlpha(value), alpha, seconds)
            .For(sprite);

    /// <summary>
    /// Until a size is set the getter gives the natural one: 200 pixels at 100 per unit start from
    /// 2. After the first write the size no longer follows the sprite.
    /// </summary>
    public static Tween TweenSize(this SpriteRenderer sprite, Vector2 to, float seconds) =>
        Tweens.Value(() => sprite.Size, value => sprite.Size = value, to, seconds).For(sprite);

    public static Tween TweenBlendWeight(this MeshRenderer renderer, int shape, float to, float seconds) =>
        Tweens
            .Value(() => renderer.GetBlendWeight(shape), value => renderer.SetBlendWeight(shape, value), to, seconds)
            .For(renderer);

    public static Tween TweenColor(this Light light, Color to, float seconds) =>
        Tweens.Value(() => light.Color, value => light.Color = value, to, seconds).For(light);

    public static Tween TweenIntensity(this Light light, float to, float seconds) =>
        Tweens.Value(() => light.Intensity, value => light.Intensity = value, to, seconds).For(light);

    public static Tween TweenOrthographicSize(this Camera camera, float to, float seconds) =>
        Tweens.Value(() => camera.OrthographicSize, value => camera.OrthographicSize = value, to, seconds).For(camera);
}
