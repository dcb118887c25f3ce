/*
 * Builds the controls that a player works, and the gauge that only shows a value, out of the kit's
 * pictures, icons and labels. Each method lays out the visible parts first, then adds the
 * component that drives them to the outer node and hands it references to those parts. Pictures
 * let the pointer through by default, so each control turns CatchesPointer on for the one image
 * that is to be pressed or dragged.
 */
namespace Brinefall.Content;

public static partial class UiKit
{
    /// <summary>
    /// Also the distance by which a dropdown's list hangs below the top of its field, so the two
    /// stay joined if it changes.
    /// </summary>
    private const float FieldHeight = 84;

    /// <summary>A blank button; what is added to it goes on its face.</summary>
    public static UiButton Button(this SceneObject parent, float width, float height, Color? color = null) =>
        parent.Group("Button", width, height).AsButton(UiSkin.Card(color ?? UiColors.Green));

    public static UiButton Button(
        this SceneObject parent,
        string term,
        float width = 380,
        float height = 124,
        Color? color = null
    )
    {
        var button = parent.Button(width, height, color);
        // Text is 0.42 of the height but at most 50: a height of 124 gives 50, one of 84 about 35.
        // The bottom margin is larger by the lip, which centres the words on the face.
        button.Term(term, MathF.Min(50, height * 0.42f)).Filling(22, 10 + UiSkin.LipHeight, 22, 10);
        return button;
    }

    /// <summary>A square button with a glyph or an icon.</summary>
    public static UiButton IconButton(this SceneObject parent, Sprite? icon, float size = 116, Color? color = null)
    {
        var button = parent.Button(size, size + UiSkin.LipHeight / 2, color ?? UiColors.Blue);
        button.Icon(icon, size * 0.62f).OnFace();
        return button;
    }

    /// <summary>Makes an empty rectangle, such as a template's root, into a button with that face.</summary>
    public static UiButton AsButton(this UiNode node, Sprite face)
    {
        var image = node.Picture(face, 0, 0).Filling().Named("Face");
        image.CatchesPointer = true;
        // For its click. It comes first, so that the button has the last word on the face's scale.
        node.Add(new ScaleTouchButton { _targetRect = image.Box });
        // Once Face is set, Group puts whatever is added to the button on the face, so that it
        // scales along with it.
        return node.Add(new UiButton { Image = image, Face = image.Box });
    }

    /// <summary>Centres it on the part of a card or button that is above the lip.</summary>
    public static T OnFace<T>(this T part)
        where T : SceneObject => part.At(0, UiSkin.LipHeight / 2);

    /// <summary>A bar that a slider's value moves, and that the player cannot.</summary>
    public static UiSlider Gauge(
        this SceneObject parent,
        float width,
        float height,
        Color? color = null,
        Color? track = null
    )
    {
        var back = parent.Pill(width, height, track ?? UiColors.Track).Named("Gauge");
        // The margin belongs to a rectangle between track and fill, so the fill can be resized
        // within it and still keep clear of the track's edge.
        var fill = back.Group("Room").Filling(4).Picture(UiSkin.Gloss, 0, 0, color ?? UiColors.Green).Filling();
        return back.Node.Add(new UiSlider { Fill = fill.Box, Interactable = false });
    }

    public static UiSlider Slider(this SceneObject parent, float width, Color? color = null)
    {
        const float Handle = 64;
        var area = parent.Picture(null, width, Handle + 12, Color.Clear).Named("Slider");
        area.CatchesPointer = true;
        var track = area.Pill(width - Handle / 2, 32, UiColors.Track);
        var fill = track.Picture(UiSkin.Gloss, 0, 0, color ?? UiColors.Green).Filling();
        // Travel is one handle narrower than the area. At a width of 400 it is 336, so a handle
        // centred on either end of it still lies within the area.
        var handle = area.Group("Travel", width - Handle, Handle).Icon(UiSkin.Knob, Handle);
        return area.Node.Add(new UiSlider { Fill = fill.Box, Handle = handle.Box });
    }

    public static UiToggle Checkbox(this SceneObject parent, float size = 76)
    {
        var box = parent.Picture(UiSkin.Tile(Color.White), size, size);
        (box.CatchesPointer, box.BorderScale) = (true, 0.7f);
        return box.Node.Add(new UiToggle { Mark = box.Icon(Glyphs.Check, size * 0.8f, UiColors.Green).Node });
    }

    /// <summary>A clipped view, and the column that scrolls in it.</summary>
    public static (UiScrollView View, UiColumn Content) Scroll(
        this SceneObject parent,
        float width,
        float height,
        float spacing = 16
    )
    {
        var area = parent.Picture(null, width, height, Color.Clear).Named("Scroll");
        area.CatchesPointer = true;
        area.Node.Add<UiClip>();
        // The column grows with its children and is held by its top, so new rows extend it
        // downwards.
        var content = area.Column(spacing).Pinned(Anchors.Top).Named("Content");
        return (area.Node.Add(new UiScrollView { Content = content.Box }), content);
    }

    public static UiInputField InputField(this SceneObject parent, float width, string hint = "")
    {
        var box = parent.Field(width);
        // Hint and typed text share the same room, one over the other. The hint is shown as given,
        // not looked up as a term.
        return box.Node.Add(
            new UiInputField { Placeholder = box.FieldText(hint).Inked(UiColors.Grey).Node, Label = box.FieldText("") }
        );
    }

    public static UiDropdown Dropdown(this SceneObject parent, float width)
    {
        const float ListHeight = 560;
        var box = parent.Field(width);
        box.Icon(Glyphs.Down, 40).Pinned(Anchors.Right, -20);

        var list = box.Card(width, ListHeight).Pinned(Anchors.Top, 0, -FieldHeight).Hidden();
        // Its own canvas lifts the list above UI that is drawn after the field, which would
        // otherwise cover it.
        list.Node.Add(
            new Canvas
            {
                OverrideSorting = true,
                SortingLayer = "Popup",
                SortingOrder = short.MaxValue,
            }
        );
        // Built inside the scrolling column, so that the template already has the parent and width
        // of a real option. What is added after AsButton lands on its face.
        var item = list.Scroll(width - 24, ListHeight - 44, spacing: 4)
            .Content.Group("Option", width - 32, 72)
            .AsButton(UiSkin.Plate);
        item.Icon(null, 56).Pinned(Anchors.Left, 12);
        item.FieldText("").Filling(80, 6, 12, 6);
        // The caption's margins clear its neighbours: the icon ends at 18 + 56 = 74, before 84,
        // and the arrow takes 20 + 40 = 60 of the 68 on the right.
        return box.Node.Add(
            new UiDropdown
            {
                CaptionIcon = box.Icon(null, 56).Pinned(Anchors.Left, 18),
                Caption = box.FieldText("").Filling(84, 10, 68, 10),
                List = list.Box,
                ItemTemplate = item.Hidden(),
            }
        );
    }

    private static UiImage Field(this SceneObject parent, float width)
    {
        var box = parent.Picture(UiSkin.Tile(Color.White), width, FieldHeight);
        (box.CatchesPointer, box.BorderScale) = (true, 0.7f);
        return box;
    }

    /// <summary>
    /// Filling turns off fitting to the words, so long text wraps and shrinks within the field. A
    /// later Filling, as in Dropdown, replaces these margins.
    /// </summary>
    private static UiText FieldText(this SceneObject parent, string text) =>
        parent.Label(text, SmallText).Inked().Aligned(Anchors.Left).Filling(24, 10, 24, 10);
}
