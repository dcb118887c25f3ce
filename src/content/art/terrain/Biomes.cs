/*
 * Defines the countries of the game as one shared Biome value each, naming only what differs from
 * the defaults of that record. Ground colours are set when the class is first used, but plants,
 * props and air are functions, so their meshes are made when a caller asks and not for countries
 * that go unseen. The lists also carry weights, since an entry given twice turns up twice as
 * often. Two private helpers supply the mix of grass tufts and the tinted air.
 */
using static Brinefall.Content.Flora;
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>Every kind of country in the game.</summary>
public static class Biomes
{
    /// <summary>
    /// Ground, paths, rock, water and air are the record's defaults, so a change to those defaults
    /// shows here first. The five tufts among eight entries make grass 5 in 8 of the undergrowth.
    /// </summary>
    public static Biome Harbour { get; } =
        new("Harbour")
        {
            Shore = Shore.Beach,
            Undergrowth = () => [.. Tufts(Leaf), Flowers(Color.White), Flowers(Yellow), Stones(PaleStone)],
            Trees = () => [NatureArt.Pine(0), NatureArt.Pine(1), NatureArt.Pine(2), Fir(Pine * 0.92f, 4)],
            Props = () => [Boulder(Stone), Boulder(PaleStone, 1), Bush(Leaf), Bush(Pine, Red)],
        };

    public static Biome Nature { get; } =
        new("Nature")
        {
            Ground = Color.Hex(0x6fc84e),
            Mottle = Color.Hex(0x9ad957),
            Shore = Shore.Beach,
            Undergrowth = () => [.. Tufts(Leaf), Flowers(Pink), Flowers(Color.White), Flowers(Yellow), Fern(Green)],
            Trees = () => [Broadleaf(Leaf), Broadleaf(Green, 1), Broadleaf(Pink.Pale(0.3f)), Palm(Green)],
            Props = () => [Bush(Leaf, Red), Bush(Green), Boulder(PaleStone), Relics.FallenLog],
        };

    /// <summary>
    /// In the Air line, the name on the left is the biome's property and the call on the right is
    /// the helper at the end of this class. The headstone is listed twice on purpose of weight: 2
    /// in 5 of the props are headstones.
    /// </summary>
    public static Biome Cemetery { get; } =
        new("Cemetery")
        {
            Ground = Color.Hex(0x62a880),
            Mottle = Color.Hex(0x7f9f9c),
            Path = Color.Hex(0xb5a9b4),
            Rock = DarkStone,
            Air = () => Air(sun: 0x776a4c, sky: 0x9aa4e0, haze: 0xb9bde8),
            Undergrowth = () => [.. Tufts(Color.Hex(0x488c70)), Flowers(Purple.Pale()), Bones, Stones(Stone)],
            Trees = () =>
                [DeadTree(Color.Hex(0x6e5670)), DeadTree(Color.Hex(0x5c4a66), 1), Fir(Color.Hex(0x2f7a72), 4)],
            Props = () => [Relics.Headstone, Relics.Headstone, Relics.GraveCross, Relics.Railing, Relics.Pumpkin],
        };

    /// <summary>
    /// The mushrooms serve two roles by their second argument: 1.6 for a prop, against 2.8 and 4.6
    /// among the trees.
    /// </summary>
    public static Biome Mushroom { get; } =
        new("Mushroom")
        {
            Ground = Color.Hex(0x58c2a0),
            Mottle = Color.Hex(0x84d48c),
            Path = Color.Hex(0xe6bfa8),
            Rock = Color.Hex(0x9a86b8),
            Air = () => Air(sun: 0x8c6a48, sky: 0x9facdf, haze: 0xe9d2f2),
            Undergrowth = () => [.. Tufts(Teal * 0.92f), Toadstools(Red), Toadstools(Purple), Toadstools(Rune, 0.7f)],
            Trees = () =>
                [GiantMushroom(Color.Hex(0xf0524a)), GiantMushroom(Purple, 4.6f), GiantMushroom(Orange, 2.8f)],
            Props = () => [GiantMushroom(Pink, 1.6f), Bush(Teal, Pink), Relics.FallenLog],
        };

    /// <summary>
    /// Rock, shore and air stay at their defaults. It lists two dry tufts itself instead of taking
    /// the helper's five, so stones and gravel make up 3 in 5 of the undergrowth.
    /// </summary>
    public static Biome Quarry { get; } =
        new("Quarry")
        {
            Ground = Color.Hex(0xc4bca4),
            Mottle = Color.Hex(0xa4bd7c),
            Path = Color.Hex(0xe4d6b4),
            Undergrowth = () =>
                [Tuft(Color.Hex(0x8fa858)), Tuft(Straw * 0.9f, 1), Stones(Stone), Stones(PaleStone), Gravel(Stone)],
            Trees = () => [Crag(Stone, Grass), Crag(PaleStone, Grass, 1), Spire(Stone), Fir(Pine)],
            Props = () => [Boulder(Stone), Boulder(PaleStone, 1), Relics.Cairn, Relics.StandingStone],
        };

    public static Biome Swamp { get; } =
        new("Swamp")
        {
            Ground = Color.Hex(0x6f9c48),
            Mottle = Color.Hex(0x4f8a58),
            Path = Color.Hex(0x9c8054),
            Rock = Color.Hex(0x6f6650),
            Air = () => Air(sun: 0x80763c, sky: 0x93b0c4, haze: 0xbcd9b4),
            Undergrowth = () =>
                [.. Tufts(Color.Hex(0x47783c)), Reeds(Leaf), Reeds(Straw * 0.8f), Fern(Pine), Toadstools(Yellow, 0.4f)],
            Trees = () => [Willow(Color.Hex(0x5c9c44)), Willow(Color.Hex(0x82ad42)), DeadTree(DarkWood)],
            Props = () => [Relics.FallenLog, Bush(Color.Hex(0x3f8048)), Boulder(Color.Hex(0x7c8c84))],
        };

    /// <summary>
    /// The shards and the crystals take the same magma colour from Relics, so changing it there
    /// recolours both.
    /// </summary>
    public static Biome Lava { get; } =
        new("Lava")
        {
            Ground = Color.Hex(0x6b5560),
            Mottle = Color.Hex(0x8c5c50),
            Path = Color.Hex(0xb08468),
            Rock = Basalt,
            Air = () => Air(sun: 0x9c6a38, sky: 0xac9cc0, haze: 0xf2b08a),
            Undergrowth = () =>
                [Stones(Basalt), Gravel(Basalt), Shards(Relics.Magma), Tuft(Color.Hex(0xb0703c)), Bones],
            Trees = () => [Spire(Basalt), Spire(Color.Hex(0x5c4450), 1), DeadTree(Coal)],
            Props = () => [Relics.Vent, Boulder(Basalt), Relics.Ribcage, Crystals(Relics.Magma)],
        };

    /// <summary>
    /// The haze is much darker than the sky colour, so distance sinks into gloom, where the haze of
    /// the open countries is pale.
    /// </summary>
    public static Biome Cave { get; } =
        new("Cave")
        {
            Ground = Color.Hex(0x6c74a8),
            Mottle = Color.Hex(0x8278b4),
            Path = Color.Hex(0x9ea2c8),
            Rock = Color.Hex(0x4c5080),
            Air = () => Air(sun: 0x625c50, sky: 0x909cd8, haze: 0x3c3f74),
            Undergrowth = () =>
                [
                    Stones(Color.Hex(0x8c94c4)),
                    Gravel(Color.Hex(0x565c90)),
                    Shards(Rune),
                    Shards(Purple),
                    Toadstools(Rune, 0.7f),
                ],
            Trees = () =>
                [
                    Spire(Color.Hex(0x666ca4)),
                    Spire(Color.Hex(0x7a70ac), 1),
                    Crag(Color.Hex(0x585e94), Color.Hex(0x7c84b8)),
                ],
            Props = () => [Crystals(Diamond), Crystals(Purple), Boulder(Color.Hex(0x7c84b8)), Relics.MineCart],
        };

    public static Biome LostCity { get; } =
        new("Lost city")
        {
            Ground = Color.Hex(0xe2c88e),
            Mottle = Color.Hex(0xc9c882),
            Path = Color.Hex(0xf5e6bc),
            Rock = Color.Hex(0xc49a66),
            IsPaved = true,
            Air = () => Air(sun: 0x8c7040, sky: 0x9caad2, haze: 0xf7e6c4),
            Undergrowth = () => [Tuft(Leaf), Fern(Green), Gravel(Relics.Sandstone * 0.88f), Stones(Relics.Sandstone)],
            Trees = () => [Palm(Green), Palm(Leaf), Relics.Column],
            Props = () => [Relics.BrokenColumn, Relics.Column, Relics.Urn, Relics.Idol, Bush(Leaf)],
        };

    /// <summary>
    /// With a single entry in Trees, each tall thing here is a tower.
    /// </summary>
    public static Biome Bridge { get; } =
        new("Bridge")
        {
            Ground = Color.Hex(0xb9c0cc),
            Mottle = Color.Hex(0xc9c4b8),
            Path = Color.Hex(0xdcd8cc),
            IsPaved = true,
            Undergrowth = () => [Tuft(Leaf), Gravel(Stone), Gravel(PaleStone)],
            Trees = () => [Relics.Tower],
            Props = () => [PropArt.LampPost, Relics.Supplies, Relics.Railing],
        };

    /// <summary>
    /// Sea and Shallows differ from the defaults, and the water must match across a scene, so this
    /// country cannot share one with land that keeps the default sea.
    /// </summary>
    public static Biome Prison { get; } =
        new("Prison")
        {
            Ground = Color.Hex(0x8890ac),
            Mottle = Color.Hex(0x7c9498),
            Path = Color.Hex(0xaca8b4),
            Rock = Color.Hex(0x545a7c),
            Sea = Color.Hex(0x2c5c9c),
            Shallows = Color.Hex(0x3f92b8),
            IsPaved = true,
            Air = () => Air(sun: 0x786448, sky: 0x929cd4, haze: 0x46548c),
            Undergrowth = () => [Gravel(DarkStone), Stones(Stone), Bones, Tuft(Color.Hex(0x548c74))],
            Trees = () => [Relics.Tower, Spire(DarkStone), DeadTree(Color.Hex(0x5c4a66))],
            Props = () => [Relics.Cage, Relics.Brazier, Relics.Supplies, Relics.Railing, Boulder(DarkStone)],
        };

    /// <summary>Underground, where darkness takes the sea's place.</summary>
    public static Biome Cellar { get; } =
        new("Cellar")
        {
            Ground = Color.Hex(0xa88c74),
            Mottle = Color.Hex(0x94847c),
            Path = Color.Hex(0xc4a884),
            Rock = Color.Hex(0x6c5854),
            Sea = Color.Hex(0x2c3c64),
            Shallows = Color.Hex(0x366484),
            IsPaved = true,
            Air = () => Air(sun: 0x4c3a26, sky: 0x524e78, haze: 0x2a2440),
            Undergrowth = () => [Gravel(Soil), Stones(Stone), Bones, Toadstools(Orange, 0.4f)],
            Trees = () =>
                [Crag(Color.Hex(0x78625c), Color.Hex(0x58485c)), Crag(Color.Hex(0x6c5854), Color.Hex(0x58485c), 1)],
            Props = () => [Relics.Supplies, Relics.Brazier, Relics.Urn, Relics.MineCart],
        };

    /// <summary>
    /// Five entries to spread into an undergrowth list: the plain tuft twice, and one each of the
    /// other three mixes of shape and shade. Three have the full colour and two are darkened to
    /// 0.9. The count is also a weight, so adding an entry here makes flowers and stones rarer in
    /// the lists that use it.
    /// </summary>
    private static Mesh[] Tufts(Color color) =>
        [Tuft(color), Tuft(color), Tuft(color, 1), Tuft(color * 0.9f, 1), Tuft(color * 0.9f)];

    /// <summary>
    /// Takes colours as 0xRRGGBB and makes a new atmosphere on each call. The light at the horizon
    /// is the sky's at 0.88, so a sky of 0x9aa4e0 gives about 136, 144, 197. The haze distances are
    /// the same for the countries that use this helper, which therefore differ in colour alone;
    /// those that leave Air unset get a plain Atmosphere instead, and a change here does not reach
    /// them.
    /// </summary>
    private static Atmosphere Air(int sun, int sky, int haze) =>
        new()
        {
            SunColor = Color.Hex(sun),
            AmbientSky = Color.Hex(sky),
            AmbientEquator = Color.Hex(sky) * 0.88f,
            HazeColor = Color.Hex(haze),
            HazeStart = 62,
            HazeEnd = 170,
        };
}
