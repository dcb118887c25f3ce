/*
 * Builds the isles' production buildings: machines that yield a resource, a cart that converts one
 * into another, and a yard that raises several buildings for a common price. The five machine
 * methods differ in model, figures and moving joints, and leave the rest to Machine, which adds
 * the pad, flight path, piles, label and building site. Trolley and Collector assemble their own
 * nodes and have no such site. Within each method the order matters, because components take
 * references to nodes and components made before them.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Content;

/// <summary>The isles' machines. Each takes about 8 by 12 units with its pad; go on with <c>Costs</c> and <c>After</c>.</summary>
internal static class Machines
{
    /// <summary>
    /// No time is given, so Config's default of one second for each stone applies. The joint names
    /// must match those in the model.
    /// </summary>
    public static GetterMachine Quarry(this Node parent, Vector3 at, int capacity = 40) =>
        parent.Machine(
            at,
            MachineArt.Quarry,
            Config(EntityType.Machine_Stone, Res_Stone, capacity),
            (model, _) =>
                new StoneMachineAnimation
                {
                    _animator = model.Animator,
                    _drills = [model.Joint("Drill 1"), model.Joint("Drill 2")],
                    _rotateDrillsDuration = 0.5f,
                    _gears = [model.Joint("Gear 1"), model.Joint("Gear 2")],
                    _rotateGearsDuration = 2,
                    _stickLeft = model.Joint("Left stick"),
                    _stickRight = model.Joint("Right stick"),
                    _rotateSticksDuration = 0.7f,
                    _sticksRotateEase = Ease.InOutSine,
                    _vfxSpawnPointLeft = model.Joint("Left hit"),
                    _vfxSpawnPointRight = model.Joint("Right hit"),
                }
        );

    public static GetterMachine SawMachine(this Node parent, Vector3 at, int capacity = 20) =>
        parent.Machine(
            at,
            MachineArt.Saw,
            Config(EntityType.Machine_Sawmill, Res_Board, capacity, 2),
            (model, _) =>
                new SawmillAnimation
                {
                    _animator = model.Animator,
                    _saw = model.Joint("Saw"),
                    _rotateSawDuration = 0.6f,
                }
        );

    /// <summary>
    /// Its animation needs the machine's figures too, so it takes the config that Machine passes
    /// in. This is the very object the GetterMachine holds, not a second one with equal values.
    /// </summary>
    public static GetterMachine IronMine(this Node parent, Vector3 at, int capacity = 20) =>
        parent.Machine(
            at,
            MachineArt.IronMine,
            Config(EntityType.Machine_Iron, Res_IronOre, capacity, 2),
            (model, config) =>
                new IronMachineAnimation
                {
                    _getterMachineConfig = config,
                    _gearsForClockwiseRotation = [model.Joint("Gear 1")],
                    _gearsForCounterclockwiseRotation = [model.Joint("Gear 2")],
                    _rotateGearsDuration = 2,
                    _hammer = model.Joint("Hammer"),
                    _hammerTargetAngle = 35,
                    _rotateHammerDuration = 0.45f,
                    _hammerRotateEase = Ease.InQuad,
                    _stopRotateHammerDuration = 0.4f,
                    _trolley = model.Joint("Trolley"),
                    _trolleyHideDistance = -2.6f,
                    _trolleyMoveDuration = 1.5f,
                    _stopMoveTrolleyDuration = 1,
                }
        );

    /// <summary>
    /// One diamond takes 60 seconds, against 1 to 4 for the other machines' goods, and the default
    /// store holds only two.
    /// </summary>
    public static GetterMachine CrystalMine(this Node parent, Vector3 at, int capacity = 2) =>
        parent.Machine(
            at,
            MachineArt.CrystalMine,
            Config(EntityType.Machine_Crystal, Diamond, capacity, 60),
            (model, _) =>
                new CrystalMachineAnimation
                {
                    _gears = [model.Joint("Gear 1"), model.Joint("Gear 2")],
                    _rotateGearsDuration = 2,
                    _pickaxe1 = model.Joint("Pickaxe 1"),
                    _pickaxe2 = model.Joint("Pickaxe 2"),
                    _pickaxeRotateToDuration = 0.3f,
                    _pickaxeToEase = Ease.InBack,
                    _pickaxeRotateFromDuration = 0.6f,
                    _pickaxesStopRotateDuration = 0.4f,
                    _spawnVFXPoint1 = model.Joint("Hit 1"),
                    _spawnVFXPoint2 = model.Joint("Hit 2"),
                    _crystal = model.Joint("Crystal"),
                    _targetScale = 0.88f,
                    _scaleDuration1 = 0.06f,
                    _scaleDuration2 = 0.35f,
                    _scaleEase = Ease.OutBack,
                }
        );

    public static GetterMachine BoneKiln(this Node parent, Vector3 at, int capacity = 10) =>
        parent.Machine(
            at,
            MachineArt.BoneKiln,
            Config(EntityType.Machine_Bone, Res_Meat, capacity, 4),
            (model, _) =>
                new BoneMachineAnimation
                {
                    _animator = model.Animator,
                    _forgeDoor = model.Joint("Forge door"),
                    _forgeDoorRotateAngle = 70,
                    _forgeDoorRotateDuration = 0.8f,
                    _forgeDoorRotateEase = Ease.InOutSine,
                    _leftDoor = model.Joint("Left door"),
                    _rightDoor = model.Joint("Right door"),
                    _maxDoorAngleRotation = 55,
                    _doorsRotateDuration = 0.18f,
                    _openDoorsCount = 3,
                    _delayBetweenOpenDoors = 1.5f,
                    _doorsStopRotateDuration = 0.4f,
                }
        );

    /// <summary>A cart on a track that runs 12 units north into a depot. It is loaded from a pad on its left.</summary>
    public static ResourceConverter Trolley(
        this Node parent,
        Vector3 at,
        ItemName from,
        ItemName into,
        double rate,
        int capacity = 20
    )
    {
        // The depot's middle lies 9 units up the line, and the cart's far end one unit beyond it,
        // at z = 10.
        const float ride = 9;
        var line = parent.AddChild("Trolley line", at);
        line.Show(MachineArt.Track(12), new(0, 0, 4));
        line.Erect(MachineArt.Depot(), new(0, 0, ride));
        var cart = line.Show(MachineArt.Trolley, new(0, 0.15f, 0));
        var pad = line.StandingSpot("Pad", new(-3.6f, 0, 0), Items.Icon(from));

        var (sign, body) = UiKit.InWorld("Rate");
        // High over the pad, against the track: before it, the panels' keeper lifted it off one walking up onto the
        // marks.
        line.AddChild(sign).LocalPosition = new(-3.6f, 6.5f, 1);
        // Reads as a rate: one piece of the input gives this many of the output. A rate of 2 shows
        // 1, an arrow and 2.
        var offer = body.Row().Padded(20, 8).Backed(UiSkin.Plate, UiColors.Smoke);
        offer.Amount(Items.Icon(from)).Count.Text = "1";
        offer.Icon(Glyphs.ArrowRight, 44);
        offer.Amount(Items.Icon(into)).Count.Text = $"{rate}";

        // The four load points form a 2 by 2 grid on the cart. The remainder of i picks x = -0.35
        // or 0.35, and the whole division i / 2 picks z = -0.5 or 0.5, so i = 3 lands at (0.35,
        // 0.5). The middle points of the flight are taken from the line's position as it is now,
        // so the line must already stand in its final place; a later move would not carry them
        // along.
        var pieces = cart.Add(
            new ResourceConverterAnimation
            {
                _inputPiece = Items.Art(from).Mesh.ToNode(),
                _outputPiece = Items.Art(into).Mesh.ToNode(),
                _startPoint = pad.AddChild("Hands", new(0, 2, 0)),
                _targetPoints =
                [
                    .. Enumerable
                        .Range(0, 4)
                        .Select(i => cart.AddChild("Load", new(i % 2 * 0.7f - 0.35f, 1.4f, i / 2 - 0.5f))),
                ],
                _positionY = line.Position.Y + 4.5f,
                _minMiddlePositionX = line.Position.X - 2.5f,
                _maxMiddlePositionX = line.Position.X - 1,
                TotalDuration = 0.4f,
                OnePartAnimationDuration = 0.45f,
            }
        );
        // The animation and the converter refer to each other. The animation is made first, and
        // its link back is filled in by this assignment. The cart's own animation needs only the
        // pieces, so it can be made inside the initializer. The id is made from the two items, so
        // a change of either changes the id.
        var converter = pieces._resourceConverter = line.Add(
            new ResourceConverter
            {
                _id = $"Trolley {from} to {into}",
                ResourceToConvert = from,
                _conversionResultResource = into,
                _coefficient = rate,
                _capacity = capacity,
                Duration = 3,
                Cooldown = 2,
                _triggerCollider = pad.Require<Collider>(),
                _resourceConverterAnimation = pieces,
                _trolleyAnimation = cart.Add(
                    new TrolleyAnimation
                    {
                        _resourceConverterAnimation = pieces,
                        _targetMovePosition = line.AddChild("Far end", new(0, 0.15f, ride + 1)),
                        _moveDuration = 1.6f,
                        _triggerCollider = cart.Trigger(5),
                    }
                ),
            }
        );
        line.Add(new TrolleyTriggers { _converter = converter });
        return converter;
    }

    /// <summary>
    /// A builder's yard that raises these buildings together. A building keeps its payments and its being built under
    /// its type, and one of type <see cref="EntityType.None"/> keeps nothing.
    /// </summary>
    public static BuildingCollector Collector(
        this Node parent,
        Vector3 at,
        params (Structure Model, Vector3 At, EntityType Type, List<ResourcePrice> Price)[] buildings
    )
    {
        var yard = parent.AddChild("Collector", at);
        var inlet = yard.Erect(MachineArt.Collector()).Joint("Inlet");
        // The pad lies 4.5 units in front of the yard's middle and carries the detector that the
        // collector listens to.
        var pad = yard.StandingSpot("Pad", new(0, 0, -4.5f), IconArt.Hammer.Icon);
        var collector = yard.Add(
            new BuildingCollector
            {
                _playerDetector = pad.Add<PlayerDetector>(),
                _interactTime = 1,
                _buildingEntityGroups = Array.ConvertAll(
                    buildings,
                    building =>
                    {
                        // The house hangs on the parent and not on the yard, so its place is
                        // counted from the same origin as the yard's own.
                        var house = parent.AddChild(building.Model.Name, building.At);
                        house.Erect(building.Model);
                        // Hidden until it is raised. The yard and its pad are on another branch
                        // and stay active meanwhile.
                        house.SetActive(false);
                        var entity = house.Add(
                            new BuildingEntity
                            {
                                BuildingSetup = new() { EntityType = building.Type, Prices = building.Price },
                                _ease = Ease.OutBack,
                            }
                        );
                        // Each building gets an appender and a toss target of its own. The default
                        // offset puts the target right on the inlet, so the pieces for all the
                        // buildings fly to the same spot.
                        return new BuildingEntityGroup(entity, yard.Add<ResourceAppender>(), inlet.Toss(default));
                    }
                ),
            }
        );
        // Taken from the finished groups, so both arrays have the same order and length, and share
        // the same setup objects. This must come after the initializer, which makes the groups.
        collector._buildingSetups = Array.ConvertAll(
            collector._buildingEntityGroups,
            group => group.BuildingEntity.BuildingSetup
        );

        var (sign, body) = UiKit.InWorld("Price");
        // High over the pad, against the yard's front: before the pad, it stood over one who walked up from 8 m off,
        // and the panels' keeper lifted it off him onto the marks.
        pad.AddChild(sign).LocalPosition = new(0, 6.5f, 1);
        var row = body.Row(spacing: 18).Padded(20, 8).Backed(UiSkin.Plate, UiColors.Smoke);
        // The total is read once, while building, so the groups and setups above must be complete
        // by now. Nothing here changes the figures later; progress shows on the dial.
        foreach (var price in collector.GetItemsToAddOverall())
            row.Amount(Items.Icon(price.resource)).Count.Text = $"{price.count}";
        var dial = row.Dial(64);
        // Starts empty; the view below gets the dial as its fill.
        dial.FillAmount = 0;
        yard.Add(new BuildingCollectorView { _buildingCollector = collector, _fill = dial });
        return collector;
    }

    /// <summary>
    /// All machines give one for one and hand over with the same short pause. Only type, output,
    /// capacity and time differ.
    /// </summary>
    private static GetterMachineConfig Config(EntityType type, ItemName output, int capacity, float secondsEach = 1) =>
        new()
        {
            EntityType = type,
            OutputResource = output,
            DefaultCapacity = capacity,
            Conversion = 1,
            TimeToGetResource = secondsEach,
            TimeBetweenGivingResources = 0.08f,
        };

    /// <summary>
    /// Takes a function for the model because two copies are needed: one for the working machine
    /// and one that rises on the building site. One node cannot hang in both places.
    /// </summary>
    private static GetterMachine Machine(
        this Node parent,
        Vector3 at,
        Func<Structure> build,
        GetterMachineConfig config,
        Func<Structure, GetterMachineConfig, MachineAnimation> animate
    )
    {
        // Two nodes on purpose. OnSite hides the entity's own node and puts the link to the site
        // on its parent, so the outer node stays active while the inner one waits to be built.
        var node = parent.AddChild($"{config.EntityType}", at).AddChild("Machine");
        var model = node.Erect(build());
        // Erect turns the model round, so its front faces -z and the pad's place is negative. A
        // footprint that reaches 3 units gives -3 - 0.8 - 2.3 = -6.1.
        var front = new Vector3(0, 0, Sites.PadBefore(model));

        // The machine itself must carry the trigger, or the player's reach would not find it.
        node.StandingSpot("Pad", front, Items.Icon(config.OutputResource)).Require<Collider>().Enabled = false;
        // The collider sits on the machine's node, so its centre is moved out over the pad.
        node.Trigger(4, 4).Center += front;

        // On the model, where the working clip's events arrive.
        var animation = model.Add(animate(model, config));
        // The pieces' way from the outlet to the player: one point 6 units up near the machine,
        // the next at the same height over the pad. With the pad further out, the second point
        // moves along.
        animation.StartPoint = model.Joint("Outlet");
        animation.P1 = node.AddChild("Rise", new(0, 6, -2));
        animation.P2 = node.AddChild("Fall", front with { Y = 6 });
        animation.ObjectFollowToTargetAnimation = node.Follower();
        // The pallet stands 3.4 units to the right of the pad's middle, and the label below is at
        // the same x but 2 units nearer to the front.
        animation.Stacks = Piles(node, front + new Vector3(3.4f, 0, 0.8f), Items.Art(config.OutputResource).Mesh);
        (animation.StackScaleDuration, animation.TargetStackScale, animation.MachineScaleDuration) = (
            0.12f,
            1.25f,
            0.4f
        );

        // Model, animation, machine and view are made in this order, as each takes the one before.
        // The config goes to the animation and the machine alike.
        var machine = node.Add(new GetterMachine { GetterMachineConfig = config, _animation = animation });
        var label = node.AddChild("Label", front + new Vector3(3.4f, 0, -1.2f));
        label.LocalEulerAngles = new(WorldWindows.DefaultTilt, 0, 0);
        machine._getterMachineView = node.Add(
            new GetterMachineView
            {
                _getterMachine = machine,
                _playerDetector = node.Detector(2, front),
                _buttonSpawnPoint = label,
                _capacityViewAnchor = label,
                _capacityView = Label(config.OutputResource),
            }
        );
        // Comes last, since it hides the finished node and gives the entity its setup. The site's
        // pad gets the same z as the machine's pad, so the player stands in one place before and
        // after the building. Costs and After work on that setup and can only follow this call.
        return machine.OnSite(config.EntityType, build(), front.Z);
    }

    /// <summary>
    /// Makes four layers of 4, 3, 2 and 1 pieces, ten in all, at heights from 0.35 to 1.7 over the
    /// pallet. A layer is one node, so the animation can show or scale it as a whole.
    /// </summary>
    private static Node[] Piles(Node machine, Vector3 at, Mesh piece)
    {
        var pallet = machine.Show(MachineArt.Pallet, at, size: 1.15f);
        var piles = Enumerable
            .Range(0, 4)
            .Select(layer => pallet.AddChild("Pile", new(0, 0.35f + layer * 0.45f, 0)))
            .ToArray();
        foreach (var (layer, pile) in piles.Index())
        {
            // The pieces share a full turn evenly, starting at 45 degrees: the lowest layer has
            // them at 45, 135, 225 and 315. The ring shrinks from 0.55 to 0.04, so the single top
            // piece sits almost in the middle.
            for (var i = 0; i < 4 - layer; i++)
                pile.Show(
                    piece,
                    Quaternion.Euler(0, 45 + 360f * i / (4 - layer), 0).Rotate(new(0, 0, 0.55f - layer * 0.17f)),
                    i * 20,
                    0.65f
                );
            // The pallet starts out bare; the layers are handed to the animation as its stacks.
            pile.SetActive(false);
        }

        return piles;
    }

    /// <summary>
    /// Text and icon are parts of one row, and the view gets both so that it can change them. The
    /// count is not filled in here.
    /// </summary>
    private static GetterMachineCapacityView Label(ItemName item)
    {
        var (root, body) = UiKit.InWorld("Stock");
        var (row, icon, count) = body.Amount(Items.Icon(item), UiKit.SmallText);
        row.Padded(16, 2).Backed(UiSkin.Plate, UiColors.Smoke);
        return root.Add(new GetterMachineCapacityView { Icon = icon, CapacityText = count });
    }
}
