/*
 * Defines the model and icon of each inventory item as a Prop, most of them created once when the
 * class is initialised; the tools are fetched from ToolArt whenever they are read. Recipes are
 * often built around the origin, where turning and centring are easy, then lifted to stand on it,
 * with All selecting the whole model for that last step. Several properties share a name with a
 * colour, so such colours are written with Palette in front. Icons walks the props and yields
 * names with sprites.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>Everything an inventory can hold, as a piece about 1.2 units across that stands on the origin, and as an icon.</summary>
[Showcase]
public static class ItemArt
{
    /// <summary>
    /// Both views must stay above the props that take them, since static initialisers run in
    /// written order. This one differs slightly from the view of the same name in IconArt.
    /// </summary>
    private static readonly IconView Frontal = new(14, 12);
    private static readonly IconView FromAbove = new(30, 38);

    public static Prop Wood { get; } = new("Wood", s => s.LogPile(2, 1.25f, 0.3f), new(38, 20));

    /// <summary>
    /// Palette has to be spelled out: inside this class plain Stone means this very property.
    /// </summary>
    public static Prop Stone { get; } =
        new("Stone", s => s.Rock(0.62f, Palette.Stone.Pale(0.12f)).Size(1.1f, 1, 1).Up(0.08f));

    /// <summary>
    /// The white streak is a glint on the front. The block's face is at 0.475, so z 0.54 leaves
    /// 0.065 of room for the surface that Rough disturbs.
    /// </summary>
    public static Prop Ice { get; } =
        new(
            "Ice",
            s =>
                s.Slab(0.95f, 0.95f, 0.95f, Palette.Ice)
                    .Fade(Palette.Ice.Pale(0.6f))
                    .Rough(0.06f)
                    .Glow(0.25f)
                    .Panel(0.12f, 0.5f, Color.White)
                    .Glow()
                    .Turn(z: -30)
                    .At(-0.25f, 0.22f, 0.54f)
        );

    /// <summary>
    /// A coin is about 0.18 thick, so lowering it by 0.09 centres it before Turn stands it up, and
    /// the star then sits on its middle. All makes the final lift apply to both; without it only
    /// the star would rise.
    /// </summary>
    public static Prop Coin { get; } =
        new(
            "Coin",
            s =>
                s.Coin()
                    .Up(-0.09f)
                    .Turn(90)
                    .Facet(0.26f, Gold.Pale(0.4f), Outlines.Star(5, 0.3f, 0.14f))
                    .Glow(0.4f)
                    .All()
                    .Up(0.55f),
            Frontal
        );

    /// <summary>
    /// One blade leans outward and Ring makes seven of it around the central cone. The straw
    /// cylinder, from 0.34 up, is the band that ties the sheaf.
    /// </summary>
    public static Prop Grass { get; } =
        new(
            "Grass",
            s =>
                s.Rod(new(0, 0, -0.2f), new(0, 1.35f, 0.5f), 0.15f, Leaf, 0.02f, 3)
                    .Fade(Color.Hex(0xc5e85c))
                    .Ring(7)
                    .Cone(0.2f, 1.55f, Leaf, 4)
                    .Fade(Color.Hex(0xc5e85c))
                    .Cylinder(0.24f, 0.18f, Straw, 6)
                    .Up(0.34f),
            new(20, 12, -20)
        );

    /// <summary>
    /// Built upright, bone downwards, then tipped as a whole after All. Mirror doubles only the
    /// knob at the bone's end. The profile ends at radius 0, which closes the top.
    /// </summary>
    public static Prop Meat { get; } =
        new(
            "Meat",
            s =>
                s.Lathe(7, Color.Hex(0xc8553a), (0.14f, 0), (0.42f, 0.4f), (0.48f, 0.75f), (0.3f, 1.05f), (0, 1.12f))
                    .Fade(Color.Hex(0xe98a55))
                    .Cylinder(0.1f, 0.45f, Bone, 5)
                    .Up(-0.4f)
                    .Ball(0.15f, Bone, 5, 3)
                    .At(0.11f, -0.42f, 0)
                    .Mirror()
                    .All()
                    .Turn(z: -60)
                    .At(-0.2f, 0.35f, 0),
            new(5, 15, 15)
        );

    /// <summary>
    /// Turn comes after Ring, so it swings all four lumps of ore around the rock together.
    /// </summary>
    public static Prop IronOre { get; } =
        new(
            "Iron ore",
            s =>
                s.Rock(0.58f, DarkStone * 0.85f)
                    .Up(0.08f)
                    .Pebble(0.24f, Copper)
                    .At(0, 0.55f, 0.42f)
                    .Ring(4)
                    .Turn(y: 15)
                    .Pebble(0.2f, Copper.Pale(0.25f))
                    .At(0.05f, 0.86f, 0)
        );

    /// <summary>
    /// Two boards, 0.5 wide and 0.54 apart, leave a gap of 0.04. The third lies across them at
    /// 0.19, just above their thickness of 0.18.
    /// </summary>
    public static Prop Board { get; } =
        new(
            "Board",
            s =>
                s.Box(1.5f, 0.18f, 0.5f, Plank)
                    .Top(CutWood * 0.95f)
                    .At(0, 0, -0.27f)
                    .Row(2, z: 0.54f)
                    .Box(1.5f, 0.18f, 0.5f, Plank)
                    .Top(CutWood)
                    .Turn(y: 18)
                    .Up(0.19f),
            FromAbove
        );

    public static Prop Iron { get; } = new("Iron", s => s.Ingot(Color.Hex(0x9fb2d0)), FromAbove);

    public static Prop Rope { get; } = new("Rope", s => s.RopeCoil(), new(10, 52));

    /// <summary>
    /// The profile starts and ends at radius 0, so the drop is closed at both ends. The highlight
    /// is stretched before it is moved; the other way round, its height would double too.
    /// </summary>
    public static Prop Water { get; } =
        new(
            "Water",
            s =>
                s.Lathe(
                        8,
                        Palette.Water * 0.9f,
                        (0, 0),
                        (0.36f, 0.1f),
                        (0.52f, 0.42f),
                        (0.4f, 0.78f),
                        (0.14f, 1.12f),
                        (0, 1.4f)
                    )
                    .Fade(Palette.Ice)
                    .Glow(0.25f)
                    .Ball(0.09f, Color.White, 4, 2)
                    .Size(1, 2, 1)
                    .Glow()
                    .At(0.2f, 0.58f, 0.42f),
            Frontal
        );

    public static Prop Experience { get; } =
        new(
            "Experience",
            s => s.Facet(0.55f, Color.Hex(0x8cf03c), Outlines.Star(5, 0.7f, 0.36f)).Glow(0.35f).Up(0.6f),
            Frontal
        );

    public static Prop Diamond { get; } = new("Diamond", s => s.Gem(Palette.Diamond), new(0, 16));

    /// <summary>
    /// This and the five tools below come from ToolArt on each read and hold nothing here, so their
    /// looks are changed there.
    /// </summary>
    public static Prop MainTool => ToolArt.Tool(ToolKind.Main, 1);

    public static Prop Shovel => ToolArt.Tool(ToolKind.Shovel, 3);

    public static Prop Sword => ToolArt.Tool(ToolKind.Sword, 3);

    public static Prop Axe => ToolArt.Tool(ToolKind.Axe, 3);

    public static Prop Pickaxe => ToolArt.Tool(ToolKind.Pickaxe, 3);

    public static Prop Sickle => ToolArt.Tool(ToolKind.Sickle, 3);

    /// <summary>
    /// The crate is flattened to 0.7 of its height, and the coal is placed to match: five lumps
    /// around the rim at 0.75, one on top in the middle at 1, and a glowing ember between them. A
    /// different crate height means moving all three.
    /// </summary>
    public static Prop CoalBox { get; } =
        new(
            "Coal box",
            s =>
                s.Crate(1)
                    .Size(1.25f, 0.7f, 1)
                    .Pebble(0.3f, Coal.Pale(0.08f))
                    .At(0, 0.75f, 0.28f)
                    .Ring(5)
                    .Pebble(0.32f, Coal.Pale(0.15f))
                    .Up(1)
                    .Pebble(0.14f, Flame)
                    .Glow()
                    .At(0.22f, 0.98f, 0.26f),
            new(30, 28)
        );

    /// <summary>
    /// Band colours by height, so it must come before the needle's turn: it reddens the upper half
    /// while the needle is upright, and the red end then swings with it. The layers step forward in
    /// z, dial at 0.12 and needle at 0.16, so that neither hides in the case. The final lift, after
    /// All, stands the whole on its rim.
    /// </summary>
    public static Prop Compass { get; } =
        new(
            "Compass",
            s =>
                s.Lathe(10, Gold, (0.6f, -0.12f), (0.66f, 0.05f), (0.58f, 0.16f), (0.5f, 0.1f))
                    .Turn(90)
                    .Disc(0.52f, Cream, 10)
                    .Turn(90)
                    .At(0, 0, 0.12f)
                    .Facet(0.14f, Blue, Outlines.Star(2, 0.48f, 0.15f))
                    .Band(Red, 0, 1)
                    .Turn(z: 35)
                    .At(0, 0, 0.16f)
                    .Hoop(0.16f, 0.06f, Gold, 6)
                    .Turn(90)
                    .Up(0.76f)
                    .All()
                    .Up(0.64f),
            Frontal
        );

    /// <summary>
    /// The barrel grows upward from its base, so it is lowered by 0.75 to centre it, laid on its
    /// side and raised again. MirrorZ gives the one cradle beam a partner at the back.
    /// </summary>
    public static Prop DrinkBarrel { get; } =
        new(
            "Drink barrel",
            s =>
                s.Barrel(Color.Hex(0xb8623a))
                    .Up(-0.75f)
                    .Turn(90)
                    .Up(0.72f)
                    .Box(0.16f, 0.16f, 0.4f, Gold)
                    .At(0, 0.5f, 0.9f)
                    .Box(0.14f, 0.45f, 0.14f, Gold)
                    .At(0, 0.34f, 1.02f)
                    .Box(1.2f, 0.25f, 0.2f, DarkWood)
                    .At(0, 0, 0.4f)
                    .MirrorZ()
                    .All()
                    .Size(0.85f),
            new(42, 18)
        );

    public static Prop FirePotion { get; } = new("Fire potion", s => s.Potion(Flame), Frontal);

    /// <summary>
    /// The pelt's outline is drawn upright, so it is laid flat before the fur is put on it. The
    /// balls are flattened and stretched along z first, then moved into place.
    /// </summary>
    public static Prop Furs { get; } =
        new(
            "Furs",
            s =>
                s.Prism(0.14f, Color.Hex(0xc07a3c), Pelt)
                    .Turn(90, 180)
                    .Up(0.1f)
                    .Ball(0.28f, Cream)
                    .Size(0.9f, 0.3f, 1.5f)
                    .Up(0.17f)
                    .Ball(0.2f, Cream)
                    .Size(1, 0.7f, 1.4f)
                    .At(0, 0.12f, 0.9f),
            new(20, 62)
        );

    public static Prop GrindingStone { get; } = new("Grinding stone", s => s.Grindstone().Size(0.62f), new(35, 15));

    /// <summary>
    /// The mark is two units high, so 0.42 leaves 0.84, short enough for the ingot; Turn lays it
    /// flat, and 0.48 brings it to the top face.
    /// </summary>
    public static Prop RuneIngot { get; } =
        new(
            "Rune ingot",
            s => s.Ingot(Purple).Size(1.1f).RuneMark(Rune).Size(0.42f).Turn(-90, 90).Up(0.48f),
            FromAbove
        );

    /// <summary>
    /// At half size the mark runs from 0.16 to 1.16 up the stone. Its z of 0.23 is a hair beyond
    /// half the stone's depth, 0.225, so a thicker stone would swallow it.
    /// </summary>
    public static Prop RuneStone { get; } =
        new(
            "Rune stone",
            s =>
                s.Prism(
                        0.45f,
                        DarkStone,
                        (-0.5f, 0),
                        (0.52f, 0),
                        (0.58f, 0.85f),
                        (0.25f, 1.35f),
                        (-0.3f, 1.3f),
                        (-0.56f, 0.8f)
                    )
                    .RuneMark(Rune)
                    .Size(0.5f)
                    .At(0, 0.66f, 0.23f),
            new(20, 12)
        );

    /// <summary>
    /// Lift and radius are the same 0.72, so the blade's lowest teeth touch the origin.
    /// </summary>
    public static Prop SawmillSaw { get; } = new("Sawmill saw", s => s.SawBlade(0.72f).Up(0.72f), Frontal);

    /// <summary>
    /// Row puts collars at 0, 0.55 and 1.1. The horn starts at 1.2 inside the shaft, so its mirror
    /// image joins it into a fork around the bolt. The last Size follows All and shrinks the entire
    /// staff.
    /// </summary>
    public static Prop Stormshaft { get; } =
        new(
            "Stormshaft",
            s =>
                s.Rod(default, new(0, 1.3f, 0), 0.1f, Navy)
                    .Cylinder(0.16f, 0.14f, Gold, 6)
                    .Row(3, y: 0.55f)
                    .Horn(0.1f, 0.02f, Gold, new(0, 1.2f, 0), new(0.42f, 1.45f, 0), new(0.4f, 1.95f, 0))
                    .Mirror()
                    .Bolt(Rune)
                    .Size(0.55f)
                    .Up(1.8f)
                    .All()
                    .Size(0.8f),
            new(10, 8, -35)
        );

    /// <summary>
    /// The right half of the hide, from bottom to top, with the two bulges as legs. It is computed
    /// when asked for, not stored, so standing below Furs does it no harm, as it would for an
    /// initialised field.
    /// </summary>
    private static (float, float)[] Pelt =>
        Outlines.Symmetric(
            (0.16f, -0.85f),
            (0.12f, -0.5f),
            (0.55f, -0.7f),
            (0.7f, -0.48f),
            (0.44f, -0.2f),
            (0.44f, 0.15f),
            (0.7f, 0.4f),
            (0.55f, 0.6f),
            (0.24f, 0.46f),
            (0.2f, 0.72f),
            (0, 0.88f)
        );

    /// <summary>
    /// The key is the listing's Name, so a renamed entry is found under its new name by whoever
    /// looks it up. Sprites are read one by one during enumeration, not when this is called.
    /// </summary>
    public static IEnumerable<(string, Sprite)> Icons() =>
        Modelling.Listed<Prop>(typeof(ItemArt)).Select(item => (item.Name, item.Value.Icon));
}
