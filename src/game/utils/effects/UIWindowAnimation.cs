namespace Brinefall.Game.Utils;

/// <summary>Scales a window or a button in the world in or out.</summary>
public sealed class UIWindowAnimation : Component
{
    internal float _scaleDuration = 0.25f;

    public void Play(Node animatedTransform, Vector3 targetScale, Ease ease, Action<Node>? animationFinished = null) =>
        animatedTransform
            .KillTween()
            .TweenScale(targetScale, _scaleDuration)
            .WithEase(ease)
            .OnComplete(() => animationFinished?.Invoke(animatedTransform));
}
