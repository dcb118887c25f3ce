namespace Brinefall.Game.Combat;

/// <summary>Bobs one shark of the pack.</summary>
public sealed class SharkAnimation : Component
{
    internal float _offsetY = 0.3f;

    /// <summary>Seconds to rise; it then stays up for as long again.</summary>
    internal float _speed = 2;

    private Vector3? _initialLocalPosition;

    /// <summary>The bobbing is the same however soon the bite comes.</summary>
    public void SetDefaultState(float timeToBite) => RunAnim();

    public void RunAnim()
    {
        var rest = _initialLocalPosition ??= Node.LocalPosition;
        Node.KillTweens();
        Node.LocalPosition = rest + Vector3.Down * _offsetY;
        Tweens
            .Sequence(Node)
            .Append(Node.TweenLocalMove(rest, _speed))
            .AppendInterval(_speed)
            .LoopForever(LoopMode.Yoyo);
    }
}

/// <summary>Keeps the pack circling.</summary>
public sealed class SharksAnimations : Component
{
    internal float rotationDuration = 12;
    internal float rotationAmount = 360;

    /// <summary>
    /// Adds one more endless turn to the circling, whatever <paramref name="state"/> is. Two relative turns of one node
    /// do not add up here, so the pack keeps about its pace; each call leaves one more tween running.
    /// </summary>
    public void RunAnim(bool state)
    {
        Node.TweenRotate(new Vector3(0, -rotationAmount, 0), rotationDuration)
            .Relative()
            .WithEase(Ease.Linear)
            .LoopForever(LoopMode.Incremental);
    }

    protected override void OnStart() => RunAnim(true);
}
