namespace Brinefall.Content;

/// <summary>The bonfire, and the blocks of ice that are dragged to it.</summary>
internal static class Camp
{
    /// <summary>A block that comes this close to the fire slides in by itself, so place none nearer.</summary>
    public const float ThawRange = ActivatorRadius + BlockRadius;

    private const float ActivatorRadius = 8;
    private const float BlockRadius = 1.7f;
    private const float HearthRadius = 2.3f;
    private const float PayingRadius = 5;

    /// <summary>One level of the bonfire: its wait, how many villagers it can have thawed in all, and its price.</summary>
    public static BonfireData FireLevel(long seconds, int thaws, params (ItemName Item, double Count)[] price) =>
        new() { TimeInSecondsForUpgrade = seconds, NpcCount = thaws, Prices = Prices.Of(price) };

    extension(Node parent)
    {
        /// <summary>The levels are given from 1 upwards.</summary>
        public Bonfire Bonfire(Vector3 at, params BonfireData[] levels)
        {
            foreach (var (index, row) in levels.Index())
                (row.Level, row.Icon) = (index + 1, HearthIcon(index + 1));

            var node = parent.AddChild("Bonfire", at);
            node.Add(new ObjectFinder { _entity = EntityType.Building_Bonfire });
            node.Solid(HearthRadius);
            var bonfire = node.Add(
                new Bonfire
                {
                    _bonfireDatas = [.. levels],
                    _inputZone = node.Detector(PayingRadius),
                    _interactDelay = 0.5f,
                    _transferDelay = 0.06f,
                    _timerBySecond = node.Add<TimerBySecond>(),
                    _bonfireVisual = Hearth(node.AddChild("Hearth"), levels.Length),
                    _bonfireUIPresenter = node.Add(BonfireWindows(node.AddChild("Windows", new(0, 7, 2)))),
                }
            );
            node.AddChild("Thaw").Trigger(ActivatorRadius).Node.Add(new DefrostIceActivator { _bonfire = bonfire });
            return bonfire;
        }

        /// <summary>
        /// A block with the villager that <paramref name="villager"/> puts under the node it is given. Unless it is
        /// free, the rope holds only during that villager's rescue task.
        /// </summary>
        public Ice FrozenVillager(EntityType who, Vector3 at, int fireLevel, Func<Node, AmbientNPC> villager, bool isFree = false)
        {
            var node = parent.AddChild(new Node($"Frozen {who}") { LocalPosition = at, LocalEulerAngles = Vector3.Up * 180, Layer = GameLayers.Obstacle });
            node.Add(new Rigidbody { IsKinematic = true });
            node.Add(new CapsuleCollider { Radius = BlockRadius, Height = 6, Center = Vector3.Up * 2 });
            node.Add(new ObjectFinder { _entity = who });
            node.Add(new NpcDefrostedHandler { _person = villager(node) });

            var rope = node.Add(new RopeTarget { _snapTransform = node, _visualPivot = node.AddChild("Knot", new(0, 2, 1)) });
            var ice = node.Add(
                new Ice
                {
                    _entity = who,
                    _isTutorIce = !isFree,
                    _bonfireLvlToDefrost = fireLevel,
                    _ropeTarget = rope,
                    _defrostDuration = 2,
                    _iceView = node.Add(new IceView { _iceModelPivot = node.AddChild(CampArt.IceBlock()), _defrostGroundWatter = MeltWater(node) }),
                }
            );
            node.Add(new IceRopeAborter { _ropeTarget = rope, _ice = ice });
            node.Add(new IceSoundBasedOnSpeed { _source = node.Add<AudioSource>() });
            return ice;
        }
    }

    private static Sprite HearthIcon(int level) => Shared.Once(() => Sprite.Icon($"Bonfire {level}", () => CampArt.Bonfire(level)), level);

    private static BonfireVisual Hearth(Node node, int levels)
    {
        List<Node> hearths = [.. Enumerable.Range(0, levels + 1).Select(level => node.AddChild(CampArt.Bonfire(level)))];
        hearths.Skip(1).ToList().ForEach(hearth => hearth.SetActive(false));

        var embers = new ParticleStyle { Shape = ParticleShape.Glow, Glow = 1, Loops = true, Rate = 12, Area = new(0.9f, 0.4f, 0.9f), Speed = (2.5f, 5), Lifetime = (0.8f, 1.6f), Size = (0.2f, 0.4f), EndSize = 0.2f };
        var smoke = new ParticleStyle { Shape = ParticleShape.Puff, Loops = true, Rate = 2.5f, Cone = 12, Speed = 2.2f, Lifetime = 2.2f, Size = 1, EndSize = 2.6f, EndTint = Color.White.WithAlpha(0) };
        return node.Add(
            new BonfireVisual
            {
                _animation = node.Flights(),
                _hearths = hearths,
                _psFire = [Emitter(node, "Embers", 2, embers, Palette.Lamplight), Emitter(node, "Smoke", 4, smoke, Palette.PaleStone.WithAlpha(0.35f))],
            }
        );
    }

    private static ParticleEmitter MeltWater(Node block)
    {
        var drops = new ParticleStyle { Shape = ParticleShape.Puff, Loops = true, Rate = 45, Area = new(1.4f, 1, 1.4f), Cone = 70, Speed = (3, 6), Gravity = 16, Lifetime = 0.7f, Size = (0.2f, 0.45f) };
        return Emitter(block, "Melt water", 1.5f, drops, Palette.Ice);
    }

    private static ParticleEmitter Emitter(Node parent, string name, float height, ParticleStyle style, Color color) =>
        parent.AddChild(name, Vector3.Up * height).Add(new ParticleEmitter { Style = style, StartColor = color, PlayOnEnable = false });

    private static BonfireUIPresenter BonfireWindows(Node anchor) => LevelWindows.Bonfire(anchor);
}
