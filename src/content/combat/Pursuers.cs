/*
 * Builds packs of pursuers and the tree that drives each one. PursuerPack places a spawner and
 * gives it Sailor as the recipe; Sailor puts together body, hitbox, movement and health display,
 * and last of all calls SailorsMind for the tree. In the tree the sailor's own node is referred to
 * directly, while the target, the spawn point and the movement are looked up under names kept in
 * Pursuer. The checks and moves share one PursuerSettings, so their distances must agree.
 */
using static Brinefall.Engine.Trees;

namespace Brinefall.Content;

/// <summary>Drowned sailors: light enemies that come in packs.</summary>
internal static class Pursuers
{
    /// <summary>A circle of ground out of which they keep coming.</summary>
    public static EnemySpawnPoint PursuerPack(this Node parent, Vector3 at, int count = 3, float radius = 4)
    {
        var den = parent.AddChild("Pursuers", at);
        den.LocalEulerAngles = new(0, 180, 0);
        // The same count is preloaded and set as the limit, so a pack does not grow beyond it. The
        // circle sits on the den's own node and is therefore centred on it. Shared.Once is given
        // the method, not a finished sailor.
        return den.Add(
            new EnemySpawnPoint
            {
                _settings = new(countPreloaded: count, maxUnits: count, rateOverTime: 12, burstCount: 1),
                _spawnPoints = [den.Add(new SpawnPoint { _area = SpawnPoint.Area.Circle, _radius = radius })],
                _enemySpawnsData = [new(Shared.Once(Sailor))],
            }
        );
    }

    private static Pursuer Sailor()
    {
        // Both the agent and the movement take this speed, so they cannot drift apart; radius and
        // height likewise serve body, hitbox, bar and wounds.
        const float speed = 7,
            radius = 0.8f,
            height = 4;
        var figure = EnemyArt.Pursuer();
        var body = EnemyBodies.Body(figure, radius, height);
        var hitbox = EnemyBodies.Hitbox<PursuerHitbox>(body, radius, height);
        // Hitbox and sailor need each other: the hitbox is made first, goes into EnemyComponents,
        // and gets the sailor back through this assignment. The initialiser is worked out before
        // the outer Add runs, so linker, agent and movement are on the body before the Pursuer is.
        var sailor = hitbox._enemyOverride = body.Add(
            new Pursuer
            {
                _hpMax = 30,
                _containerLinker = body.Add<ComponentContainerLinker>(),
                _movement = body.Add(
                    new NavMeshMovement
                    {
                        _agent = body.Add(
                            new NavAgent
                            {
                                Speed = speed,
                                Acceleration = 40,
                                AngularSpeed = 540,
                            }
                        ),
                        _animator = figure.Animator,
                        _speed = speed,
                    }
                ),
                EnemyComponents = new FoeComponents
                {
                    Hitbox = hitbox,
                    Animation = figure.Add(new Animation { _animator = figure.Animator }),
                },
            }
        );

        // What the player's reach finds and swings at; the swing itself lands on the hitbox.
        hitbox.Node.Require<Collider>().IsTrigger = true;
        // The death branch of SailorsMind looks for this among the children and deactivates it, so
        // that a dying sailor is no longer offered as a target.
        hitbox.Node.Add<DamageableObject>();
        body.Add(
            new PursuerHealthView
            {
                _enemy = sailor,
                _healthBar = EnemyBodies.Bar(body, height, 110),
                _scaleBarDuration = 0.35f,
            }
        );
        figure.ShowWounds(body.Add(new DamageableLinker { Value = sailor }), height);
        // Comes last, because the tree needs the finished sailor and his node. It is added
        // switched off, so the sailor does nothing until it is enabled.
        sailor._behaviorTree = body.Add(
            new BehaviourTree { Root = SailorsMind(sailor, figure.Animator), Enabled = false }
        );
        return sailor;
    }

    /// <summary>
    /// Adds an AttackProvider and a DyingLinker to the sailor's node as it goes, so it is meant to
    /// be called once for each sailor.
    /// </summary>
    private static TreeTask SailorsMind(Pursuer sailor, Animator animator)
    {
        var self = sailor.Node;
        var attack = self.Add<AttackProvider>();
        // The distances depend on one another: a chase stops at 2, inside the attack radius of
        // 2.8, so a sailor who has caught up can strike. Detection at 12 stays below the longest
        // chase of 20. Sight and attack have separate masks, so what hides the player need not be
        // what shields him.
        var settings = new PursuerSettings
        {
            _damage = 5,
            _attackRadius = 2.8f,
            _detectRadius = 12,
            _maxChaseDistance = 20,
            _seeLayerMask = LayerMask.Of(GameLayers.WallObstacle),
            _attackLayerMask = GameLayers.Obstacles,
            _whenTakeDamageDropListSetup = new()
            {
                DropItemSetups =
                [
                    new(ItemName.Res_Coin, 1, 60, 1, IgnoreItemCapacity: true),
                    new(ItemName.Experience, 1, 100, 3, IgnoreItemCapacity: true),
                ],
            },
        };

        // The order is the ranking: dying, going home, striking, chasing, and last waiting at the
        // spawn point. A strike tests the reach twice, before it begins and again after 0.6
        // seconds, so a player who has stepped away by then is not hurt. Try keeps that miss from
        // breaking off the steps, which must still reach the last one, where Value is left unset
        // to end the attack that was marked at the start. Loot is dropped before ProcessDie, which
        // removes the body after 2 seconds.
        return Forever(
            Priority(
                When(
                    new IsDeadCondition { DyingLinker = self.Add(new DyingLinker { Value = sailor }) },
                    Stop(),
                    Do(node => node.GetInChildren<DamageableObject>()?.Deactivate()),
                    new SetAnimatorTrigger { Animator = animator, Name = "Die" },
                    new ProcessDropResource { FromPoint = self, Settings = settings },
                    new ProcessDie { Enemy = self, DestroyDelay = 2 }
                ),
                When(
                    Steps(
                        new AttackInProgress { AttackProvider = attack },
                        new BeyondMaxChaseDistance
                        {
                            From = self,
                            To = Pursuer.SpawnPoint,
                            Settings = settings,
                        }
                    ),
                    Walk(Pursuer.SpawnPoint, within: 3)
                ),
                When(
                    Steps(EnemyTrees.PlayerLives(), InReach()),
                    new ProcessAttackAction { AttackProvider = attack, Value = true },
                    Stop(),
                    new RotateToTransform
                    {
                        Who = self,
                        ToPoint = Pursuer.TargetTransform,
                        RotationSpeed = 600,
                    },
                    new PlayAnimationByNameAnimator { Animator = animator, Name = "Attack" },
                    Pause(0.6f),
                    Try(
                        InReach(),
                        new ApplyDamageToPlayer { PlayerHard = Pursuer.PlayerToDamage, Settings = settings }
                    ),
                    new AnimatorWaitForState { Animator = animator, StateName = "Move" },
                    Pause(0.7f),
                    new ProcessAttackAction { AttackProvider = attack }
                ),
                While(
                    Steps(
                        EnemyTrees.PlayerLives(),
                        new CanSeeFOV
                        {
                            Who = self,
                            Target = Pursuer.TargetTransform,
                            Settings = settings,
                        }
                    ),
                    Walk(Pursuer.TargetTransform, within: 2)
                ),
                Steps(Walk(Pursuer.SpawnPoint, within: 5), Idle())
            )
        );

        // A function and not a variable, so that both places in the tree get a task of their own.
        TreeTask InReach() =>
            new CanAttackCondition
            {
                AttackPosition = self,
                TargetPosition = Pursuer.TargetTransform,
                Settings = settings,
            };

        // Takes the name of a tree variable, so the goal is looked up while the tree runs. The
        // caller picks the distance: 2 to reach the player, 3 or 5 around the spawn point, where
        // exactness does not matter.
        TreeTask Walk(string to, float within) =>
            new MoveToTransform
            {
                SharedEnemyMovement = Pursuer.Movement,
                Who = self,
                ToPoint = to,
                CompleteDistance = within,
                NormalizeHeight = true,
            };

        // Sends the sailor to where he already stands, which replaces the old goal and is reached
        // at once. The trees in EnemyTrees halt by an unset direction instead, as they move by
        // direction.
        TreeTask Stop() =>
            new MoveToTransform
            {
                SharedEnemyMovement = Pursuer.Movement,
                Who = self,
                ToPoint = self,
            };
    }
}
