/*
 * Makes the deliveryman's place in the world, the dialog where his bonuses are picked, and the
 * texts of the reminders. Install adds the terms and registers the dialog and the reminders.
 * Placing him is a separate call to Deliveryman on a parent node, which joins detector, mat,
 * countdown, snores and animation in one component. The dialog gets two card templates, for
 * instant and for timed bonuses, both laid out by Card. What he offers comes from Stock, which
 * picks among the setups of Bonuses.
 */
namespace Brinefall.Content;

/// <summary>The deliveryman, his dialog, and the reminders that he and the shop send.</summary>
internal static class Deliveries
{
    /// <summary>
    /// Three cards with gaps of 20 take 3 * 290 + 2 * 20 = 910, just inside the dialog's 920.
    /// </summary>
    private const float CardWidth = 290;
    private const float CardHeight = 560;
    /// <summary>
    /// Shared by the detector and the mat, so that the mat marks the very spot where the player is
    /// noticed.
    /// </summary>
    private static readonly Vector3 Counter = new(0, 0, -3.2f);

    /// <summary>
    /// Each read builds a new pool, but the setups in it are the shared ones. Bonuses.Speed is not
    /// among them.
    /// </summary>
    private static DeliverymanBonusPoolSetup Stock =>
        new()
        {
            TimeData = new TimeData(0, 5, 0),
            BonusInfoSetups =
            [
                .. new[]
                {
                    Bonuses.Wood,
                    Bonuses.Stone,
                    Bonuses.Flax,
                    Bonuses.Coins,
                    Bonuses.Capacity,
                    Bonuses.Harvest,
                }.Select(kind => kind.Setup),
            ],
        };

    public static void Install()
    {
        AddTerms();
        Setups.Dialog(Dialog);
        // Every value of the enum gets an entry, with term names made from the value's name:
        // StorageFull gives reminder_StorageFull and reminder_StorageFull_body. A new value
        // therefore needs a matching Reminder call in AddTerms, or its names have no text here.
        Setups.Register(() =>
            new NotificationDataContainer
            {
                _dictionary = Enum.GetValues<NotificationType>()
                    .ToDictionary(
                        type => type,
                        type => new NotificationData($"reminder_{type}", $"reminder_{type}_body")
                    ),
            }
        );
    }

    /// <summary>He faces the camera among his parcels, about 7 wide; the player stands 3 in front of him.</summary>
    public static Deliveryman Deliveryman(this Node parent, Vector3 at)
    {
        var node = parent.AddChild("Deliveryman", at);
        var figure = node.AddChild(VillagerArt.Deliveryman());
        // Only the figure is turned, not the node, so the offsets of the parcels, the mat and the
        // signs stay in the node's own axes.
        figure.LocalEulerAngles = new(0, Walkers.FacingCamera, 0);
        node.Show(PropArt.Cargo, new(2.6f, 0, 1), yaw: 160);
        node.Show(PropArt.Sack, new(-1.8f, 0, 0.6f), yaw: 200);
        // With its centre at 0.7 and a width of 5.6, the solid part runs from -2.1 to 3.5. It
        // takes in the sack at -1.8 and the cargo at 2.6, and leaves the counter at z -3.2 free to
        // stand on.
        node.Solid(5.6f, 2.2f, new(0.7f, 0, 0.6f));

        var sign = UiKit.InWorld("Countdown");
        node.AddChild(sign.Root).LocalPosition = new Vector3(0, 6, 0);
        var (row, _, time) = sign.Body.Amount(Glyphs.Clock);
        row.Padded(24, 10).Backed(UiSkin.Plate, UiColors.Smoke);

        // The initializer is evaluated before the outer Add, so the mat, the snores, the views and
        // the animation are already on their nodes when the Deliveryman component joins them.
        return node.Add(
            new Deliveryman
            {
                _playerDetector = node.Detector(1.2f, Counter),
                _interactionZoneCube = node.Show(Mat, Counter),
                _deliverymanBonusPoolSetup = Stock,
                _deliverymanSleepVFX = Snores(node),
                _deliverymanView = sign.Root.Add(
                    new DeliverymanView
                    {
                        _timerView = sign.Root.Add(new TimerView { _timeText = time }),
                        _canvasGroup = sign.Root.Add<CanvasGroup>(),
                    }
                ),
                _deliverymanAnimation = node.Add(
                    new DeliverymanAnimation
                    {
                        _animator = figure.Animator,
                        _blendShapeHandler = node.Add(new BlendShapeHandler { _skinnedMeshRenderer = figure.Face }),
                    }
                ),
            }
        );
    }

    /// <summary>
    /// Each inner cylinder is 0.03 taller than the one around it, which keeps its top from lying in
    /// the same plane as the wider one.
    /// </summary>
    private static Mesh Mat =>
        Modelling.Mesh(
            "Deliveryman's mat",
            s =>
                s.Cylinder(1.8f, 0.06f, Palette.Yellow, 12)
                    .Cylinder(1.5f, 0.09f, Palette.Blue, 12)
                    .Cylinder(0.7f, 0.12f, Palette.Yellow, 4)
        );

    private static Node Snores(Node parent)
    {
        var panel = UiKit.InWorld("Snores");
        parent.AddChild(panel.Root).LocalPosition = new Vector3(1, 3.4f, -0.6f);
        // The letters grow, climb and start later one by one: sizes 36, 48 and 60, offsets (0, 0),
        // (34, 30) and (68, 60), delays 0, 0.4 and 0.8.
        for (var i = 0; i < 3; i++)
        {
            var letter = panel.Body.Label("Z", 36 + 12 * i).Tinted(UiColors.Sky).At(34 * i, 30 * i).Turned(-12);
            letter.Node.Add(
                new ScaleAnimation
                {
                    _scaleValue = 1.4f,
                    _scaleDuration = 1.2f,
                    _startDelay = 0.4f * i,
                    _repeatDelay = 0.6f,
                }
            );
        }

        return panel.Root;
    }

    /// <summary>
    /// From the top down, the hint ends at 6 + 70 = 76, and the cards run from 96 to 96 + 560 =
    /// 656. A taller card eats into the space above the footer, which is pinned to the bottom with
    /// a height of 190.
    /// </summary>
    private static DeliverymanDialog Dialog()
    {
        var frame = UiKit.Frame(nameof(DeliverymanDialog), "delivery_title", 920, 880, UiColors.Orange);
        var body = frame.Body;
        body.Term("delivery_hint", 40).Inked(UiColors.SoftInk).Sized(880, 70).Pinned(Anchors.Top, 0, -6);
        var footer = body.Well(910, 190).Pinned(Anchors.Bottom);
        footer.Term("delivery_next", 36).Inked().Sized(380, 56).Pinned(Anchors.TopLeft, 24, -26);
        var time = footer.Label("", UiKit.LargeText).Sized(380, 76).Pinned(Anchors.BottomLeft, 24, 26);

        var timed = new DeliverymanTimeBonusView();
        // Card fills the fields that both views have in common. The duration exists only on the
        // timed view, so it is set here, with its clock row placed on the stage that Card returns.
        // The instant card has no use for that stage.
        var (clock, _, duration) = Card(timed, UiColors.Purple).Amount(Glyphs.Clock, 30);
        clock.Pinned(Anchors.Bottom, 0, 2);
        timed._bonusDuration = duration;
        var instant = new DeliverymanBonusView();
        Card(instant, UiColors.Sky);
        var dialog = new DeliverymanDialog
        {
            _horizontalLayoutGroup = body.Row(20).Pinned(Anchors.Top, 0, -96),
            _bonusViewTemplate = instant,
            _timeBonusViewTemplate = timed,
            _timerView = time.Node.Add(new TimerView { _timeText = time }),
            _rewardButton = footer.TicketButton("delivery_renew", 460).Pinned(Anchors.Right, -24),
        };
        return DialogKit.Make(dialog, frame);
    }

    /// <summary>Makes the view into a template, and gives the coloured patch that holds its icon.</summary>
    private static UiImage Card(DeliverymanBonusViewBase view, Color color)
    {
        var root = UiKit.Root("Offer", CardWidth, CardHeight);
        var card = root.Card(CardWidth, CardHeight, UiColors.Sand);
        var stage = card.Well(CardWidth - 32, 260, color).Pinned(Anchors.Top, 0, -16);
        stage.Icon(UiSkin.Rays, 250, Color.White.WithAlpha(0.45f));
        var button = card.Button(CardWidth - 32, 110).Pinned(Anchors.Bottom, 0, 28).Named("Buy").Paying();
        var (price, _, count) = button.Amount(ItemArt.Diamond.Icon);
        // The number shown and the price charged are set apart from each other: "1" here and one
        // diamond in _resourcePrice below. Change them together.
        count.Text = "1";

        // These are fields of the base class, which lets one method serve both views. Icon, value
        // and description start blank, because a template belongs to no bonus yet.
        view._bonusIcon = stage.Icon(null, 200).At(0, 8);
        view._bonusValue = card.Label("", UiKit.LargeText).Pinned(Anchors.Top, 0, -282);
        view._bonusDescription = card.Label("", 36).Inked().Sized(CardWidth - 32, 60).Pinned(Anchors.Top, 0, -354);
        view._deliverymanBonusButton = button.Node.Add(
            new DeliverymanBonusButton
            {
                _button = button,
                _resourcePrice = Prices.Of((ItemName.Diamond, 1))[0],
                _ticketGroup = [price.OnFace().Node],
            }
        );
        // The view is the caller's own object and joins the root once its fields are set, so the
        // caller can go on to fill in fields of the derived type.
        root.Add(view);
        return stage;
    }

    /// <summary>
    /// The texts after each key stand in the order English, Spanish, Russian, and a new term must
    /// keep to it.
    /// </summary>
    private static void AddTerms()
    {
        Terms.Add("delivery_title", "Special delivery", "Entrega especial", "Срочная доставка");
        Terms.Add(
            "delivery_hint",
            "Pick one. Then I need a nap!",
            "Elige uno. ¡Luego me toca siesta!",
            "Выбирай одно, а я вздремну!"
        );
        Terms.Add("delivery_next", "Next delivery", "Próxima entrega", "Новый завоз");
        Terms.Add("delivery_renew", "Renew", "Renovar", "Обновить");
        Terms.Add("ui_sec", "s", "s", "с");
        Reminder(
            NotificationType.StorageFull,
            ["The storage is full", "El almacén está lleno", "Склад полон"],
            ["Your workers have been busy.", "Tus obreros no han parado.", "Твои работники потрудились на славу."]
        );
        Reminder(
            NotificationType.DeliveryManReady,
            ["A delivery has come", "Ha llegado una entrega", "Прибыла доставка"],
            ["The deliveryman is awake again.", "El repartidor ya se ha despertado.", "Курьер снова на ногах."]
        );
        Reminder(
            NotificationType.DailyReward,
            ["A gift is waiting", "Te espera un regalo", "Тебя ждёт подарок"],
            ["Free diamonds in the shop!", "¡Diamantes gratis en la tienda!", "В лавке раздают алмазы!"]
        );

        // Builds the same names as the container in Install, so the two patterns must change
        // together. Title and body each hold one text per language, in the order used above.
        static void Reminder(NotificationType type, string[] title, string[] body)
        {
            Terms.Add($"reminder_{type}", title);
            Terms.Add($"reminder_{type}_body", body);
        }
    }
}
