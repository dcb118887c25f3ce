namespace Brinefall.Engine;

/// <summary>A node with a rectangle, which follows its parent's through anchors.</summary>
public sealed class UiNode(string name) : Node(name)
{
    [Authored]
    private Vector2 _anchorMin = Anchors.Center;

    [Authored]
    private Vector2 _anchorMax = Anchors.Center;

    [Authored]
    private Vector2 _pivot = Anchors.Center;

    [Authored]
    private Vector2 _anchoredPosition;

    [Authored]
    private Vector2 _sizeDelta = new(100);

    [Authored]
    private Vector2 _size = new(100);
    private bool _placing;

    public UiNode()
        : this("UI") { }

    public event Action? Resized;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            var before = Rect;
            _pivot = value;
            Place(before);
        }
    }

    /// <summary>From the point between the anchors that the pivot picks, to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>How much larger this is than the room between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    public Vector2 Size
    {
        get => _size;
        set => SizeDelta = value - AnchoredSize;
    }

    /// <summary>In this node's own space, where the pivot is the origin.</summary>
    public Rect Rect => new(-_pivot * _size, (Vector2.One - _pivot) * _size);

    /// <summary>Keeps a layout on the parent from placing this node.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>In a row or column, takes a share of the room that the others leave.</summary>
    public bool Flexible { get; set; }

    private Rect ParentRect => Parent is UiNode parent ? parent.Rect : default;

    private Vector2 AnchoredSize => ParentRect.Size * (_anchorMax - _anchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + ParentRect.Size * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);

    public UiNode Stretch(float margin = 0) => Stretch(Insets.All(margin));

    /// <summary>Fills the parent, less the margins.</summary>
    public UiNode Stretch(Insets margins)
    {
        (_anchorMin, _anchorMax, _sizeDelta) = (Vector2.Zero, Vector2.One, -margins.Total);
        _anchoredPosition = margins.Min - margins.Total * _pivot;
        Place(Rect);
        return this;
    }

    /// <summary>Puts this node's own <paramref name="anchor"/> point on the parent's, plus an offset.</summary>
    public UiNode Pin(Vector2 anchor, Vector2 offset = default)
    {
        (_anchorMin, _anchorMax, _anchoredPosition, _sizeDelta) = (anchor, anchor, offset, _size);
        Pivot = anchor;
        return this;
    }

    /// <summary>Gives the node a size, and its pivot a place in the parent's space.</summary>
    internal void Arrange(Vector2 position, Vector2 size)
    {
        (_anchorMin, _anchorMax, _sizeDelta) = (Anchors.Center, Anchors.Center, size);
        _anchoredPosition = position - AnchorPoint;
        Place(Rect);
    }

    private protected override void OnLocalPositionChanged()
    {
        if (!_placing)
            _anchoredPosition = LocalPosition.AsVector2() - AnchorPoint;
    }

    private protected override void OnLocalScaleChanged()
    {
        Get<Canvas>()?.FitToScreen();
        Parent?.Get<UiLayout>()?.ChildScaleChanged();
    }

    private protected override void OnChildrenChanged()
    {
        Get<UiLayout>()?.RequestRebuild();
        if (ActiveInHierarchy)
            UiDrawList.Invalidate();
    }

    private protected override void OnParentChanged() => Place(Rect);

    private void Change(ref Vector2 setting, Vector2 value)
    {
        if (setting == value)
            return;
        setting = value;
        Place(Rect);
    }

    private void Place(Rect before)
    {
        _size = AnchoredSize + _sizeDelta;
        _placing = true;
        LocalPosition = new Vector3(AnchorPoint + _anchoredPosition, LocalPosition.Z);
        _placing = false;
        if (Rect == before)
            return;

        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is UiNode child)
                child.Place(child.Rect);
        }

        Get<UiLayout>()?.RequestRebuild();
        Parent?.Get<UiLayout>()?.RequestRebuild();
        Resized?.Invoke();
    }
}
