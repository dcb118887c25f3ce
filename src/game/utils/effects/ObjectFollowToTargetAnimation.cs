namespace Brinefall.Game.Utils;

/// <summary>Flies an object along a curve to a target that may be moving, and leaves it as the target's child.</summary>
public sealed class ObjectFollowToTargetAnimation : Component
{
    internal ObjectFollowToTargetAnimationParameters _animationParameters = new();

    /// <summary>The object goes on spinning until its tweens are killed.</summary>
    public void Play(
        Node animatedTransform,
        Vector3 startPosition,
        Vector3 p1,
        Vector3 p2,
        Node targetPoint,
        Action? finished = null
    )
    {
        var settings = _animationParameters;
        animatedTransform.EulerAngles = settings.IsNeedRandomizeRotationOnAxis.Randomize(animatedTransform.EulerAngles);
        if (settings.IsNeedRandomizePosition)
            p2 += settings.RandomPosition.Draw();
        StartRoutine(Fly(animatedTransform, startPosition, p1, p2, targetPoint, finished));
    }

    private IEnumerable<Wait> Fly(Node flyer, Vector3 start, Vector3 p1, Vector3 p2, Node target, Action? finished)
    {
        var settings = _animationParameters;
        if (settings.IsNeedRotateOnAxis != default)
            flyer.SpinForever(settings.IsNeedRotateOnAxis.FullTurn, settings.RotateDuration);
        for (var time = 0f; time < settings.FollowDuration; time += Time.Delta)
        {
            flyer.Position = Bezier.GetPoint(start, p1, p2, target.Position, time / settings.FollowDuration);
            yield return Wait.Frame;
        }

        flyer.Position = target.Position;
        flyer.SetParent(target);
        finished?.Invoke();
    }
}

/// <param name="RotateDuration">Seconds for a whole turn about each axis of <paramref name="IsNeedRotateOnAxis"/>.</param>
/// <param name="RandomPosition">Scatters the curve's third point, if <paramref name="IsNeedRandomizePosition"/>.</param>
public sealed record ObjectFollowToTargetAnimationParameters(
    float FollowDuration = 0.5f,
    bool IsNeedRotateInFlight = false,
    float RotateDuration = 1,
    Vector3AsBool IsNeedRotateOnAxis = default,
    bool IsNeedSetRandomRotationBySpawn = false,
    Vector3AsBool IsNeedRandomizeRotationOnAxis = default,
    bool IsNeedRandomizePosition = false,
    RandomVector3 RandomPosition = default
);
