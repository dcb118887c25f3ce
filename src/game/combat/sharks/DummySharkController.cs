/*
 * Moves a scenery shark with two separate tweens: DummyMoveController carries its node along the
 * checkpoints, while RunUpDownAnimation bobs _shark. OnStart calls Init, which records the path
 * before anything moves. With _activateOnStart off it stops there, and the movement waits for a
 * caller.
 */
namespace Brinefall.Game.Combat;

/// <summary>A harmless shark that swims its round as scenery.</summary>
public sealed class DummySharkController : Component
{
    public const string SharkSwimAnimationName = "SharkArmature|SharkSwim";
    /// <summary>
    /// Handed to the animator as it stands, so it must match the state's name, spelling included.
    /// </summary>
    public const string SharkBiteAnimationName = "SharkArmature|SharkAtack";

    internal Node _shark = null!;
    internal Animator _animator = null!;
    internal DummyMoveController _dummyMoveController = null!;
    internal bool _activateOnStart = true;

    /// <summary>How far it bobs, and the seconds that takes.</summary>
    internal float _offsetYPosition;
    internal float _speedYoffsetPosition;
    internal Ease _ease = Ease.Linear;

    public void Init()
    {
        _dummyMoveController.Init();
        if (!_activateOnStart)
            return;
        RunMoving();
        RunUpDownAnimation();
    }

    /// <summary>
    /// The offset is relative to the present height, and the yoyo brings the shark back: an offset
    /// of 0.5 over 2 seconds makes a full bob of 4 seconds.
    /// </summary>
    public void RunUpDownAnimation() =>
        _shark
            .TweenLocalMoveY(_offsetYPosition, _speedYoffsetPosition)
            .Relative()
            .WithEase(_ease)
            .LoopForever(LoopMode.Yoyo);

    public void SetSwimState() => _animator.Play(SharkSwimAnimationName);

    public void SetBiteState() => _animator.Play(SharkBiteAnimationName);

    public void RunMoving() => _dummyMoveController.RunMoving();

    protected override void OnStart() => Init();
}

/// <summary>Carries its node through a list of checkpoints.</summary>
public sealed class DummyMoveController : Component
{
    private const float LookAhead = 0.01f;

    internal List<Node> _checkPoints = [];

    /// <summary>Seconds for one pass.</summary>
    internal float _moveSpeed = 7;
    internal bool _isForwardLookAt = true;
    internal PathShape _pathType = PathShape.Smooth;

    /// <summary>The node's own axis that leads the way.</summary>
    internal Vector3 _offsetVector = new(0, 0, -1);
    internal bool isNeedRepeat = true;

    private Vector3[] _points = [];

    public void Init() => InitializePath();

    /// <summary>
    /// Copies the positions once; a checkpoint moved later counts after the next call of this
    /// method.
    /// </summary>
    public void InitializePath() => _points = [.. _checkPoints.Select(point => point.Position)];

    public void RunMoving()
    {
        // Kills the old pass first, so that a second call does not leave two tweens moving one
        // node.
        Stop();
        DoPathMove(_points, _moveSpeed);
    }

    public void DoPathMove(Vector3[] points, float speed)
    {
        // Here speed is the duration of a pass, so a larger number swims slower: a path of 70
        // takes 7 seconds at 10 units a second.
        var pass = Node.TweenPath(points, speed, _pathType)
            .WithEase(Ease.Linear)
            .Loop(isNeedRepeat ? Tween.Endless : 1);
        if (_isForwardLookAt)
            pass.LookAhead(LookAhead, _offsetVector);
    }

    public void Stop() => Node.KillTweens();
}
