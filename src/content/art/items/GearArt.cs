/*
 * Builds the meshes that villagers hold, each through Modelling.Mesh from a name and a recipe. The
 * grip is at the origin, so handles reach below zero and a hand can close around them. The
 * properties have no stored value: each read calls Modelling.Mesh again.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>What the villagers hold, modelled upright around its grip.</summary>
[Showcase]
public static class GearArt
{
    /// <summary>
    /// The head's base is at 0.8 and the handle ends at 1.1, inside it.
    /// </summary>
    public static Mesh Hammer =>
        Modelling.Mesh(
            "Hammer",
            s => s.Rod(new(0, -0.3f, 0), new(0, 1.1f, 0), 0.09f, Bark).Slab(0.48f, 0.5f, 0.85f, Stone).Up(0.8f)
        );

    /// <summary>
    /// Blade and handle are drawn facing +z; All then selects both, so that Turn swings the saw
    /// edge-on as a whole.
    /// </summary>
    public static Mesh HandSaw =>
        Modelling.Mesh(
            "Hand saw",
            s =>
                s.Prism(
                        0.06f,
                        Steel,
                        (-0.15f, 0.2f),
                        (0.4f, 0.2f),
                        (0.25f, 0.5f),
                        (0.36f, 0.55f),
                        (0.2f, 0.85f),
                        (0.3f, 0.9f),
                        (0.15f, 1.2f),
                        (0.24f, 1.25f),
                        (0.1f, 1.6f),
                        (-0.15f, 1.6f)
                    )
                    .Box(0.5f, 0.4f, 0.16f, Red)
                    .At(0.1f, -0.15f, 0)
                    .All()
                    .Turn(y: -90)
        );

    public static Mesh Spindle =>
        Modelling.Mesh(
            "Spindle",
            s =>
                s.Rod(new(0, -0.3f, 0), new(0, 1.2f, 0), 0.06f, Plank, 0.02f)
                    .Ball(0.28f, Pink)
                    .Size(1, 1.3f, 1)
                    .Up(0.62f)
        );

    /// <summary>
    /// Turned, offset, then tilted: reordering these would move the handle out of the grip.
    /// </summary>
    public static Mesh Tankard =>
        Modelling.Mesh("Tankard", s => s.Tankard().Size(0.62f).Turn(y: 90).At(0, -0.3f, 0.42f).Turn(-58));

    public static Mesh Ladle =>
        Modelling.Mesh(
            "Ladle",
            s =>
                s.Rod(new(0, -0.4f, 0), new(0, 1.3f, 0), 0.07f, Iron)
                    .Lathe(6, Iron, (0.15f, 0), (0.32f, 0.3f))
                    .Top(Flame)
                    .Up(1.25f)
        );

    /// <summary>
    /// Without All, only the crystal would tilt, and leave the shaft.
    /// </summary>
    public static Mesh Staff =>
        Modelling.Mesh(
            "Staff",
            s =>
                s.Rod(new(0, -0.8f, 0), new(0, 1.7f, 0), 0.08f, DarkWood, 0.13f)
                    .Crystal(0.24f, 0.7f, Rune)
                    .Glow(0.8f)
                    .Up(1.65f)
                    .All()
                    .Turn(-55, 0, -22)
        );
}
