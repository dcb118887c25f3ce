/*
 * Plays the pooled chest's life as one sequence: chest and shadow grow together, the chest falls
 * to its resting height, the lid opens and closes, and both shrink. PackUp then readies the pair
 * for the next spawn.
 */
namespace Brinefall.Game.Resources;

/// <summary>For a pooled chest that grows in the air and bounces down onto its shadow.</summary>
public sealed class TutorChestAnimation : ChestAnimation
{
    private const float DefaultChestRotationY = 90;

    internal float _targetChestTopPartAngle = 90;
    internal float _showChestDuration = 0.5f;
    internal Ease _showChestEase = Ease.OutBack;

    /// <summary>How far above the player's feet the chest comes to rest.</summary>
    internal float _targetPositionY = 1.5f;
    internal float _fallOnGroundDuration = 1;
    internal Ease _fallOnGroundEase = Ease.OutBounce;
    internal Node _shadow = null!;
    private Vector3 _chestScale;
    private Vector3 _shadowScale;

    public override void Play(ChestSetup chestSetup, Action opened, Action closed)
    {
        var sequence = Begin();
        var restHeight = Services.Get<Player>().Node.Position.Y + _targetPositionY;
        // Detached, the shadow stays at the resting height while the chest above it scales and
        // falls.
        _shadow.SetParent(null);
        _shadow.Position = Node.Position with { Y = restHeight };
        Node.LocalScale = _shadow.LocalScale = Vector3.Zero;

        sequence
            .Append(Node.TweenScale(_chestScale, _showChestDuration).WithEase(_showChestEase))
            .Join(_shadow.TweenScale(_shadowScale, _showChestDuration).WithEase(_showChestEase))
            .Append(Node.TweenMoveY(restHeight, _fallOnGroundDuration).WithEase(_fallOnGroundEase))
            .AppendCallback(() => StartEffect(VFXType.Chest));
        // Fixed angles, not the lid's current ones, so a lid caught half open by a restart still
        // closes fully.
        var shut = new Vector3(0, DefaultChestRotationY, 0);
        AppendLid(sequence, shut with { Z = -_targetChestTopPartAngle }, shut, opened, closed);
        sequence.Append(PlayHideAnimation(Node)).Join(PlayHideAnimation(_shadow)).OnComplete(PackUp);
    }

    /// <summary>
    /// Remembered once, because Play sets both scales to zero. The shadow's is its world scale, as
    /// it is animated without a parent.
    /// </summary>
    protected override void OnCreate() => (_chestScale, _shadowScale) = (Node.LocalScale, _shadow.WorldScale);

    private void PackUp()
    {
        // Hiding left the scale at zero.
        Node.LocalScale = _chestScale;
        _shadow.SetParent(Node);
        EndEffect();
        Pool.Despawn(Node);
    }
}
