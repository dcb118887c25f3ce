/*
 * Dresses a figure by chaining primitive pieces onto the Shape it is given and returning the
 * chain, so a garment can stand alone in a lambda or in the middle of a longer chain. No state is
 * shared. Sizes and positions are mostly fixed numbers, so a wearer of another build has to scale
 * or move the result, as EnemyArt does by wrapping the kerchief in a Group.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>Hats, hair and garments for an <see cref="Outfit"/>.</summary>
public static class Wardrobe
{
    /// <summary>
    /// The bend pushes each point back by a quarter of its height squared: 0.86 up gives about
    /// 0.18, while the brim hardly moves. The same sum at 0.98 gives 0.24, which is why the bobble
    /// sits at z -0.26; change one and the other must follow.
    /// </summary>
    public static Shape BobbleHat(this Shape s, Color wool, Color brim) =>
        s.Lathe(8, wool, (0.74f, -0.08f), (0.78f, 0.06f), (0.7f, 0.22f), (0.62f, 0.23f), (0.5f, 0.58f), (0.2f, 0.86f))
            .Band(brim, -0.1f, 0.24f)
            .Bend(p => p with { Z = p.Z - p.Y * p.Y * 0.25f })
            .Ball(0.24f, brim, 5, 3)
            .At(0, 0.98f, -0.26f);

    /// <summary>
    /// The band is fixed at 0.15 to 0.32 while the crown ends at height + 0.14, so height must stay
    /// above 0.18 or the profile folds back below the band's upper edge.
    /// </summary>
    public static Shape BrimmedHat(this Shape s, Color felt, Color band, float brim = 1.05f, float height = 0.6f) =>
        s.Lathe(8, felt, (brim, 0), (brim, 0.07f), (0.6f, 0.14f), (0.58f, 0.32f), (0.52f, height + 0.14f))
            .Band(band, 0.15f, 0.32f)
            .Turn(-8);

    public static Shape Cap(this Shape s, Color cloth) =>
        s.Dome(0.76f, cloth, 8, 2)
            .Size(1, 0.7f, 1)
            .Up(-0.05f)
            .Taper(0.9f, 0.08f, 0.5f, 0.8f, 0.45f, cloth * 0.8f)
            .At(0, 0.02f, 0.75f);

    public static Shape Kerchief(this Shape s, Color cloth) =>
        s.Dome(0.84f, cloth, 8, 2)
            .Size(1, 0.68f, 1)
            .Up(-0.1f)
            .Facet(0.15f, cloth * 0.9f, (0, 0), (0.35f, -0.15f), (0.6f, 0.15f), (0.25f, 0.22f))
            .At(0, 0.05f, -0.82f)
            .Mirror();

    /// <summary>
    /// Top colours the lamp while it still stands upright; Turn(80) then tips that lit end forward.
    /// </summary>
    public static Shape Helmet(this Shape s, Color metal) =>
        s.Lathe(8, metal, (0.9f, -0.04f), (0.74f, 0.08f), (0.62f, 0.42f), (0, 0.64f))
            .Cylinder(0.2f, 0.22f, Iron, 6)
            .Top(Lamplight)
            .Turn(80)
            .At(0, 0.26f, 0.56f);

    public static Shape Goggles(this Shape s, Color glass) =>
        s.Lathe(8, Leather, (0.76f, -0.04f), (0.66f, 0.14f))
            .Cylinder(0.24f, 0.2f, Gold, 6)
            .Top(glass)
            .Turn(60)
            .At(0.27f, 0.08f, 0.56f)
            .Mirror();

    public static Shape Bun(this Shape s, Color hair) =>
        s.Dome(0.82f, hair, 8, 2).Size(1, 0.62f, 1).Up(-0.12f).Ball(0.38f, hair * 0.94f).At(0, 0.58f, -0.2f);

    public static Shape Beard(this Shape s, Color hair, float length) =>
        s.Lathe(6, hair, (0, -length), (0.55f, -0.05f), (0.66f, 0.3f))
            .Size(1, 1, 0.5f)
            .Turn(-28)
            .At(0, 0.06f, 0.62f)
            .Moustache(hair);

    public static Shape Moustache(this Shape s, Color hair) =>
        s.Horn(0.12f, 0.02f, hair * 0.9f, new(0.02f, 0.42f, 0.82f), new(0.36f, 0.34f, 0.82f), new(0.66f, 0.48f, 0.72f))
            .Mirror();

    public static Shape Braids(this Shape s, Color hair) =>
        s.Horn(0.22f, 0.1f, hair, new(0.7f, 0.6f, -0.2f), new(0.9f, 0.15f, 0.05f), new(0.8f, -0.3f, 0.35f)).Mirror();

    public static Shape Apron(this Shape s, Color cloth) =>
        s.Taper(0.86f, 1.25f, 0.1f, 0.52f, 0.1f, cloth)
            .Turn(-7)
            .At(0, -0.36f, 0.62f)
            .Panel(0.4f, 0.24f, cloth * 0.82f)
            .Turn(-7)
            .At(0, -0.1f, 0.66f);

    public static Shape Scarf(this Shape s, Color wool) =>
        s.Hoop(0.44f, 0.2f, wool, 6)
            .Up(1.06f)
            .Beam(new(0.24f, 1, 0.5f), new(0.34f, 0.52f, 0.58f), 0.1f, wool * 0.92f, 0.26f);

    public static Shape Skirt(this Shape s, Color cloth, Color hem) =>
        s.Lathe(8, cloth, (0.86f, -0.6f), (0.82f, -0.46f), (0.6f, 0.26f)).Band(hem, -0.59f, -0.46f);

    /// <summary>
    /// The profile comes in at 0.95 and goes back down to 0.75, which makes a rim 0.1 wide and a
    /// hollow inside.
    /// </summary>
    public static Shape Basket(this Shape s) =>
        s.Lathe(6, Straw * 0.9f, (0.36f, 0), (0.56f, 0.95f), (0.46f, 0.95f), (0.42f, 0.75f))
            .Shade()
            .At(0, 0.1f, -0.88f);
}
