namespace Brinefall.Game.Resources;

/// <summary>Carries a climber between its ends: a snap onto the rungs, the climb, and a step off.</summary>
public sealed class Ladder : Component
{
    /// <summary>The trigger at the top.</summary>
    internal Collider _enterCollider = null!;

    /// <summary>The trigger at the foot.</summary>
    internal Collider _exitCollider = null!;

    /// <summary>The foot, which follows the hole's floor.</summary>
    internal Node _ladderEndPoint = null!;

    /// <summary>The top; climbers face the way it does.</summary>
    internal Node _ladderEnterPoint = null!;

    /// <summary>Where one steps off at the top. Both such points must lie outside the triggers.</summary>
    internal Node _ladderEnterPointOutput = null!;
    internal Node _ladderExitPointOutput = null!;
    internal float _climbingSpeed = 11;
    internal float _rotateSnapDuration = 0.3f;
    internal float _positionSnapDuration = 0.3f;
    private Tween? _ladderAnimation;

    public bool IsEnabled => Node.ActiveInHierarchy;

    public bool IsBusy => _ladderAnimation?.IsActive ?? false;

    public void Enable() => Node.SetActive(true);

    public void Disable() => Node.SetActive(false);

    public Node GetEnterPoint() => _enterCollider.Node;

    /// <summary>Takes only the height.</summary>
    public void SetExitColliderPosition(Vector3 position) =>
        _ladderEndPoint.Position = _ladderEndPoint.Position with { Y = position.Y };

    public void Interact(LadderColliderType colliderType, ILadderInteractable ladderInteractable)
    {
        if (!Enum.IsDefined(colliderType))
            return;
        ShowTriggers(false);
        ladderInteractable.OnLadderStart(colliderType);

        var climber = ladderInteractable.Transform;
        var (end, stepOff) =
            colliderType == LadderColliderType.Enter
                ? (_ladderEndPoint, _ladderExitPointOutput)
                : (_ladderEnterPoint, _ladderEnterPointOutput);
        var onRungs = _ladderEnterPoint.Position with { Y = climber.Position.Y };
        _ladderAnimation = Tweens
            .Sequence(this)
            .Append(climber.TweenMove(onRungs, _positionSnapDuration).WithEase(Ease.Linear))
            .Join(climber.TweenRotate(_ladderEnterPoint.Rotation, _rotateSnapDuration).WithEase(Ease.Linear))
            .OnComplete(() => Carry(climber, end, () => Carry(climber, stepOff, Finish)));

        void Finish()
        {
            ladderInteractable.OnLadderComplete(colliderType);
            ladderInteractable.OnLadderFullComplete(colliderType);
            ShowTriggers(true);
        }
    }

    private void Carry(Node climber, Node to, Action arrived) =>
        _ladderAnimation = climber
            .TweenMove(to.Position, _climbingSpeed)
            .BySpeed()
            .WithEase(Ease.Linear)
            .OnComplete(arrived);

    private void ShowTriggers(bool shown)
    {
        _exitCollider.Node.SetActive(shown);
        _enterCollider.Node.SetActive(shown);
    }
}

/// <summary>The end of a ladder at which a climb starts.</summary>
public enum LadderColliderType
{
    /// <summary>The top, for climbing down.</summary>
    Enter = 0,

    /// <summary>The foot, for climbing up.</summary>
    Exit = 1,
}

/// <summary>Marks one of a ladder's two triggers.</summary>
public sealed class LadderCollider : Component
{
    internal Ladder _ladder = null!;
    internal LadderColliderType _colliderType;

    public void Interact(ILadderInteractable interactable) => _ladder.Interact(_colliderType, interactable);
}
