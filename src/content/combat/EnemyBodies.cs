/*
 * Assembles a complete enemy from a figure: colliders, physics, behaviour tree, ability caster,
 * health display and the steps the tree runs. Melee, Ranged and Runaway each call Build with their
 * own enemy and step types, then set what only their kind needs. Build gets its nodes from Body
 * and Hitbox, which are separate so that the part that takes damage and the part that is solid
 * have one collider each. Most components refer to one another, so the order in which Build
 * creates them matters.
 */
namespace Brinefall.Content;

/// <summary>Wires a figure up as an enemy of one of the three kinds.</summary>
internal static class EnemyBodies
{
    private const float TurnRate = 10;
    /// <summary>
    /// Figures lower than this get the simple shadows of Coarsen: the Dragon at 4.5 does, the Golem
    /// at 6.5 keeps its own.
    /// </summary>
    private const float BossHeight = 6;

    public static Enemy Melee(Figure figure, EnemySkinType skin, float radius = 0.9f, float height = 4)
    {
        var (enemy, steps) = Build<SkeletonEnemy, MeleeEnemyBehaviorTreeDataContainer>(
            figure,
            skin,
            radius,
            height,
            EnemyTrees.Fighter()
        );
        // The action needs the finished enemy, and this field belongs to the melee steps alone, so
        // it is set here and not in Build.
        steps._dropResourceGameAction = new(enemy);
        figure.ShowWounds(enemy.Node.Require<DamageableLinker>(), height);
        return enemy;
    }

    public static Enemy Ranged(Figure figure, EnemySkinType skin, float radius = 0.9f, float height = 4)
    {
        var (enemy, steps) = Build<RangeEnemy, RangeEnemyBehaviorTreeDataContainer>(
            figure,
            skin,
            radius,
            height,
            EnemyTrees.Fighter()
        );
        steps._moveToRandomPosition = new(enemy) { _maxAngle = TurnRate };
        // Halves the 0.3 that Build sets for every kind.
        steps.pushEnemyAwayFromTargetGameAction._time = 0.15f;
        figure.ShowWounds(enemy.Node.Require<DamageableLinker>(), height);
        return enemy;
    }

    /// <summary>What the enemy's blows sound like as they land: a whoosh, unless given.</summary>
    public static Enemy Sounding(this Enemy enemy, SoundType blows)
    {
        // Changes the enemy's own listener and returns the same enemy, so it can be chained onto
        // Melee or Ranged, whose Build has already set the caster.
        enemy.AbilityCaster._abilityEventListener._soundType = blows;
        return enemy;
    }

    /// <summary>Is caught by staying within its ring; its bar fills as that goes on.</summary>
    public static Enemy Runaway(Figure figure, float ringRadius, float caughtPerSecond)
    {
        var (enemy, steps) = Build<CatchEnemy, CatchEnemyBehaviorTreeDataContainer>(
            figure,
            EnemySkinType.none,
            0.9f,
            4,
            EnemyTrees.Runaway()
        );
        steps._moveEnemyTowardAttackPoint = new(enemy) { _maxAngle = TurnRate };
        (enemy._timeToDespawn, enemy._skinnedMeshRenderer) = (30, figure.Face);
        enemy.EnemyComponents.Hitbox._needHitbox = false;
        // Being caught is health running out, so the bar is inverted to fill as health falls.
        enemy.Node.Require<EnemyHealthView>()._inverseFill = true;

        // The ring has a node and layer of its own, since a second collider on the body would
        // break the rule that Body depends on. At 10 a second a Thief with 35 health is caught in
        // 3.5 seconds, and health returns at a third of that rate.
        var ring = enemy.Node.AddChild(new Node("Catch zone") { Layer = GameLayers.OnlyPlayerCollision });
        ring.Add(
            new EnemyCatchLogic
            {
                _enemy = enemy,
                _sphereCollider = ring.Trigger(ringRadius),
                _vfxType = VFXType.EnemyCatchArea,
                _colorHeal = Palette.Gold,
                _healthDamagePerSecond = caughtPerSecond,
                _healPerSecond = caughtPerSecond / 3,
            }
        );
        return enemy;
    }

    /// <summary>A flash and a floating number for every hit.</summary>
    public static void ShowWounds(this Node figure, DamageableLinker victim, float height)
    {
        figure.Add(
            new TakeDamageMaterialView
            {
                _damageableLinker = victim,
                _materialColorChanger = figure.Flash(Color.White.WithAlpha(0.8f)),
            }
        );
        victim
            .Node.AddChild("Numbers", new(0, height - 1, 0))
            .Add(new HealthView { _damageable = victim, _animationViewObject = WorldUi.FloatingText(UiColors.Gold) });
    }

    public static HealthBar Bar(Node body, float height, float width = 150)
    {
        // Sits well above the head: a height of 4 puts it at 5.6. Build passes a width of 130
        // times the radius, so the Golem's bar is 260 wide and a default enemy's 117.
        var bar = WorldUi.HealthBar(width: width);
        body.AddChild(bar.Node).LocalPosition = new(0, height * 1.4f, 0);
        return bar;
    }

    /// <summary>What attacks hurt. It must be the only collider on the node that takes the damage, or they hit twice.</summary>
    public static Node Body(Figure figure, float radius, float height)
    {
        // Stops here with a clear message, before the figure's name is read and a bare null
        // reference hides the cause.
        if (figure is null)
            throw new InvalidOperationException("The enemy's body has no model: its figure is null.");
        var body = new Node(figure.Name) { Layer = GameLayers.EnemyNotCollision };
        body.AddChild(figure);
        if (height < BossHeight)
            Coarsen(figure);
        body.Add(Capsule(radius, height)).IsTrigger = true;
        return body;
    }

    /// <summary>
    /// Adds a solid capsule, the same size as the body's trigger, on a child node, so the body
    /// itself still has a single collider. The particle point is at half the height.
    /// </summary>
    public static T Hitbox<T>(Node body, float radius, float height)
        where T : EnemyHitbox, new()
    {
        var hitbox = body.AddChild(new Node("Hitbox") { Layer = GameLayers.Enemy });
        hitbox.Add(Capsule(radius, height));
        return hitbox.Add(new T { ParticlePoint = hitbox.AddChild("Chest", new(0, height / 2, 0)) });
    }

    /// <summary>Small fry come in crowds, so plain balls cast the shadows of their heads and chests.</summary>
    private static void Coarsen(Figure figure)
    {
        foreach (var part in new[] { figure.Head, figure.Chest }.Select(node => node.Require<MeshRenderer>()))
        {
            // The detailed part stops casting, and an invisible ball takes over. It is centred on
            // the mesh's bounds and stretched by their size on each axis, so a long head still
            // throws a long shadow.
            part.CastsShadow = false;
            var standIn = part.Node.Show(
                Modelling.Mesh("Shadow ball", s => s.Ball(0.4f, Palette.Ink, 6, 3)),
                part.Mesh!.Bounds.Center
            );
            standIn.LocalScale = part.Mesh.Bounds.Size;
            standIn.Require<MeshRenderer>().IsShadowOnly = true;
        }

        figure.Feet.ForEach(foot => foot.Require<MeshRenderer>().CastsShadow = false);
    }

    /// <summary>
    /// Centred at half its height, so it stands on the node's origin: a height of 4 reaches from 0
    /// to 4.
    /// </summary>
    private static CapsuleCollider Capsule(float radius, float height) =>
        new()
        {
            Radius = radius,
            Height = height,
            Center = Vector3.Up * height / 2,
        };

    /// <summary>
    /// Creates the parts in order of need: the tree, caster and hitbox before the enemy that holds
    /// them, then the linkers and views that point to the enemy, and last the steps, which use
    /// nearly all of these. It returns the steps as well, so that callers can finish the fields of
    /// their own kind.
    /// </summary>
    private static (TEnemy Enemy, TSteps Steps) Build<TEnemy, TSteps>(
        Figure figure,
        EnemySkinType skin,
        float radius,
        float height,
        TreeTask mind
    )
        where TEnemy : SkeletonEnemy, new()
        where TSteps : EnemyBehaviorTreeDataContainer, new()
    {
        var body = Body(figure, radius, height);
        // Mass grows with the square of the radius, from 3.24 at 0.9 to 16 at 2, so big enemies
        // are harder to shove. Frozen rotation keeps the capsule from tipping over.
        body.Add(new Rigidbody { FreezeRotation = true, Mass = 4 * radius * radius });
        var tree = body.Add(new BehaviourTree { Root = mind });
        var caster = body.Add(
            new AbilityCaster
            {
                _animator = figure.Animator,
                _abilityEventListener = figure.Add<AbilityEventListener>(),
            }
        );

        // The hitbox is also what is solid, so a corpse keeps lying on the ground while the player walks through it.
        var hitbox = Hitbox<EnemyHitbox>(body, radius, height);
        var enemy = body.Add(
            new TEnemy
            {
                _enemySkinType = skin,
                _componentContainerLinker = body.Add<ComponentContainerLinker>(),
                _attackAnimationEventListener = figure.Add<AttackAnimationEventListener>(),
                _spawnVfx = Shared.Once(() => Effects.Poof(Palette.Purple).Pooled()),
                _dieVfx = Shared.Once(() => Effects.Poof().Pooled()),
                DieVFXSpawnPoint = body.AddChild("Middle", new(0, height / 3, 0)),
                AbilityCaster = caster,
                EnemyComponents = new EnemyComponents
                {
                    BehaviorTree = tree,
                    Animation = figure.Add(new Animation { _animator = figure.Animator }),
                    Hitbox = hitbox,
                    NpcMovement = body.Add(new EnemyMovement { _animator = figure.Animator }),
                    WeaponParentLeftHand = figure.LeftHand,
                    WeaponParentRightHand = figure.RightHand,
                },
            }
        );
        // The hitbox had to exist before the enemy, so its link back can only be set now.
        hitbox._enemy = enemy;
        body.Add(new DamageableLinker { Value = enemy });
        body.Add(
            new EnemyHealthView
            {
                _enemy = enemy,
                _healthBar = Bar(body, height, 130 * radius),
                _scaleBarDuration = 0.35f,
            }
        );
        body.Add(new ReceivedDamageBehaviorTreeEventSender { _behaviorTree = tree, _eventSender = enemy });
        var rests = body.Add(new NeedStayAfkBehaviorTreeEventSender { _behaviorTree = tree, _abilityCaster = caster });

        var steps = body.Add(
            new TSteps
            {
                _enemyAttackGameAction = new(enemy, rests),
                _useSpellGameAction = new(caster),
                _resetImpactTriggerAction = new(figure.Animator),
                _animationImpactGameAction = new(figure.Animator),
                _enemyDieGameAction = new(enemy),
                pushEnemyAwayFromTargetGameAction = new(enemy) { _time = 0.3f },
                _isDeathCondition = new() { _dying = body.Add(new DyingLinker { Value = enemy }) },

                // A tree trunk hides nobody, but it does stop a blow.
                _enemyCanSeeFOVCondition = new()
                {
                    _enemy = enemy,
                    _layersObstacles = LayerMask.Of(GameLayers.WallObstacle),
                },
                _enemyCanAttackCondition = new() { _enemy = enemy, _layersObstacles = GameLayers.Obstacles },
                _enemyIsMaxChaseDistance = new() { _enemy = enemy },
                _abilityProcessingCondition = new(caster),
                _abilityCasterCanUseAbilityCondition = new(caster),
            }
        );
        // Gives the enemy its steps once they exist; they were built from the enemy, so neither
        // could receive the other at creation.
        enemy._enemyBehaviorTreeDataContainer = steps;
        return (enemy, steps);
    }
}
