/*
 * Builds an island for each biome, photographs it and destroys it before the next is built, so
 * that no two stand in the scene together. The sequence is lazy: an island is made only when its
 * picture is asked for.
 */
namespace Brinefall.Tools;

/// <summary>A small island of each biome, seen through the game's camera.</summary>
internal static class Vistas
{
    public static IEnumerable<Texture> Shoot(Studio studio) =>
        Modelling.Listed<Content.Biome>(typeof(Biomes)).Select(biome => Shoot(studio, biome.Value));

    private static Texture Shoot(Studio studio, Content.Biome biome)
    {
        var root = Node.Create(biome.Name);
        // He stays at the origin, in the middle of the yard and on the path laid below.
        var hero = root.AddChild(HeroArt.Hero());
        hero.EulerAngles = new Vector3(0, 200, 0);
        CameraRig.Add(root, hero);
        root.Air(biome);
        root.Sea(biome);
        root.Land(biome, Plot.Box(-12, 20, 40, 60).Rounded(10).Wavy())
            .Path(3, (-12, -5), (0, 0), (-3, 14))
            .Yard(0, 0, 3.5f)
            .Forest(Plot.Box(-12, 32, 40, 36))
            .Fringe(0.7f)
            .Dress();
        Studio.Run(0.1f);
        var picture = studio.Window.Capture();
        root.DestroyNow();
        return picture;
    }
}
