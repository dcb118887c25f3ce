/*
 * Draws the item in the making as a name, an icon and a row of prices, and keeps the window on its
 * anchor. UpdateCraftableItem rebuilds the row for a new item, while UpdateView refreshes the
 * entry of one resource and so relies on a row already built. The item itself is remembered, so
 * that its name can be translated again when the language changes.
 */
namespace Brinefall.Game.Npc;

/// <summary>Shows the item in the making and what is still owed for it.</summary>
public sealed class CraftWindow : Component
{
    private const float ScaleSeconds = 0.1f;

    internal UiText _craftableItemName = null!;
    internal UiImage _craftableIcon = null!;
    internal UiRow _horizontalLayoutGroup = null!;
    internal CraftableItemDataView _entryTemplate = null!;

    /// <summary>The window's body, which is laid out and scaled.</summary>
    internal UiNode _rectTransformForRebuilder = null!;

    private readonly List<(ItemName Item, CraftableItemDataView View)> _craftableItemDataViews = [];
    private Node? _parentAnchor;
    private CraftableItem? _craftableItem;

    public void Initialize(Node parentAnchor) => _parentAnchor = parentAnchor;

    public void UpdateCraftableItem(CraftableItem item)
    {
        _craftableItem = item;
        Translate();
        _craftableIcon.Sprite = item.Icon;

        // The old entries go at once, so that they no longer take up room in the row when the
        // layout is rebuilt below.
        _craftableItemDataViews.ForEach(entry => entry.View.Node.DestroyNow());
        _craftableItemDataViews.Clear();
        foreach (var price in item.Prices)
        {
            var view = _entryTemplate.Instantiate(_horizontalLayoutGroup.Node);
            view.Init(ItemIcons.Of(price.resource), price.count);
            _craftableItemDataViews.Add((price.resource, view));
        }

        // Comes after the loop because the layout depends on the entries just added.
        _rectTransformForRebuilder.RebuildLayout();
    }

    /// <summary>
    /// When no entry matches, Find returns a default tuple whose View is null, so a resource
    /// outside the row is ignored.
    /// </summary>
    public void UpdateView(ItemName itemName, double count) =>
        _craftableItemDataViews.Find(entry => entry.Item == itemName).View?.Init(ItemIcons.Of(itemName), count);

    public void ScaleToOne(Action? finished = null) => Scale(1, Ease.OutBack, finished);

    public void ScaleToZero(Action? finished = null) => Scale(0, Ease.InBack, finished);

    protected override void OnCreate() => Terms.LanguageChanged += Translate;

    protected override void OnLateUpdate()
    {
        if (_parentAnchor.Exists())
            Node.Position = _parentAnchor.Position;
    }

    protected override void OnDestroy() => Terms.LanguageChanged -= Translate;

    /// <summary>
    /// The name is empty if the language changes before an item has been set.
    /// </summary>
    private void Translate() =>
        _craftableItemName.Text = _craftableItem?.Name.GetLocalizationText().ToUpperInvariant() ?? "";

    private void Scale(float to, Ease ease, Action? finished)
    {
        // Finishes a scaling still under way, so that a Hide soon after a Show doesn't leave two
        // tweens driving the same scale.
        _rectTransformForRebuilder.CompleteTweens();
        _rectTransformForRebuilder.TweenScale(to, ScaleSeconds).WithEase(ease).OnComplete(finished);
    }
}

/// <summary>One price in the craft window: a count while something is owed, then a tick.</summary>
public sealed class CraftableItemDataView : Component
{
    internal Node _arrowIcon = null!;

    public ItemDataView ItemDataView { get; internal set; } = null!;

    public void Init(Sprite? icon, double price)
    {
        ItemDataView.Set(icon, price);
        UpdateView(price);
    }

    public void UpdateView(double price)
    {
        // Exactly one of the two is visible: 0 shows the icon, while 0.5 still shows the count.
        _arrowIcon.SetActive(price <= 0);
        ItemDataView.Count.Node.SetActive(price > 0);
    }
}
