namespace Brinefall.Game.Buildings;

/// <summary>Shows a converter's output as stacks with labels, and flies every unit that goes in or out.</summary>
public sealed class ConverterVisual : Component
{
    internal Converter _converter = null!;

    /// <summary>Where the label stands on the world canvas; a recipe of several groups uses the list.</summary>
    internal Vector3 _localItemViewPosition;

    internal List<Vector3> _localItemViewPositions = [];
    internal ConverterItemView _converterItemView = null!;
    internal float _angle = WorldWindows.DefaultTilt;
    internal InputPivot[] _inputPivots = [];
    internal OutputPivot[] _outputPivots = [];

    private readonly List<OutputPivotData> _outputPivotDatas = [];

    private static Node PlayerPoint => Services.Get<Player>().ItemCollector.CollectResourcePoint;

    protected override void OnCreate() => _converter.OnInited += OnInited;

    /// <summary>Lays the stack anew: every point is cleared, and one piece is put on each of the first points.</summary>
    private static void RefreshStack(OutputPivotData pivot, int amount)
    {
        var points = pivot.OutputPivotPoint;
        for (var i = 0; i < points.Count; i++)
        {
            foreach (var child in points[i].Children.ToList())
                Pool.Despawn(child);
            if (i >= Math.Min(points.Count, amount))
                continue;

            var piece = Services
                .Get<ResourcePartFactory>()
                .SpawnFactoryItem(pivot.OutputResourceName, points[i], false);
            piece?.Node.LocalPosition = Vector3.Zero;
            piece?.Node.LocalRotation = Quaternion.Identity;
        }
    }

    private static void RefreshLabel(ConverterItemView label, int amount)
    {
        label.SetAmount($"{amount}");
        if (amount < 1)
            label.Disable();
        else
            label.Enable();
    }

    private void OnInited()
    {
        var isSingle = _converter.CraftReceipt.ConvertGroups.Length < 2;
        foreach (var (i, pivot) in _outputPivots.Index())
        {
            var label = WorldWindows.Open(this, _converterItemView, pivot.OutputPivotViewTransform.Position, _angle);
            label.Node.LocalPosition = isSingle ? _localItemViewPosition : _localItemViewPositions[i];
            _outputPivotDatas.Add(new(pivot.OutputResourceName, [.. pivot.OutputPivotTransform.Children], label));
        }

        // The labels take their icons by the recipe's order, which the pivots are set up in.
        foreach (var (i, group) in _converter.CraftReceipt.ConvertGroups.Index())
            _outputPivotDatas[i]
                .OutputPivotItemView.SetIcon(InventoryItemsContainer.Describe(group.OutputResource)?.Icon);

        Refresh();
        _converter.OnInited -= OnInited;
        _converter.OnCraftCompleted += _ => Refresh();
        _converter.OnPut += OnPut;
        _converter.OnTake += OnTake;
    }

    private OutputPivotData PivotOf(ItemName item) =>
        _outputPivotDatas.First(pivot => pivot.OutputResourceName == item);

    private void Refresh()
    {
        foreach (var (item, amount) in _converter.OutputDatas)
        {
            var pivot = PivotOf(item);
            if (Node.ActiveInHierarchy)
                RefreshStack(pivot, amount);
            RefreshLabel(pivot.OutputPivotItemView, amount);
        }
    }

    private void OnPut(int index, int amount)
    {
        var item = _converter.InputDatas[index].InputItemName;
        var pivot = _inputPivots.First(candidate => candidate.InputResourceName == item);
        pivot.InputStorageAnimation.Play(item, amount, PlayerPoint, pivot.InputPivotTransform);
    }

    private void OnTake(int index, int amount)
    {
        Refresh();
        var (item, left) = _converter.OutputDatas[index];
        var points = PivotOf(item).OutputPivotPoint;
        var pivot = _inputPivots.First(candidate => candidate.OutputResourceName == item);
        pivot.OutputStorageAnimation.Play(item, amount, points[Math.Min(points.Count - 1, left + 1)], PlayerPoint);
    }
}

/// <summary>Where one group's input flies to, and the flights of its input and its output.</summary>
public readonly record struct InputPivot(
    ItemName InputResourceName,
    ItemName OutputResourceName,
    Node InputPivotTransform,
    StorageAnimation InputStorageAnimation,
    StorageAnimation OutputStorageAnimation
);

/// <summary>Where one output is stacked, a piece on each child of the pivot, and where its label is made.</summary>
public readonly record struct OutputPivot(
    ItemName OutputResourceName,
    Node OutputPivotTransform,
    Node OutputPivotViewTransform
);

/// <summary>The stack points and the label of one output.</summary>
public sealed record OutputPivotData(
    ItemName OutputResourceName,
    List<Node> OutputPivotPoint,
    ConverterItemView OutputPivotItemView
);
