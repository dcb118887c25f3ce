/*
 * Adds an area strike on enemies to the hand tool's hit on resources. Strike first lets the base
 * class handle resources, then wounds the enemies around the blade and remembers them in
 * _cashedAttacks. Disable empties that list, so a swing must end with it before a remembered enemy
 * can set off another strike.
 */
namespace Brinefall.Game.Players;

/// <summary>The sword. Touching one enemy strikes every enemy near the blade.</summary>
public sealed class PlayerWeapon : HandEquipment
{
    private static readonly Vector3 StrikeHalfExtents = new(3);

    internal ParticleEmitter _trailVFX = null!;
    private readonly List<EnemyHitbox> _cashedAttacks = [];

    public ParticleEmitter VFXAttack { get; internal set; } = null!;

    public override void Show()
    {
        base.Show();
        StopTrailVFX();
    }

    public override void Disable()
    {
        _cashedAttacks.Clear();
        base.Disable();
    }

    public void PlayTrailVFX() => _trailVFX.Play();

    public void StopTrailVFX() => _trailVFX.Stop();

    protected override void Strike(Collider other)
    {
        base.Strike(other);
        if (!Collider.Enabled || !other.Node.TryGet<EnemyHitbox>(out var touched) || _cashedAttacks.Contains(touched))
            return;

        // The box reaches 3 units each way from the collider's node, 6 a side, and does not turn
        // with the blade. OfType drops colliders without an EnemyHitbox.
        var struck = Physics
            .OverlapBox(Collider.Node.Position, StrikeHalfExtents, Quaternion.Identity)
            .Select(collider => collider.Node.Get<EnemyHitbox>())
            .OfType<EnemyHitbox>()
            .ToList();
        _cashedAttacks.AddRange(struck);
        struck.ForEach(Wound);
    }

    private void Wound(EnemyHitbox hitbox)
    {
        var perk = Services.Get<Perks>().GetPerkEffect(PerkFactory.GetPerkByItemName(ItemName));
        // Uses the player's weapon damage, not this tool's Damage: 10 with a perk effect of 1.5
        // passes on 15.
        hitbox.TakeDamage(Player.CurrentWeaponDamage * perk);
        Services.Get<VibrationService>().Vibrate();
        Services.Sounds.PlaySoundByType(SoundType.EnemyHit);
        Services.Sounds.PlaySoundByType(SoundType.EnemyHit_1);
        Pool.Spawn(VFXAttack, hitbox.ParticlePoint.Position, Quaternion.Identity);
    }
}
