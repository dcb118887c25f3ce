/*
 * Sets up places where bonuses appear, and the dialog that explains them. BonusSpot adds a spawner
 * to a node and hands it one pick-up for each kind, obtained through Shared.Once. PickUp builds a
 * pedestal with a floating model and a player detector, then branches: the asking form gets a
 * dialog sender, the other a sign with a button in the world. Dialog lays out the window
 * separately, with no particular bonus filled in.
 */
namespace Brinefall.Content;

/// <summary>Bonuses that lie about in the world, to be had for a diamond.</summary>
internal static class BonusSpots
{
    /// <summary>
    /// Measured from the middle of the pedestal, whose foot has a radius of 1.45: this reaches
    /// about 1.15 beyond its edge, while AskingReach ends just inside it.
    /// </summary>
    private const float Reach = 2.6f;

    // One that asks stops the walk and covers the screen, so it waits until the goblin steps onto the pedestal.
    private const float AskingReach = 1.4f;
    private const float LeanToCamera = 32;

    /// <summary>
    /// A place where, once bonuses are unlocked, one of these appears again and again: by default any of the timed ones.
    /// With <paramref name="asksFirst"/> it opens a dialog that explains it, instead of showing a button.
    /// </summary>
    public static BonusSpawner BonusSpot(
        this Node parent,
        Vector3 at,
        BonusKind[]? kinds = null,
        float cooldown = 60,
        bool asksFirst = false
    )
    {
        var node = parent.AddChild("Bonus spot", at);
        // Only null brings in the timed bonuses; an empty array stays empty and leaves the spawner
        // with no pick-ups.
        kinds ??= [Bonuses.Speed, Bonuses.Capacity, Bonuses.Harvest];
        // The key holds all that PickUp varies by. Without asksFirst in it, an asking spot and a
        // button spot of the same kind would claim the same pick-up. Anything that differs from
        // spot to spot, like the cooldown, belongs on the spawner, or else must join the key.
        return node.Add(
            new BonusSpawner
            {
                _bonusExecuters =
                [
                    .. kinds.Select(kind => Shared.Once(() => PickUp(kind, asksFirst), (kind.Key, asksFirst))),
                ],
                _adsCount = 1,
                _adsCooldown = cooldown,
                _timer = node.Add<Timer>(),
                _unlockedGameExtension = new UnlockedGameExtension { _desiredGameExtension = GameExtension.Bonuses },
            }
        );
    }

    public static BonusDialog Dialog()
    {
        var frame = UiKit.Frame(nameof(BonusDialog), "bonus_title", 760, 860, UiColors.Purple);
        var body = frame.Body;
        // The offsets down the body depend on each other: the name takes 4 to 88, this well 100 to
        // 440, and the description starts at 452, leaving gaps of 12. A taller well means moving
        // the description down as well.
        var stage = body.Well(720, 340).Pinned(Anchors.Top, 0, -100);
        stage.Icon(UiSkin.Rays, 330, UiColors.Gold);
        var (clock, _, duration) = stage.Amount(Glyphs.Clock, UiKit.SmallText);
        clock.Pinned(Anchors.TopRight, -20, -14);
        var dialog = new BonusDialog
        {
            _bonusNameText = body.Label("", UiKit.LargeText).Inked().Sized(720, 84).Pinned(Anchors.Top, 0, -4),
            _bonusImage = stage.Icon(null, 250).At(0, 16),
            _bonusValueDescriptionText = stage.Label().Sized(680, 64).Pinned(Anchors.Bottom, 0, 8),
            _bonusDurationText = duration,
            _timeTerm = "bonus_minutes",
            _bonusDescriptionText = body.Label("", 40)
                .Inked(UiColors.SoftInk)
                .Sized(700, 140)
                .Pinned(Anchors.Top, 0, -452),
            _rewardButton = body.TicketButton("common_receive", 480).Pinned(Anchors.Bottom, 0, 120),
            _secondCloseButton = body.Button("bonus_not_now", 340, 96, UiColors.Grey).Pinned(Anchors.Bottom, 0, 4),
        };
        return DialogKit.Make(dialog, frame);
    }

    /// <summary>
    /// Returns the executer of a node that has no parent yet. Whatever both forms need must be
    /// added before the asksFirst branch, which returns early.
    /// </summary>
    private static BonusExecuter PickUp(BonusKind kind, bool asksFirst)
    {
        var node = new Node($"{kind.Key} bonus");
        node.Show(Pedestal);
        var floating = node.AddChild("Floating", new Vector3(0, 1.2f, -0.4f));
        floating.LocalEulerAngles = new(LeanToCamera, 0, 0);
        floating.Show(kind.Art.Mesh, yaw: kind == Bonuses.Speed ? 110 : 168, size: 1.45f);
        // The bobbing is on the floating node alone, so the pedestal, the detector and the sign
        // keep still.
        floating.Add(
            new YoYoAnimation
            {
                _withYoyo = true,
                _yoyoMovementOffset = 0.45f,
                _yoyoMovementDuration = 1.1f,
            }
        );

        var executer = node.Add(new BonusExecuter { BonusInfoSetup = kind.Setup, Config = kind.Presentation });
        var detector = node.Detector(asksFirst ? AskingReach : Reach);
        if (asksFirst)
        {
            node.Add(new BonusDialogSender { _bonusExecuter = executer, _playerDetector = detector });
            return executer;
        }

        var sign = UiKit.InWorld("Sign");
        node.AddChild(sign.Root).LocalPosition = new Vector3(0, 5.2f, 1.4f);
        // The button and the view are both given an angle of 52, so change the two together or
        // they will tilt differently.
        node.Add(
            new CollectableBonus
            {
                _playerDetector = detector,
                _bonusExecuter = executer,
                _uiWorldButtonSpawner = node.Add(
                    new UIWorldButtonSpawner { _bonusButton = WorldUi.BonusButton, _uiButtonAngleX = 52 }
                ),
                _uiWindowAnimation = node.Add<UIWindowAnimation>(),
                _bonusView = node.Add(
                    new BonusView
                    {
                        Canvas = sign.Root.Require<Canvas>(),
                        _canvasAngleX = 52,
                        _alwaysVisibleBonusText = sign.Body.Label().Tinted(UiColors.Gold).At(0, -30),
                    }
                ),
            }
        );
        return executer;
    }

    /// <summary>
    /// The profile runs from the foot up to a top at 0.6, where the purple disc is raised to sit.
    /// At 1.2 from the middle the ledge is about 0.33 high, halfway between 0.3 and 0.36, so
    /// crystals placed at 0.28 start slightly sunk into it; reshaping the profile means resetting
    /// both heights.
    /// </summary>
    private static Mesh Pedestal =>
        Modelling.Mesh(
            "Bonus pedestal",
            s =>
                s.Lathe(8, Palette.PaleStone, (1.45f, 0), (1.35f, 0.3f), (1.05f, 0.36f), (1, 0.6f))
                    .Cylinder(0.8f, 0.06f, Palette.Purple)
                    .Up(0.6f)
                    .Glow(0.7f)
                    .Crystal(0.16f, 0.6f, Palette.Gold)
                    .Glow(0.5f)
                    .At(0, 0.28f, 1.2f)
                    .Ring(4)
        );
}
