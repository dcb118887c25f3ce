/*
 * Runs a dialog of developer cheats whose buttons come from a list of commands, each run against
 * the dialog itself. On start it marks itself active, hooks up the buttons, ties the sliders to a
 * camera and fills the item dropdown. Static methods, which need no open dialog, hide parts of the
 * HUD by node name, switch the performance overlay, set the frame rate or step through the
 * haptics. IsActive is shared by the whole program and follows the dialog's life.
 */
namespace Brinefall.Game.Ui;

public enum DebugTypePanel
{
    simple,
    tools,
}

/// <summary>One button of the developer dialog, and what it does.</summary>
internal sealed record DebugCommand(UiButton Button, Action<DebugDialog> Run);

/// <summary>The developer's cheats. This half has the controls, the camera and the screen; the other half the game.</summary>
public sealed partial class DebugDialog : CustomDialogView
{
    private const float FarAbove = 100000;

    internal List<DebugCommand> _commands = [];
    internal Node simplePanel = null!;
    internal Node toolsPanel = null!;
    internal UiInputField _inputFieldSetDMG = null!;
    internal UiInputField inputFieldDeactivatingEnemy = null!;
    internal UiInputField inputField = null!;
    internal UiInputField hpValue = null!;
    internal UiInputField sizeStickmanValue = null!;
    internal UiDropdown _itemDropdown = null!;
    internal UiSlider sliderCameraX = null!;
    internal UiSlider sliderCameraY = null!;
    internal UiSlider sliderCameraDistance = null!;
    internal UiText txtCamX = null!;
    internal UiText txtCamY = null!;
    internal UiText txtDistanceCamera = null!;

    /// <summary>
    /// Kept in the same order as the dropdown's options, so the index of an option is also the
    /// index of its item here.
    /// </summary>
    private List<Item> _items = [];

    /// <summary>
    /// IsActive is static and outlives the dialog, so a reset of the application has to clear it as
    /// well as OnDestroy.
    /// </summary>
    static DebugDialog() => App.OnReset(() => IsActive = false);

    public static bool IsActive { get; private set; }

    public static void HideUI()
    {
        Scenes.FindByName("TopPanel")?.SetActive(false);
        Scenes.FindByName("BottomPanel")?.SetActive(false);
    }

    /// <summary>
    /// Unlike HideUI, this leaves both panels active and only lifts them out of view.
    /// </summary>
    public static void HideUI2()
    {
        MoveOutOfSight("TopPanel");
        HideBottomPanel();
    }

    public static void HideMenu() => MoveOutOfSight("BtnSettings");

    public static void HideBottomPanel() => MoveOutOfSight("BottomPanel");

    public static void HideTasks() => MoveOutOfSight("Tasks");

    public static void HideResourcePanel() => MoveOutOfSight("ResourcePanel");

    /// <summary>
    /// Inactive nodes are searched too, or an overlay that was switched off could not be found to
    /// switch it on again.
    /// </summary>
    public static void ShowOverlay(bool isShown) =>
        Scenes.Find<PerformanceOverlay>(includeInactive: true)?.Node.SetActive(isShown);

    public static void SetTargetFrameRate60() => SetTargetFrameRate(60);

    public static void SetTargetFrameRate30() => SetTargetFrameRate(30);

    public static void SetTargetFrameRateUnlimitted() => SetTargetFrameRate(-1);

    public static void OnNextVibrationClick()
    {
        var vibration = Services.Get<VibrationService>();
        // Steps to the next kind and wraps round: with four kinds, 3 becomes (3 + 1) % 4 = 0. This
        // relies on the enum's values running from 0 without gaps.
        vibration.CurrentHaptic = (HapticKind)(
            ((int)vibration.CurrentHaptic + 1) % Enum.GetValues<HapticKind>().Length
        );
        Journal.Error(vibration.CurrentHaptic.ToString());
    }

    // There is neither a store nor an advertisement network to try.
    public static void OnTestPurchase() { }

    public static void OnClickTestReward() { }

    public void OpenPanel(DebugTypePanel panel)
    {
        simplePanel.SetActive(panel == DebugTypePanel.simple);
        toolsPanel.SetActive(panel == DebugTypePanel.tools);
    }

    protected override void OnStart()
    {
        IsActive = true;
        // The loop variable is new in each pass, so each handler keeps its own command.
        foreach (var command in _commands)
            command.Button.Clicked += () => command.Run(this);
        // The camera that the brain has live comes first, then a virtual camera found in the
        // scene. With neither, the sliders stay unconnected.
        if ((Scenes.Find<CameraBrain>()?.Live ?? Scenes.Find<VirtualCamera>()) is { } camera)
            ConnectCamera(camera);

        _items = InventoryItemsContainer.Read().GetItemList();
        _itemDropdown.SetOptions(_items.Select(item => new DropdownOption(item.ItemName.ToString(), item.Icon)));
    }

    protected override void OnDestroy() => IsActive = false;

    private static void SetTargetFrameRate(int rate) => (App.VSyncCount, App.TargetFrameRate) = (1, rate);

    /// <summary>
    /// Replaces Y alone and keeps X and Z. A name that is not found is passed over.
    /// </summary>
    private static void MoveOutOfSight(string name)
    {
        if (Scenes.FindByName(name) is { } node)
            node.LocalPosition = node.LocalPosition with { Y = FarAbove };
    }

    /// <summary>
    /// Text that is not a number, empty text included, leaves the action uncalled. Parsing follows
    /// the current culture, and with it the decimal separator.
    /// </summary>
    private static void WithNumber(UiInputField field, Action<float> use)
    {
        if (float.TryParse(field.Text, out var number))
            use(number);
    }

    private void ConnectCamera(VirtualCamera camera)
    {
        var angles = camera.Node.EulerAngles;
        Connect(sliderCameraX, txtCamX, "Camera X: ", angles.X, Turn);
        Connect(sliderCameraY, txtCamY, "Camera Y: ", angles.Y, Turn);
        sliderCameraDistance.ValueChanged += view =>
        {
            camera.FieldOfView = view;
            txtDistanceCamera.Text = "Distance: " + view;
        };

        // The angles are written as a whole, so a move of either slider reads both, and the
        // argument is not needed. Z keeps the value it had when the camera was connected.
        void Turn(float moved) =>
            camera.Node.EulerAngles = new Vector3(sliderCameraX.Value, sliderCameraY.Value, angles.Z);

        static void Connect(UiSlider slider, UiText text, string caption, float start, Action<float> apply)
        {
            // Set silently, so that showing the camera's present angle does not count as a move of
            // the slider.
            slider.SetValueSilently(start);
            text.Text = caption + slider.Value;
            slider.ValueChanged += value => text.Text = caption + value;
            slider.ValueChanged += apply;
        }
    }
}
