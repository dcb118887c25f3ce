/*
 * Defines each enemy as a Breed, which pairs a body wired by EnemyBodies with a setup holding its
 * health, speed, weapons, moves and loot. Minion and Boss turn a handful of numbers into that
 * setup and fill in the values their group has in common. The moves come from Moves, the weapons
 * and projectiles from Arms, and the loot lists from Spoils or Hoard. Breeds are handed to
 * Shared.Once, so treat a breed as shared and do not change it in place; Leashed shows how to vary
 * one by making a new setup.
 */
using static Brinefall.Content.Moves;
using static Brinefall.Game.Players.ItemName;
using Drop = Brinefall.Game.Loot.DropItemSetup;

namespace Brinefall.Content;

/// <summary>A kind of enemy: its template and its balance.</summary>
internal sealed record Breed(Enemy Template, EnemyCharacterSetup Setup);

/// <summary>Every enemy, balanced for a hero with 100 health who runs at 11 and deals 18 a second.</summary>
internal static class Bestiary
{
    /// <summary>
    /// Its two swings are two separate chains of one move, unlike the Guard's, which follow each
    /// other within one chain. At the hero's 18 damage a second its 30 health lasts under two
    /// seconds. Three coins make the second number of the coin entry min(3 + 1, 8) = 4; from seven
    /// coins up it stays at 8.
    /// </summary>
    public static Breed Skeleton =>
        Shared.Once(() =>
            new Breed(
                EnemyBodies.Melee(EnemyArt.Skeleton(), EnemySkinType.Skeleton),
                Minion(
                    health: 30,
                    speed: 6.5f,
                    reach: 3,
                    Arms.Blade(WeaponArt.Cutlass, 2),
                    Spoils(coins: 3, experience: 8),
                    Chains((1.1f, [Swing(EnemyClips.Slash, 7)]), (1.3f, [Swing(EnemyClips.Backslash, 7)]))
                )
            )
        );

    /// <summary>
    /// The whirl may start only within 4, inside its radius of 4.5, so a player standing still is
    /// hit. The same 4.5 goes to the shockwave, so change both together or the effect will no
    /// longer show the true reach. The shield is passed as the off hand, replacing the empty one
    /// Minion would give.
    /// </summary>
    public static Breed Guard =>
        Shared.Once(() =>
            new Breed(
                EnemyBodies.Melee(EnemyArt.SkeletonGuard(), EnemySkinType.Skeleton),
                Minion(
                    health: 60,
                    speed: 5.5f,
                    reach: 3,
                    Arms.Blade(WeaponArt.Cutlass, 2),
                    Spoils(coins: 6, experience: 15),
                    Chains((1.2f, [Swing(EnemyClips.Slash, 8), Swing(EnemyClips.Backslash, 8, 0.2f)])),
                    Specials(
                        Sweep(EnemyClips.Whirl, 16, 1.1f, radius: 4.5f, angle: 360, Effects.Shockwave(4.5f))
                            .Special(cooldown: 8, within: 4)
                    ),
                    Arms.Shield()
                )
            )
        );

    /// <summary>
    /// With a reach of 11, Minion widens its detection to 13, so it notices the player before it is
    /// close enough to shoot.
    /// </summary>
    public static Breed Mage =>
        Shared.Once(() =>
            new Breed(
                EnemyBodies.Ranged(EnemyArt.SkeletonMage(), EnemySkinType.Skeleton),
                Minion(
                    health: 30,
                    speed: 5,
                    reach: 11,
                    Arms.Staff(WeaponArt.BoneStaff),
                    Spoils(coins: 5, experience: 12),
                    Chains((1.8f, [Shoot(EnemyClips.Cast, 10, 0.9f, Bolt)]))
                )
            )
        );

    /// <summary>
    /// The lower height of 3.4 also brings down everything EnemyBodies measures from it: the
    /// capsules, the floating numbers and the health bar, which ends up at 4.76 instead of 5.6.
    /// </summary>
    public static Breed Rat =>
        Shared.Once(() =>
            new Breed(
                EnemyBodies.Melee(EnemyArt.Rat(), EnemySkinType.Rat, height: 3.4f),
                Minion(
                    health: 20,
                    speed: 8.5f,
                    reach: 2.8f,
                    Arms.Claw(0.9f),
                    Spoils(coins: 1, experience: 5, new Drop(Res_Meat, 1, 50, 1)),
                    Chains((0.9f, [Swing(EnemyClips.Lunge, 5, 0.25f)]))
                )
            )
        );

    /// <summary>
    /// Both hands are empty because its attacks are a lobbed spore and ground spikes. The landing
    /// effect is made for radius 1, as Arms.Bomb expects, while the real radius of 2.6 is given to
    /// the move. The spikes answer a player who comes within 3.8, just inside their radius of 4.
    /// </summary>
    public static Breed Mushroom =>
        Shared.Once(() =>
            new Breed(
                EnemyBodies.Ranged(EnemyArt.Mushroom(), EnemySkinType.Mushroom, radius: 1.1f),
                Minion(
                    health: 40,
                    speed: 3.5f,
                    reach: 10,
                    Arms.EmptyHand,
                    Spoils(coins: 4, experience: 12),
                    Chains((1.8f, [Lob(10, radius: 2.6f, Arms.Bomb(WeaponArt.Spore, Effects.Nova(Palette.Green, 1)))])),
                    Specials(Spikes(14, 1.1f, radius: 4).Special(cooldown: 7, within: 3.8f))
                )
            )
        );

    /// <summary>
    /// The Spit clip serves both the fireball and the breath, so a change to its timing or events
    /// affects both. The breath reaches 8 but is chosen only within 6, which leaves the player two
    /// units to cross before getting clear.
    /// </summary>
    public static Breed Dragon =>
        Shared.Once(() =>
            new Breed(
                EnemyBodies
                    .Ranged(EnemyArt.Dragon(), EnemySkinType.Dragon, radius: 1.1f, height: 4.5f)
                    .Sounding(SoundType.Explosion1),
                Minion(
                    health: 70,
                    speed: 6,
                    reach: 10,
                    Arms.EmptyHand,
                    Spoils(coins: 10, experience: 25),
                    Chains((1.5f, [Shoot(EnemyClips.Spit, 12, 0.8f, Arms.Shot(WeaponArt.Fireball, Palette.Flame))])),
                    Specials(
                        Sweep(EnemyClips.Spit, 20, 1.1f, radius: 8, angle: 70, Breath())
                            .Special(cooldown: 6, within: 6, facing: 140)
                    )
                )
            )
        );

    /// <summary>Runs a little slower than the hero, and drops his sack when he is caught.</summary>
    public static Breed Thief =>
        Shared.Once(() =>
            new Breed(
                EnemyBodies.Runaway(EnemyArt.Thief(), ringRadius: 4, caughtPerSecond: 10),
                Minion(
                    health: 35,
                    speed: 8.5f,
                    reach: 9,
                    Arms.EmptyHand,
                    Spoils(coins: 30, experience: 20),
                    new MoveSetSetup(),
                    Specials(Taunt(PropArt.Sack).Special(cooldown: 15, within: 10, beyond: 6, rest: 0))
                )
            )
        );

    /// <summary>The prison's keeper, who runs rather than dies.</summary>
    public static Breed Warden =>
        Shared.Once(() =>
            new Breed(
                EnemyBodies.Melee(EnemyArt.SkeletonKing(), EnemySkinType.BossSkeleton, radius: 1.4f, height: 6.5f),
                Boss(
                    health: 260,
                    speed: 6,
                    reach: 4.4f,
                    Arms.Blade(WeaponArt.Greatsword, 2.8f),
                    Spoils(coins: 30, experience: 50),
                    Chains((1.6f, [KingsCut(EnemyClips.Slash, 12)])),
                    Specials(
                        Sweep(EnemyClips.Whirl, 18, 1.4f, radius: 6, angle: 360, Effects.Shockwave(6))
                            .Special(cooldown: 8, within: 5.5f, rest: 1.8f)
                    )
                )
            )
        );

    /// <summary>
    /// Shares the Warden's figure, weapon and body size, but has more health, a second cut in its
    /// chain and the quake. The ranges overlap: up to 5.5 both specials fit, and from there to 9
    /// only the quake does. Boss divides health by 10 for the health multiplier, so 300 gives 30,
    /// where Minion divides by 5.
    /// </summary>
    public static Breed King =>
        Shared.Once(() =>
            new Breed(
                EnemyBodies.Melee(EnemyArt.SkeletonKing(), EnemySkinType.BossSkeleton, radius: 1.4f, height: 6.5f),
                Boss(
                    health: 300,
                    speed: 6,
                    reach: 4.4f,
                    Arms.Blade(WeaponArt.Greatsword, 2.8f),
                    Hoard(coins: 60, experience: 100, diamonds: 5),
                    Chains((1.6f, [KingsCut(EnemyClips.Slash, 14), KingsCut(EnemyClips.Backslash, 14)])),
                    Specials(
                        Sweep(EnemyClips.Whirl, 22, 1.3f, radius: 6.5f, angle: 360, Effects.Shockwave(6.5f))
                            .Special(cooldown: 9, within: 5.5f, rest: 1.8f),
                        Quake(24, 1.2f).Special(cooldown: 7, within: 9, rest: 1.6f)
                    )
                )
            )
        );

    /// <summary>
    /// The specials split the distance between them: the eruption needs the player within 10, the
    /// lava bomb between 8 and 18, so either may be chosen from 8 to 10. The bomb's upper limit
    /// lies beyond the 15 at which a boss detects the player, so its far end matters only once the
    /// player has been noticed and draws away.
    /// </summary>
    public static Breed Golem =>
        Shared.Once(() =>
            new Breed(
                EnemyBodies
                    .Melee(EnemyArt.Golem(), EnemySkinType.BossGolem, radius: 2, height: 6.5f)
                    .Sounding(SoundType.Explosion2),
                Boss(
                    health: 420,
                    speed: 4.5f,
                    reach: 5,
                    Arms.EmptyHand,
                    Hoard(coins: 90, experience: 150, diamonds: 8),
                    Chains((1.9f, [Sweep(EnemyClips.Slam, 20, 1, radius: 6.5f, angle: 130, Effects.Shockwave(6))])),
                    Specials(
                        Eruption(18, blasts: 7, spread: 10).Special(cooldown: 11, within: 10, rest: 2.5f),
                        Lob(18, radius: 3.4f, LavaBomb).Special(cooldown: 4, within: 18, beyond: 8, rest: 0.6f)
                    )
                )
            )
        );

    /// <summary>
    /// The specials cover near and far: the beam from 4 to 14, the spikes up to 4.5 and the blink
    /// up to 5, so a player who closes in meets the last two. EnemyArt.Wizard() is called a second
    /// time for the staff because BeamStaff poses the figure it is given. The damage multiplier is
    /// 0.01 here, while the other bosses keep the default of 1.
    /// </summary>
    public static Breed Wizard =>
        Shared.Once(() =>
            new Breed(
                EnemyBodies.Ranged(EnemyArt.Wizard(), EnemySkinType.BossWizard, radius: 1.3f, height: 6.5f),
                Boss(
                    health: 260,
                    speed: 4.5f,
                    reach: 12,
                    Arms.BeamStaff(WeaponArt.WizardStaff, EnemyArt.Wizard()),
                    Hoard(coins: 120, experience: 200, diamonds: 10),
                    Chains((1.8f, [Shoot(EnemyClips.Cast, 14, 0.8f, Bolt)])),
                    Specials(
                        Beam(damagePerSecond: 14, seconds: 2.5f, range: 18)
                            .Special(cooldown: 10, within: 14, beyond: 4, rest: 2),
                        Spikes(20, 1.2f, radius: 5).Special(cooldown: 8, within: 4.5f, rest: 1.5f),
                        Blink(4, 6).Special(cooldown: 12, within: 5, rest: 0)
                    ),
                    damagePerLevel: 0.01
                )
            )
        );

    /// <summary>
    /// The same enemy, who gives up the chase this far from its post: one that stands near a pad or a bridge's wall
    /// keeps to its own ground, and scatters its loot there, not on the marks.
    /// </summary>
    public static Breed Leashed(this Breed breed, float chase)
    {
        // The setup is copied property by property, and only the chase distance differs: a
        // Skeleton leashed at 8 gives up there and not at 22. A property added to
        // EnemyCharacterSetup must be added here too, or leashed enemies will silently get its
        // default.
        var setup = breed.Setup;
        // The new breed keeps the same template, weapons, moves and loot objects, and the breed
        // passed in stays as it was.
        return breed with
        {
            Setup = new()
            {
                EnemyTaskType = setup.EnemyTaskType,
                DefaultHealth = setup.DefaultHealth,
                HealthMultiplier = setup.HealthMultiplier,
                DamageMultiplier = setup.DamageMultiplier,
                DefaultMoveSpeed = setup.DefaultMoveSpeed,
                DefaultAcceleration = setup.DefaultAcceleration,
                AttackRadius = setup.AttackRadius,
                DetectRadius = setup.DetectRadius,
                ViewAngle = setup.ViewAngle,
                ForcePush = setup.ForcePush,
                SlowMotionTime = setup.SlowMotionTime,
                MaxChaseDistance = chase,
                AttakedUnits = setup.AttakedUnits,
                MoveSetSetup = setup.MoveSetSetup,
                EnemyWeaponLeftHand = setup.EnemyWeaponLeftHand,
                EnemyWeaponRightHand = setup.EnemyWeaponRightHand,
                AbilityContainerSetup = setup.AbilityContainerSetup,
                DropListSetup = setup.DropListSetup,
                WhenTakeDamageDropListSetup = setup.WhenTakeDamageDropListSetup,
            },
        };
    }

    /// <summary>Also what volcanoes throw.</summary>
    public static DamagedProjectileArcLogic LavaBomb =>
        Shared.Once(() => Arms.Bomb(WeaponArt.LavaRock, Effects.Explosion(1)));

    /// <summary>
    /// Serves both the Mage and the Wizard. The damage is an argument of Shoot, 10 for one and 14
    /// for the other, so one projectile can do for both.
    /// </summary>
    private static DamagedProjectileLogic Bolt =>
        Shared.Once(() => Arms.Shot(WeaponArt.MagicBolt, Palette.Purple.Pale(0.3f)));

    /// <summary>Coins and experience are taken even by a full pack; now and then there is a heart.</summary>
    public static DropListSetup Spoils(int coins, int experience, params Drop[] more) =>
        new()
        {
            DropItemSetups =
            [
                new(Res_Coin, Math.Min(coins + 1, 8), 100, coins, IgnoreItemCapacity: true),
                new(Experience, 3, 100, experience, IgnoreItemCapacity: true),
                new(Pieces.Healing, 1, 30, 20),
                .. more,
            ],
        };

    // Last in the list, because a spent entry ends it.
    private static DropListSetup Hoard(int coins, int experience, int diamonds) =>
        Spoils(coins, experience, new Drop(Diamond, 1, 100, diamonds, IgnoreItemCapacity: true, IsDropOnce: true));

    /// <summary>
    /// Keeps radius and angle equal for each cut of the Warden and the King. Both start to attack
    /// at a reach of 4.4, so the 5.8 here still catches a player who has stepped back by up to 1.4.
    /// </summary>
    private static Move KingsCut(AnimationClip clip, float damage) =>
        Sweep(clip, damage, 0.8f, radius: 5.8f, angle: 120, Effects.Dust());

    private static ParticleEmitter Breath()
    {
        var blast = Effects.Explosion(3);
        // Moves the blast up and forward, to a little past the middle of the breath's sweep of 8,
        // so that it does not burst inside the dragon.
        blast.Node.LocalPosition = new(0, 1, 4.5f);
        return blast;
    }

    /// <summary>
    /// Makes the setup of an ordinary enemy. Detection is at least 11 and at least 2 more than the
    /// reach, so a reach of 3 gives 11 and a reach of 11 gives 13; an enemy can therefore see
    /// farther than it attacks. The health multiplier is a fifth of the health, 6 for 30. Without
    /// specials it gets an empty container, and without an off hand the empty one, so neither
    /// property is left null.
    /// </summary>
    private static EnemyCharacterSetup Minion(
        double health,
        float speed,
        float reach,
        EnemyWeapon weapon,
        DropListSetup loot,
        MoveSetSetup attacks,
        AbilityContainerSetup? specials = null,
        EnemyWeapon? offHand = null
    ) =>
        new()
        {
            DefaultHealth = health,
            HealthMultiplier = health / 5,
            DamageMultiplier = 1,
            DefaultMoveSpeed = speed,
            AttackRadius = reach,
            DetectRadius = MathF.Max(11, reach + 2),
            MaxChaseDistance = 22,
            ForcePush = 6,
            AttakedUnits = Arms.OnlyThePlayer,
            EnemyWeaponRightHand = weapon,
            EnemyWeaponLeftHand = offHand ?? Arms.EmptyHand,
            MoveSetSetup = attacks,
            AbilityContainerSetup = specials ?? new(),
            DropListSetup = loot,
        };

    /// <summary>Sheds coins as it is worn down, and dies in slow motion.</summary>
    private static EnemyCharacterSetup Boss(
        double health,
        float speed,
        float reach,
        EnemyWeapon weapon,
        DropListSetup loot,
        MoveSetSetup attacks,
        AbilityContainerSetup specials,
        double damagePerLevel = 1
    ) =>
        new()
        {
            EnemyTaskType = EnemyTaskType.Boss,
            DefaultHealth = health,
            HealthMultiplier = health / 10,
            DamageMultiplier = damagePerLevel,
            DefaultMoveSpeed = speed,
            AttackRadius = reach,
            DetectRadius = 15,
            MaxChaseDistance = 24,
            ForcePush = 2,
            SlowMotionTime = 1.2f,
            AttakedUnits = Arms.OnlyThePlayer,
            EnemyWeaponRightHand = weapon,
            EnemyWeaponLeftHand = Arms.EmptyHand,
            MoveSetSetup = attacks,
            AbilityContainerSetup = specials,
            DropListSetup = loot,
            WhenTakeDamageDropListSetup = new()
            {
                ReceiveDamageToTryDropping = 40,
                DropItemSetups = [new(Res_Coin, 1, 100, 2, IgnoreItemCapacity: true), new(Pieces.Healing, 1, 25, 20)],
            },
        };
}
