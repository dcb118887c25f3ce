namespace Brinefall.Game.Combat;

/// <summary>A trigger around an enemy that a clip's event can switch off.</summary>
public sealed class AttackRadiusTrigger : Component
{
    private Collider? _attackRadiusCollider;

    public void Disable()
    {
        _attackRadiusCollider?.Enabled = false;
        Enabled = false;
    }

    protected override void OnStart() => _attackRadiusCollider = Node.Get<Collider>();
}
