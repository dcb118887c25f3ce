/*
 * Assembles the cannon, the volcano, the fire trap and the practice target, each as an extension
 * method that hangs a new node under the parent, gives it art, a solid body and triggers, and
 * returns the component that runs it. What a component needs is built first and handed over in its
 * initialiser, so the order within a method matters. Only the cannon gets a behaviour tree; it
 * aims and fires through variables named in CannonVariables.
 */
using static Brinefall.Engine.Trees;
using static Brinefall.Game.Npc.GameSteps;

namespace Brinefall.Content;

/// <summary>What hurts, or takes a beating, without being alive.</summary>
internal static class Hazards
{
    /// <summary>On the player's side: it shoots the pursuers that come within its range.</summary>
    public static Cannon Cannon(this Node parent, Vector3 at, float range = 12)
    {
        var node = parent.AddChild("Cannon", at);
        var model = node.AddChild(HazardArt.Cannon());
        node.Solid(1.8f);
        // One setup serves both the finder and the shot, so the cannon aims only at what its ball
        // may hurt. With nameof, renaming the class changes the string along with it.
        var targets = Arms.Victims(nameof(Pursuer));
        // A node of its own, because the cannon's node already carries the solid body; the layer
        // keeps this wide sphere from catching raycasts.
        var lookout = node.AddChild(new Node("Range") { Layer = Layers.IgnoreRaycast });
        lookout.Trigger(range);
        var selector = node.Add(
            new DamageableSelector
            {
                _startingTransform = node,
                _damageableFinder = lookout.Add(new DamageableFinder { _damageableContainerSetup = targets }),
            }
        );

        // The barrel belongs to the recoil clip, so an unseen node does the pitching.
        var sights = node.AddChild("Sights");
        var ball = Arms.Shot(WeaponArt.Cannonball, Color.White, radius: 0.7f);
        // This mask holds a single layer, so touching a wall on another layer is no reason, by
        // this rule, for the ball to burst.
        ball._layerMaskToDestroyProjectile = LayerMask.Of(GameLayers.EnemyNotCollision);
        ball._destroyEffect = Effects.Explosion(1.5f).Pooled();
        // In the tree, the aiming loop never finishes, so it cannot win the race. A round ends 1.2
        // seconds after the attack actions are done or, should they take too long, after 4 seconds
        // in all. Then the conditions are asked again before the next shot.
        return node.Add(
            new Cannon
            {
                _damageableSelector = selector,
                _selectedDamageableTargetIsNotNullCondition = new() { _damageableSelector = selector },
                _rotateToDamageableTarget = new()
                {
                    _damageableSelector = selector,
                    _whoWasRotateY = model.Turret,
                    _whoWasRotateX = sights,
                },
                _cannonAttackGameAction = new()
                {
                    _damageableSelector = selector,
                    _cannon = sights,
                    _animator = model.Animator,
                    _shootAnimationEventListener = model.Add<ShootAnimationEventListener>(),
                    _projectileSpawnPoint = model.Muzzle,
                    _particleSystem = Effects.Explosion(1).Manual().On(model.Muzzle),
                    _damagedProjectile = ball,
                    _damageableContainerSetup = targets,
                    _damage = 10,
                },
                _behaviorTree = node.Add(
                    new BehaviourTree
                    {
                        Root = Forever(
                            When(
                                Holds(CannonVariables._canAttackConditions),
                                Race(
                                    Forever(Perform(CannonVariables._rotateToTargetActions), Pause(0.2f)),
                                    Steps(
                                        Perform(CannonVariables._preAttackActions),
                                        Perform(CannonVariables._attackActions),
                                        Pause(1.2f)
                                    ),
                                    Pause(4)
                                )
                            )
                        ),
                    }
                ),
            }
        );
    }

    /// <summary>11 units across; it rains rocks around a player who is within its range.</summary>
    public static Volcano Volcano(this Node parent, Vector3 at, float range = 18, float damage = 12)
    {
        var node = parent.AddChild(new Node("Volcano") { LocalPosition = at, Layer = GameLayers.OnlyPlayerCollision });
        // The art must supply both a Chimney and a Hearth, as the marks on their uses below check
        // nothing at run time.
        var model = node.AddChild(HazardArt.Volcano());
        // The body goes on the parent, at the same place, because this node's layer is kept for
        // meeting the player alone.
        parent.Solid(4.4f, at);
        Loops.Smoke(Palette.DarkStone).On(model.Chimney!, size: 1.6f);
        node.Trigger(range);
        // Cone leaves its angle at 360, so the area marked for a rock is a full circle of radius
        // 2.6.
        return node.Add(
            new Volcano
            {
                _spawnPoint = model.Hearth!,
                _damagedProjectileArcLogic = Bestiary.LavaBomb,
                _damageableContainerSetup = Arms.OnlyThePlayer,
                _indicatorDataSetup = Moves.Cone(2.6f),
                _damage = damage,
                _count = 3,
                _cooldown = 4.5f,
                _minRadius = 1,
                _maxRadius = 7,
                _jumpPower = 10,
                _duration = 1.7f,
                _projectileSize = new(1.3f),
                _vfxType = VFXType.Explosion1,
                _volcanoAnimationDataDown = new(0.88f, 0.12f),
                _volcanoAnimationDataUp = new(1, 0.3f),
            }
        );
    }

    /// <summary>Breathes 7 units the way it faces; a yaw of 90 is towards +x.</summary>
    public static DragonHeadTrap FireTrap(this Node parent, Vector3 at, float yaw, double damagePerSecond = 10)
    {
        // Shared by the trigger, its centre and the jet, so that the flame hurts as far as it is
        // seen.
        const float reach = 7;
        var node = parent.AddChild("Fire trap", at);
        node.LocalEulerAngles = new(0, yaw, 0);
        var mouth = node.AddChild(HazardArt.FireTrap()).Hearth!;
        node.Solid(1.5f);
        // Half the reach beyond the mouth, since a trigger is centred on its node: with the mouth
        // at z = 1 the centre is at 4.5 and the flame covers 1 to 8. The mouth's position is
        // relative to its own parent, so that parent must sit at the trap's origin.
        var flame = node.AddChild(
            new Node("Flame")
            {
                LocalPosition = new(0, 0, mouth.LocalPosition.Z + reach / 2),
                Layer = GameLayers.OnlyPlayerCollision,
            }
        );
        return flame.Add(
            new DragonHeadTrap
            {
                _isActive = true,
                _damagePerSecond = damagePerSecond,
                _duration = 2,
                _cooldown = 2.5f,
                _triggerCollider = flame.Trigger(1.6f, reach),
                _particleSystem = Loops.FlameJet(reach).Manual().On(mouth),
            }
        );
    }

    /// <summary>
    /// Made of the same parts as an enemy, hitbox, linker and wounds, but without a mind.
    /// </summary>
    public static DamageableObject PracticeTarget(this Node parent, Vector3 at)
    {
        var node = parent.AddChild("Practice target", at);
        var straw = node.Show(HazardArt.PracticeTarget, yaw: 180);
        node.Solid(0.6f);
        // Wider than the solid 0.6, so it sticks out where a weapon can touch it. As a trigger it
        // blocks nobody.
        var hitbox = EnemyBodies.Hitbox<EnemyHitbox>(node, 0.9f, 4);
        hitbox.Node.Require<Collider>().IsTrigger = true;
        var target = hitbox.Node.Add(new DamageableObject { _skinnedMeshRenderer = straw.Require<MeshRenderer>() });
        // The linker is made, stored in the hitbox and passed on in one go, so the blows and the
        // wounds shown concern the same target.
        straw.ShowWounds(hitbox._damageableLinker = node.Add(new DamageableLinker { Value = target }), height: 4);
        return target;
    }
}
