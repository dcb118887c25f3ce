namespace Brinefall.Game.World;

/// <summary>The pieces that fly to a wall, and the shake in which it breaks.</summary>
public sealed class DestroyableWallAnimation : Component
{
    public const float CameraShakeDuration = 0.25f;

    internal ObjectFlyingAnimation? _objectFlyingAnimation;
    internal VFXType _breakEffect;

    private IDisposable? _disposable;

    /// <summary>Replaces the end of an animation that is still under way.</summary>
    public void StartPlayWallAnimation(Action? animationStared, Action animationFinished)
    {
        _disposable?.Dispose();
        animationStared?.Invoke();
        _disposable = RX.Delay(CameraShakeDuration, animationFinished);
    }

    public void PlayFlyingAnimation(Node animatedTransform, Vector3 targetPosition) =>
        (_objectFlyingAnimation ??= Node.Require<ObjectFlyingAnimation>()).PlayJumpAnimation(
            animatedTransform,
            targetPosition
        );

    public void PlayCameraShakeAnimation() => Camera.Main?.Node.Get<CameraShake>()?.StartShake(CameraShakeDuration);

    public void PlayBreakEffect()
    {
        if (_breakEffect != VFXType.None)
            Services.Get<VFXFactory>().SpawnFactoryItem(_breakEffect, Node.Position);
    }

    protected override void OnDestroy() => _disposable?.Dispose();
}
