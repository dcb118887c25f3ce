namespace Brinefall.Content;

/// <summary>
/// The words that UI is built with. Each adds a child in the middle of a node or component.
/// Sizes are for a screen of 1080 by 1920.
/// </summary>
public static partial class UiKit
{
    public const float SmallText = 34;
    public const float BodyText = 44;
    public const float LargeText = 60;
    private const float OutlineEms = 0.11f;

    /// <summary>The root of a template: an empty rectangle with no parent.</summary>
    public static UiNode Root(string name, float width = 100, float height = 100) =>
        new(name) { Size = new(width, height), Layer = Layers.UI };

    /// <summary>An empty rectangle. What is added to a button goes on its face.</summary>
    public static UiNode Group(this SceneObject parent, string name, float width = 100, float height = 100)
    {
        var node = parent is UiButton { Face: { } face } ? face : parent as Node ?? ((Component)parent).Node;
        return node.AddChild(Root(name, width, height));
    }

    /// <summary>A sprite stretched to a size, sliced if it has a border. The pointer passes through it.</summary>
    public static UiImage Picture(
        this SceneObject parent,
        Sprite? sprite,
        float width,
        float height,
        Color? tint = null
    ) =>
        parent
            .Group(sprite?.Name ?? "Picture", width, height)
            .Add(
                new UiImage
                {
                    Sprite = sprite,
                    Type = sprite is null || sprite.Border == Vector4.Zero ? ImageType.Simple : ImageType.Sliced,
                    Color = tint ?? Color.White,
                    CatchesPointer = false,
                }
            );

    /// <summary>A sprite that keeps its proportions; give none where the game sets it.</summary>
    public static UiImage Icon(this SceneObject parent, Sprite? sprite, float size, Color? tint = null) =>
        parent
            .Group(UiDropdown.IconName, size, size)
            .Add(
                new UiImage
                {
                    Sprite = sprite,
                    PreserveAspect = true,
                    Color = tint ?? Color.White,
                    CatchesPointer = false,
                }
            );

    /// <summary>A rounded card with an ink line and a lip. It stops the pointer.</summary>
    public static UiImage Card(this SceneObject parent, float width, float height, Color? color = null)
    {
        var card = parent.Picture(UiSkin.Card(color ?? UiColors.Cream), width, height);
        card.CatchesPointer = true;
        return card;
    }

    /// <summary>A flat rounded patch, for a section of a card.</summary>
    public static UiImage Well(this SceneObject parent, float width, float height, Color? color = null) =>
        parent.Picture(UiSkin.Plate, width, height, color ?? UiColors.Sand);

    public static UiImage Pill(this SceneObject parent, float width, float height, Color? color = null) =>
        parent.Picture(UiSkin.Disc, width, height, color ?? UiColors.Smoke).Named("Pill");

    /// <summary>White outlined text that is as large as its words, until it is given a size.</summary>
    public static UiText Label(this SceneObject parent, string text = "", float size = BodyText) =>
        parent
            .Group("Label", size, size * 1.25f)
            .Add(
                new UiText
                {
                    Text = text,
                    FontSize = size,
                    FitWidth = true,
                    OutlineColor = UiColors.Ink,
                    OutlineWidth = OutlineEms,
                }
            );

    /// <summary>A label that shows a term in the player's language.</summary>
    public static UiText Term(this SceneObject parent, string term, float size = BodyText)
    {
        var label = parent.Label("", size);
        label.Node.Add(new UiLocalizedText { Term = term });
        return label;
    }

    /// <summary>As large as its children, until it is given a size.</summary>
    public static UiRow Row(this SceneObject parent, float spacing = 12) =>
        parent
            .Group("Row")
            .Add(
                new UiRow
                {
                    Spacing = spacing,
                    FitWidth = true,
                    FitHeight = true,
                }
            );

    /// <inheritdoc cref="Row"/>
    public static UiColumn Column(this SceneObject parent, float spacing = 12) =>
        parent
            .Group("Column")
            .Add(
                new UiColumn
                {
                    Spacing = spacing,
                    FitWidth = true,
                    FitHeight = true,
                }
            );

    /// <inheritdoc cref="Row"/>
    public static UiGrid Grid(
        this SceneObject parent,
        int columns,
        float cellWidth,
        float cellHeight,
        float spacing = 12
    ) =>
        parent
            .Group("Grid")
            .Add(
                new UiGrid
                {
                    Columns = columns,
                    CellSize = new(cellWidth, cellHeight),
                    Spacing = new(spacing),
                    FitWidth = true,
                    FitHeight = true,
                }
            );

    /// <summary>An icon and a number, side by side.</summary>
    public static (UiRow Row, UiImage Icon, UiText Count) Amount(
        this SceneObject parent,
        Sprite? icon,
        float size = BodyText
    )
    {
        var row = parent.Row(size / 6);
        return (row, row.Icon(icon, size * 1.6f), row.Label("0", size));
    }

    /// <summary>A track and its filling, which <see cref="UiImage.FillAmount"/> moves.</summary>
    public static (UiImage Track, UiImage Fill) Bar(
        this SceneObject parent,
        float width,
        float height,
        Color? color = null
    )
    {
        var track = parent.Pill(width, height, UiColors.Ink).Named("Bar");
        return (track, track.BarFill(color ?? UiColors.Green));
    }

    /// <summary>One more filling for a bar, over the earlier ones.</summary>
    public static UiImage BarFill(this UiImage track, Color color)
    {
        var fill = track.Picture(UiSkin.Gloss, 0, 0, color).Filling(MathF.Min(5, track.Box.Size.Y / 6));
        fill.Type = ImageType.Filled;
        return fill;
    }

    /// <summary>A ring that fills clockwise.</summary>
    public static UiImage Dial(this SceneObject parent, float size, Color? color = null)
    {
        var dial = parent.Picture(UiSkin.Hoop, size, size, color ?? UiColors.Green);
        (dial.Type, dial.FillMethod) = (ImageType.Filled, FillMethod.Radial);
        return dial;
    }

    /// <summary>A red dot with an exclamation mark on the top right corner.</summary>
    public static UiImage Badge(this SceneObject parent)
    {
        var badge = parent.Icon(UiSkin.Alert, 58).Named("Badge");
        return badge.CentredOn(Anchors.TopRight, -12, -12).Loose();
    }
}
