namespace Brinefall.Engine;

/// <summary>Text in a rectangle, with colour tags, an outline, wrapping and shrinking.</summary>
public sealed class UiText : UiGraphic, ILayoutElement
{
    private const float ShrinkStep = 0.94f;
    private const float SmallestShare = 0.3f;

    private readonly TextBlock _block = new();

    public string Text
    {
        get;
        set => SetShape(ref field, value ?? "");
    } = "";

    public float FontSize
    {
        get;
        set => SetShape(ref field, value);
    } = 40;

    /// <summary>Where the text sits in its rectangle: one of <see cref="Anchors"/>.</summary>
    public Vector2 Alignment
    {
        get;
        set => SetShape(ref field, value);
    } = Anchors.Center;

    public bool Wrap
    {
        get;
        set => SetShape(ref field, value);
    }

    public bool ShrinkToFit
    {
        get;
        set => SetShape(ref field, value);
    }

    /// <summary>Makes the node as wide as the text.</summary>
    public bool FitWidth
    {
        get;
        set => SetShape(ref field, value);
    }

    /// <summary>Makes the node as high as the text.</summary>
    public bool FitHeight
    {
        get;
        set => SetShape(ref field, value);
    }

    public Color OutlineColor
    {
        get;
        set => SetShape(ref field, value);
    } = Color.Black;

    /// <summary>In ems.</summary>
    public float OutlineWidth
    {
        get;
        set => SetShape(ref field, value);
    }

    /// <summary>The room that the text needs at its full size.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            _block.Parse(Text, UiDrawList.Font);
            return Measure(FontSize);
        }
    }

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize
    {
        get
        {
            var (em, needed) = (FontSize, PreferredSize);
            while (ShrinkToFit && em > FontSize * SmallestShare && Overflows(needed, em))
                needed = Measure(em *= ShrinkStep);
            return em;
        }
    }

    void ILayoutElement.Rebuild()
    {
        if (!FitWidth && !FitHeight)
            return;
        var needed = PreferredSize;
        Box.Size = new Vector2(FitWidth ? needed.X : Box.Size.X, FitHeight ? needed.Y : Box.Size.Y);
    }

    private protected override void Reshape()
    {
        base.Reshape();
        if (IsActiveAndEnabled && (FitWidth || FitHeight))
            App.Service<UiStage>().Schedule(this);
    }

    private protected override void BuildShape(List<UiDraw> shape)
    {
        var style = new UiDraw { OutlineColor = OutlineColor, OutlineWidth = OutlineWidth };
        _block.AddRuns(shape, style, Box.Rect, Alignment, ShownFontSize);
    }

    private Vector2 Measure(float em)
    {
        _block.Break(Wrap && !FitWidth ? Box.Size.X / em : float.PositiveInfinity);
        return _block.Size * em;
    }

    // The leading above the first line and below the last may stick out.
    private bool Overflows(Vector2 needed, float em) =>
        _block.SplitsWord
        || (!FitWidth && needed.X > Box.Size.X + em / 100)
        || (!FitHeight && needed.Y - (TextBlock.LineHeight - 1) * em > Box.Size.Y);
}
