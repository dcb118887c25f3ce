namespace Brinefall.Game.Players;

/// <summary>A panel of item rows that floats at an anchor in the world.</summary>
public sealed class UIWindow : Component, IDisposable
{
    internal ItemDataView _itemDataView = null!;
    internal UiNode _parentForSpawn = null!;
    private readonly List<ItemDataView> _itemDataViews = [];
    private Node? _parentAnchor;

    public IReadOnlyList<ItemDataView> ItemDataViews => _itemDataViews;

    /// <summary>What it floats at, if anything.</summary>
    public Node? Anchor => _parentAnchor;

    public void Initialize(Node? parentAnchor)
    {
        _parentAnchor = parentAnchor;
        OnUpdate();
    }

    public ItemDataView Spawn(Sprite? resourceIcon, double price)
    {
        var row = _itemDataView.Instantiate(_parentForSpawn);
        row.Set(resourceIcon, price);
        _itemDataViews.Add(row);
        return row;
    }

    /// <summary>Rows are told apart by their icons, so items in one window need distinct ones.</summary>
    public ItemDataView? FindRow(ItemName itemName)
    {
        var icon = ItemIcons.Of(itemName);
        return _itemDataViews.Find(row => row.Icon.Sprite == icon);
    }

    public void UpdateView(ItemName itemName, double price) => FindRow(itemName)?.Set(ItemIcons.Of(itemName), price);

    public void ShowItemDataView(ItemName itemName) => FindRow(itemName)?.Node.SetActive(true);

    public void HideItemDataView(ItemName itemName) => FindRow(itemName)?.Node.SetActive(false);

    public UiNode GetParentForSpawn() => _parentForSpawn;

    public void DemandDestroy() => Node.Destroy();

    /// <summary>Stops following the anchor.</summary>
    public void Dispose() => _parentAnchor = null;

    protected override void OnUpdate()
    {
        if (_parentAnchor.Exists())
            Node.Position = _parentAnchor.Position;
    }
}

/// <summary>One row of a window: an icon and a whole amount.</summary>
public sealed class ItemDataView : Component
{
    public UiImage Icon { get; internal set; } = null!;

    public UiText Count { get; internal set; } = null!;

    public double Price { get; private set; }

    public void Set(Sprite? sprite, double price)
    {
        Icon.Sprite = sprite;
        Price = price;
        Count.Text = TextUtils.FormatLong(price);
    }
}
