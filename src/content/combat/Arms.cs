/*
 * Builds the things enemies fight with: hand weapons, flying and lobbed projectiles, a beam,
 * ground spikes and the shapes that mark danger on the ground. Hand weapons come out of Held,
 * which gives them a disabled trigger collider and a kinematic rigidbody, and the callers then add
 * a trail or a muzzle where one is needed. Lobbed projectiles carry ConeIndicator with them. The
 * properties pass a factory to Shared.Once, while the building methods make new objects at each
 * call.
 */
namespace Brinefall.Content;

/// <summary>What enemies hold, what they hurl, and the marks on the ground that warn of it.</summary>
internal static class Arms
{
    /// <summary>
    /// Lifts the shape off the indicator's root, so it does not lie in the same plane as the ground
    /// the root stands on.
    /// </summary>
    private const float AboveGround = 0.15f;

    public static DamageableContainerSetup OnlyThePlayer => Shared.Once(() => Victims(nameof(Player)));

    public static IndicatorHandler ConeIndicator =>
        Shared.Once(() =>
            Indicator(new VisionCone { _visionConeMaterial = Materials.Indicator(), _visionConeResolution = 40 })
        );

    public static IndicatorHandler LaneIndicator => Shared.Once(() => Indicator(Lane()));

    /// <summary>
    /// Fills a hand for enemies whose blows come from their moves; with no mesh, Held makes a plain
    /// node that draws nothing.
    /// </summary>
    public static EnemyWeapon EmptyHand =>
        Shared.Once(() => Held<EnemyWeapon>(null, new SphereCollider { Radius = 0.1f }));

    public static DamageableContainerSetup Victims(params string[] classes) =>
        new() { DamageableTypes = [.. classes.Select(name => new DamageableType(name))] };

    public static RectangleGenerator Lane() => new() { _rectangleMaterial = Materials.Indicator() };

    public static IndicatorHandler Indicator(MeshGenerator shape)
    {
        var root = new Node("Indicator");
        return root.Add(
            new IndicatorHandler { _visionCone = root.AddChild("Shape", Vector3.Up * AboveGround).Add(shape) }
        );
    }

    /// <summary>
    /// Recolours the given shape and returns that same instance for chaining. The fill runs from a
    /// quarter to just over half opacity, while the border keeps the tint's own alpha.
    /// </summary>
    public static T Warning<T>(this T shape, Color? color = null)
        where T : IndicatorDataSetup
    {
        var tint = color ?? Materials.Danger;
        (shape.StartColor, shape.EndColor, shape.BorderColor) = (tint.WithAlpha(0.25f), tint.WithAlpha(0.55f), tint);
        return shape;
    }

    /// <summary>Far thicker to the touch than it looks, since a swing crosses the player in a few steps.</summary>
    public static EnemyWeapon Blade(Mesh look, float length)
    {
        // The capsule overshoots the blade by half a unit at both ends: for length 2 it is 3 high
        // around 1, so it spans -0.5 to 2.5.
        var edge = new CapsuleCollider
        {
            Radius = 0.6f,
            Height = length + 1,
            Center = Vector3.Up * length / 2,
        };
        var blade = Held<MeleeEnemyWeapon>(look, edge);
        blade._trail = Loops.Trail().Manual().On(blade.Node, Vector3.Up * length * 0.7f);
        return blade;
    }

    /// <summary>A bare hand that hurts.</summary>
    public static EnemyWeapon Claw(float radius) =>
        Held<MeleeEnemyWeapon>(null, new SphereCollider { Radius = radius });

    public static EnemyWeapon Shield() => Held<EnemyWeapon>(WeaponArt.Shield, new SphereCollider { Radius = 0.3f });

    /// <summary>Shots start near the grip, which is at the height of the player's chest.</summary>
    public static EnemyWeapon Staff(Mesh look)
    {
        var staff = Held<RangeEnemyWeapon>(
            look,
            new CapsuleCollider
            {
                Radius = 0.2f,
                Height = 2.4f,
                Center = Vector3.Up / 2,
            }
        );
        staff.SpawnProjectilePosition = staff.Node.AddChild("Muzzle", Vector3.Up * 1.2f);
        return staff;
    }

    /// <summary>A staff whose muzzle, while that figure holds its casting pose, points at a hero straight ahead.</summary>
    public static EnemyWeapon BeamStaff(Mesh look, Figure caster)
    {
        var staff = (RangeEnemyWeapon)Staff(look);
        var cast = EnemyClips.Cast;
        // The hand's rotation depends on the pose, so the figure is posed at the moment the
        // ability starts before the aim is measured. The clip must contain that event. The figure
        // is left in this pose with an extra muzzle in its hand, so pass one that is not needed
        // elsewhere.
        caster.Animator.Sample(cast, cast.FindEvent(AbilityEventNames.AbilityStartEventName)!.Time);
        var held = caster.RightHand.AddChild(staff.SpawnProjectilePosition.Copy());
        held.LookAt(new(0, 2, 10));
        // Only the local rotation goes back to the staff, so the aim holds as long as the staff
        // sits unrotated in the hand.
        staff.SpawnProjectilePosition.LocalRotation = held.LocalRotation;
        return staff;
    }

    public static DamagedProjectileLogic Shot(Mesh look, Color color, float radius = 0.9f)
    {
        var shot = look.ToNode();
        shot.Layer = GameLayers.Projectile;
        shot.Trigger(radius);
        shot.Add(new Rigidbody { UseGravity = false });
        Loops.Trail(color).On(shot);
        return shot.Add(new DamagedProjectileLogic { _destroyEffect = Effects.Magic(color).Pooled() });
    }

    /// <summary>The effect is for a circle of radius 1, and is scaled to the real one.</summary>
    public static DamagedProjectileArcLogic Bomb(Mesh look, ParticleEmitter landing)
    {
        var bomb = Lobbed<DamagedProjectileArcLogic>(look);
        bomb._reachedTargetVFX = landing.Pooled();
        return bomb;
    }

    public static T Lobbed<T>(Mesh look)
        where T : ProjectileArcLogic, new()
    {
        var node = look.ToNode();
        return node.Add(new T { indicatorHandler = ConeIndicator, _meshRenderer = node.Require<MeshRenderer>() });
    }

    public static LaserBeam Beam(Color color, float length)
    {
        var beam = new Node("Beam");
        beam.Add(
            new LineRenderer
            {
                PointCount = 2,
                InWorldSpace = true,
                StartWidth = 0.9f,
                EndWidth = 1.2f,
                Material = Materials.Beam(color),
            }
        );
        return beam.Add(
            new LaserBeam
            {
                HitEffect = Loops.Fizz(color).On(beam).Node,
                HitOffset = 0.2f,
                MaxLength = length,
                MainTextureLength = 0.25f,
                NoiseTextureLength = 0.4f,
            }
        );
    }

    public static AbilityAnimation Spikes(float radius)
    {
        // The art is scaled from this radius to the wanted one, and the trigger scales along:
        // radius 4 doubles the node, so a trigger of 1.8 reaches 3.6, a little inside the visible
        // edge.
        const float drawnRadius = 2;
        var spikes = HazardArt.GroundSpikes();
        spikes.LocalScale = new(radius / drawnRadius);
        spikes.Trigger(drawnRadius * 0.9f);
        return spikes.Add(
            new AbilityAnimation
            {
                _animator = spikes.Require<Animator>(),
                _abilityAnimationEventListener = spikes.Add<AbilityAnimationEventListener>(),
            }
        );
    }

    /// <summary>
    /// The collider is switched off before it joins the node, so a weapon that is merely carried
    /// touches nobody until something enables it. Being kinematic, it follows the hand and not the
    /// physics.
    /// </summary>
    private static T Held<T>(Mesh? look, Collider collider)
        where T : EnemyWeapon, new()
    {
        var node = look?.ToNode() ?? new Node("Bare hand");
        (collider.IsTrigger, collider.Enabled) = (true, false);
        return node.Add(
            new T
            {
                Collider = node.Add(collider),
                Rigidbody = node.Add(new Rigidbody { IsKinematic = true, Drag = 1 }),
            }
        );
    }
}
