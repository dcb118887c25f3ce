namespace Brinefall.Game.Utils;

/// <summary>Small tween recipes that many features share.</summary>
public static class TweenExtensions
{
    /// <summary>Ends every tween of this target without completing it.</summary>
    public static T KillTween<T>(this T target)
        where T : SceneObject
    {
        target.KillTweens();
        return target;
    }

    public static Material KillTween(this Material material)
    {
        Tweens.Kill(material);
        return material;
    }

    /// <summary>Jumps to <paramref name="desiredVector"/>, and grows back to the scale that the node has now.</summary>
    public static Tween DoScaleFromZero(this Node node, float duration, Vector3 desiredVector = default)
    {
        var scale = node.LocalScale;
        node.LocalScale = desiredVector;
        return node.TweenScale(scale, duration);
    }

    /// <summary>Turns by these degrees about the node's own axes once in every period, until the node's tweens are killed.</summary>
    public static Tween SpinForever(this Node node, Vector3 degrees, float period) =>
        node.TweenSpin(degrees, period).WithEase(Ease.Linear).LoopForever(LoopMode.Incremental);
}

/// <summary>A quick throb.</summary>
public static class CustomExtensions
{
    private const float PulseSeconds = 0.05f;

    public static Tween TweenPulse(this Node target, int pulseAmount, float maxScaleValue) =>
        target.TweenScale(maxScaleValue, PulseSeconds).Loop(2 * pulseAmount, LoopMode.Yoyo);
}
