/*
 * Builds the basement's halls, each as a fresh node tree with a Basement component on it. A lookup
 * by name gives a factory, and the factory passes its biome, its masonry and a furnishing callback
 * to Hall. Hall lays what the halls have in common: land, ground, walls, braziers, stairs, placing
 * areas and spawner. It calls the callback midway, after the braziers and before the land is
 * dressed, so the callback can still reserve room on the land.
 */
namespace Brinefall.Content;

/// <summary>The basement's halls. The hero starts at the origin, beside the stairs, and the enemies wait at the far end.</summary>
internal static class Sceneries
{
    /// <summary>
    /// The floor runs from z = -7 to 47, so it is 54 long with its middle at z = 20.
    /// </summary>
    private const float Width = 28;
    private const float Near = -7;
    private const float Far = 47;
    private const float WallLength = 4;

    /// <summary>
    /// The values are methods and not halls, so nothing is built until one is called, and a second
    /// call builds a second hall. The names must match exactly, case included.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<Basement>> All { get; } =
        new Dictionary<string, Func<Basement>>
        {
            ["WineCellar"] = WineCellar,
            ["Catacomb"] = Catacomb,
            ["Grotto"] = Grotto,
        };

    private static Basement WineCellar() =>
        Hall(
            "Wine cellar",
            Biomes.Cellar,
            Palette.Brick,
            (hall, land) =>
            {
                land.Patch(Plot.Box(0, 24, 6, 36), Palette.Red * 0.75f);
                foreach (var side in (int[])[-1, 1])
                {
                    // Gives z = 10, 18, 26, 34 and 42. The remainders by 16 are 10, 2, 10, 2 and
                    // 10, so cargo and barrels take turns, with cargo at both ends. A new step
                    // needs a new divisor, twice as large.
                    for (var z = 10; z < Far - 4; z += 8)
                        hall.Blocking(
                            z % 16 == 10 ? PropArt.Cargo : PropArt.Barrel,
                            side * 11.5f,
                            z,
                            radius: 1.5f,
                            size: 1.3f
                        );
                    hall.Blocking(PropArt.Woodpile, side * 7, Far - 2.5f, radius: 1.6f);
                    hall.Blocking(PropArt.Crate, side * 6.5f, 17, radius: 1.1f, size: 1.2f);
                    hall.Blocking(PropArt.Bench, side * 9, -3, radius: 1);
                }
            }
        );

    private static Basement Catacomb() =>
        Hall(
            "Catacomb",
            Biomes.Cellar,
            Palette.DarkStone,
            (hall, _) =>
            {
                hall.Blocking(Relics.Crypt, 0, Far - 3.5f, radius: 2.8f);
                foreach (var side in (int[])[-1, 1])
                {
                    // Gives z = 9, 16, 23, 30 and 37; the remainder by 14 is 9 at every other one,
                    // which puts a headstone there and a cross between.
                    for (var z = 9; z < Far - 4; z += 7)
                        hall.Blocking(
                            z % 14 == 9 ? Relics.Headstone : Relics.GraveCross,
                            side * 11.5f,
                            z,
                            radius: 0.9f
                        );
                    hall.Blocking(side < 0 ? Relics.Column : Relics.BrokenColumn, side * 6.5f, 17, radius: 1.1f);
                    hall.Blocking(Relics.Urn, side * 6, Far - 2.5f, radius: 0.9f);
                    hall.Blocking(Relics.Cage, side * 11, -3, radius: 1.4f);
                }
            }
        );

    private static Basement Grotto()
    {
        // The copy takes the cellar's two water settings and leaves the shared cave biome as it
        // was.
        var rock = Biomes.Cave with { Sea = Biomes.Cellar.Sea, Shallows = Biomes.Cellar.Shallows };
        return Hall(
            "Grotto",
            rock,
            Palette.Basalt,
            (hall, land) =>
            {
                hall.Pool(Plot.Oval(8, 13, 3, 2.4f).Wavy(0.3f), Palette.Rune * 0.8f, Palette.Basalt);
                // A circle of 3.5 covers the pool's half sizes of 3 and 2.4 and its wavy rim. It
                // must be set here, as Hall dresses the land after this callback.
                land.KeepClear(8, 13, 3.5f);
                hall.Blocking(Relics.MineCart, -8, 15, radius: 1.4f);
                hall.Blocking(Relics.Ribcage, 0, Far - 3.5f, radius: 2.2f);
                foreach (var side in (int[])[-1, 1])
                {
                    // Gives z = 6, 15, 24, 33 and 42, with crystals at the first, third and fifth.
                    // Their colour depends on the side, the mushrooms' does not.
                    for (var z = 6; z < Far - 2; z += 9)
                        hall.Blocking(
                            z % 18 == 6
                                ? Flora.Crystals(side < 0 ? Palette.Rune : Palette.Pink)
                                : Flora.GiantMushroom(Palette.Purple),
                            side * 12,
                            z,
                            radius: 1.1f
                        );
                }
            }
        );
    }

    private static Basement Hall(string name, Biome biome, Color masonry, Action<Node, Land> furnish)
    {
        var hall = new Node(name);
        // The land reaches 2 units past the walled floor on all four sides, 32 by 58 against 28 by
        // 54, so there is ground under the walls.
        var land = hall.Land(biome, Plot.Box(0, (Near + Far) / 2, Width + 4, Far - Near + 4))
            .Walled(Plot.Box(0, (Near + Far) / 2, Width, Far - Near));
        land.Floor.Node.Add<Ground>();
        Walls(hall, masonry);
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(5, 4), (-8.5f, 22), (8.5f, 22), (-8.5f, 39), (8.5f, 39)])
            Brazier(hall, new(x, 0, z));
        furnish(hall, land);

        var stairs = hall.AddChild("Stairs", new(-6, 0, 5));
        BasementEntrances.Porch(stairs);
        land.Dress(0.6f);

        // The spawner is turned by 180 degrees to look down the hall towards the hero. The placing
        // areas, 13 by 7 around z = 28 and 36, cover z from 24.5 to 31.5 and from 32.5 to 39.5.
        // They end at x = 6.5 on both sides, short of the braziers at 8.5.
        return hall.Add(
            new Basement
            {
                _chestPrefab = Shared.Once(Chests.Treasure),
                _spawner = Shared.Once(() =>
                    new Node("Spawner") { LocalEulerAngles = new(0, 180, 0) }
                        .Add<ObjectFinder>()
                        .Node.Add<BasementEnemySpawner>()
                ),
                _placingArea = hall.Add(new BasementPlacingAreaCombiner { _areas = [Area(hall, 28), Area(hall, 36)] }),
                _objectParent = hall.AddChild("Quest"),
                _exitTrigger = stairs.Add<BasementExitTrigger>(),
            }
        );
    }

    // Just high enough for the box that looks for room to clear the floor.
    private static BasementPlacingArea Area(Node hall, float z) =>
        hall.AddChild("Placing area", new(0, 0.8f, z)).Add(new BasementPlacingArea { _areaSize = new(13, 0, 7) });

    private static void Brazier(Node hall, Vector3 at)
    {
        var brazier = hall.Blocking(Relics.Brazier, at.X, at.Z, radius: 0.8f);
        var light = brazier
            .AddChild("Fire", new(0, 3.2f, 0))
            .Add(new Light { Color = Palette.Flame.Pale(0.25f), Range = 15 });
        brazier.Add(
            new BasementFireplaceEffect
            {
                _fireplaceLight = light,
                _minIntensity = 0.8f,
                _maxIntensity = 1.5f,
            }
        );
    }

    // The near wall is low, so that it hides nobody.
    private static void Walls(Node hall, Color color)
    {
        // Colour and height are the two things that differ between pieces, so both are part of the
        // mesh's name. The slab on top is 2 deep against the masonry's 1.6 and juts out on both
        // faces.
        Mesh Piece(float height) =>
            Modelling.Mesh(
                $"Cellar wall {color.Packed:x} {height}",
                s => s.Masonry(WallLength, height, 1.6f, color).Slab(WallLength, 0.4f, 2, color * 1.15f).Up(height)
            );

        // Both ends count: x = -14 to 14 in steps of 4 gives eight pieces, which reach 2 units
        // past the floor on either side and close the corners.
        for (var x = -Width / 2; x <= Width / 2; x += WallLength)
        {
            hall.Show(Piece(5), new(x, 0, Far + 1), 180);
            hall.Show(Piece(0.8f), new(x, 0, Near - 1), 180);
        }

        // Fourteen pieces, from z = -6 to 46, cover z from -8 to 48, where the end walls stand.
        for (var z = Near + 1; z < Far; z += WallLength)
        {
            hall.Show(Piece(3.5f), new(-Width / 2 - 1, 0, z), 90);
            hall.Show(Piece(3.5f), new(Width / 2 + 1, 0, z), -90);
        }
    }
}
