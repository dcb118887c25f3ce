namespace Brinefall.Game.Npc;

/// <summary>The flights of paid pieces to the blacksmith, and of the finished item back.</summary>
public sealed class BlacksmithAnimation : Component
{
    internal ObjectFlyingAnimation _objectFlyingAnimation = null!;

    /// <summary>Where paid pieces land.</summary>
    internal Node _targetPoint = null!;

    /// <summary>With <see cref="_p2"/>, bends the finished item's path.</summary>
    internal Node _p1 = null!;
    internal Node _p2 = null!;
    internal ObjectFollowToTargetAnimation _followToTargetAnimation = null!;

    /// <summary>Where the finished item appears.</summary>
    public Node StartPoint { get; internal set; } = null!;

    public void PlayFlyingAnimation(Node piece) =>
        _objectFlyingAnimation.PlayJumpAnimation(piece, _targetPoint.Position);

    public void PlayDropCraftedItemAnimation(ResourcePart resourcePart, Node targetPoint, Action? finished) =>
        _followToTargetAnimation.Play(
            resourcePart.Node,
            StartPoint.Position,
            _p1.Position,
            _p2.Position,
            targetPoint,
            finished
        );
}
