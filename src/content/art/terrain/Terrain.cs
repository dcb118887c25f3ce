namespace Brinefall.Content;

/// <summary>What a place is laid out with: land, sea, pools, light and weather.</summary>
public static class Terrain
{
    public const float SeaLevel = -1.1f;

    private const float SeaReach = 480;
    private const float SeaCell = 40;

    public static Material WaterMaterial { get; } = new(Shading.Water);

    extension(Node parent)
    {
        public Land Land(Biome biome, Plot plot) => new(parent, biome, plot);

        /// <summary>Moving water to the horizon. It has no floor, and leaves a pit's opening dry.</summary>
        public Node Sea(Biome biome, Rect? opening = null)
        {
            var sea = Plot.Box(0, 0, SeaReach * 2, SeaReach * 2).Without(opening);
            var bounds = new Bounds(sea.Bounds.Min.AtHeight(SeaLevel), sea.Bounds.Max.AtHeight(SeaLevel));
            return Patchwork.Show(parent, "Sea", bounds, water => Flood(water, sea, biome.Sea), WaterMaterial).Node;
        }

        /// <summary>A pond, a bog or a lava pool lying on the ground, with a stone rim. It stops nobody.</summary>
        public Node Pool(Plot area, Color liquid, Color? rim = null)
        {
            const float Level = 0.05f;
            var bounds = new Bounds(
                (area.Bounds.Min - Vector2.One).AtHeight(0),
                (area.Bounds.Max + Vector2.One).AtHeight(1)
            );
            void Fill(Patchwork water) =>
                area.Tessellate(1.5f)
                    .ForEach(point =>
                        water.Corner(point.AtHeight(Level), liquid, glow: 0.5f - area.Depth(point) / 2.5f)
                    );

            void Rim(Patchwork stones)
            {
                Coast.Band(
                    stones,
                    area,
                    (-0.15f, 0),
                    (0.15f, 0.3f),
                    (rim ?? Palette.Stone) * 0.9f,
                    snow: 0,
                    jitter: 0.06f
                );
                Coast.Band(stones, area, (0.15f, 0.3f), (0.75f, 0), rim ?? Palette.Stone, snow: 1, jitter: 0.06f);
            }

            var pool = Patchwork.Show(parent, "Pool", bounds, Fill, WaterMaterial).Node;
            Patchwork.Show(pool, "Rim", bounds, Rim);
            return pool;
        }

        /// <summary>Gives the scene the biome's sun, ambient light and haze.</summary>
        public Atmosphere Air(Biome biome) => parent.AddChild("Air").Add(biome.Air());
    }

    /// <summary>An invisible level floor at the parent's height.</summary>
    public static MeshCollider Floor(Node parent, Plot plot, float cell = 16)
    {
        Vector3[] corners = [.. plot.Tessellate(cell).Select(point => point.AtHeight(0))];
        var floor = parent.AddChild(new Node("Floor") { Layer = GameLayers.Walkable });
        return floor.Add(new MeshCollider { Vertices = corners, Triangles = [.. Enumerable.Range(0, corners.Length)] });
    }

    private static void Flood(Patchwork water, Plot sea, Color color) =>
        sea.Tessellate(SeaCell).ForEach(point => water.Corner(point.AtHeight(SeaLevel), color));
}
