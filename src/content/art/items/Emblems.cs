/*
 * Adds small ready-made models to a Shape under construction, for the icon and item classes to
 * combine. Each method draws at or near the origin and returns the Shape, so the caller goes on
 * with Size, Turn and At, in that order when the offset must not be scaled or turned. Those
 * modifiers act on the piece added last. Emblems of several parts are therefore wrapped in Group,
 * which makes them one piece, while Plus, Arrow and Bolt are single prisms and need no group. Many
 * lambdas ignore their argument and draw on s itself, relying on Group to collect what is added to
 * s meanwhile.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>Signs and trinkets that icons, items and models share. Each is one piece, facing +z.</summary>
public static class Emblems
{
    /// <summary>Two units across, around the origin.</summary>
    public static Shape Plus(this Shape s, Color color) =>
        s.Prism(
            0.4f,
            color,
            Outlines.Symmetric((0.32f, -1), (0.32f, -0.32f), (1, -0.32f), (1, 0.32f), (0.32f, 0.32f), (0.32f, 1))
        );

    /// <summary>Points up.</summary>
    public static Shape Arrow(this Shape s, Color color) =>
        s.Prism(0.35f, color, Outlines.Symmetric((0.32f, 0), (0.32f, 0.7f), (0.75f, 0.7f), (0, 1.5f)))
            .Fade(color.Pale());

    /// <summary>
    /// The bar starts at 0.55 and the dot, of radius 0.22 around 0.2, ends at 0.42, which leaves
    /// the gap between them. Glow follows the group, so it lights both.
    /// </summary>
    public static Shape Exclamation(this Shape s, Color color) =>
        s.Group(_ => s.Taper(0.28f, 1.05f, 0.28f, 0.52f, 0.36f, color).Up(0.55f).Ball(0.22f, color).Up(0.2f))
            .Glow(0.4f);

    /// <summary>
    /// One point and its jewel are built at the front, then Ring(6) repeats them at 60 degree steps
    /// to match the six-sided band. The inner Group is needed for that: without it, Ring would
    /// repeat only the jewel. The point is tilted before it is moved out, so it leans about its own
    /// foot.
    /// </summary>
    public static Shape Crown(this Shape s) =>
        s.Group(_ =>
            s.Lathe(6, Gold, (0.62f, 0), (0.7f, 0.35f))
                .Dome(0.5f, Red, 6, 2)
                .Up(0.3f)
                .Group(point =>
                    point
                        .Prism(0.1f, Gold, (-0.35f, 0), (0.35f, 0), (0, 0.55f))
                        .Turn(12)
                        .At(0, 0.34f, 0.56f)
                        .Ball(0.11f, Red, 4, 2)
                        .At(0, 0.2f, 0.6f)
                )
                .Ring(6)
        );

    /// <summary>About 1.6 wide, resting on its jaw.</summary>
    public static Shape Skull(this Shape s, Color eyes) =>
        s.Group(_ =>
            s.Ball(0.85f, Bone, 8, 5)
                .Size(1, 0.85f, 0.92f)
                .Up(0.85f)
                .Taper(0.72f, 0.45f, 0.6f, 0.95f, 0.8f, Bone * 0.95f)
                .At(0, 0, 0.3f)
                .Cylinder(0.25f, 0.14f, Ink, 6)
                .Turn(82, 18)
                .At(0.3f, 0.8f, 0.6f)
                .Mirror()
                .Disc(0.11f, eyes, 5)
                .Glow()
                .Turn(82, 18)
                .At(0.33f, 0.81f, 0.75f)
                .Mirror()
                .Prism(0.1f, Ink, (-0.1f, 0), (0.1f, 0), (0, 0.2f))
                .At(0, 0.44f, 0.69f)
                .Panel(0.05f, 0.26f, Ink)
                .Turn(12)
                .At(-0.18f, 0.02f, 0.62f)
                .Row(3, 0.18f)
        );

    /// <summary>
    /// The keyhole is given as its right half, which Symmetric mirrors. It is a solid dark prism,
    /// deeper than the slab (0.6 against 0.55), so it shows on the face without a hole being cut.
    /// </summary>
    public static Shape LockBody(this Shape s) =>
        s.Group(_ =>
            s.Slab(1.3f, 1, 0.55f, Gold)
                .Prism(0.6f, Ink, Outlines.Symmetric((0.12f, 0.2f), (0.06f, 0.45f), (0.16f, 0.56f), (0.1f, 0.72f)))
        );

    /// <summary>
    /// Made to sit on LockBody but kept apart from it. The half hoop is stood up by two turns,
    /// whose order matters. The legs run from 0.95 to 1.2 at the hoop's own radius of 0.4, so they
    /// meet its ends above and sink 0.05 into the body, whose top is at 1.
    /// </summary>
    public static Shape Shackle(this Shape s) =>
        s.Group(_ =>
            s.Hoop(0.4f, 0.14f, Steel, 6, 180)
                .Turn(z: 90)
                .Turn(y: 90)
                .Up(1.2f)
                .Cylinder(0.14f, 0.25f, Steel, 4)
                .At(0.4f, 0.95f, 0)
                .Mirror()
        );

    /// <summary>
    /// Glass and liquid are one lathed surface: Band recolours the part below 0.6, the height of a
    /// profile point, so the brew ends where the shoulder begins. Move both together. The cork
    /// starts at 1.2, on the lip.
    /// </summary>
    public static Shape Potion(this Shape s, Color brew) =>
        s.Group(_ =>
            s.Lathe(
                    8,
                    Palette.Ice.Pale(0.6f),
                    (0.3f, 0),
                    (0.56f, 0.25f),
                    (0.54f, 0.6f),
                    (0.2f, 0.9f),
                    (0.18f, 1.12f),
                    (0.27f, 1.2f)
                )
                .Band(brew, -1, 0.6f)
                .Glow(0.45f)
                .Cylinder(0.16f, 0.22f, Bark, 6)
                .Up(1.2f)
        );

    /// <summary>Around the origin, in the xy plane.</summary>
    public static Shape SawBlade(this Shape s, float radius) =>
        s.Group(_ =>
                s.Prism(0.08f, Steel, Outlines.SawBlade(12, 1, 0.76f))
                    .Cylinder(0.55f, 0.12f, Steel * 0.82f, 10)
                    .Up(-0.06f)
                    .Turn(90)
                    .Cylinder(0.24f, 0.26f, Red, 6)
                    .Up(-0.13f)
                    .Turn(90)
            )
            .Size(radius);

    /// <summary>
    /// The wheel has a radius of 0.9 and its centre at 1.25, so it clears the ground by 0.35. One
    /// leg becomes four through Mirror and MirrorZ, standing at z 0.4 either side of a wheel that
    /// reaches 0.26. Axle and crank use the same 1.25, so a change of height must be made in all of
    /// them.
    /// </summary>
    public static Shape Grindstone(this Shape s) =>
        s.Group(_ =>
            s.Lathe(10, PaleStone, (0.78f, -0.26f), (0.9f, -0.16f), (0.9f, 0.16f), (0.78f, 0.26f))
                .Turn(90)
                .Up(1.25f)
                .Beam(new(0.7f, 0, 0.4f), new(0, 1.35f, 0.4f), 0.2f, Bark)
                .Mirror()
                .MirrorZ()
                .Rod(new(0, 1.25f, -0.55f), new(0, 1.25f, 0.7f), 0.13f, Iron)
                .Horn(0.09f, 0.09f, Red, new(0, 1.25f, 0.66f), new(0.4f, 1.55f, 0.68f), new(0.42f, 1.58f, 1.05f))
        );

    /// <summary>A glowing sign two units high, around the origin in the xy plane.</summary>
    public static Shape RuneMark(this Shape s, Color light) =>
        s.Group(_ =>
                s.Hoop(0.5f, 0.12f, light, 6)
                    .Turn(90)
                    .Prism(0.1f, light, Outlines.Star(2, 0.22f, 0.18f))
                    .Up(-0.88f)
                    .Row(3, y: 0.88f)
            )
            .Glow();

    /// <summary>A glowing flash two units high, around the origin in the xy plane.</summary>
    public static Shape Bolt(this Shape s, Color light) =>
        s.Prism(
                0.25f,
                light,
                (-0.4f, 1),
                (0.2f, 1),
                (0.6f, -0.15f),
                (0.1f, -0.15f),
                (0.35f, -1.05f),
                (-0.6f, 0.3f),
                (-0.1f, 0.3f)
            )
            .Glow(0.6f);

    /// <summary>
    /// The shades derive from the one cloth colour, so any colour works. The flap is wider and
    /// deeper than the body, to wrap over it, and ends at 1.38, where the bedroll rests slightly
    /// sunk in. Mirror stands right after the side pocket because it doubles only that piece.
    /// </summary>
    public static Shape Backpack(this Shape s, Color cloth) =>
        s.Group(pack =>
            pack.Slab(1.25f, 1.3f, 0.75f, cloth)
                .Shade(0.85f)
                .Slab(1.33f, 0.5f, 0.85f, cloth * 0.8f)
                .Up(0.88f)
                .Slab(0.8f, 0.5f, 0.25f, cloth.Pale(0.18f))
                .At(0, 0.12f, 0.45f)
                .Slab(0.25f, 0.6f, 0.5f, cloth * 0.9f)
                .At(0.72f, 0.1f, 0)
                .Mirror()
                .Box(0.26f, 0.32f, 0.1f, Gold)
                .At(0, 0.76f, 0.45f)
                .Rod(new(-0.78f, 1.55f, 0), new(0.78f, 1.55f, 0), 0.27f, Cream, sides: 6)
        );

    /// <summary>
    /// The wing's outline starts at its root, (0, 0), so Turn swings it about the root before At
    /// fixes it to the ankle and Mirror makes the other one. Band gilds the cuff, the part of the
    /// lathe above 0.9.
    /// </summary>
    public static Shape WingedBoot(this Shape s) =>
        s.Group(boot =>
            boot.Slab(0.75f, 0.5f, 1.25f, Red)
                .At(0, 0, 0.22f)
                .Lathe(6, Red, (0.38f, 0.4f), (0.4f, 0.9f), (0.5f, 0.92f), (0.5f, 1.15f))
                .Band(Gold, 0.9f, 1.2f)
                .Facet(
                    0.14f,
                    Color.White,
                    (0, 0),
                    (0.55f, 0),
                    (0.6f, 0.2f),
                    (0.85f, 0.3f),
                    (0.8f, 0.48f),
                    (1.1f, 0.8f),
                    (0.2f, 0.5f)
                )
                .Turn(y: 62)
                .At(0.4f, 0.55f, 0.1f)
                .Mirror()
        );
}
