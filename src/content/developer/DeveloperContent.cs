/*
 * Builds the developer dialog and the HUD parts that go with it. Install registers the title and
 * the dialog's builder, and Hud adds the button and the overlay. When the dialog is first asked
 * for, Dialog lays out two panels in one frame and has each filled with sections, entries and
 * sliders. Their buttons are made by Command, which lists each one with its action in the dialog's
 * _commands. The static using lets the panels name DebugDialog's static commands, such as
 * AddResources, without a prefix.
 */
using static Brinefall.Game.Ui.DebugDialog;

namespace Brinefall.Content;

/// <summary>The developer dialog and the performance overlay. They are in English only, and shown only with --dev.</summary>
internal static class DeveloperContent
{
    private const float Width = 920;
    private const float ButtonHeight = 88;

    /// <summary>
    /// This registers the title and the dialog in any mode, as only Hud looks at the developer
    /// option. The path comes from the builder's return type, here Dialogs/DebugDialog.
    /// </summary>
    public static void Install()
    {
        Terms.Add("developer_title", "Developer", "Desarrollo", "Отладка");
        Setups.Dialog(Dialog);
    }

    /// <summary>Adds the dialog's button and the hidden overlay to the HUD's canvas.</summary>
    public static void Hud(Node canvas)
    {
        if (!App.Options.DeveloperMode)
            return;
        var button = canvas.IconButton(Glyphs.Bolt, 96, UiColors.Grey).Pinned(Anchors.Left, 24, -260).Named("BtnDebug");
        button.Node.Add(new DebugButton { _button = button });
        // The overlay starts hidden, and the tools panel has the buttons to show and hide it.
        var overlay = canvas.Pill(700, 60).Pinned(Anchors.Bottom, 0, 6).Named("PerformanceOverlay").Hidden();
        overlay.Node.Add(new PerformanceOverlay { _text = overlay.Label("", UiKit.SmallText) });
    }

    /// <summary>
    /// The dialog object must exist before the first button, because Command adds to its _commands.
    /// It joins the frame only at the end, in DialogKit.Make, when its panels and fields are filled
    /// in.
    /// </summary>
    private static DebugDialog Dialog()
    {
        var frame = UiKit.Frame(nameof(DebugDialog), "developer_title", Width, 1480, UiColors.Grey);
        var dialog = new DebugDialog();
        var tabs = frame.Body.Row().Pinned(Anchors.Top);
        Command(dialog, tabs, "Game", self => self.OpenPanel(DebugTypePanel.simple), UiColors.Gold);
        Command(dialog, tabs, "Tools", self => self.OpenPanel(DebugTypePanel.tools), UiColors.Gold);

        // Both panels are pinned to the same place, and the second starts hidden, so the game
        // panel shows first. The frame's height of 1480 less the panels' 1370 leaves 110 for the
        // row of tabs, whose buttons are 88 high.
        var (simple, game) = frame.Body.Scroll(Width, 1370);
        var (tools, screen) = frame.Body.Scroll(Width, 1370);
        (dialog.simplePanel, dialog.toolsPanel) = (
            simple.Pinned(Anchors.Bottom).Node,
            tools.Pinned(Anchors.Bottom).Hidden().Node
        );
        FillGamePanel(dialog, game);
        FillToolsPanel(dialog, screen);
        return DialogKit.Make(dialog, frame);
    }

    /// <summary>
    /// Static commands are passed by name in a Section. Those that work on the open dialog are
    /// lambdas that take it as self.
    /// </summary>
    private static void FillGamePanel(DebugDialog dialog, UiColumn panel)
    {
        Section(
            dialog,
            panel,
            "Items",
            ("Add resources", AddResources),
            ("Clear resources", ClearResources),
            ("Log inventory", ShowLogsInventoryItems)
        );
        // A command is given nothing but the dialog, so whatever input it is to read has to be
        // kept in one of the dialog's fields, as here and with the entries below.
        dialog._itemDropdown = panel.Dropdown(Width - 20);
        var row = panel.Row();
        dialog.inputField = row.InputField(296, "amount");
        Command(dialog, row, "Add item", self => self.AddSelectedItem());
        Command(dialog, row, "Clear item", self => self.ClearSelectedItem());

        Section(
            dialog,
            panel,
            "Progress",
            ("+100 exp", AddExp),
            ("Clear exp", ClearExp),
            ("Finish task", CompleteCurentStepTutor),
            ("Open map", OnOpenAllMap),
            ("Open machines", OnOpenAllMachines),
            ("Wipe progress", ClearPorgress)
        );
        Section(
            dialog,
            panel,
            "Travel",
            ("Harbour", OpenCity),
            ("Prison", OpenPrison),
            ("Green isles", OpenUnderground),
            ("Far isles", OpenUnderground2),
            ("Basement", BasementGoTo),
            ("Reload scene", ReloadCurrentScene),
            ("Boss ground", () => Travel(SceneName.BossFight)),
            ("Fight ground", () => Travel(SceneName.EnemiesFight)),
            ("Mine ground", () => Travel(SceneName.ResourceMiningStickman)),
            ("Outfit ground", () => Travel(SceneName.ResourceMiningStickmanInClothes)),
            ("Final ground", () => Travel(SceneName.FinalLocationTest))
        );
        Section(
            dialog,
            panel,
            "Basement",
            ("New quest", BasementNew),
            ("Clear quest", BasementClear),
            ("Quest +1", BasementTaskIncreaseProgress)
        );
        Section(
            dialog,
            panel,
            "Combat",
            ("Heal", HealPlayer),
            ("Regenerate", RegenHP),
            ("Revive enemies", ResurrectEnemies)
        );
        // Entry wires the button before its field is assigned here. That works because the lambda
        // runs only on a press, long after the assignment.
        dialog.hpValue = Entry(dialog, panel, "health", "Set max health", self => self.SetMaxHP());
        dialog._inputFieldSetDMG = Entry(dialog, panel, "damage", "Set damage", self => self.SetPlayerDMG());
        dialog.inputFieldDeactivatingEnemy = Entry(
            dialog,
            panel,
            "seconds",
            "Freeze enemies",
            self => self.DeactivateEnemies()
        );
    }

    /// <summary>
    /// Fills the second panel. Each camera slider is stored together with its caption, which starts
    /// empty, so the dialog has both at hand to keep them in step.
    /// </summary>
    private static void FillToolsPanel(DebugDialog dialog, UiColumn panel)
    {
        Section(
            dialog,
            panel,
            "Hide",
            ("Switch HUD off", HideUI),
            ("Move HUD away", HideUI2),
            ("Settings", HideMenu),
            ("Bottom panel", HideBottomPanel),
            ("Tasks", HideTasks),
            ("Resources", HideResourcePanel)
        );
        Section(
            dialog,
            panel,
            "Performance",
            ("60 fps", SetTargetFrameRate60),
            ("30 fps", SetTargetFrameRate30),
            ("Unlimited", SetTargetFrameRateUnlimitted),
            ("Show overlay", () => ShowOverlay(true)),
            ("Hide overlay", () => ShowOverlay(false))
        );
        Section(dialog, panel, "Device", ("Next haptic", OnNextVibrationClick), ("Test reminder", TestNotify));
        (dialog.txtCamX, dialog.sliderCameraX) = Slider(panel, 0, 90);
        (dialog.txtCamY, dialog.sliderCameraY) = Slider(panel, 0, 360);
        (dialog.txtDistanceCamera, dialog.sliderCameraDistance) = Slider(panel, 10, 100);
        dialog.sizeStickmanValue = Entry(dialog, panel, "size", "Resize hero", self => self.SetStickmanSize());
    }

    /// <summary>
    /// Adds a title and a grid of buttons for commands that need no dialog. Each is wrapped in a
    /// lambda that ignores the dialog, to fit what Command takes.
    /// </summary>
    private static void Section(
        DebugDialog dialog,
        UiColumn panel,
        string title,
        params (string Label, Action Run)[] commands
    )
    {
        panel.Label(title, 38).Inked().Sized(Width - 20, 48).Aligned(Anchors.Left);
        // Three buttons of 296 with gaps of 8 take 904 of the panel's 920, so a wider button or a
        // fourth column would not fit.
        var grid = panel.Grid(3, 296, ButtonHeight, 8);
        // The label alone decides the colour: \"Wipe progress\" turns red, and under another first
        // word it would be blue like the rest.
        foreach (var (label, run) in commands)
            Command(dialog, grid, label, _ => run(), label.StartsWith("Wipe") ? UiColors.Red : UiColors.Blue);
    }

    /// <summary>
    /// Returns the field so that the caller can store it in the dialog. The field's 596 and the
    /// button's 296 add up to 892 of the 920 available.
    /// </summary>
    private static UiInputField Entry(
        DebugDialog dialog,
        UiColumn panel,
        string hint,
        string label,
        Action<DebugDialog> run
    )
    {
        var row = panel.Row();
        var field = row.InputField(596, hint);
        Command(dialog, row, label, run);
        return field;
    }

    /// <summary>
    /// Makes a slider that moves in whole numbers, with an empty caption to its left. The caller
    /// stores both in the dialog.
    /// </summary>
    private static (UiText, UiSlider) Slider(UiColumn panel, float min, float max)
    {
        var row = panel.Row(30);
        var caption = row.Label("", UiKit.SmallText).Inked().Sized(290, 80).Aligned(Anchors.Left);
        var slider = row.Slider(550);
        (slider.MaxValue, slider.MinValue, slider.WholeNumbers) = (max, min, true);
        return (caption, slider);
    }

    /// <summary>
    /// Nothing here attaches the action to the button itself. The pair added to _commands is the
    /// only link between them, so a button made without it would have no action.
    /// </summary>
    private static void Command(
        DebugDialog dialog,
        SceneObject parent,
        string label,
        Action<DebugDialog> run,
        Color? color = null
    )
    {
        var button = parent.Button(296, ButtonHeight, color).Named(label);
        // The second inset is the bottom one. Adding the lip's height there centres the text on
        // the button's face and not on the whole button.
        button.Label(label, UiKit.SmallText).Filling(14, 6 + UiSkin.LipHeight, 14, 6);
        dialog._commands.Add(new DebugCommand(button, run));
    }
}
