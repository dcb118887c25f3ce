/*
 * Builds three kinds of barrier from single meshes: coursed blocks, a row of stakes and a heap of
 * rocks. For picks one, testing the paved flag first and then the biome's name, with Rockfall as
 * the fallback. Each builder rounds the width to a whole number of pieces, at least two, and
 * spaces them evenly between -width/2 and width/2. Tint, height and turn come from a piece's
 * index, so the same width gives the same layout.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>Barriers that run along x around the origin. Every child is one piece, pivoted at its foot, that can fly off.</summary>
[Showcase]
public static class WallArt
{
    private const float BlockWidth = 2;
    private const float BlockHeight = 1.25f;
    private const float StakeWidth = 1;

    /// <summary>The wall that suits the country.</summary>
    public static Node For(Biome biome, float width) =>
        biome.IsPaved ? Battlement(width, biome.Rock.Pale(0.2f))
        : biome.Name == Biomes.Nature.Name || biome.Name == Biomes.Swamp.Name || biome.Name == Biomes.Mushroom.Name
            ? Stockade(width)
        : Rockfall(width, biome.Rock.Pale(0.12f));

    public static Node Battlement(float width = 10, Color? stone = null)
    {
        var wall = new Node("Battlement");
        var count = Math.Max(2, (int)MathF.Round(width / BlockWidth));
        var step = width / count;
        for (var course = 0; course < 3; course++)
        {
            // The middle course has one block fewer because it is shifted by half a step. The top
            // course fills every second place, which leaves the gaps.
            for (var i = 0; i < count - course % 2; i += course == 2 ? 2 : 1)
            {
                var color = (stone ?? Stone) * (0.9f + (i * 2 + course) % 3 * 0.07f);
                var block = Flora.Tinted(
                    "Wall block",
                    color,
                    s => s.Slab(BlockWidth - 0.08f, BlockHeight, 1.6f, color)
                );
                var at = new Vector3((i + 0.5f + course % 2 / 2f) * step - width / 2, course * BlockHeight, 0);
                // Stretches the block to its step: width 7 gives 4 blocks, a step of 1.75 and an x
                // scale of 0.875.
                wall.Show(block, at, yaw: (i + course) % 3 * 3 - 3).LocalScale = new Vector3(step / BlockWidth, 1, 1);
            }
        }

        return wall;
    }

    public static Node Stockade(float width = 10)
    {
        var wall = new Node("Stockade");
        var count = Math.Max(2, (int)MathF.Round(width / StakeWidth));
        for (var i = 0; i < count; i++)
        {
            // The remainder runs 0, 2, 1, so heights repeat as 2.7, 3.3 and 3.0.
            var height = 2.7f + i * 5 % 3 * 0.3f;
            var stake = Modelling.Mesh(
                $"Stake {height}",
                s =>
                    s.Cylinder(0.55f, height, Bark * (0.4f + height / 4.5f), 6)
                        .Shade()
                        .Cone(0.55f, 0.8f, CutWood)
                        .Up(height)
                        .Cylinder(0.6f, 0.25f, Hemp, 6)
                        .Up(1.6f)
            );
            wall.Show(stake, new Vector3((i + 0.5f) * width / count - width / 2, 0, i % 2 * 0.15f), yaw: i * 37);
        }

        return wall;
    }

    public static Node Rockfall(float width = 10, Color? stone = null)
    {
        var wall = new Node("Rockfall");
        var count = Math.Max(2, (int)MathF.Round(width / BlockWidth));
        // Even rocks lie on the ground and odd ones rest 1.2 higher, between them. Width 10 gives
        // five below and four above.
        for (var i = 0; i < count * 2 - 1; i++)
        {
            var color = (stone ?? Stone) * (0.92f + i % 3 * 0.07f);
            var rock = Flora.Tinted("Wall rock", color, s => s.Rock(1.25f, color));
            wall.Show(
                rock,
                new Vector3((i + 1) * width / count / 2 - width / 2, i % 2 * 1.2f, 0),
                yaw: i * 71,
                size: i % 2 == 0 ? 1 : 0.85f
            );
        }

        return wall;
    }
}
