/*
 * Throws a projectile in an arc at a fixed point, and in the derived class hurts what is there.
 * InitIndicator or InitDamage must run before LaunchProjectile, which hands the stored setup to a
 * new landing indicator. After the delay a jump tween carries the node, and its end calls Land,
 * which raises the event, runs the overridable hook and removes the indicator.
 */
namespace Brinefall.Game.Combat;

/// <summary>A lobbed projectile, whose landing place is shown from the launch on.</summary>
public class ProjectileArcLogic : Component
{
    internal IndicatorHandler indicatorHandler = null!;
    internal Renderer _meshRenderer = null!;

    private IndicatorHandler? _landing;

    public event Action? ProjectileReachedTarget;

    protected IndicatorDataSetup IndicatorDataSetup { get; private set; } = null!;
    protected LayerMask Obstacles { get; private set; }

    public void InitIndicator(IndicatorDataSetup indicatorDataSetup, LayerMask obstacles) =>
        (IndicatorDataSetup, Obstacles) = (indicatorDataSetup, obstacles);

    /// <summary>Waits unseen for the delay, riding on its parent, and then flies.</summary>
    public void LaunchProjectile(Vector3 targetPosition, float jumpPower, float duration, Ease ease, float delay)
    {
        // The local copy is captured by Fly, so the fill goes to the indicator of this very
        // launch.
        var landing = _landing = indicatorHandler.Instantiate(targetPosition, Quaternion.Identity);
        landing.Init(IndicatorDataSetup, Obstacles);
        // The jump ends half the node's height scale above the target: at a Y scale of 2, that is
        // 1 higher.
        var end = targetPosition + Vector3.Up * (Node.LocalScale.Y / 2);
        _meshRenderer.Enabled = false;
        Tweens.After(delay, Fly).For(Node);

        void Fly()
        {
            _meshRenderer.Enabled = true;
            // Detached before the jump, or the parent's own movement would go on carrying it.
            Node.SetParent(null);
            // Fill and jump last equally long, so the indicator is full at the landing.
            landing.Fill(duration);
            Node.TweenJump(end, jumpPower, 1, duration).WithEase(ease).OnComplete(Land);
        }
    }

    protected virtual void OnProjectileReachedTarget() { }

    private void Land()
    {
        // Listeners are told before the hook, and so before the derived class deals damage and
        // despawns the projectile.
        ProjectileReachedTarget?.Invoke();
        OnProjectileReachedTarget();
        _landing?.Node.Destroy();
    }
}

/// <summary>A lobbed projectile that hurts within its cone where it lands.</summary>
public sealed class DamagedProjectileArcLogic : ProjectileArcLogic
{
    private static readonly Vector3 EffectOffset = new(0.1f);

    internal ParticleEmitter _reachedTargetVFX = null!;

    private float _damage;
    private DamageableContainerSetup _damageableContainerSetup = new();

    public void InitDamage(
        float damage,
        IndicatorDataSetup indicatorDataSetup,
        LayerMask obstacles,
        DamageableContainerSetup damageableContainerSetup
    )
    {
        (_damage, _damageableContainerSetup) = (damage, damageableContainerSetup);
        // The same setup draws the indicator and later gives the radius and angle of the damage.
        InitIndicator(indicatorDataSetup, obstacles);
    }

    protected override void OnProjectileReachedTarget()
    {
        if (IndicatorDataSetup is not ConeIndicatorDataSetup cone)
            return;

        new DamageByFov(Obstacles, _damageableContainerSetup).DamageExecute(
            Node,
            cone.Radius,
            cone.Angle,
            _damage,
            null
        );
        // The damage is already dealt here; if no ground lies below, just the effect is left out.
        if (Physics.Raycast(Node.Position, Vector3.Down, out var ground, triggers: false))
        {
            var effect = Pool.Spawn(_reachedTargetVFX, ground.Point + EffectOffset, _reachedTargetVFX.Node.Rotation);
            effect.Node.LocalScale = new(cone.Radius);
        }

        Pool.Despawn(this);
    }
}
