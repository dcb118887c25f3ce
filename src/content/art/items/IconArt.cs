/*
 * Defines the pictures the interface uses, each a Prop made of a name, a recipe that draws on a
 * Shape, and mostly a view for the icon. Many recipes borrow a model from Emblems and add a
 * colour, a size and a place. The props are created once, when the class is initialised, and Icons
 * later lists them by type and pairs each name with its sprite. Within a recipe a modifier applies
 * to the last piece, and repeaters such as Row and Mirror copy that piece.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>The UI's pictures that are not items. Their meshes also serve as pick-ups and signs in the world.</summary>
[Showcase]
public static class IconArt
{
    /// <summary>
    /// Must stay above the props: static initialisers run from top to bottom, and a prop declared
    /// earlier would be handed the default value instead of this view.
    /// </summary>
    private static readonly IconView Frontal = new(14, 10);
    private static readonly Color Crimson = Color.Hex(0xf2455a);

    /// <summary>
    /// FullBackpack repeats this brown, so change both for the two to look like the same bag.
    /// </summary>
    public static Prop Backpack { get; } = new("Backpack", s => s.Backpack(Color.Hex(0xb9713a)), new(22, 14));

    /// <summary>
    /// The plus is two units across, so Size(0.5) makes it one. It is shrunk before it is moved,
    /// which keeps the offset at full length, and z 0.8 puts it in front of the pocket.
    /// </summary>
    public static Prop GreatBackpack { get; } =
        new("Great backpack", s => s.Backpack(Purple).Plus(Grass).Size(0.5f).At(-0.65f, 0.3f, 0.8f), new(22, 14));

    /// <summary>
    /// The sign is scaled to 0.75, about 1.2 high, and stands at z 0.9, clear of the bag's front.
    /// </summary>
    public static Prop FullBackpack { get; } =
        new(
            "Full backpack",
            s => s.Backpack(Color.Hex(0xb9713a)).Exclamation(Crimson).Size(0.75f).At(-0.6f, 0, 0.9f),
            Frontal
        );

    /// <summary>
    /// The hub is a cylinder 0.4 long that grows upward, so it is lowered by half its length before
    /// Turn lays it along the gear's axis. At 0.4 against 0.35 it is longer than the gear is thick.
    /// </summary>
    public static Prop Gear { get; } =
        new(
            "Gear",
            s => s.Prism(0.35f, Steel, Outlines.Cog(8, 1, 0.74f)).Cylinder(0.32f, 0.4f, Iron, 10).Up(-0.2f).Turn(90),
            Frontal
        );

    /// <summary>
    /// The gem's height of 0.8 is the counter's, so it stands on top; raise one with the other.
    /// </summary>
    public static Prop Shop { get; } =
        new(
            "Shop",
            s =>
                s.Box(2, 0.8f, 1, Plank)
                    .Box(0.16f, 2, 0.16f, DarkWood)
                    .At(0.9f, 0, 0.35f)
                    .Mirror()
                    .Box(1.8f, 2, 0.1f, DarkWood)
                    .At(0, 0, -0.4f)
                    .Awning(2.4f, 1.3f, 5, Red)
                    .At(0, 2.35f, -0.5f)
                    .Gem(Palette.Ice)
                    .Size(0.55f)
                    .At(0, 0.8f, 0.25f),
            new(16, 14)
        );

    public static Prop Gift { get; } = new("Gift", s => s.Gift(Crimson, Gold));

    /// <summary>
    /// Only the right half is listed, from the tip at the bottom to the notch at 1.08. Points on x
    /// = 0 belong to both halves and close the outline.
    /// </summary>
    public static Prop Heart { get; } =
        new(
            "Heart",
            s =>
                s.Facet(
                        0.7f,
                        Crimson,
                        Outlines.Symmetric(
                            (0, 0),
                            (0.6f, 0.55f),
                            (0.78f, 0.95f),
                            (0.62f, 1.28f),
                            (0.28f, 1.34f),
                            (0, 1.08f)
                        )
                    )
                    .Glow(0.3f),
            Frontal
        );

    /// <summary>
    /// The outline is drawn around its centre. Its lower points lie about 0.65 below that, so a
    /// lift of 0.7 sets the star just above the origin.
    /// </summary>
    public static Prop Star { get; } =
        new("Star", s => s.Facet(0.6f, Gold, Outlines.Star(5, 0.8f, 0.4f)).Glow(0.3f).Up(0.7f), Frontal);

    public static Prop Crown { get; } = new("Crown", s => s.Crown(), new(0, 16));

    public static Prop Boots { get; } = new("Boots", s => s.WingedBoot(), new(62, 14));

    /// <summary>
    /// Bolt spans -1.05 to 1; scaled by 0.7 and raised by 0.75 it runs from about 0.02 to 1.45.
    /// </summary>
    public static Prop Lightning { get; } = new("Lightning", s => s.Bolt(Yellow).Size(0.7f).Up(0.75f), Frontal);

    /// <summary>
    /// Glass and sand are one lathe: the two bands paint the sand, and their limits 0.45, 0.8 and
    /// 1.02 are heights of profile points. Row makes the lower cap's twin at 1.44, and Mirror the
    /// second post.
    /// </summary>
    public static Prop Hourglass { get; } =
        new(
            "Hourglass",
            s =>
                s.Lathe(
                        8,
                        Palette.Ice.Pale(0.5f),
                        (0.45f, 0.15f),
                        (0.42f, 0.45f),
                        (0.08f, 0.8f),
                        (0.3f, 1.02f),
                        (0.45f, 1.45f)
                    )
                    .Band(Gold, 0, 0.45f)
                    .Band(Gold, 0.8f, 1.02f)
                    .Cylinder(0.62f, 0.16f, Bark)
                    .Row(2, y: 1.44f)
                    .Cylinder(0.05f, 1.5f, DarkWood, 4)
                    .At(0.53f, 0, 0)
                    .Mirror(),
            Frontal
        );

    public static Prop Lock { get; } = new("Lock", s => s.Shackle().LockBody(), Frontal);

    /// <summary>
    /// The bow is a flat hoop stood upright. Its lowest part, near 1.01, overlaps the shaft's end
    /// at 1.05, so the two join. Row sets the teeth at 0.05 and 0.33.
    /// </summary>
    public static Prop Key { get; } =
        new(
            "Key",
            s =>
                s.Hoop(0.34f, 0.14f, Gold, 8)
                    .Turn(90)
                    .Up(1.35f)
                    .Cylinder(0.12f, 1.05f, Gold, 6)
                    .Box(0.36f, 0.16f, 0.14f, Gold)
                    .At(-0.25f, 0.05f, 0)
                    .Row(2, y: 0.28f),
            new(10, 8, -40)
        );

    /// <summary>
    /// Row's step of 1.4 equals the sheet's height, so one roller lies at each end. The lines of
    /// writing are at z 0.04, just in front of the sheet's face at 0.03, to stay visible.
    /// </summary>
    public static Prop Scroll { get; } =
        new(
            "Scroll",
            s =>
                s.Box(1.2f, 1.4f, 0.06f, Cream)
                    .Rod(new(-0.72f, 0, 0), new(0.72f, 0, 0), 0.17f, CutWood, sides: 6)
                    .Row(2, y: 1.4f)
                    .Panel(0.8f, 0.09f, Bark)
                    .At(0, 0.6f, 0.04f)
                    .Row(3, y: 0.22f)
                    .Cylinder(0.17f, 0.1f, Red)
                    .Turn(90)
                    .At(-0.28f, 0.36f, 0),
            new(14, 10, 8)
        );

    /// <summary>
    /// Three panels make a folded sheet: i runs 0, 1, 2, giving x of -0.58, 0 and 0.58, with the
    /// middle one darker and turned the other way. A width of 0.62 turned by 18 degrees covers
    /// about 0.59, so the edges meet. Four dashes climb leftwards towards the plus, which a turn of
    /// 45 degrees makes a cross.
    /// </summary>
    public static Prop Map { get; } =
        new(
            "Map",
            s =>
                s.Each(
                        3,
                        i =>
                            s.Box(0.62f, 1.4f, 0.05f, i == 1 ? CutWood : Cream)
                                .Turn(y: i == 1 ? -18 : 18)
                                .At((i - 1) * 0.58f, 0, 0)
                    )
                    .Panel(0.16f, 0.1f, Bark)
                    .At(0.65f, 0.25f, 0.2f)
                    .Row(4, -0.24f, 0.14f)
                    .Plus(Red)
                    .Size(0.28f)
                    .Turn(z: 45)
                    .At(-0.5f, 0.98f, 0.2f),
            new(8, 10, 6)
        );

    /// <summary>
    /// Modelled apart from GearArt.Hammer, with a thicker handle that stands on the origin, so
    /// changing one leaves the other as it is.
    /// </summary>
    public static Prop Hammer { get; } =
        new(
            "Hammer",
            s => s.Rod(default, new(0, 1.5f, 0), 0.13f, Plank).Slab(1.1f, 0.6f, 0.55f, Stone).Up(1.1f),
            new(20, 12, -35)
        );

    public static Prop Anvil { get; } = new("Anvil", s => s.Anvil(DarkStone), new(20, 18));

    /// <summary>
    /// The log runs diagonally, so its mirror image crosses it under the flames.
    /// </summary>
    public static Prop Fire { get; } =
        new(
            "Fire",
            s => s.Flames(1.7f).Up(0.2f).Log(new(-0.75f, 0.15f, -0.45f), new(0.75f, 0.15f, 0.55f), 0.2f).Mirror(),
            Frontal
        );

    /// <summary>
    /// Drawn flat first, because Ring repeats around the vertical axis. The group keeps the arm and
    /// its side twigs together for the six copies, then Turn stands the whole flake up. Arms are
    /// one unit long, hence the lift of one.
    /// </summary>
    public static Prop Snowflake { get; } =
        new(
            "Snowflake",
            s =>
                s.Group(arm =>
                        arm.Beam(default, new(0, 0, 1), 0.16f, Palette.Ice)
                            .Beam(new(0, 0, 0.5f), new(0.3f, 0, 0.8f), 0.13f, Palette.Ice.Pale())
                            .Mirror()
                    )
                    .Ring(6)
                    .Turn(90)
                    .Glow(0.4f)
                    .Up(1),
            Frontal
        );

    public static Prop Skull { get; } = new("Skull", s => s.Skull(Ink), Frontal);

    /// <summary>
    /// The blue plate is smaller than the steel one all round, leaving a rim of 0.18 at the bottom
    /// and 0.16 at the top, and is set forward so that it isn't buried.
    /// </summary>
    public static Prop Shield { get; } =
        new(
            "Shield",
            s =>
                s.Prism(0.16f, Steel, Outlines.Symmetric((0, 0), (0.62f, 0.5f), (0.72f, 1.35f), (0, 1.55f)))
                    .Facet(0.5f, Blue, Outlines.Symmetric((0, 0.18f), (0.48f, 0.57f), (0.56f, 1.24f), (0, 1.39f)))
                    .At(0, 0, 0.09f),
            Frontal
        );

    public static Prop Potion { get; } = new("Potion", s => s.Potion(Crimson), Frontal);

    public static Prop Upgrade { get; } = new("Upgrade", s => s.Arrow(Grass), Frontal);

    /// <summary>Points down at the origin.</summary>
    public static Prop Pointer { get; } = new("Pointer", s => s.Arrow(Gold).Turn(z: 180).Up(1.5f).Glow(0.5f), Frontal);

    public static Prop Exclamation { get; } = new("Exclamation", s => s.Exclamation(Gold), Frontal);

    /// <summary>
    /// Lopsided, so the whole outline is listed in order around the edge; the lowest corner, (0.25,
    /// 0), rests on the ground.
    /// </summary>
    public static Prop Tick { get; } =
        new(
            "Tick",
            s =>
                s.Prism(
                    0.3f,
                    Grass,
                    (0.8f, 0.65f),
                    (0.25f, 0),
                    (-0.8f, 1.1f),
                    (-0.52f, 1.36f),
                    (0.24f, 0.56f),
                    (0.52f, 0.9f)
                ),
            Frontal
        );

    /// <summary>
    /// Scaled by 0.7 the sign reaches 0.7 below its centre, so the same lift puts its foot on the
    /// origin.
    /// </summary>
    public static Prop Plus { get; } = new("Plus", s => s.Plus(Grass).Size(0.7f).Up(0.7f), Frontal);

    /// <summary>
    /// The lid is 0.16 thick from 1.2, so the handle starts on top of it at 1.36.
    /// </summary>
    public static Prop Bin { get; } =
        new(
            "Bin",
            s =>
                s.Lathe(8, Stone, (0.48f, 0), (0.6f, 1.15f))
                    .Cylinder(0.7f, 0.16f, Steel)
                    .Up(1.2f)
                    .Box(0.45f, 0.18f, 0.16f, Iron)
                    .Up(1.36f),
            Frontal
        );

    /// <summary>
    /// The point at x 0.74 makes the notch, and Symmetric repeats it at the other end. The cream
    /// triangle is thicker than the ticket, so it stands out from the face.
    /// </summary>
    public static Prop Ticket { get; } =
        new(
            "Ticket",
            s =>
                s.Prism(
                        0.1f,
                        Orange,
                        Outlines.Symmetric((0.9f, 0), (0.9f, 0.35f), (0.74f, 0.5f), (0.9f, 0.65f), (0.9f, 1))
                    )
                    .Prism(0.18f, Cream, (0.22f, 0.22f), (0.22f, 0.78f), (-0.3f, 0.5f)),
            new(14, 10, 14)
        );

    /// <summary>
    /// Stacks of three, six and two coins. The step of 0.19 is just over a coin's thickness, and
    /// the tall stack leans by 0.015 a coin, 0.075 at its top.
    /// </summary>
    public static Prop CoinPile { get; } =
        new(
            "Coin pile",
            s =>
                s.Coin()
                    .At(0.5f, 0, 0)
                    .Row(3, y: 0.19f)
                    .Coin()
                    .At(-0.3f, 0, -0.5f)
                    .Row(6, 0.015f, 0.19f)
                    .Coin()
                    .At(-0.45f, 0, 0.6f)
                    .Row(2, y: 0.19f),
            new(10, 28)
        );

    /// <summary>
    /// The stack's step shrinks with its coins: 0.19 times 0.7 is about 0.13. The other coin is
    /// tipped up against the sack.
    /// </summary>
    public static Prop CoinSack { get; } =
        new(
            "Coin sack",
            s =>
                s.Sack(Plank)
                    .Coin()
                    .Size(0.6f)
                    .Turn(80)
                    .At(0, 0.5f, 0.55f)
                    .Coin()
                    .Size(0.7f)
                    .At(-0.7f, 0, 0.45f)
                    .Row(3, y: 0.13f),
            Frontal
        );

    /// <summary>
    /// Mirror copies just the small leaning gem, so the large one stands alone between two.
    /// </summary>
    public static Prop GemPile { get; } =
        new(
            "Gem pile",
            s => s.Gem(Diamond).Size(1.2f).Gem(Diamond).Size(0.7f).Turn(z: -22).At(0.5f, -0.05f, 0.55f).Mirror(),
            new(0, 16)
        );

    /// <summary>
    /// Row steps 0.8 to the left, placing the gems at x 0.35 and -0.45.
    /// </summary>
    public static Prop GemSack { get; } =
        new("Gem sack", s => s.Sack(Purple).Gem(Diamond).Size(0.6f).At(0.35f, 0, 0.75f).Row(2, -0.8f), Frontal);

    /// <summary>
    /// Works from the class itself, so there is no separate list to keep in step. Select is lazy:
    /// each Icon is read as the caller enumerates, and again if it enumerates twice.
    /// </summary>
    public static IEnumerable<(string, Sprite)> Icons() =>
        Modelling.Listed<Prop>(typeof(IconArt)).Select(icon => (icon.Name, icon.Value.Icon));
}
