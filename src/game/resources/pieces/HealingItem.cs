namespace Brinefall.Game.Resources;

/// <summary>Heals the player who touches it by the worth of the piece that it sits on.</summary>
public sealed class HealingItem : Component, ITriggerEnter
{
    private const float EffectScale = 2;

    internal ResourcePart _healingEffect = null!;
    internal VFXType _vfxType;

    public void OnTriggerEnter(Collider other)
    {
        if (!other.Node.TryGet<Player>(out var player) || player.IsDead)
            return;
        player.ReceiveHeal(_healingEffect.Cost);
        var effect = Services.Get<VFXFactory>().SpawnFactoryItem(_vfxType, Node, onlySpawnParentPosition: true);
        effect?.Node.LocalScale = new Vector3(EffectScale);
    }
}
