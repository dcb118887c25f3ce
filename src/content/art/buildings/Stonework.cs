/*
 * Adds paving, a chimney and a bed of embers to a Shape, each built about the origin so that a
 * workshop can move it into place.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>Masonry that several buildings share. Each is one piece.</summary>
public static class Stonework
{
    /// <summary>Flagstones 0.2 high, with the corners of the yard left out.</summary>
    public static Shape Paving(this Shape s, float width, float depth, Color stone)
    {
        // Rounds to whole stones, then stretches them to fill the yard: 10 by 7.4 gives 6 by 4
        // stones, each 1.67 by 1.85.
        var (across, along) = ((int)MathF.Round(width / 1.7f), (int)MathF.Round(depth / 1.7f));
        var (x, z) = (width / across, depth / along);
        return s.Each(
            across * along,
            i =>
            {
                var (column, row) = (i % across, i / across);
                // The last row is the front, at +z; its end stones are skipped only in yards over
                // 4 stones wide.
                if (row == along - 1 && (column == 0 || column == across - 1) && across > 4)
                    return;
                s.Taper(x, 0.2f, z, x - 0.2f, z - 0.2f, stone * s.Random.Range(0.94f, 1.1f))
                    .Turn(y: s.Random.Range(-2.5f, 2.5f))
                    .At(x * (column + 0.5f) - width / 2, 0, z * (row + 0.5f) - depth / 2);
            }
        );
    }

    /// <summary>
    /// The coal disc lies 0.01 above the cap, whose top is at height + 0.15.
    /// </summary>
    public static Shape Chimney(this Shape s, float height, Color stone) =>
        s.Group(_ =>
            s.Masonry(1.15f, height, 1.15f, stone)
                .Box(1.45f, 0.35f, 1.45f, stone * 0.85f)
                .Up(height - 0.2f)
                .Snowy()
                .Disc(0.62f, Coal, 4)
                .Up(height + 0.16f)
        );

    public static Shape Embers(this Shape s, float radius) =>
        s.Group(_ =>
            s.Disc(radius, Flame).Glow().Up(0.03f).Pebble(radius * 0.25f, Coal).At(0, 0.1f, radius * 0.8f).Ring(6)
        );
}
