namespace Brinefall.Game.Buildings;

/// <summary>Keeps a window above a converter, with a row for each line of its recipe.</summary>
public sealed class ConverterWindowPresenter : Component
{
    internal Converter _converter = null!;
    internal ConverterWindowView _converterWindowView = null!;
    internal Node _craftWindowAnchor = null!;
    internal float _angle = WorldWindows.DefaultTilt;

    /// <summary>Where the window stands on the world canvas; it keeps the anchor's depth.</summary>
    internal Vector2 _anchoredPosition;

    internal float _scale = 2;

    /// <summary>Where each row stands, for a recipe of several groups.</summary>
    internal List<Vector3> _localPositions = [];

    private readonly List<ConverterWindowViewModal> _rows = [];

    protected override void OnCreate() => _converter.OnInited += OnInited;

    private void OnInited()
    {
        var window = WorldWindows.Open(this, _converterWindowView, _craftWindowAnchor.Position, _angle);
        ((UiNode)window.Node).AnchoredPosition = _anchoredPosition;
        window.Node.LocalScale = new(_scale);

        var groups = _converter.CraftReceipt.ConvertGroups;
        foreach (var (i, group) in groups.Index())
        {
            var row = window.Show(i);
            _rows.Add(row);
            row.SetInputResource(
                InventoryItemsContainer.Describe(group.InputResource)?.Icon,
                $"{group.InputConvertCount}"
            );
            row.SetOutputResource(
                InventoryItemsContainer.Describe(group.OutputResource)?.Icon,
                $"{group.OutputConvertCount}"
            );
            row.SetProgressBarActive(_converter.ConvertDatas[i].IsConverting);
            ShowAmount(i);
        }

        // Placed last, because every new row resizes the rectangle that they all hang on.
        for (var i = 0; groups.Length > 1 && i < groups.Length; i++)
            _rows[i].Node.LocalPosition = _localPositions[i];

        _converter.OnPut += (group, _) => ShowAmount(group);
        _converter.OnCraftStarted += OnCraftStarted;
        _converter.OnCraftProgressUpdated += (group, progress, left) => _rows[group].SetCraftProgress(progress, left);
        _converter.OnCraftCompleted += OnCraftCompleted;
    }

    private void OnCraftStarted(int group, float duration)
    {
        _rows[group].SetProgressBarActive(true);
        _rows[group].SetCraftProgress(0, duration);
        ShowAmount(group);
    }

    private void OnCraftCompleted(int group)
    {
        _rows[group].SetProgressBarActive(false);
        ShowAmount(group);
    }

    private void ShowAmount(int group) => _rows[group].SetCurrentAmount($"{_converter.InputDatas[group].InputAmount}");
}
