/*
 * Places a sprite's rectangle in world space and hands it to the flat batch as triangles. Draw
 * works out axes, texture region and colour once and bundles them in a Sheet, which turns places
 * from 0 to 1 into vertices for whichever of the three shapes applies.
 */
namespace Brinefall.Desktop;

/// <summary>Turns a sprite renderer into triangles: whole, sliced, or as part of a circle.</summary>
internal static class SpritePainter
{
    private const float Octant = 45;

    public static void Draw(FlatBatch batch, SpriteRenderer renderer, Material material, in View view)
    {
        if (renderer.Sprite is not { } sprite)
            return;
        var (node, size) = (renderer.Node, renderer.Size);
        // The view's rotation carries no scale, so the node's is multiplied in; the world matrix's
        // rows hold it already.
        var (right, up) = renderer.FacesCamera
            ? (
                view.Rotation.Rotate(Vector3.Right) * node.WorldScale.X,
                view.Rotation.Rotate(Vector3.Up) * node.WorldScale.Y
            )
            : (node.WorldMatrix[0].AsVector3(), node.WorldMatrix[1].AsVector3());
        var isSliced = sprite.Border != Vector4.Zero;
        // A sliced sprite is measured at its natural width, since stretching widens only its
        // middle. A texture 256 wide shown over 64 pixels gives 4 texels per pixel.
        var shownWidth = isSliced ? sprite.Size.X / sprite.PixelsPerUnit : size.X;
        var region = batch.Use(
            sprite.Texture,
            sprite.Texture.Width / batch.Pixels(node.Position, node.Position + right * shownWidth)
        );
        var color = FlatVertex.Pack(renderer.Color * material.Color, material.Shading == Shading.Additive ? 1 : 0);
        var sheet = new Sheet(node.Position, right * size.X, up * size.Y, region, color);

        // _Arc1 is the part left out: 90 fills 270 degrees, and 360 draws nothing.
        if (material.Shading == Shading.RadialFill)
            DrawArc(batch, sheet, 360 - material.GetFloat("_Arc1"));
        else if (isSliced)
            DrawSliced(batch, sheet, sprite, size);
        else
            batch.Quad(sheet.At(Vector2.Zero), sheet.At(Vector2.UnitX), sheet.At(Vector2.One), sheet.At(Vector2.UnitY));
    }

    /// <summary>Fills clockwise from the top.</summary>
    private static void DrawArc(FlatBatch batch, in Sheet sheet, float degrees)
    {
        // Dividing by the larger part pushes the point out to the square's edge: 45 degrees gives
        // the corner (1, 1), 90 gives (1, 0.5). Steps wider than an octant would cut corners off.
        static Vector2 OnEdge(float angle)
        {
            var (sin, cos) = MathF.SinCos(angle * Maths.DegToRad);
            return new Vector2(0.5f) + new Vector2(sin, cos) / (2 * MathF.Max(MathF.Abs(sin), MathF.Abs(cos)));
        }

        for (var from = 0f; from < MathF.Min(degrees, 360); from += Octant)
            batch.Triangle(
                sheet.At(new Vector2(0.5f)),
                sheet.At(OnEdge(from)),
                sheet.At(OnEdge(MathF.Min(from + Octant, degrees)))
            );
    }

    private static void DrawSliced(FlatBatch batch, in Sheet sheet, Sprite sprite, Vector2 size)
    {
        var (low, high) = (sprite.Border.AsVector2(), new Vector2(sprite.Border.Z, sprite.Border.W));
        // At least both borders together, so that the inner places never cross, and at least 1, so
        // that nothing divides by zero. Borders of 10 and 10 on a width of 15 shrink to meet in
        // the middle.
        var fullSize = Vector2.Max(size * sprite.PixelsPerUnit, Vector2.Max(low + high, Vector2.One));
        ReadOnlySpan<Vector2> places = [Vector2.Zero, low / fullSize, Vector2.One - high / fullSize, Vector2.One];
        ReadOnlySpan<Vector2> uvs = [Vector2.Zero, low / sprite.Size, Vector2.One - high / sprite.Size, Vector2.One];
        Span<FlatVertex> grid = stackalloc FlatVertex[16];
        for (var i = 0; i < grid.Length; i++)
            grid[i] = sheet.At(new Vector2(places[i % 4].X, places[i / 4].Y), new Vector2(uvs[i % 4].X, uvs[i / 4].Y));
        for (var cell = 0; cell < 9; cell++)
        {
            // Skips the last of the grid's four columns: cell 5 starts at 6 and takes corners 6,
            // 7, 11 and 10.
            var i = cell / 3 * 4 + cell % 3;
            batch.Quad(grid[i], grid[i + 1], grid[i + 5], grid[i + 4]);
        }
    }

    private readonly record struct Sheet(Vector3 Center, Vector3 Right, Vector3 Up, Region Region, uint Color)
    {
        public FlatVertex At(Vector2 place, Vector2? uv = null) =>
            new(Center + Right * (place.X - 0.5f) + Up * (place.Y - 0.5f), Region.At(uv ?? place), Color);
    }
}
