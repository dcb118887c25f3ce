namespace Brinefall.Game.Tasks;

/// <summary>The arrow that pops up and bobs over a task's target.</summary>
public sealed class TutorArrowController : Component
{
    internal Node _arrow = null!;
    internal float _timeToNormalScale;
    internal Ease _easeToNormalScale;
    internal float _topOffsetPosition;

    /// <summary>Seconds from the bottom of a bob to its top.</summary>
    internal float _speedAnimationMoving;
    internal Ease _easeAnimationMoving;

    public void SetDestroyTime(float seconds) => Node.Destroy(seconds);

    protected override void OnCreate()
    {
        _arrow.LocalScale = Vector3.Zero;
        Services.Signals.Subscribe<CloseTutorArrow>(_ => Node.Destroy()).AddTo(this);
        _arrow.TweenScale(1, _timeToNormalScale).WithEase(_easeToNormalScale).OnComplete(Bob);
    }

    private void Bob() =>
        _arrow
            .TweenLocalMoveY(_topOffsetPosition, _speedAnimationMoving)
            .WithEase(_easeAnimationMoving)
            .LoopForever(LoopMode.Yoyo);
}

/// <summary>Puts arrows into the world.</summary>
public sealed class TutorArrowSpawner : Component
{
    internal TutorArrowController _tutorArrowController = null!;

    public void Setup(Vector3 position, float spawnTime) =>
        _tutorArrowController.Instantiate(position, Quaternion.Identity).SetDestroyTime(spawnTime);
}
