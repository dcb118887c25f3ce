namespace Brinefall.Content;

/// <summary>The parts of a dialog: fill <see cref="Body"/>, whose size is what was asked for.</summary>
public sealed record DialogFrame(UiNode Root, UiImage Shade, UiNode Window, UiNode Body, UiText Title, UiButton Close);

/// <summary>A panel in the world. <see cref="Root"/> is in world units; <see cref="Body"/> is in the kit's.</summary>
public sealed record WorldPanel(UiNode Root, UiNode Body);

public static partial class UiKit
{
    /// <summary>World units per unit of the kit, at which a panel looks as large as it would on the screen.</summary>
    public const float WorldScale = 0.018f;

    public static readonly Vector2 Resolution = new(1080, 1920);

    public static Canvas ScreenCanvas(string name, int order = 0)
    {
        var root = Root(name, Resolution.X, Resolution.Y);
        root.Add(new UiScaler { ReferenceResolution = Resolution });
        return root.Add(new Canvas { SortingOrder = order });
    }

    /// <summary>A shade over the screen, and a card with a title and a close button. The body may be 920 wide.</summary>
    public static DialogFrame Frame(string name, string titleTerm, float width, float height, Color? banner = null)
    {
        const float Side = 40;
        const float Head = 96;
        const float Foot = 52;
        var root = Root(name).Stretch();
        var shade = root.Picture(null, 0, 0, UiColors.Shade).Filling().Named("Shade");
        shade.CatchesPointer = true;

        var window = root.Card(width + 2 * Side, height + Head + Foot).Named("Window");
        window.BorderScale = 1.4f;
        var body = window.Group("Body").Filling(Side, Foot, Side, Head);
        var plaque = window
            .Card(MathF.Min(width - 150, 640), 132, banner ?? UiColors.Blue)
            .CentredOn(Anchors.Top, 0, 4);
        var title = plaque.Term(titleTerm, LargeText).Filling(28, 12 + UiSkin.LipHeight, 28, 12);
        var close = window
            .IconButton(Glyphs.Close, 100, UiColors.Red)
            .CentredOn(Anchors.TopRight, -34, -14)
            .Named("Close");
        return new DialogFrame(root, shade, window.Box, body, title, close);
    }

    /// <summary>
    /// A panel that shows wherever it is put in the world, leaning back to face the camera. The root's scale is 1,
    /// and free for the game to animate.
    /// </summary>
    public static WorldPanel InWorld(string name, float width = 300, float height = 200, float tilt = 52)
    {
        var root = Root(name, width * WorldScale, height * WorldScale);
        root.LocalEulerAngles = new(tilt, 0, 0);
        root.Add(new Canvas { Mode = CanvasMode.World });
        var body = root.Group("Body", width, height);
        body.LocalScale = new(WorldScale);
        return new WorldPanel(root, body);
    }
}
