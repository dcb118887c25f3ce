/*
 * Builds the two panels that show a basement task and wires their controllers to the widgets. Both
 * entry points get their button from Card, which hands it back together with the info component
 * that fills it, and both pass this pair on to a view and a controller. Informer also sets the
 * card and a tab side by side under one content node, so that they can move as one. QuestPanel
 * instead adds a camera shot and an arrow helper to the world.
 */
namespace Brinefall.Content;

/// <summary>The two panels that show a basement quest.</summary>
internal static class BasementPanels
{
    private const float Width = 560;
    private const float Height = 170;
    private const float TabWidth = 104;

    /// <summary>
    /// Two quest types share the skull, so only the last string of their rows sets them apart.
    /// </summary>
    private static BasementTasksViewSetup Looks =>
        Shared.Once(() =>
            new BasementTasksViewSetup
            {
                _tasks =
                [
                    new(BasementQuestType.defeat_group_of_enemies, IconArt.Skull.Icon, "basement_group"),
                    new(BasementQuestType.defeat_tatget_enemy, IconArt.Skull.Icon, "basement_enemy"),
                    new(BasementQuestType.treasure, IconArt.Key.Icon, "basement_treasure"),
                    new(BasementQuestType.collect_resources, IconArt.Hammer.Icon, "basement_collect"),
                ],
            }
        );

    /// <summary>For the harbour: a tab on the left edge of the screen, which slides the quest in.</summary>
    public static BasementTasksInformer Informer(this Node hud)
    {
        var root = hud.Group("Basement informer", 0, 0).Pinned(Anchors.TopLeft, 0, -620);
        var panel = root.Group("Panel", 0, 0);
        var content = panel.Group("Content", 0, 0);
        var (card, info) = Card(content);
        // Counted from its middle, the card spans x from 16 to 576, and the tab from 584 to 688.
        card.At(Width / 2 + 16, 0);
        var tab = content.Button(TabWidth, 150, UiColors.Purple).At(Width + 24 + TabWidth / 2, 0);
        tab.Icon(IconArt.Skull.Icon, 78).At(0, 30);
        // Moving the content by xPosition, which is -578, takes the card's right edge from 576 to
        // -2, just off the screen, while the tab's left edge goes from 584 to 6 and stays in
        // reach. A change to Width, TabWidth or the gaps has to keep this sum true.
        var view = root.Add(
            new BasementTasksInformerView
            {
                _content = content,
                _infoPanel = info,
                _rtArrow = tab.Icon(Glyphs.Right, 46).At(0, -30).Box,
                xPosition = -Width - 18,
            }
        );
        return root.Add(
            new BasementTasksInformer
            {
                _view = view,
                _objPanel = panel,
                _btnSwitcher = tab,
                _btnTask = card,
            }
        );
    }

    /// <summary>For the basement, where the harbour has its task.</summary>
    public static BasementTaskController QuestPanel(Node hud, Node world)
    {
        var root = hud.Group("Basement quest", Width, Height).Pinned(Anchors.TopLeft, 28, -150);
        var (card, info) = Card(root);
        var shot = CameraRig.Shot("Quest shot");
        // The shot's node starts inactive, and the arrow helper below holds the same shot.
        world.AddChild(shot.Node).SetActive(false);
        return root.Add(
            new BasementTaskController
            {
                _btnTask = card,
                _view = root.Add(new BasementTaskView { _tasksTransform = card.Box, _taskInfoPanel = info }),
                _basementArrowSpawner = world.Add(
                    new BasementArrowHelper
                    {
                        _virtualCamera = shot,
                        _tutorArrowController = BasementEntrances.Arrow,
                        _speedMovingCamera = 0.8f,
                    }
                ),
            }
        );
    }

    private static (UiButton Card, BasementTaskInfoPanel Info) Card(UiNode parent)
    {
        // The picture's well spans x from -254 to -138 and the gauge from -115 to 255, both inside
        // the card's half width of 280.
        var card = parent.Button(Width, Height, UiColors.Cream);
        var gauge = card.Gauge(370, 46, UiColors.Purple).At(70, -26);
        var info = new BasementTaskInfoPanel
        {
            _basementTasksViewSetup = Looks,
            _img = card.Well(116, 116, UiColors.Purple).At(-196, 8).Icon(null, 104),
            _txtTaskName = card.Label(size: 40).Inked().Sized(380, 64).At(70, 38),
            _txtCount = gauge.Label(size: UiKit.SmallText),
            _slider = gauge,
            _sliderFillArea = gauge.Fill!,
        };
        return (card, card.Node.Add(info));
    }
}
