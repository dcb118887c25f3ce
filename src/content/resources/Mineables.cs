using System.Runtime.CompilerServices;

namespace Brinefall.Content;

/// <summary>Trees, rocks and plants. An id must be unique in the game, and must not contain "none".</summary>
internal static class Mineables
{
    private const float TriggerHeight = 5;

    // The hero's reach is a ball of 2.2 at the height of his chest. Short of a canopy or a rock by this, it takes in a
    // goblin who stands against what is drawn, though a trunk far inside it stops him sooner.
    private const float CanopyShortfall = 0.3f;

    // The camera looks down at a slant, so a goblin seems to touch a rock or a canopy that stands a stride or more
    // behind him: the working trigger leans towards the camera. On the far side it still reaches well past the solid.
    private const float Slant = 0.6f;

    // No wider than this, or a goblin could be in reach of a trunk that his swing, which ends some 4.8 in front of him,
    // cannot touch: he would stand beside the next tree, once one has fallen, and swing at nothing.
    private const float WidestTrigger = 2.8f;

    // How far beyond its solid the swing, which ends some 4.8 in front of him, is sure to hit, even before he has
    // quite turned to it.
    private const float SwingReach = 4.5f;

    private static readonly ResourceDropOnGroundAnimationParameters Toss = new(
        Ease.Linear,
        JumpDuration: 0.38f,
        RotateInFlightDuration: 0.5f,
        JumpPower: 0,
        IsNeedRandomizeJumpPower: true,
        MinJumpPower: 2.5f,
        MaxJumpPower: 4.5f,
        JumpCount: 1
    );

    extension(Node parent)
    {
        public Resource Pine(string id, Vector3 at) =>
            parent.Mineable(id, at, ResourceArt.Pine(Variant(at)), ResourceKinds.Pine);

        public Resource Birch(string id, Vector3 at) =>
            parent.Mineable(id, at, ResourceArt.Birch(Variant(at)), ResourceKinds.Birch);

        public Resource Rock(string id, Vector3 at) =>
            parent.Mineable(id, at, ResourceArt.Rock(Variant(at)), ResourceKinds.Rock);

        public Resource Flax(string id, Vector3 at) =>
            parent.Mineable(id, at, ResourceArt.TallGrass(Variant(at)), ResourceKinds.Flax);

        public Resource IceSpikes(string id, Vector3 at) =>
            parent.Mineable(id, at, ResourceArt.IceSpikes(Variant(at)), ResourceKinds.Ice);

        public Resource Ore(string id, Vector3 at) =>
            parent.Mineable(id, at, ResourceArt.Ore(Variant(at)), ResourceKinds.Ore);

        public Resource SnowHeap(string id, Vector3 at) =>
            parent.Mineable(id, at, ResourceArt.SnowHeap(Variant(at)), ResourceKinds.Snow);

        /// <summary>A heap with a drift behind it, which sinks away once the heap has been shovelled.</summary>
        public Resource SnowBank(string id, Vector3 at)
        {
            var heap = parent.SnowHeap(id, at);
            parent.SinkingSnow(
                [parent.Blocking(NatureArt.Drift(Variant(at)), at.X, at.Z + 2.6f, radius: 1.6f, size: 1.5f)],
                [heap]
            );
            return heap;
        }

        public Resource Mineable(
            string id,
            Vector3 at,
            Breakable model,
            ResourceSetup kind,
            [CallerFilePath] string file = "",
            [CallerLineNumber] int line = 0
        )
        {
            using var made = Made.By(file, line);
            var resource = made.Mark(Build(id, model, kind));
            resource.Node.LocalPosition = at;
            model.LocalEulerAngles = Vector3.Up * (Variant(at) * 67 % 360);
            parent.AddChild(resource.Node);
            return resource;
        }

        /// <summary>Drifts that sink away once all of the resources, or any of them, have been mined.</summary>
        public ResourceDestroyChecker SinkingSnow(Node[] drifts, Resource[] resources, bool afterAny = false)
        {
            var node = parent.AddChild("Sinking snow");
            node.Add(new DestroySnow_ResourceDestroyHandler { _snows = drifts });
            IResourceDestroyCondition mined = afterAny
                ? new Or_ResourceDestroyCondition()
                : new And_ResourceDestroyCondition();
            return node.Add(new ResourceDestroyChecker { _condition = mined, _resources = resources });
        }
    }

    /// <summary>A detached resource. Plants are walked through; everything else is solid while it stands.</summary>
    public static Resource Build(string id, Breakable model, ResourceSetup kind)
    {
        var node = new Node(id);
        node.AddChild(model);
        var top = node.AddChild("Top", Vector3.Up * (model.Height + 0.6f));
        var resource = node.Add(
            new Resource
            {
                _id = id,
                Setup = kind,
                _isNeedAutoInitInStart = true,
                _hitEffectHeight = 1,
            }
        );
        resource._resourceDestroyingHandler = Parts(resource, model);
        resource._resourceAnimation = Wobble(model.Crown);
        resource._materialColorChanger = model.Crown.Flash(Color.Red.WithAlpha(0.5f));
        resource._resourceDropOnGroundAnimation = node.Add(
            new ResourceDropOnGroundAnimation
            {
                _spawnPoint = node.AddChild("Spout", Vector3.Up * Math.Min(2.5f, model.Height / 2)),
                _spawnRadius = 3.8f,
                _targetPartPositionY = 0.15f,
                _animationParameters = Toss,
            }
        );
        resource._resourceRespawnerView = node.Add(
            new ResourceRespawnerView
            {
                _resourceRespawnBar = ResourceBars.Regrowth,
                _respawnCanvasSpawnPoint = node.AddChild("Regrowth bar", Vector3.Up * 1.6f),
                _objectScaleAnimation = node.Add<ObjectScaleAnimation>(),
            }
        );
        resource._resourceWorldCanvas = node.Add(
            new ResourceWorldCanvas
            {
                _resource = resource,
                _craftWindowAnchor = top,
                _healthBarPrefab = Shared.Once(() => WorldUi.HealthBar(UiColors.Gold)),
                _playerDetector = node.Detector(model.Radius + 4),
                _scaleBarDuration = 0.25f,
                _fillingBarDuration = 0.25f,
            }
        );
        node.Add(
            new ResourceDamagedTextAnimation
            {
                _resource = resource,
                _textPrefab = WorldUi.FloatingText(UiColors.Gold, size: 44),
            }
        );

        if (kind.ResourcePart is ItemName.Diamond or ItemName.Res_Coin)
            node.Add(
                new ResourceDamagedVfxPlayer
                {
                    _resource = resource,
                    _particles = [Effects.Sparkle().Manual().On(node, Vector3.Up * 2)],
                }
            );
        var marker = node.AddChild(new Node("Regrowth") { Layer = GameLayers.Regrowth });
        marker.Trigger(0.5f).Node.Add(new ResourceLinker { Resource = resource });
        return resource;
    }

    /// <summary>Flashes whatever is drawn at or below the node.</summary>
    public static MaterialColorChanger Flash(this Node node, Color color) =>
        node.Add(
            new MaterialColorChanger
            {
                _targetColor = color,
                _damageMaterial = Shared.Once(Materials.Flash),
                _renderersForChangingMaterial = [.. node.GetAllInChildren<MeshRenderer>()],
            }
        );

    /// <summary>Neighbours differ, and a place always looks the same.</summary>
    private static int Variant(Vector3 at) => (int)MathF.Abs(at.X * 7 + at.Z * 13);

    private static ResourceDestroyingHandler Parts(Resource resource, Breakable model)
    {
        var isPlant = resource.Setup.ResourcePart == ItemName.Res_Grass;
        var trunk = resource.Node.Solid(model.Radius);
        trunk.IsTrigger = isPlant;
        var regrowth = new ResourceRespawnAnimation
        {
            DefaultParent = model.Crown,
            Pivot = model.Crown.AddChild("Regrowing"),
            ScaleDuration = 0.45f,
        };
        return resource.Node.Add(
            new ResourceDestroyingHandler
            {
                _removableParts = [.. model.Parts],
                _removeDuration = 0.18f,
                _resourceHitbox = trunk.Node.Add(new ResourceHitbox { _resource = resource, _collider = trunk }),
                _capsuleTriggerCollider = resource.Node.Add(WorkingTrigger(model, isPlant)),
                _resourceRespawnAnimation = resource.Node.Add(regrowth),
            }
        );
    }

    private static CapsuleCollider WorkingTrigger(Breakable model, bool isPlant)
    {
        // Anything lower than the goblin leaves the whole of him in sight beside it, and seen at the slant, a goblin
        // on the camera's side of a rock, two strides off, seems to stand against it: the trigger is as wide as the
        // swing is sure to hit, there and all round, though it still leans towards the camera.
        var isLow = !isPlant && model.Height < Hero.Height;
        var radius = isLow
            ? model.Radius + SwingReach - Hero.Reach - Slant
            : MathF.Max(model.Radius, MathF.Min(model.Spread - CanopyShortfall, WidestTrigger));
        var trigger = new CapsuleCollider
        {
            Radius = radius,
            Height = TriggerHeight,
            Center = Vector3.Up * 2 + Vector3.Back * Slant,
            IsTrigger = true,
        };

        // Seen at the camera's slant, what is drawn of a tree or rock lies over the ground well behind it, up to
        // the tip of a pine over the legs of a goblin who stands there, and he seems to be at it. So the trigger
        // stretches back until his reach takes him in as far behind what is drawn as beside it, though no further
        // than his swing hits.
        var behind = MathF.Min(DrawnBehind(model) + Hero.Reach - CanopyShortfall, model.Radius + SwingReach);
        var back = behind - Hero.Reach - radius;
        if (back > -Slant)
        {
            trigger.Axis = Axis.Z;
            trigger.Height = 2 * radius + back + Slant;
            trigger.Center = Vector3.Up * 2 + Vector3.Forward * (back - Slant) / 2;
        }

        return trigger;
    }

    // How far behind its middle anything of the model is drawn over the ground, whichever way it is turned.
    private static float DrawnBehind(Breakable model)
    {
        var slope = 1 / MathF.Tan(CameraRig.Pitch * Maths.DegToRad);
        var farthest = 0f;
        foreach (var part in model.GetAllInChildren<MeshRenderer>())
        foreach (var corner in part.Mesh!.Positions)
        {
            var at = part.Node.TransformPoint(corner) - model.Position;
            farthest = MathF.Max(farthest, at.Flat.Length() + at.Y * slope);
        }

        return farthest;
    }

    // On the crown alone, so that the stump and the colliders keep still.
    private static ResourceAnimation Wobble(Node crown) =>
        crown.Add(
            new ResourceAnimation
            {
                _animations =
                [
                    new PunchScale_ResourceAnimation
                    {
                        _duration = 0.32f,
                        _direction = new(1, -1, 1),
                        _strength = 0.16f,
                        _vibrato = 8,
                    },
                    new ShakeRotation_ResourceAnimation
                    {
                        _duration = 0.4f,
                        _strength = new(7, 0, 7),
                        _vibrato = 14,
                        _randomness = 60,
                        _isFadeOut = true,
                    },
                ],
            }
        );
}
