namespace Brinefall.Content;

/// <summary>The tool station and the bridge, which take a price and some time for each level.</summary>
internal static class Upgrades
{
    private const float RailThickness = 1;

    private const float PadSize = 4;

    /// <summary>
    /// The steps lead to level 2, 3 and so on. The pad is 5 units in front of the station, so that its far corners lie
    /// a stride clear of the bench and the grinder, which would stop one who heads for them, and it lies in a bay
    /// railed in from the bench forwards, open towards the camera.
    /// </summary>
    public static UpgradeHandEquipment ToolStation(
        this Node parent,
        Vector3 at,
        params (int Seconds, List<ResourcePrice> Price)[] steps
    )
    {
        var station = parent.AddChild("Tool station", at);
        station.Erect(OutbuildingArt.ToolStation());
        var pad = station.StandingSpot("Pad", new(0, 0, -5), ToolArt.Tool(ToolKind.Axe, 2).Icon, PadSize);
        // Railed in at either hand up to the bench, so that it is off every way past the station.
        station.Bay(pad.LocalPosition, PadSize, back: 4.3f, rail: false);
        pad.AddChild("Marker").Add(new ObjectFinder { _entity = EntityType.Building_ToolStation });
        return station.Add(
            new UpgradeHandEquipment
            {
                _playerDetector = pad.Add<PlayerDetector>(),
                _storageAnimation = station.Arc(pad.LocalPosition, default),
                _timerBySecond = station.Add<TimerBySecond>(),
                _upgradeHandEquipmentView = station.ToolWindows(station.AddChild("Window", new(0, 3.2f, 0))),
                _upgradeHandEquipmentSetup = new UpgradeHandEquipmentSetup
                {
                    ConditionsForUpgradeList =
                    [
                        .. steps.Select(
                            (step, i) =>
                                new ConditionsForUpgrade
                                {
                                    Level = i + 2,
                                    TimeInSecondsForUpgrade = step.Seconds,
                                    Prices = step.Price,
                                }
                        ),
                    ],
                },
            }
        );
    }

    /// <summary>
    /// Grows 26 units from the shore at this point towards -x, with the ship beyond, and is 6 wide. Give it four steps
    /// (two spans, the pier, the ship) or five (her hull and her rigging apart). Its first pad is 3 units inland.
    /// </summary>
    public static BuildingBridge Bridge(
        this Node parent,
        Vector3 at,
        params (int Seconds, List<ResourcePrice> Price)[] steps
    )
    {
        var root = parent.AddChild("Bridge", at);
        var pad = root.StandingSpot("Pad", new(PadX(0), 0, 0), IconArt.Hammer.Icon);
        pad.AddChild("Pier").Add(new ObjectFinder { _entity = EntityType.Building_Pier });
        pad.AddChild("Ship").Add(new ObjectFinder { _entity = EntityType.Building_Expedition_Ship });

        var works = pad.AddChild("Works", new(-4, 0, 0));
        var stages = Enumerable.Range(1, steps.Length).Select(level => Stage(root, level, steps.Length)).ToList();
        (stages[0].IsNeedToHideBefore, stages[0].ToHideInDown) = (true, root.AddChild(HarbourArt.Ruin()).Parts);

        // Beside the pad, which goes with the last level while that level is still rising.
        var visual = root.AddChild("Stages", new(-HarbourArt.SpanLength, 0, 0));
        return root.Add(
            new BuildingBridge
            {
                _inputZone = pad.Add<PlayerDetector>(),
                _interactDelay = Spots.Dwell,
                _transferDelay = 0.05f,
                _timerBySecond = root.Add<TimerBySecond>(),
                _buildingBridgeUIPresenter = root.BridgeWindows(pad.AddChild("Window", new(-1, 5, 1.5f))),
                _buildingBridgeVisual = visual.Add(
                    new BuildingBridgeVisual
                    {
                        _animation = works.Arc(new(4, 0, 0), default),
                        _depositPoint = works,
                        _inputZone = pad,
                        _durationMoveZone = 0.8f,
                        _mainGate = root.Solid(
                            RailThickness,
                            HarbourArt.SpanWidth + 2,
                            new(-RailThickness / 2, 0, 0)
                        ).Node,
                        _buildingStages = stages,
                    }
                ),
                _buildingBridgeDatas =
                [
                    .. steps.Select(
                        (step, i) =>
                            new BuildingBridgeData
                            {
                                Level = i + 1,
                                Icon = StageIcon(i + 1),
                                TimeInSecondsForUpgrade = step.Seconds,
                                Prices = step.Price,
                            }
                    ),
                ],
            }
        );
    }

    private static bool HasDeck(int level) => level <= 3;

    private static float PadX(int level) => (level == 0 ? 0 : HarbourArt.Walkway(Math.Min(level, 3)).Min.X) + 3;

    private static Sprite StageIcon(int level) =>
        Shared.Once(
            () =>
                Sprite.Icon(
                    $"Bridge {level}",
                    () => HasDeck(level) ? HarbourArt.Stage(level) : HarbourArt.Ship(),
                    new IconView(40, 25)
                ),
            level
        );

    private static BuildingStages Stage(Node bridge, int level, int levels)
    {
        // The last level brings whatever is still missing of the ship.
        var models = Enumerable
            .Range(level, level == levels ? HarbourArt.Stages - level + 1 : 1)
            .Select(stage => bridge.AddChild(HarbourArt.Stage(stage)))
            .ToList();
        var stage = new BuildingStages
        {
            Level = level,
            ToShowFromDown = [.. models.SelectMany(model => model.Parts)],
            DurationToShowObject = 0.55f,
            DurationDelayInList = 0.14f,
            DownOffsetPosition = 4,
            IsNeedToMoveInterctZone = HasDeck(level),
            MoveInteractZoneByX = PadX(level - 1) - PadX(level),
            IsNeedToActiveColliders = HasDeck(level),
        };
        stage.ToShowFromDown.ForEach(part => part.SetActive(false));
        if (HasDeck(level))
            (stage.PartGroundColliders, stage.PartGateColliders) = Deck(bridge, level, models[0].Solids);
        return stage;
    }

    private static (Node Deck, Node Gate) Deck(Node bridge, int level, List<Bounds> clutter)
    {
        var floor = HarbourArt.Walkway(level);
        var deck = bridge.AddChild($"Deck {level}");
        deck.SetActive(false);

        // A little longer than it looks, so that no crack opens between it and the one before.
        var planks = deck.AddChild(new Node("Planks") { Layer = GameLayers.Walkable });
        planks.Add(new BoxCollider { Center = floor.Center + Vector3.Right, Size = floor.Size + 2 * Vector3.Right });
        foreach (var solid in clutter)
            deck.Solid(solid.Size.X, solid.Size.Z, solid.Center.Flat);
        foreach (var side in new[] { -1, 1 })
        {
            deck.Solid(floor.Size.X, RailThickness, new(floor.Center.X, 0, side * floor.Extents.Z));
            if (floor.Size.Z > HarbourArt.SpanWidth)
                deck.Solid(RailThickness, 3, new(floor.Max.X, 0, side * (HarbourArt.SpanWidth / 2 + 1)));
        }

        return (deck, deck.Solid(RailThickness, floor.Size.Z + 1, new(floor.Min.X, 0, 0)).Node);
    }
}
