namespace Brinefall.Game.Combat;

/// <summary>An enemy that flees, is beaten by staying close to it, and dies by itself once it has got out of sight.</summary>
public sealed class CatchEnemy : SkeletonEnemy
{
    internal float _timeToDespawn;
    internal Renderer _skinnedMeshRenderer = null!;

    private float? _lastSeen;

    public override IAttackPointCalculator GetAttackPointCalculator() =>
        new CatchAttackPointCalculator(Target.Node, Node, EnemyCharacterSetup.AttackRadius);

    protected override void OnDisableAction() => _lastSeen = null;

    protected override void OnUpdate()
    {
        if (_skinnedMeshRenderer.IsVisible)
            _lastSeen = Time.Now;
        else if (Time.Now - _lastSeen >= _timeToDespawn)
        {
            // The countdown runs out once: the next starts only after the enemy has been seen again.
            _lastSeen = null;
            Die();
        }
    }
}
