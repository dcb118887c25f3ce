/*
 * Builds the whole HUD in its constructor: two world canvases, a screen overlay with a top and a
 * bottom panel, the joystick, counters, task panel, bonuses and buttons. Static helpers each build
 * one group under a panel and wire its component, and the pieces that scenes and controllers need
 * are kept as properties. The root joins the scene as the last step, once everything hangs under
 * it. Afterwards a scene can use AddButton to extend the left column.
 */
namespace Brinefall.Content;

/// <summary>The canvases of a playable scene and all that is always on them.</summary>
internal sealed class Hud
{
    public const float ButtonSize = 136;
    private const float Margin = 28;
    /// <summary>
    /// Where the things below the top row begin. The experience panel starts at 24 and is 104 high,
    /// so it ends at 128, and the coin counters end at 124; both stay clear of 150.
    /// </summary>
    private const float TopHeight = 150;
    private const int ResourceRows = 7;

    private readonly UiColumn _leftButtons;

    private Hud(Scene scene)
    {
        Root = new Node("HUD");
        var world = Root.AddChild(UiKit.Root("World canvas")).Add(new Canvas { Mode = CanvasMode.World });
        // A canvas of its own with a higher sorting order, so that floating texts are drawn over
        // the other world UI.
        var texts = Root.AddChild(UiKit.Root("Floating texts"))
            .Add(new Canvas { Mode = CanvasMode.World, SortingOrder = 1 });
        texts.Node.Add<TextAnimation>();
        Overlay = Root.AddChild(UiKit.ScreenCanvas("Overlay").Box);
        Canvases = Root.Add(
            new UniversalCanvasesContainer
            {
                _universalOverlayCanvas = Overlay.Require<Canvas>(),
                _universalWorldCanvas = world,
            }
        );

        // Added before the two panels because its area fills the screen and catches the pointer;
        // the panels and their buttons then come after it among the overlay's children.
        Joystick = AddJoystick();
        var top = Overlay.Group("TopPanel").Filling();
        var bottom = Overlay.Group("BottomPanel").Filling();
        AddExperience(top);
        Counters = Root.Add(
            new CanvasLocationController { _uiCounters = AddCurrencies(top), _resourcesPanel = AddResources(top) }
        );
        (Tasks, TaskButton, LoupeButton) = TaskPanel.Add(top, new(Margin, -TopHeight));
        Bonuses = AddBonuses(top);

        var settings = top.IconButton(Glyphs.Gear, 104)
            .Pinned(Anchors.TopRight, -Margin, -TopHeight)
            .Named("BtnSettings");
        settings.Node.Add(new SettingsBtn { _button = settings });
        AddRightButtons(bottom);

        // Must exist before the first AddButton call, which puts its button into this column.
        _leftButtons = bottom.Column(22).Pinned(Anchors.BottomLeft, Margin, 2 * Margin);
        HomeButton = AddButton("BtnHome", Glyphs.Home, UiColors.Blue).Hidden();
        HomeButton.Node.Add(new PortalButtonHelper { objHandPoint = HomeButton.Hand() });
        // This button and the shop's wait for the extension that the woodworker's task in
        // TaskChain unlocks.
        var vip = AddButton("BtnVip", IconArt.Crown.Icon, UiColors.Purple).Behind(GameExtension.Premshop);
        vip.Node.Add(new VipOfferButton { _button = vip });
        var shop = AddButton("BtnShop", IconArt.Shop.Icon, UiColors.Sky).Behind(GameExtension.Premshop);
        shop.Node.Add(new PremshopBtn { _button = shop, _sign = shop.Badge().Hidden() });

        // Names the two panels and not the overlay, so the joystick and the world canvases are not
        // among what it is given to hide.
        Root.Add(new CanvasObjectsHider { _cutSceneObjects = [top, bottom] });
        Root.Add(new PlateKeeper { _hud = [top, bottom], _free = [texts.Node] });
        scene.Add(Root);
    }

    public Node Root { get; }

    /// <summary>Fills the screen, for whatever else a scene shows there.</summary>
    public UiNode Overlay { get; }

    public UniversalCanvasesContainer Canvases { get; }

    public CanvasLocationController Counters { get; }

    public PlayerActiveBonusesView Bonuses { get; }

    public Joystick Joystick { get; }

    /// <summary>Out of sight until a tutorial controller opens it.</summary>
    public TasksView Tasks { get; }

    public UiButton TaskButton { get; }

    public UiButton LoupeButton { get; }

    /// <summary>Inactive; a scene that has a way home shows and wires it.</summary>
    public UiButton HomeButton { get; }

    public static Hud Build(Scene scene) => new(scene);

    /// <summary>One more button on top of the column at the bottom left.</summary>
    public UiButton AddButton(string name, Sprite icon, Color color)
    {
        var button = _leftButtons.Button(ButtonSize, ButtonSize + 6, color).Named(name);
        button.Icon(icon, ButtonSize * 0.72f).OnFace();
        // First place in the column is its top, so each new button pushes the earlier ones down.
        // Home, VIP and shop are added in that order and read shop, VIP, home from the top, and a
        // scene's own button would stand above them.
        button.Node.SiblingIndex = 0;
        return button;
    }

    private static void AddExperience(UiNode top)
    {
        var panel = top.Group("Experience", 420, 104).Pinned(Anchors.TopLeft, Margin, -Margin + 4);
        var forecast = panel.Gauge(350, 58, Color.White, UiColors.Smoke).Pinned(Anchors.Right);
        // Lies exactly over the forecast with a clear background, so the white forecast shows
        // wherever it runs ahead of the green. It has to be created second, and both must keep the
        // same size and place.
        var bar = panel.Gauge(350, 58, UiColors.Green, Color.Clear).Pinned(Anchors.Right);
        var numbers = bar.Row(0).At(14, 0);
        var badge = panel.Card(100, 106, UiColors.Blue).CentredOn(Anchors.Left, 50);
        badge.CatchesPointer = false;
        badge.Node.Add(new UIAnimationParent { ItemName = ItemName.Experience });
        var view = panel.Add(
            new ExperiencePanelView
            {
                _txtLVL = badge.Label("1", 56).Filling(12, 18, 12, 6),
                _txtEXP = numbers.Label("0", UiKit.SmallText),
                _sliderExperience = bar,
                _sliderForecast = forecast,
                _iconExpForScale = badge.Node,
                speedSliderMoving = 0.25f,
            }
        );
        // Fixed text, which holds because HeroContent keeps every level at 100 experience. If that
        // curve stops being flat, this label has to change too.
        numbers.Label("/100", UiKit.SmallText);

        // The bars start behind the badge, and their fillings just clear of it.
        foreach (var gauge in new[] { forecast, bar })
            ((UiNode)gauge.Fill!.Parent!).Filling(8, 5, 5, 5);
        panel.Add(new ExperiencePanel { _experiencePanelView = view });
    }

    private static List<UICounter> AddCurrencies(UiNode top)
    {
        // Starts at the right margin, so the counters together push to the left; each box is 264
        // by 96.
        var row = top.Row(16).Pinned(Anchors.TopRight, -Margin, -Margin).Named("InfoPanel");
        row.Node.Tag = "InfoPanel";
        return [Currency(ItemName.Res_Coin, ItemArt.Coin.Icon), Currency(ItemName.Diamond, ItemArt.Diamond.Icon)];

        UICounter Currency(ItemName item, Sprite icon)
        {
            var counter = Counter(row.Group($"{item}", 264, 96), icon);
            counter._itemName = item;
            counter._ico.Node.Add(new UIAnimationParent { ItemName = item });
            return counter;
        }
    }

    private static UICounter Counter(UiNode box, Sprite? icon, float pillHeight = 62, float textSize = 42)
    {
        // The pill is 40 narrower than its box, 224 of 264 for a coin counter and 172 of 212 for a
        // resource row, which leaves room for the icon to overhang on the left. The text keeps 62
        // free on that side so that long numbers do not run under the icon.
        var pill = box.Pill(box.Size.X - 40, pillHeight).Pinned(Anchors.Right);
        var text = pill.Label("0", textSize).Aligned(Anchors.Right).Filling(62, 0, 22, 0);
        text.Wrap = false;
        return box.Add(
            new UICounter { _textAnimation = text, _ico = box.Icon(icon, box.Size.Y).CentredOn(Anchors.Left, 48) }
        );
    }

    private static ResourcesPanel AddResources(UiNode top)
    {
        // Rows a little lower and narrower than the coins above, for the column stands over what lies north of him;
        // on a tall screen it is what he passes on his right as he walks up it.
        var cell = new Vector2(212, 66);
        // The settings button above starts at 150 and is 104 high, so it ends at 254 and the
        // column begins 8 below it. Moving or enlarging that button means moving this offset as
        // well.
        var panel = top.Group("ResourcePanel", cell.X).Pinned(Anchors.TopRight, -Margin, -262);
        panel.Add<UiClip>();
        var grid = panel.Grid(1, cell.X, cell.Y, spacing: 0).Pinned(Anchors.Top);
        // The counter is a template built on a root of its own, without an icon, and is not part
        // of the visible grid. Seven rows of 66 come to 462 in height at most.
        return panel.Add(
            new ResourcesPanel
            {
                _bgTransform = panel,
                _rectTransform = grid.Box,
                _gridLayoutGroup = grid,
                _poolRoot = panel.Group("Pool").Hidden(),
                _uiCounter = Counter(UiKit.Root("Counter", cell.X, cell.Y), null, 50, 36),
                MAX_ELEMENTS = ResourceRows,
            }
        );
    }

    private static PlayerActiveBonusesView AddBonuses(UiNode top)
    {
        var list = top.Column(0).Pinned(Anchors.TopLeft, Margin, -370).Named("Bonuses");
        // A template as well: it is not added to the list but handed to the view, with an empty
        // duration and no picture until a bonus fills them.
        var entry = UiKit.Root("Bonus", 236, 88);
        var pill = entry.Pill(196, 62).Pinned(Anchors.Right);
        return list.Node.Add(
            new PlayerActiveBonusesView
            {
                _bonusViewParent = list.Node,
                _timeBonusView = entry.Add(
                    new TimeBonusView
                    {
                        _bonusDuration = pill.Label("", 38).Pinned(Anchors.Right, -22),
                        _bonusImage = entry.Icon(null, 88).Pinned(Anchors.Left),
                    }
                ),
            }
        );
    }

    private static void AddRightButtons(UiNode bottom)
    {
        // Sell is added first and so stands above the bag, which is made larger, 164 by 170
        // against 136 by 142.
        var column = bottom.Column(22).Pinned(Anchors.BottomRight, -Margin, 2 * Margin);
        var sell = column.Button(ButtonSize, ButtonSize + 6).Named("BtnSell");
        sell.Icon(IconArt.CoinSack.Icon, 100).OnFace();
        sell.Node.Add(new SellDialogBtn { _button = sell });

        var bag = column.Button(164, 170, UiColors.Gold).Named("BtnInventory");
        var icon = bag.Icon(IconArt.Backpack.Icon, 124).At(0, 14);
        // Wider than the button, 190 against 164, and kept from wrapping, so that a long capacity
        // stays on one line.
        var capacity = bag.Label("", 38).Sized(190, 46).CentredOn(Anchors.Bottom, 0, 6);
        capacity.Wrap = false;
        bag.Node.Add(
            new InventoryBtn
            {
                _button = bag,
                _txtLabel = capacity,
                img = icon,
            }
        );
    }

    private Joystick AddJoystick()
    {
        // Has no picture and a clear colour, yet covers the screen so that a touch anywhere on it
        // can start the stick. The ring with its knob is hidden at first.
        var area = Overlay.Picture(null, 0, 0, Color.Clear).Filling().Named("Joystick");
        area.CatchesPointer = true;
        var ring = area.Picture(UiSkin.StickRing, 250, 250).Hidden();
        var joystick = area.Node.Add(new Joystick { Ring = ring.Box, Knob = ring.Icon(UiSkin.Disc, 112).Box });
        // The mask names both the screen's UI layer and the world's.
        area.Node.Add(
            new JoystickRaycaster
            {
                _floatingJoystick = joystick,
                _joystickImage = area,
                _layerMask = LayerMask.Of(Layers.UI, GameLayers.WorldUI),
            }
        );
        return joystick;
    }
}
