namespace Brinefall.Engine;

/// <summary>Draws a sprite in its node's xy plane, seen from both sides. Turn it 90° about x to lay it on the ground.</summary>
public sealed class SpriteRenderer : Renderer
{
    [Authored]
    private Vector2? _size;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>In local units; the sprite's natural size until set. A sprite with a border is sliced to fit.</summary>
    public Vector2 Size
    {
        get => _size ?? (Sprite is null ? Vector2.Zero : Sprite.Size / Sprite.PixelsPerUnit);
        set => _size = value;
    }

    /// <summary>Whether it turns to the camera, whatever its node's rotation.</summary>
    public bool FacesCamera { get; set; }

    private protected override Bounds MeasureBounds() =>
        Bounds.Around(default, new Vector3(Size, FacesCamera ? Size.X : 0)).Transformed(Node.WorldMatrix);
}
