/*
 * Builds meshes for held weapons and for missiles, plus a bubble node, by chaining parts and
 * modifiers on a Shape. A modifier such as Up, Glow or Turn acts on the part just added, so the
 * order of a chain matters; All or Group widens it to the parts together. Most held things are
 * drawn flat in x and y and passed through Held, which turns them for the hand, while the shield
 * sets its own tilt. The fireball and the magic bolt share Comet, and Ward alone returns a Node,
 * because it also needs a material and a renderer setting.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>What enemies hold, upright around its grip, and what they hurl, flying along +z around the origin.</summary>
[Showcase]
public static class WeaponArt
{
    /// <summary>
    /// Shared by the guards of the cutlass and the dagger, so a change recolours both.
    /// </summary>
    private static readonly Color Rust = Color.Hex(0xb5713f);

    /// <summary>2 units long.</summary>
    public static Mesh Cutlass =>
        Held(
            "Cutlass",
            s =>
                s.Prism(
                        0.12f,
                        PaleStone,
                        (-0.1f, 0.3f),
                        (0.16f, 0.3f),
                        (0.3f, 0.9f),
                        (0.16f, 1),
                        (0.33f, 1.12f),
                        (0.3f, 1.6f),
                        (-0.25f, 2.05f),
                        (-0.08f, 1.3f)
                    )
                    .Fade(Steel)
                    .Box(0.7f, 0.14f, 0.26f, Rust)
                    .Up(0.2f)
                    .Cylinder(0.1f, 0.55f, DarkWood, 4)
                    .Up(-0.3f)
        );

    /// <summary>2.8 units long.</summary>
    public static Mesh Greatsword =>
        Held(
            "Greatsword",
            s =>
                s.Facet(0.3f, Steel, Outlines.Symmetric((0.26f, 0.4f), (0.38f, 2.2f), (0, 2.8f)))
                    .Box(0.1f, 1.5f, 0.32f, Rune)
                    .Glow()
                    .Up(0.6f)
                    .Prism(
                        0.3f,
                        Gold,
                        Outlines.Symmetric((0, 0.2f), (0.55f, 0.25f), (0.75f, 0.7f), (0.4f, 0.48f), (0, 0.5f))
                    )
                    .Cylinder(0.11f, 0.7f, Purple, 5)
                    .Up(-0.45f)
        );

    /// <summary>
    /// Symmetric mirrors one side of the outline: points at x 0.2 make a blade 0.4 wide, which
    /// narrows from height 0.8 to a point at 1.35, where x is 0.
    /// </summary>
    public static Mesh Dagger =>
        Held(
            "Dagger",
            s =>
                s.Facet(0.18f, Steel, Outlines.Symmetric((0.2f, 0.3f), (0.2f, 0.8f), (0, 1.35f)))
                    .Box(0.55f, 0.12f, 0.2f, Rust)
                    .Up(0.2f)
                    .Cylinder(0.09f, 0.5f, DarkWood, 4)
                    .Up(-0.25f)
        );

    /// <summary>
    /// The lathe's pairs are radius and height. At height 1.3 the head is about 0.35 thick, so a
    /// spike that starts at 0.25 has its root buried; Ring then repeats it around the shaft.
    /// </summary>
    public static Mesh Club =>
        Held(
            "Club",
            s =>
                s.Lathe(6, Bark, (0.11f, -0.3f), (0.14f, 0.5f), (0.38f, 1.4f), (0.2f, 1.75f))
                    .Rod(new(0, 1.3f, 0.25f), new(0, 1.35f, 0.65f), 0.1f, Steel, 0, 3)
                    .Ring(5)
        );

    /// <summary>
    /// All comes before the last Turn and At so that rim, face and boss tilt and shift as one;
    /// without it only the steel dome would move. The red disc lies at 0.13, just clear of the
    /// rim's edge at 0.12.
    /// </summary>
    public static Mesh Shield =>
        Modelling.Mesh(
            "Round shield",
            s =>
                s.Lathe(8, Iron, (0.78f, 0), (0.78f, 0.12f))
                    .Disc(0.64f, Red)
                    .Up(0.13f)
                    .Dome(0.24f, Steel, 6, 1)
                    .Up(0.13f)
                    .All()
                    .Turn(60, -35)
                    .At(-0.15f, 0.15f, 0.1f)
        );

    /// <summary>
    /// The shaft runs to 1.6, slightly past the skull's height of 1.55, so that the two meet
    /// without a gap.
    /// </summary>
    public static Mesh BoneStaff =>
        Held(
            "Bone staff",
            s => s.Rod(new(0, -0.7f, 0), new(0, 1.6f, 0), 0.09f, Bone).Skull(Grass).Size(0.42f).Up(1.55f)
        );

    /// <summary>Its orb is 2.1 units above the grip.</summary>
    public static Mesh WizardStaff =>
        Held(
            "Wizard staff",
            s =>
                s.Rod(new(0, -0.9f, 0), new(0, 1.7f, 0), 0.09f, Navy)
                    .Horn(0.1f, 0.02f, Gold, new(0, 1.55f, 0), new(0, 1.9f, 0.45f), new(0, 2.5f, 0.3f))
                    .Ring(3)
                    .Ball(0.32f, Rune)
                    .Glow()
                    .Up(2.1f)
        );

    public static Mesh Fireball => Modelling.Mesh("Fireball", s => s.Comet(Yellow, Ember));

    public static Mesh MagicBolt => Modelling.Mesh("Magic bolt", s => s.Comet(Rune.Pale(0.5f), Purple));

    /// <summary>
    /// The two rods point opposite ways, one up and forward, one down and back, and each is ringed
    /// by three. A rod is about 0.8 long from the centre of a ball of radius 0.5, so some 0.3
    /// sticks out.
    /// </summary>
    public static Mesh Spore =>
        Modelling.Mesh(
            "Spore",
            s =>
                s.Ball(0.5f, Color.Hex(0xb6f04a))
                    .Glow(0.6f)
                    .Rod(default, new(0, 0.4f, 0.7f), 0.2f, Purple, 0, 3)
                    .Ring(3)
                    .Rod(default, new(0, -0.4f, -0.7f), 0.2f, Purple, 0, 3)
                    .Ring(3)
        );

    /// <summary>
    /// The glowing core shows between the dark pebbles. At must precede Ring, since copies of a
    /// pebble still on the axis would all land in the same place.
    /// </summary>
    public static Mesh LavaRock =>
        Modelling.Mesh(
            "Lava rock",
            s =>
                s.Ball(0.68f, Flame)
                    .Glow()
                    .Pebble(0.5f, Coal.Pale(0.15f))
                    .At(0, 0.25f, 0.35f)
                    .Ring(3)
                    .Pebble(0.5f, Coal)
                    .Up(-0.35f)
        );

    public static Mesh Cannonball => Modelling.Mesh("Cannonball", s => s.Ball(0.42f, Coal.Pale(0.12f), 7));

    /// <summary>
    /// The spark at (0.2, 1.15) sits just beyond the fuse's end at (0.2, 1.1); move them together.
    /// </summary>
    public static Mesh Bomb =>
        Modelling.Mesh(
            "Bomb",
            s =>
                s.Ball(0.6f, Coal.Pale(0.1f), 7)
                    .Cylinder(0.2f, 0.25f, Gold, 5)
                    .Up(0.5f)
                    .Rod(new(0, 0.7f, 0), new(0.2f, 1.1f, 0), 0.05f, Hemp, sides: 3)
                    .Pebble(0.18f, Yellow)
                    .Glow()
                    .At(0.2f, 1.15f, 0)
        );

    /// <summary>A bubble of radius 1 around the origin.</summary>
    public static Node Ward()
    {
        // The alpha of 0.3 fading to 0.4 shows only with a translucent material, hence the
        // explicit one here.
        var ward = Modelling
            .Mesh("Ward", s => s.Ball(1, Rune.WithAlpha(0.3f), 10, 6).Fade(Purple.Pale().WithAlpha(0.4f)).Glow(0.7f))
            .ToNode(new Material(Shading.Translucent));
        // A see-through bubble should not darken the ground and whoever stands inside it.
        ward.Require<MeshRenderer>().CastsShadow = false;
        return ward;
    }

    /// <summary>
    /// Group makes the recipe one part, so that the turn reaches all of it and not just the last
    /// piece. The quarter turn about y carries the drawing's width from x to z and leaves heights
    /// alone.
    /// </summary>
    private static Mesh Held(string name, Action<Shape> flat) => Modelling.Mesh(name, s => s.Group(flat).Turn(y: -90));

    /// <summary>
    /// Turned around y with a blunt nose at -0.55 and a long tail to 1.6, then tipped by -90 about
    /// x. The nose ends up at z 0.55 and the tail at z -1.6, which suits flight along +z.
    /// </summary>
    private static Shape Comet(this Shape s, Color head, Color tail) =>
        s.Lathe(6, head, (0, -0.55f), (0.45f, -0.3f), (0.52f, 0.1f), (0.25f, 0.8f), (0, 1.6f))
            .Fade(tail)
            .Glow()
            .Turn(-90);
}
