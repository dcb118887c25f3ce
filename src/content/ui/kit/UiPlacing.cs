namespace Brinefall.Content;

/// <summary>Places and styles what <see cref="UiKit"/> made. Each call takes a node or a component and returns it.</summary>
public static class UiPlacing
{
    public static UiNode BoxOf(SceneObject part) => (UiNode)(part as Node ?? ((Component)part).Node);

    extension<T>(T part)
        where T : SceneObject
    {
        /// <summary>Moves it from its anchor, which is the parent's middle unless it was pinned.</summary>
        public T At(float x, float y) => part.With(box => box.AnchoredPosition = new(x, y));

        /// <summary>Puts its own side or corner on the parent's, plus an offset.</summary>
        public T Pinned(Vector2 anchor, float x = 0, float y = 0) => part.With(box => box.Pin(anchor, new(x, y)));

        /// <summary>Puts its middle on the parent's side or corner, plus an offset.</summary>
        public T CentredOn(Vector2 anchor, float x = 0, float y = 0) =>
            part.With(box => box.Pin(anchor, new(x, y)).Pivot = Anchors.Center);

        public T Sized(float width, float height) => part.Confined().With(box => box.Size = new(width, height));

        public T Filling(float margin = 0) => part.Filling(margin, margin, margin, margin);

        public T Filling(float left, float bottom, float right, float top) =>
            part.Confined().With(box => box.Stretch(new Insets(left, bottom, right, top)));

        /// <summary>Takes the room that is left in its row or column.</summary>
        public T Flexible() => part.Confined().With(box => box.Flexible = true);

        /// <summary>Keeps it out of its parent's row, column or grid.</summary>
        public T Loose() => part.With(box => box.IgnoreLayout = true);

        public T Turned(float degrees) => part.With(box => box.LocalEulerAngles = new(0, 0, degrees));

        public T Named(string name) => part.With(box => box.Name = name);

        public T Hidden() => part.With(box => box.SetActive(false));

        public T Tinted(Color color) => part.With(box => box.Require<UiGraphic>().Color = color);

        private T With(Action<UiNode> change)
        {
            change(BoxOf(part));
            return part;
        }

        /// <summary>What was as large as its content now keeps the size that it is given; text wraps and shrinks.</summary>
        private T Confined()
        {
            if (BoxOf(part).Get<UiText>() is { } text)
                (text.FitWidth, text.FitHeight, text.Wrap, text.ShrinkToFit) = (false, false, true, true);
            if (BoxOf(part).Get<UiLayout>() is { } layout)
                (layout.FitWidth, layout.FitHeight) = (false, false);
            return part;
        }
    }

    /// <summary>Dark and without an outline, for text on a card.</summary>
    public static UiText Inked(this UiText text, Color? color = null)
    {
        (text.Color, text.OutlineWidth) = (color ?? UiColors.Ink, 0);
        return text;
    }

    public static UiText Aligned(this UiText text, Vector2 anchor)
    {
        text.Alignment = anchor;
        return text;
    }

    public static T Aligned<T>(this T layout, Vector2 anchor)
        where T : UiLayout
    {
        layout.Alignment = anchor;
        return layout;
    }

    public static T Padded<T>(this T layout, float x, float y)
        where T : UiLayout
    {
        layout.Padding = Insets.Symmetric(x, y);
        return layout;
    }

    /// <summary>Gives a row, column or grid a background that grows with it.</summary>
    public static T Backed<T>(this T layout, Sprite sprite, Color? tint = null)
        where T : UiLayout
    {
        layout.Node.Add(
            new UiImage
            {
                Sprite = sprite,
                Type = ImageType.Sliced,
                Color = tint ?? Color.White,
            }
        );
        return layout;
    }
}
