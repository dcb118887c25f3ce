/*
 * Assembles the hero as one node that carries his physics, senses, tools, gear and health views,
 * with the visible figure as a child. Build creates the Player first, because the helpers here and
 * in HeroRope, HeroTools and HeroGear attach their parts to it or to its node and wire them to
 * each other. The components that the player is to reach through his container are gathered in one
 * list and linked at the end; others merely sit on the node. Sensor makes the round triggers used
 * for reach, collecting, regrowth, rope and tool hits.
 */
namespace Brinefall.Content;

/// <summary>Puts the playable goblin together.</summary>
internal static class Hero
{
    /// <summary>Where the feet are while swimming. Water needs a solid bed at this height to be swum in.</summary>
    public const float SwimHeight = Terrain.SeaLevel - 1.6f;

    /// <summary>The radius of the ball, at the height of his chest, in which he works what he touches.</summary>
    public const float Reach = 2.2f;

    /// <summary>Of the body that stands in the way.</summary>
    public const float Radius = 0.7f;

    /// <summary>Of the body that stands in the way, from the feet.</summary>
    public const float Height = 3.6f;
    /// <summary>
    /// Radius of the trigger that carries the ResourceRespawner, far wider than his reach of 2.2 or
    /// his collecting radius of 7.
    /// </summary>
    private const float RegrowthRange = 30;
    private const float DentingForce = 90;

    /// <summary>A detached player, to be added to a scene and started by its root.</summary>
    public static Player Build()
    {
        var node = new Node("Player") { Layer = GameLayers.Player, Tag = "Player" };
        var figure = node.AddChild(HeroArt.Hero());
        // Turns towards the camera and carries the health bar, 5 above the feet. HeroRope puts its
        // own bar at 6.1 to keep clear of this one, so the two heights should be changed together.
        var overhead = node.AddChild("Overhead", Vector3.Up * 5).Add<RotateToCamera>().Node;
        var player = node.Add(
            new Player
            {
                PlayerCharacterSetup = HeroContent.Character,
                _collider = node,
                _playerMesh = figure,
            }
        );
        // Has to be set before AddWounds, which copies this linker into the three views it makes.
        player.DamageableLinker = node.Add(new DamageableLinker { Value = player });
        node.Add<HeroSight>();
        player._ropeLinker = HeroRope.Add(player, figure);

        // Made ahead of the list because HeroTools needs it as an argument; the same instance then
        // goes into the list as a part of its own.
        var collector = Collector(node);
        // The entries are built from top to bottom, and each call also adds its component to the
        // node or the figure. A component left out of this list still exists, but the container
        // linker does not hold it.
        List<Component> parts =
        [
            Movement(node),
            Animation(figure),
            node.Add(new PlayerStateMachine { Player = player }),
            HeroTools.Add(player, figure, collector),
            Interactions(node),
            collector,
            node.Hints(),
            node.Add(
                new InventoryView
                {
                    textTextPrefab = WorldUi.FloatingText(),
                    _spawnPoint = node.AddChild("Gains", Vector3.Up * 3.5f),
                }
            ),
            Footsteps(node, figure),
            node.Add<PlayerActiveBonusesHandler>(),
            Swimming(node),
            .. HeroGear.Add(node, figure),
        ];
        player._componentContainerLinker = node.Add(new ComponentContainerLinker { _linkedComponents = parts });

        node.Add(new PlayerLadderInteractable { _player = player });
        node.Add<LadderInteractor>();
        node.Add<GrassEffector>();
        node.Add(new MeshDeformerInput { force = DentingForce });
        // Put on a layer of its own instead of the IgnoreRaycast that Sensor uses by default.
        Sensor(node, "Regrowth", RegrowthRange, layer: GameLayers.Regrowth).Node.Add<ResourceRespawner>();
        AddWounds(player, figure, overhead);

        // Wherever a building or a tree hides him, he shows through it: all that he is made of, wears and holds.
        foreach (var renderer in node.GetAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.ShowsThrough = !renderer.IsShadowOnly;
        // The pass above reaches just the renderers that hang under the node by then, including
        // tools that are switched off. A new visible part has to be added before it, or it will
        // not show through walls.
        return player;
    }

    /// <summary>A round trigger that neither casts nor enemies take for the hero himself.</summary>
    public static SphereCollider Sensor(
        Node parent,
        string name,
        float radius,
        Vector3 at = default,
        int layer = Layers.IgnoreRaycast
    ) => parent.AddChild(new Node(name) { LocalPosition = at, Layer = layer }).Trigger(radius);

    private static PlayerMovement Movement(Node node)
    {
        var body = node.Add(new Rigidbody { FreezeRotation = true, Mass = 3 });
        // The centre lies at half the height, 1.8, so the capsule runs from the feet at 0 up to
        // 3.6 and the node's own position is where he stands.
        node.Add(
            new CapsuleCollider
            {
                Radius = Radius,
                Height = Height,
                Center = Vector3.Up * Height / 2,
            }
        );
        return node.Add(new PlayerMovement { _rigidbody = body, _inputSource = node.Add<InputSource>() });
    }

    private static PlayerAnimation Animation(Figure figure) =>
        figure.Add(
            new PlayerAnimation
            {
                _animator = figure.Animator,
                _defaultAnimatorOverrideController = HeroClips.DefaultSet,
                _strawberryAnimatorOverrideController = HeroClips.AlternativeSet,
                _blendShapeHandler = figure.Add(new BlendShapeHandler { _skinnedMeshRenderer = figure.Face }),
            }
        );

    /// <summary>
    /// With its centre at 2.3 and a radius of 2.2, the ball spans 0.1 to 4.5 above the feet. The
    /// handler sits on the hero, while the trigger's child node passes its contacts on to it.
    /// </summary>
    private static InteractionsHandler Interactions(Node node)
    {
        var interactions = node.Add<InteractionsHandler>();

        // Clear of the ground, so that nothing is dug through the lid of the hole.
        var reach = Sensor(node, "Reach", Reach, Vector3.Up * (Reach + 0.1f));
        reach.Node.Add(new CollisionHandler { _interactionsHandler = interactions });
        return interactions;
    }

    /// <summary>
    /// The radius comes from the character's setup, 7 at present, so it is changed there and not
    /// here. The pocket, 1.4 above the feet, is the point given to the collector for what it
    /// gathers.
    /// </summary>
    private static ItemCollector Collector(Node node)
    {
        var sphere = Sensor(node, "Collector", HeroContent.Character.DefaultCollectRadius, Vector3.Up);
        var pocket = node.AddChild("Pocket", Vector3.Up * 1.4f);
        return sphere.Node.Add(new ItemCollector { _collider = sphere, CollectResourcePoint = pocket });
    }

    private static PlayerSFX Footsteps(Node node, Figure figure)
    {
        return figure.Add(new PlayerSFX { _particleSystems = [Foot(-0.3f), Foot(0.3f)] });

        ParticleEmitter Foot(float side) => Effects.Footstep().Manual().On(node, new(side, 0.05f, -0.3f));
    }

    /// <summary>
    /// Returns just the SurfaceDetector for the player's list; the PlayerVFX and the ground
    /// detector are added to the node and stay out of it.
    /// </summary>
    private static SurfaceDetector Swimming(Node node)
    {
        var rings = new ParticleStyle
        {
            Shape = ParticleShape.Ring,
            LiesFlat = true,
            Loops = true,
            Rate = 4,
            Lifetime = 0.9f,
            Size = 1.6f,
            EndSize = 3,
            EndTint = Color.White.WithAlpha(0),
        };
        // SeaLevel less SwimHeight is 1.6, so the rings lie 1.65 above the feet: 0.05 over the
        // water while he swims, whatever the sea level is.
        var ripple = node.AddChild("Ripple", Vector3.Up * (Terrain.SeaLevel - SwimHeight + 0.05f));
        ripple.Add(
            new ParticleEmitter
            {
                Style = rings,
                StartColor = Color.White.WithAlpha(0.7f),
                PlayOnEnable = true,
            }
        );
        // The emitter plays when it is enabled, so switching this node on is enough to start the
        // rings. It begins switched off, and PlayerVFX holds the node.
        ripple.SetActive(false);
        node.Add(new PlayerVFX { _waterRipple = ripple });

        // The ray starts at 4, above the top of his 3.6 body, and looks at the Default layer,
        // while he himself is on the Player layer.
        var land = node.Add(
            new RaycastGroundDetector
            {
                _rayPoint = node.AddChild("Ground ray", Vector3.Up * 4),
                _layerMask = LayerMask.Default,
            }
        );
        return node.Add(
            new SurfaceDetector
            {
                _groundDetector = land,
                _playerTransform = node,
                _swimHeight = SwimHeight,
            }
        );
    }

    /// <summary>
    /// Shows a wound in three ways: a red tint on the figure, red floating text at 2.5 above the
    /// feet, and the bar overhead. The first two listen through the DamageableLinker, the bar
    /// through the player himself.
    /// </summary>
    private static void AddWounds(Player player, Figure figure, Node overhead)
    {
        var flash = figure.Flash(Color.Red.WithAlpha(0.35f));
        figure.Add(
            new TakeDamageMaterialView { _materialColorChanger = flash, _damageableLinker = player.DamageableLinker }
        );
        player
            .Node.AddChild("Wounds", Vector3.Up * 2.5f)
            .Add(
                new HealthView
                {
                    _damageable = player.DamageableLinker,
                    _animationViewObject = WorldUi.FloatingText(UiColors.Red),
                }
            );
        var bar = WorldUi.HealthBar(UiColors.Green);
        overhead.AddChild(bar.Node);
        overhead.Add(
            new PlayerHealthView
            {
                _player = player,
                _healthBar = bar,
                _timer = overhead.Add<Timer>(),
            }
        );
    }
}
