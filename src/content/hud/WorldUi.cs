/*
 * Builds panels that stand in the world above characters, machines and pickups. The properties and
 * FloatingText hand their builders to Shared.Once and serve as templates, while HealthBar and
 * Hints build afresh on every call. The templates follow one pattern: UiKit.InWorld makes a panel,
 * its Body takes the visible parts, and its Root takes the component that holds references to
 * them. The spawner methods attach a template to a node for its spawner to use, and Bubble and
 * Standing settle how cards sit over their anchor.
 */
namespace Brinefall.Content;

/// <summary>The templates of what floats in the world, and builders for the parts that put them there.</summary>
internal static class WorldUi
{
    /// <summary>
    /// The gap between a bubble's anchor and the lower edge of its card. Bubble both lifts the card
    /// by it and drops the tail by it, so the two stay joined when it changes.
    /// </summary>
    private const float BubbleTail = 22;

    /// <summary>A dark plate of item rows, standing on its anchor.</summary>
    public static UIWindow Window =>
        Shared.Once(() =>
        {
            var panel = UiKit.InWorld("Window", tilt: 60);
            // Standing puts the column's pivot on its lower edge, so a window with more rows gets
            // taller upwards and doesn't sink into what it stands over.
            var rows = panel
                .Body.Column(0)
                .Padded(24, 12)
                .Backed(UiSkin.Plate, UiColors.Smoke)
                .Aligned(Anchors.Left)
                .Standing();
            // The panel starts without rows. WindowRow is the row template, and the column's box
            // is the parent that spawned rows need if they are to be stacked and backed by the
            // plate.
            return panel.Root.Add(new UIWindow { _itemDataView = WindowRow, _parentForSpawn = rows.Box });
        });

    /// <summary>
    /// One row of Window, an icon with its count. The missing icon and the "0" are only there until
    /// a row is given its item. FitWidth lets the row follow the length of its count.
    /// </summary>
    public static ItemDataView WindowRow =>
        Shared.Once(() =>
        {
            var row = UiKit.Root("Row", 160, 84).Add(new UiRow { Spacing = 10, FitWidth = true });
            return row.Node.Add(new ItemDataView { Icon = row.Icon(null, 80), Count = row.Label("0", 52) });
        });

    /// <summary>An icon and "12/300" on a pill.</summary>
    public static CapacityView Capacity =>
        Shared.Once(() =>
        {
            var panel = UiKit.InWorld("Capacity");
            var (row, icon, count) = panel.Body.Amount(null);
            row.Padded(22, 2).Backed(UiSkin.Disc, UiColors.Smoke);
            return panel.Root.Add(new CapacityView { _icon = icon, _currentCapacity = count });
        });

    /// <summary>A card with the tool, and the level of it, that a resource asks for.</summary>
    public static ResourceHintView ResourceCard =>
        Shared.Once(() =>
        {
            var panel = UiKit.InWorld("Resource card");
            // Filling takes left, bottom, right and top insets. The icon ends at 16 + 112 = 128,
            // so both texts start at 130. Of the card's 150 in height, the name has 150 - 76 - 16
            // = 58 in the upper half and the level 150 - 24 - 72 = 54 in the lower.
            var card = panel.Body.Bubble(360, 150);
            return panel.Root.Add(
                new ResourceHintView
                {
                    _itemIcon = card.Icon(null, 112).Pinned(Anchors.Left, 16, 6),
                    _itemNameField = card.Label("", 40).Inked().Filling(130, 76, 20, 16),
                    _levelField = card.Label("", 44).Inked(UiColors.Red).Filling(130, 24, 20, 72),
                }
            );
        });

    /// <summary>The button that opens the upgrades of a machine or building.</summary>
    public static GetterMachineUpgradeButton UpgradeButton =>
        Shared.Once(() =>
        {
            var panel = UiKit.InWorld("Upgrade button");
            var button = panel.Body.Button(150, 156, UiColors.Gold);
            var icon = button.Icon(IconArt.Hammer.Icon, 108).OnFace();
            button.Icon(Glyphs.ArrowUp, 64, UiColors.Green).CentredOn(Anchors.TopRight, -12, -12);
            // The tutorial's hand hangs from the button, so it moves along with it, and it stays
            // hidden until something shows it.
            return panel.Root.Add(
                new GetterMachineUpgradeButton
                {
                    _button = button,
                    _btnRectTransform = button.Box,
                    _img = icon,
                    _handPoint = panel.Root.Add(new GetterMachineTutorHandPoint { objHandPoint = button.Hand() }),
                }
            );
        });

    /// <summary>The button over a bonus on the ground; it goes under a canvas in world units.</summary>
    public static BonusButton BonusButton =>
        Shared.Once(() =>
        {
            var panel = UiKit.InWorld("Bonus button", tilt: 65);
            // The sizes depend on each other: the ticket button fills 30 to 138 from the bottom,
            // so the text's lower inset is 148, and the icon ends at 20 + 110 = 130, so the text
            // starts at 136. Enlarging either one means moving the text.
            var card = panel.Body.Bubble(440, 270);
            return panel.Root.Add(
                new BonusButton
                {
                    _icon = card.Icon(null, 110).Pinned(Anchors.TopLeft, 20, -14),
                    _text = card.Label().Inked().Filling(136, 148, 20, 18),
                    _button = card.TicketButton("common_receive", 392, 108).Pinned(Anchors.Bottom, 0, 30),
                }
            );
        });

    /// <summary>
    /// What a character says. The text has 520 - 26 - 26 = 468 by 200 - 28 - 18 = 154 to fit in, as
    /// the bubble has a fixed size.
    /// </summary>
    public static NpcBubbleSpeechDialog Speech =>
        Shared.Once(() =>
        {
            var panel = UiKit.InWorld("Speech");
            var text = panel.Body.Bubble(520, 200).Label("", 38).Inked().Filling(26, 28, 26, 18);
            return panel.Root.Add(new NpcBubbleSpeechDialog { _speechText = text });
        });

    public static NpcBubbleSpeechReaction Reaction =>
        Shared.Once(() =>
        {
            var panel = UiKit.InWorld("Reaction");
            var image = panel.Body.Bubble(130, 136).Icon(null, 92).OnFace();
            return panel.Root.Add(new NpcBubbleSpeechReaction { _reactionImage = image });
        });

    /// <summary>A text that pops out and rises; white unless a colour is given.</summary>
    public static InventoryViewTextPrefab FloatingText(Color? color = null, float size = 56) =>
        Shared.Once(
            () =>
            {
                var panel = UiKit.InWorld("Floating text");
                var row = panel.Body.Row(6);
                // The icon is hidden at first, so a text without one shows words only. The
                // CanvasGroup is on the root so that text and icon fade together. The colour and
                // size go to Shared.Once beside the builder because the result depends on them;
                // another parameter that shapes the text belongs there too.
                return panel.Root.Add(
                    new InventoryViewTextPrefab
                    {
                        Text = row.Label("", size).Tinted(color ?? Color.White),
                        _imageIcon = row.Icon(null, size * 1.4f).Hidden(),
                        CanvasGroup = panel.Root.Add<CanvasGroup>(),
                        MinSpawnPositionX = -1.2f,
                        MaxSpawnPositionX = 1.2f,
                        MinSpawnPositionY = 2.5f,
                        MaxSpawnPositionY = 4,
                    }
                );
            },
            (color, size)
        );

    /// <summary>A new, detached bar that keeps facing the camera; red unless a colour is given.</summary>
    public static HealthBar HealthBar(Color? color = null, float width = 170)
    {
        var panel = UiKit.InWorld("Health bar");
        // The white trail is a separate image from the coloured fill, and the 0.35 delay below
        // applies to the trail alone.
        var (track, trail) = panel.Body.Bar(width, 34, Color.White);
        panel.Root.Add<Leaning>();
        return panel.Root.Add(
            new HealthBar
            {
                _additionalImage = trail,
                _mainImage = track.BarFill(color ?? UiColors.Red),
                _additionalImageDelay = 0.35f,
            }
        );
    }

    /// <summary>A character's bubbles, at that height above its feet, and the handler that shows them.</summary>
    public static HintHandler Hints(this Node character, float height = 5)
    {
        // Both panels hang from one anchor that does the leaning, which is why AddPanel makes them
        // with no tilt of their own. The two hint views belong to this character, while
        // ResourceCard is passed on as a shared template.
        var anchor = character.AddChild("Hints", new(0, height, 0));
        anchor.Add<Leaning>();
        var picture = anchor.AddPanel("Hint");
        var words = anchor.AddPanel("Level hint");
        return character.Add(
            new HintHandler
            {
                _hintView = picture.Root.Add(
                    new HintView { _hintImage = picture.Body.Bubble(150, 156).Icon(null, 112).OnFace() }
                ),
                _hintViewLvlRequired = words.Root.Add(
                    new HintViewLvlRequired
                    {
                        _hintText = words.Body.Bubble(440, 110).Label().Inked().Filling(22, 24, 22, 12),
                    }
                ),
                _hintAnimation = anchor.Add<HintAnimation>(),
                _hintPrefab = ResourceCard,
            }
        );
    }

    public static UIWindowSpawner WindowSpawner(this Node node) =>
        node.Add(new UIWindowSpawner { _uiWindow = Window, _uiWindowAnimation = node.Add<UIWindowAnimation>() });

    /// <summary>
    /// Adds its own UIWindowAnimation to the node, as WindowSpawner does, so using both on one node
    /// gives it two. OutBack overshoots the full size before settling, and InBack swells a little
    /// before shrinking.
    /// </summary>
    public static UIButtonSpawner UpgradeButtonSpawner(this Node node) =>
        node.Add(
            new UIButtonSpawner
            {
                _getterMachineUpgradeButton = UpgradeButton,
                _uiWindowAnimation = node.Add<UIWindowAnimation>(),
                _uiButtonAngleX = 52,
                _showEase = Ease.OutBack,
                _hideEase = Ease.InBack,
            }
        );

    /// <summary>A card with a tail whose tip is on the parent's middle.</summary>
    public static UiImage Bubble(this SceneObject parent, float width, float height)
    {
        // The card's lower edge ends up 22 above the parent's middle. The tail is 36 high and
        // starts 28 below that edge, so its top 8 overlap the card and no gap shows between them.
        var card = parent.Card(width, height).Standing().At(0, BubbleTail);
        card.Picture(UiSkin.Tail, 56, 36).Pinned(Anchors.Bottom, 0, -BubbleTail - 6).Loose();
        return card;
    }

    /// <summary>Makes it grow upwards from the parent's middle.</summary>
    public static T Standing<T>(this T part)
        where T : SceneObject
    {
        // Only the pivot changes. A part 150 high that is placed on the middle then covers 0 to
        // 150 instead of -75 to 75.
        UiPlacing.BoxOf(part).Pivot = Anchors.Bottom;
        return part;
    }

    /// <summary>
    /// Makes an untilted panel and hangs it under the anchor, leaving the caller to fill its Body
    /// and put a component on its Root.
    /// </summary>
    private static WorldPanel AddPanel(this Node anchor, string name)
    {
        var panel = UiKit.InWorld(name, tilt: 0);
        anchor.AddChild(panel.Root);
        return panel;
    }
}
