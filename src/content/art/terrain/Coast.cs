/*
 * Builds the strips that carry a plot's edge out and down into the sea. Bank adds the land side to
 * one Patchwork through Band, and Shallows adds the water to another, corner by corner. Both
 * describe a ring by its distance from the plot and its height, which Offset turns into a point.
 */
namespace Brinefall.Content;

/// <summary>The bands that run round a piece of land, from its edge down into the sea.</summary>
internal static class Coast
{
    /// <summary>How far from the land the shallows end.</summary>
    public const float Reach = 8;

    public static void Bank(Patchwork shore, Biome biome, Plot plot)
    {
        const float Bed = Terrain.SeaLevel - 0.4f;
        if (biome.Shore == Shore.Beach)
        {
            // Each band starts at the distance and height where the one before it ended, so change
            // both numbers together or a gap opens.
            Band(shore, plot, (0, 0), (0.35f, -0.22f), biome.Ground * 0.88f, snow: 1);
            Band(shore, plot, (0.35f, -0.22f), (2, -0.6f), biome.Sand, snow: 0.85f, jitter: 0.015f);
            Band(shore, plot, (2, -0.6f), (3.6f, Bed), biome.Sand * 0.93f, snow: 0.5f, jitter: 0.015f);
            return;
        }

        Band(shore, plot, (0, 0), (0.3f, -0.15f), biome.Ground * 0.95f, snow: 1);
        // The distance stays at 0.3 while the height falls, which makes this band a sheer face.
        Band(shore, plot, (0.3f, -0.15f), (0.3f, -0.45f), biome.Ground * 0.82f, snow: 1);
        Band(shore, plot, (0.3f, -0.45f), (0.85f, Bed), biome.Rock, snow: 0, jitter: 0.08f);
    }

    /// <summary>The water sinks a little away from the land, so that where two coasts overlap the nearer one shows.</summary>
    public static void Shallows(Patchwork water, Biome biome, Plot plot)
    {
        // On a beach the rings lie 2.4, 4.5 and 7.4 out, elsewhere 0.2, 2.3 and 5.2, which stays
        // within Reach.
        var waterline = biome.Shore == Shore.Beach ? 2.8f : 0.6f;
        (float Out, float Lift, Color Color, float Foam)[] rings =
        [
            (waterline - 0.4f, 0.12f, biome.Shallows, 0.95f),
            (waterline + 1.7f, 0.08f, biome.Shallows, 0.12f),
            (waterline + 4.6f, 0.01f, biome.Sea, 0),
        ];
        foreach (var (inner, outer) in rings.Zip(rings.Skip(1)))
        {
            for (var i = 0; i < plot.Points.Count; i++)
            {
                var next = (i + 1) % plot.Points.Count;
                // Two triangles are written corner by corner, so that each corner takes the colour
                // and foam of its own ring.
                foreach (
                    var (point, ring) in new[]
                    {
                        (i, inner),
                        (i, outer),
                        (next, outer),
                        (i, inner),
                        (next, outer),
                        (next, inner),
                    }
                )
                    water.Corner(
                        Offset(plot, point, (ring.Out, Terrain.SeaLevel + ring.Lift)),
                        ring.Color,
                        glow: ring.Foam
                    );
            }
        }
    }

    /// <summary>A strip round the plot between two distances from it, each at its own height.</summary>
    public static void Band(
        Patchwork work,
        Plot plot,
        (float Out, float Y) inner,
        (float Out, float Y) outer,
        Color color,
        float snow,
        float jitter = 0
    )
    {
        // The seed is the point count, so each band of a plot starts from the same seed.
        var random = new RandomSource(plot.Points.Count);
        for (var i = 0; i < plot.Points.Count; i++)
        {
            var next = (i + 1) % plot.Points.Count;
            var shade = color * (1 + random.Range(-jitter, jitter));
            work.Quad(
                Offset(plot, i, inner),
                Offset(plot, i, outer),
                Offset(plot, next, outer),
                Offset(plot, next, inner),
                shade,
                snow
            );
        }
    }

    private static Vector3 Offset(Plot plot, int point, (float Out, float Y) ring) =>
        (plot.Points[point] + plot.Outward(point) * ring.Out).AtHeight(ring.Y);
}
