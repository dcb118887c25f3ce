/*
 * Keeps a machine's stock text and its upgrade button in step with the machine's events. While the
 * view is enabled, AmountChanged rewrites the label, and PlayerEntered and PlayerExit from the
 * detector spawn and destroy the button. The detector is switched off for a machine that is not
 * built, and BuildEvent switches it on. The label is opened lazily through CapacityView, after
 * which it copies its anchor's position and rotation in its own OnUpdate.
 */
namespace Brinefall.Game.Buildings;

/// <summary>A machine's stock label, and the upgrade button that it offers to a player nearby.</summary>
public sealed class GetterMachineView : Component
{
    private const float LabelTilt = 60;

    internal GetterMachine _getterMachine = null!;
    internal PlayerDetector _playerDetector = null!;
    internal UIButtonSpawner? _uiButtonSpawner;
    internal Node _buttonSpawnPoint = null!;
    internal Sprite? _icoSprite;
    internal GetterMachineCapacityView _capacityView = null!;
    internal Node _capacityViewAnchor = null!;

    private GetterMachineCapacityView? _capacityViewInstance;

    /// <summary>Made on first use; none in a scene without a world canvas.</summary>
    public GetterMachineCapacityView? CapacityView => _capacityViewInstance ??= CreateCapacityView();

    public void Initialize(double initialAmount) => OnAmountChanged(initialAmount);

    /// <summary>
    /// Both numbers are rounded down, so 9.7 of 20.5 reads 9/20 and a unit is not shown before it
    /// is whole. Without a label the assignment is skipped.
    /// </summary>
    public void OnAmountChanged(double currentAmount) =>
        CapacityView?.CapacityText.Text =
            $"{Math.Floor(currentAmount)}/{Math.Floor(_getterMachine.CurrentMaxCapacity)}";

    public void OnPlayerEntered(Player player) =>
        _uiButtonSpawner?.Spawn(_buttonSpawnPoint, _getterMachine.GetterMachineConfig.EntityType, _icoSprite);

    public void OnPlayerExit() => _uiButtonSpawner?.Destroy();

    public void OnBuilt(BuildingEntity entity) => _playerDetector.Enable();

    public void IsNeedEnableUITrigger()
    {
        if (_getterMachine.IsBuilt)
            _playerDetector.Enable();
        else
            _playerDetector.Disable();
    }

    protected override void OnEnable()
    {
        // BuildEvent is not heard while the view is disabled, so the detector is set from IsBuilt
        // at each enable.
        IsNeedEnableUITrigger();
        _playerDetector.PlayerEntered += OnPlayerEntered;
        _playerDetector.PlayerExit += OnPlayerExit;
        _getterMachine.AmountChanged += OnAmountChanged;
        _getterMachine.BuildEvent += OnBuilt;
    }

    protected override void OnDisable()
    {
        _playerDetector.PlayerEntered -= OnPlayerEntered;
        _playerDetector.PlayerExit -= OnPlayerExit;
        _getterMachine.AmountChanged -= OnAmountChanged;
        _getterMachine.BuildEvent -= OnBuilt;
    }

    private GetterMachineCapacityView? CreateCapacityView()
    {
        // A null result is not kept: the next read of CapacityView comes here again, and succeeds
        // once the container is registered.
        if (!ServiceLocator.For(this).TryGetService<UniversalCanvasesContainer>(out _))
            return null;

        var label = WorldWindows.Open(this, _capacityView, _capacityViewAnchor.Position, LabelTilt);
        label.Initialize(_capacityViewAnchor);

        // A machine that is not built yet must not show a label in thin air.
        if (!_getterMachine.Node.ActiveSelf)
            label.DisableView();
        return label;
    }
}

/// <summary>The label that shows a machine's stock and capacity, and follows an anchor on the machine.</summary>
public sealed class GetterMachineCapacityView : Component
{
    private Node? _parentAnchor;

    public UiImage? Icon { get; internal set; }
    public UiText CapacityText { get; internal set; } = null!;

    public void Initialize(Node anchor) => (_parentAnchor, Enabled) = (anchor, true);

    public void EnableView()
    {
        Node.SetActive(true);
        Enabled = true;
    }

    /// <summary>
    /// Deactivates the node and leaves Enabled as it is. EnableView sets both, so it also undoes
    /// Dispose.
    /// </summary>
    public void DisableView() => Node.SetActive(false);

    /// <summary>Stops following the anchor.</summary>
    public void Dispose() => Enabled = false;

    protected override void OnUpdate()
    {
        // The pose is written only when it differs from the anchor's; an anchor that is gone
        // leaves the label where it last was.
        if (
            _parentAnchor.Exists()
            && (Node.Position, Node.Rotation) != (_parentAnchor.Position, _parentAnchor.Rotation)
        )
            (Node.Position, Node.Rotation) = (_parentAnchor.Position, _parentAnchor.Rotation);
    }
}
