namespace Brinefall.Engine;

/// <summary>A component that sizes its node or places its children.</summary>
internal interface ILayoutElement
{
    bool IsActiveAndEnabled { get; }

    void Rebuild();
}

/// <summary>Places the active children of its node, at the end of any frame in which they changed.</summary>
public abstract class UiLayout : UiComponent, ILayoutElement
{
    private readonly List<UiNode> _members = [];

    public Insets Padding
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Where the children gather when there is room to spare: one of <see cref="Anchors"/>.</summary>
    public Vector2 Alignment
    {
        get;
        set => SetLayout(ref field, value);
    } = Anchors.Center;

    /// <summary>Makes the node as wide as its children need.</summary>
    public bool FitWidth
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>Makes the node as high as its children need.</summary>
    public bool FitHeight
    {
        get;
        set => SetLayout(ref field, value);
    }

    public void Rebuild()
    {
        _members.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is UiNode { ActiveSelf: true, IgnoreLayout: false } child)
                _members.Add(child);
        }

        var needed = Measure(_members) + Padding.Total;
        Box.Size = new Vector2(FitWidth ? needed.X : Box.Size.X, FitHeight ? needed.Y : Box.Size.Y);
        Arrange(_members, Padding.Shrink(Box.Rect));
    }

    internal void RequestRebuild()
    {
        if (IsActiveAndEnabled)
            App.Service<UiStage>().Schedule(this);
    }

    internal virtual void ChildScaleChanged() { }

    protected override void OnEnable() => RequestRebuild();

    private protected abstract Vector2 Measure(List<UiNode> members);

    private protected abstract void Arrange(List<UiNode> members, Rect room);

    private protected void SetLayout<T>(ref T setting, T value)
    {
        if (SetVisible(ref setting, value))
            RequestRebuild();
    }
}

public static class UiLayouts
{
    /// <summary>Lays out this node and everything active below it before the call returns.</summary>
    public static void RebuildLayout(this Node node)
    {
        // Sizes travel up in the first pass; the second serves the children that their parents then stretched.
        RebuildFromLeaves(node);
        RebuildFromLeaves(node);
    }

    private static void RebuildFromLeaves(Node node)
    {
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].ActiveSelf)
                RebuildFromLeaves(node.Children[i]);
        }

        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i] is ILayoutElement element and Component { Enabled: true })
                element.Rebuild();
        }
    }
}
