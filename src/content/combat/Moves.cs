/*
 * Describes what enemies do in a fight and turns it into the setups that the ability system takes.
 * A Move holds clip, damage, warning, area and effects; it becomes an AttackAbilitySetup by
 * implicit conversion or an AbilitySetup through Special, and both paths go through Data. The
 * Moves class is the catalogue: its factories pair each effect with a matching warning, and Chains
 * and Specials gather the results into containers. An effect object belongs to the move it was
 * made for, and setups built from one move share it.
 */
namespace Brinefall.Content;

/// <summary>One thing that an enemy does: a clip, a warning of so many seconds, and its effects.</summary>
internal sealed record Move(
    AnimationClip Clip,
    float Damage,
    float Warning,
    IndicatorDataSetup? Area,
    params IAbilityAction[] Effects
)
{
    /// <summary>
    /// The same for each move, whereas the length of the warning is chosen move by move.
    /// </summary>
    private const float WindUp = 0.25f;

    /// <summary>What stops it; the warning is cut short there too.</summary>
    public LayerMask Obstacles { get; init; } = GameLayers.Obstacles;

    /// <summary>
    /// Run when the ability ends, while Effects run when it starts.
    /// </summary>
    public IAbilityAction[] Afterwards { get; init; } = [];

    /// <summary>False where the area is shown by a projectile, when it is thrown.</summary>
    public bool ShowsArea { get; init; } = Area is not null;

    /// <summary>
    /// Rest is 0 here because a chain of attacks has a pause of its own. Special asks for a rest
    /// instead, 1 by default.
    /// </summary>
    public static implicit operator AttackAbilitySetup(Move move) =>
        new()
        {
            AbilityAnimation = move.Clip,
            AbilityDataSetup = move.Data(rest: 0),
            AbilityStartedActions = new() { AbilityActions = [.. move.Effects] },
            AbilityEndedActions = new() { AbilityActions = [.. move.Afterwards] },
        };

    /// <summary>As a special ability, used when the target is that near and its cooldown is over.</summary>
    public AbilitySetup Special(float cooldown, float within, float beyond = 0, float rest = 1, float facing = 360) =>
        new()
        {
            AbilityAnimation = Clip,
            AbilityDataSetup = Data(rest),
            AbilityStartedActions = new() { AbilityActions = [.. Effects] },
            AbilityEndedActions = new() { AbilityActions = [.. Afterwards] },
            AbilityToUseConditions = new()
            {
                AbilityConditions =
                [
                    new DistanceAbilityCondition { _minDistance = beyond, _maxDistance = within },
                    new IsLookAtTheTarget { _angle = facing },
                ],
            },
            CooldownAbility = cooldown,
            ChanceToUse = 1,
        };

    /// <summary>
    /// A move without an area still gets an empty cone, so the setup never holds null; ShowsArea is
    /// then false unless set, so the cone is not drawn. ShowsArea is worked out when the move is
    /// constructed, so a copy made using "with" and another Area keeps the old value.
    /// </summary>
    private AbilityDataSetup Data(float rest) =>
        new()
        {
            Damage = Damage,
            StartAttackTime = WindUp,
            PreparationAttackTime = Warning,
            AfkTimeAfterAbility = rest,
            IndicatorDataSetup = Area ?? new ConeIndicatorDataSetup(),
            NeedPreparationIndicator = ShowsArea,
            ObstacleLayers = Obstacles,
        };
}

/// <summary>The moves that enemies are given.</summary>
internal static class Moves
{
    /// <summary>
    /// Also the factor by which QuakeIndicator stretches its lane, so a change here alters the
    /// warning's length as well as its width.
    /// </summary>
    private const float QuakeWidth = 4;
    private const float QuakeDistance = 5;

    private static DamageableContainerSetup Hero => Arms.OnlyThePlayer;

    /// <summary>A quake reaches both ahead and behind, so its warning is a lane stretched over all of that.</summary>
    public static IndicatorHandler QuakeIndicator()
    {
        var indicator = Arms.Indicator(Arms.Lane());
        var lane = indicator._visionCone.Node;
        // The lane is 5 long and is stretched 4 times, to 20. Moving it back by half of that, 4 /
        // 2 * 5 = 10, makes it run from 10 behind the enemy to 10 ahead.
        lane.LocalPosition += Vector3.Back * (QuakeWidth / 2 * QuakeDistance);
        lane.LocalScale = new(1, 1, QuakeWidth);
        return indicator;
    }

    /// <summary>
    /// Each pair becomes one chain, in the order given, with its pause kept beside its attacks.
    /// </summary>
    public static MoveSetSetup Chains(params (float Pause, Move[] Attacks)[] chains) =>
        new() { AbilityChains = [.. chains.Select(chain => new AbilityChain([.. chain.Attacks], chain.Pause))] };

    public static AbilityContainerSetup Specials(params AbilitySetup[] abilities) =>
        new() { AbilitySetups = [.. abilities] };

    /// <summary>Hurts with the weapon itself.</summary>
    public static Move Swing(AnimationClip clip, float damage, float warning = 0.3f) =>
        new(clip, damage, warning, null);

    /// <summary>Hurts everywhere in a cone.</summary>
    public static Move Sweep(
        AnimationClip clip,
        float damage,
        float warning,
        float radius,
        float angle,
        ParticleEmitter effect
    ) =>
        new(
            Unarmed(clip),
            damage,
            warning,
            Cone(radius, angle),
            new DamageByFov(GameLayers.Obstacles, Hero),
            Show(effect)
        );

    /// <summary>
    /// The four offsets, two behind and two ahead, are written by hand to fill the lane of
    /// QuakeIndicator; they do not follow QuakeWidth or QuakeDistance. Each lambda call makes a new
    /// shockwave, which it must, because Show moves the emitter it is given.
    /// </summary>
    public static Move Quake(float damage, float warning) =>
        new(
            Unarmed(EnemyClips.Smash),
            damage,
            warning,
            new QuakeArea { Width = QuakeWidth, MaxDistance = QuakeDistance }.Warning(),
            [
                new DamageByRect(LayerMask.None, Hero),
                .. new[] { -8, -4, 4, 8 }.Select(z => Show(Effects.Shockwave(2.5f), z)),
            ]
        )
        {
            // Matches the empty mask given to DamageByRect: walls stop neither the harm nor its
            // warning.
            Obstacles = LayerMask.None,
        };

    /// <summary>
    /// The range sets only the length of the warned lane and is not handed to the projectile. At a
    /// speed of 20 the shot crosses the default 18 units in 0.9 seconds. The player's layer is
    /// among those that destroy it, so it ends on him.
    /// </summary>
    public static Move Shoot(
        AnimationClip clip,
        float damage,
        float warning,
        DamagedProjectileLogic shot,
        float range = 18
    ) =>
        new(
            clip,
            damage,
            warning,
            Lane(3, range),
            new SpawnDamagedProjectile
            {
                _damagedProjectile = shot,
                _damageableContainerSetup = Hero,
                _layersToDestoryProjectile = GameLayers.Obstacles | LayerMask.Of(GameLayers.Player),
                _handIndex = 1,
                _projectileSpeed = 20,
            }
        );

    public static Move Lob(float damage, float radius, DamagedProjectileArcLogic bomb) =>
        new(
            EnemyClips.Throw,
            damage,
            0.3f,
            Cone(radius),
            new DamageArcProjectileSpawnAbilityAction
            {
                _projectileArcLogic = bomb,
                _jumpPower = 6,
                _duration = 1.2f,
            }
        )
        {
            // The cone is still handed over in the setup; this only keeps it from being drawn
            // during the warning.
            ShowsArea = false,
        };

    /// <summary>Throws something harmless at the player.</summary>
    public static Move Taunt(Mesh thrown) =>
        new(
            EnemyClips.Throw,
            0,
            0.3f,
            new ConeIndicatorDataSetup { Radius = 1, Angle = 360 }.Warning(Color.White),
            new SpawnArcProjectile
            {
                _projectileArcLogic = Arms.Lobbed<ProjectileArcLogic>(thrown),
                _jumpPower = 4,
                _duration = 0.8f,
            }
        )
        {
            ShowsArea = false,
        };

    /// <summary>
    /// The spikes cover half a unit less than the marked circle, so a radius of 3 gives spikes out
    /// to 2.5. The radius must therefore be more than 0.5.
    /// </summary>
    public static Move Spikes(float damage, float warning, float radius) =>
        new(
            EnemyClips.Summon,
            damage,
            warning,
            Cone(radius),
            new SpawnAbilityAnimation
            {
                _abilityAnimation = Arms.Spikes(radius - 0.5f),
                _damageableContainerSetup = Hero,
                _animationSpeed = 1,
            }
        )
        {
            Obstacles = LayerMask.None,
        };

    /// <summary>
    /// The move has no area, because each charge brings an indicator and a cone of its own. Charges
    /// come 0.25 seconds apart and blow up after 1.4: with six blasts the last appears 1.25 seconds
    /// after the first and goes off at about 2.65.
    /// </summary>
    public static Move Eruption(float damage, int blasts, float spread) =>
        new(
            EnemyClips.Summon,
            damage,
            0.5f,
            null,
            new SpawnExplosiveElementProjectile
            {
                _explosiveProjectile = new Node("Charge").Add(
                    new ExplosiveProjectile { _indicatorHandler = Arms.ConeIndicator }
                ),
                _explosiveProjectileStats = new(Cone(3), Hero, Upright(Effects.Explosion(2)), ExplosionTime: 1.4f),
                _maxProjectilesAmount = blasts,
                _spawnProjectilesCircleRadius = spread,
                _delayBetweenSpawnProjectiles = 0.25f,
            }
        );

    /// <summary>The level's share of the damage comes on top at every physics step, so keep that small too.</summary>
    public static Move Beam(float damagePerSecond, float seconds, float range)
    {
        var shield = WeaponArt.Ward();
        // Scaled to nothing so that it stays unseen until the ability gives it _shieldSize.
        shield.LocalScale = Vector3.Zero;
        // The beam hurts at each physics step, so the damage is cut to one step's share: 20 a
        // second with steps of 0.02 is 0.4 a step. The step length is read when the move is built,
        // and a later change to it is not followed.
        return new Move(
            EnemyClips.Cast,
            damagePerSecond * Time.FixedDelta,
            1.1f,
            Lane(2, range),
            new BeamAbility
            {
                _beam = Arms.Beam(Palette.Purple.Pale(0.2f), range),
                _shieldObject = shield,
                _shieldSize = new(3.6f),
                _damageableContainerSetup = Hero,
                _beamDuration = seconds,
                _rotationAngle = 0.55f,
            }
        )
        {
            // The player is an obstacle too, so the beam and its warning stop at him instead of
            // passing through.
            Obstacles = GameLayers.Obstacles | LayerMask.Of(GameLayers.Player),
        };
    }

    /// <summary>
    /// The distances are measured around the patrol point, so the enemy stays near its post however
    /// far the player has drawn it.
    /// </summary>
    public static Move Blink(float nearest, float farthest) =>
        new(
            EnemyClips.Summon,
            0,
            0.3f,
            null,
            new TeleportAction
            {
                _minTeleportDistance = nearest,
                _maxTeleportDistance = farthest,
                _teleportVFXType = VFXType.WizardTeleportVFX,
                _vfxSize = new(1.5f),
                _teleportCentreType = TeleportAction.TeleportCentre.PatrolPoint,
            }
        )
        {
            // Turning has to wait for the end, because the jump changes where the target lies.
            Afterwards = [new LookAtTargetAction()],
        };

    /// <summary>
    /// Left at the default angle, the cone is a full circle.
    /// </summary>
    public static ConeIndicatorDataSetup Cone(float radius, float angle = 360) =>
        new ConeIndicatorDataSetup { Radius = radius, Angle = angle }.Warning();

    private static RectangleIndicatorDataSetup Lane(float width, float length) =>
        new RectangleIndicatorDataSetup { Width = width, MaxDistance = length }.Warning();

    private static AbilityVFXAction Show(ParticleEmitter effect, float ahead = 0)
    {
        // Adds to the position the emitter already has, so each call needs a fresh one: the same
        // emitter shown at 4 and then at 8 would end up at 12. The shift comes before Pooled so
        // that the pooled effect carries it.
        effect.Node.LocalPosition += Vector3.Forward * ahead;
        return new AbilityVFXAction { _abilityParticle = effect.Pooled() };
    }

    /// <summary>An explosion is spawned tipped on its back, so its layers are tipped the other way.</summary>
    private static ParticleEmitter Upright(ParticleEmitter effect)
    {
        var back = Quaternion.Euler(-90, 0, 0);
        // Position and rotation are both turned, so the layers swing about the root as one piece.
        // The turn stands on the left of the product to act in the root's axes, not in the layer's
        // own. It changes the emitter in place, so a second call on it would tip it again.
        foreach (var layer in effect.Node.Children)
            (layer.LocalPosition, layer.LocalRotation) = (back.Rotate(layer.LocalPosition), back * layer.LocalRotation);
        return effect.Pooled();
    }

    /// <summary>Without the events that make the weapon hurt, which would come on top of the area's damage.</summary>
    private static AnimationClip Unarmed(AnimationClip clip) =>
        new(clip.Name, clip.Length)
        {
            Tracks = clip.Tracks,
            Events = [.. clip.Events.Where(mark => mark.Argument is null)],
        };

    /// <summary>A type of its own, by which its indicator is found.</summary>
    public sealed class QuakeArea : RectangleIndicatorDataSetup;
}
