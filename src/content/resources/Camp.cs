namespace Brinefall.Content;

/// <summary>The bonfire, and the blocks of ice that are dragged to it.</summary>
internal static class Camp
{
    /// <summary>A block that touches this circle slides in by itself, so place none so near the fire.</summary>
    private const float ActivatorRadius = 8;

    private const float BlockRadius = 1.7f;
    private const float HearthRadius = 2.3f;

    // The fire takes payment on a marked pad at its front right, and not all round it: the harbour's paths cross at
    // the fire, and a goblin who stops beside it on his way elsewhere must not pay its next level with what his own
    // errand needs. Every spot beside the fire lies on some way round it, so the pad lies in a bay of its own, the
    // firewood behind it and a rail at either hand, open to the south, where the wood and stone come from and the
    // camera looks in: no way leads across it, and one comes onto it only by stepping in. It stands a stride and a half
    // clear of the weaving wheel's bay, whose rail reaches further south: beside it, that rail led one who walked up
    // along it into this bay's mouth and against its back; now he walks on between the two.
    public static readonly Vector3 PadAt = new(4.7f, 0, -7.5f);

    // Small, so that its bay stands no wider than the fire.
    private const float PadSize = 2.8f;

    // The fire takes this long after one comes onto the pad, whether he stands or walks on: longer than it takes to
    // cross it, or to pause on it on the way by to read the screen or take a fresh grip. The price shows at once, and
    // a person who did not mean to pay has time to see it and step off.
    private const float PayingDwell = 3;

    /// <summary>One level of the bonfire: its wait, how many villagers it can have thawed in all, and its price.</summary>
    public static BonfireData FireLevel(long seconds, int thaws, params (ItemName Item, double Count)[] price) =>
        new()
        {
            TimeInSecondsForUpgrade = seconds,
            NpcCount = thaws,
            Prices = Prices.Of(price),
        };

    extension(Node parent)
    {
        /// <summary>The levels are given from 1 upwards.</summary>
        public Bonfire Bonfire(Vector3 at, params BonfireData[] levels)
        {
            foreach (var (index, row) in levels.Index())
                (row.Level, row.Icon) = (index + 1, HearthIcon(index + 1));

            var node = parent.AddChild("Bonfire", at);
            node.Solid(HearthRadius);
            var pad = node.StandingSpot("Pad", PadAt, HearthIcon(1), PadSize);
            // The firewood stands close behind the marks: one who stops against it is seen with his boots just inside
            // them, and his middle is near enough to be on the pad in its far corners too.
            node.Bay(PadAt, PadSize, back: PadSize / 2 + Hero.Radius + 0.1f, PropArt.Firewood);
            // The arrow and the magnifier show where the fire is paid, not the fire, which takes nothing by itself.
            pad.Add(new ObjectFinder { _entity = EntityType.Building_Bonfire });
            var bonfire = node.Add(
                new Bonfire
                {
                    _bonfireDatas = [.. levels],
                    _inputZone = pad.Add<PlayerDetector>(),
                    _interactDelay = PayingDwell,
                    _transferDelay = 0.06f,
                    _timerBySecond = node.Add<TimerBySecond>(),
                    _bonfireVisual = Hearth(node.AddChild("Hearth"), levels.Length),
                    // Between the fire and its pad, so that the price reads as both's.
                    _bonfireUIPresenter = node.BonfireWindows(
                        node.AddChild("Windows", PadAt / 2 + new Vector3(0, 5, 2))
                    ),
                }
            );
            node.AddChild("Thaw").Trigger(ActivatorRadius).Node.Add(new DefrostIceActivator { _bonfire = bonfire });
            return bonfire;
        }

        /// <summary>
        /// A block with a villager in it, who strolls by the fire once thawed, until the building that he
        /// <paramref name="keeps"/> stands. Unless it is free, the rope holds only during his own rescue task.
        /// </summary>
        public Ice FrozenVillager(
            EntityType who,
            Figure figure,
            Vector3 at,
            int fireLevel,
            EntityType keeps = EntityType.None,
            bool isFree = false
        )
        {
            var node = parent.AddChild(
                new Node($"Frozen {who}")
                {
                    LocalPosition = at,
                    LocalEulerAngles = Vector3.Up * 180,
                    Layer = GameLayers.Obstacle,
                }
            );
            node.Add(new Rigidbody { IsKinematic = true });
            node.Add(
                new CapsuleCollider
                {
                    Radius = BlockRadius,
                    Height = 6,
                    Center = Vector3.Up * 2,
                }
            );
            node.Add(new ObjectFinder { _entity = who });
            var person = node.Villager(figure, yaw: 0, keeps: keeps);
            person.Node.Add(
                new BubbleSpeechSpeaker
                {
                    EntityType = who,
                    BubbleSpeechParent = person.Node.AddChild("Speech", Vector3.Up * 5),
                }
            );
            node.Add(new NpcDefrostedHandler { _person = person });

            var rope = node.Add(
                new RopeTarget { _snapTransform = node, _visualPivot = node.AddChild("Knot", new(0, 2, 1)) }
            );
            var ice = node.Add(
                new Ice
                {
                    _entity = who,
                    _isTutorIce = !isFree,
                    _bonfireLvlToDefrost = fireLevel,
                    _ropeTarget = rope,
                    _defrostDuration = 2,
                    _iceView = node.Add(
                        new IceView
                        {
                            _iceModelPivot = node.AddChild(CampArt.IceBlock()),
                            _defrostGroundWatter = Loops.Melting().Manual().On(node),
                        }
                    ),
                }
            );
            node.Add(new IceRopeAborter { _ropeTarget = rope, _ice = ice });
            var slide = AudioContent.Source(node, loop: true);
            slide.Volume = 0;
            node.Add(new IceSoundBasedOnSpeed { _source = slide });
            return ice;
        }
    }

    private static Sprite HearthIcon(int level) =>
        Shared.Once(() => Sprite.Icon($"Bonfire {level}", () => CampArt.Bonfire(level)), level);

    private static BonfireVisual Hearth(Node node, int levels)
    {
        List<Node> hearths =
        [
            .. Enumerable.Range(0, levels + 1).Select(level => node.AddChild(CampArt.Bonfire(level))),
        ];
        foreach (var burning in hearths.Skip(1))
        {
            burning.Firelight(Vector3.Up * 2.5f);
            burning.SetActive(false);
        }

        return node.Add(
            new BonfireVisual
            {
                _animation = node.Flights(),
                _hearths = hearths,
                _psFire =
                [
                    Loops.Embers().Manual().On(node, Vector3.Up * 2),
                    Loops.Smoke().Manual().On(node, Vector3.Up * 4),
                ],
            }
        );
    }
}
