/*
 * Builds a chest as a fixed box plus a lid on its own hinge node, through one private method that
 * the four public makers call with colours and a lid yaw. The yaw leaves a closed chest looking
 * the same but changes which axis an animation must turn to open it. The icons draw on the same
 * makers, and a separate method cuts a padlock into pieces.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>A chest whose lid is hinged at the back.</summary>
public sealed class ChestModel : Node
{
    public Node Lid { get; internal set; } = null!;
}

/// <summary>Chests, about 2.6 units wide, and the padlock of a level gate.</summary>
[Showcase]
public static class ChestArt
{
    public static Sprite Icon { get; } = Sprite.Icon("Chest", () => Wooden());

    public static Sprite BlueIcon { get; } = Sprite.Icon("Blue chest", () => Sapphire());

    public static Sprite PurpleIcon { get; } = Sprite.Icon("Purple chest", () => Amethyst());

    /// <summary>A reward that drops from the sky: its lid rests at (0, 90, 0) and opens to (0, 90, -90).</summary>
    public static ChestModel Wooden() => Chest("Wooden chest", Color.Hex(0xb9713a), Gold, lidYaw: 90);

    /// <inheritdoc cref="Wooden"/>
    public static ChestModel Royal() => Chest("Royal chest", Red, Gold, lidYaw: 90);

    /// <summary>A placed chest: its lid opens to x = -90.</summary>
    public static ChestModel Sapphire() => Chest("Blue chest", Blue, Steel, lidYaw: 0);

    /// <inheritdoc cref="Sapphire"/>
    public static ChestModel Amethyst() => Chest("Purple chest", Purple, Gold, lidYaw: 0);

    /// <summary>The padlock of <see cref="IconArt.Lock"/>, as children that can fly apart.</summary>
    public static Node BrokenLock()
    {
        var pieces = new Node("Broken lock");
        pieces.Part("Shackle", s => s.Shackle());
        // The three gold pieces tile one block 1.3 wide and 1 high, and meet at (0.1, 0.5). A
        // corner moved in one outline must move in its neighbours too, or the whole lock shows a
        // gap.
        pieces.Part("Left", s => s.Prism(0.55f, Gold, (-0.65f, 0), (-0.1f, 0), (0.1f, 0.5f), (-0.65f, 0.7f)));
        pieces.Part("Right", s => s.Prism(0.55f, Gold, (-0.1f, 0), (0.65f, 0), (0.65f, 1), (0.2f, 1), (0.1f, 0.5f)));
        pieces.Part("Top", s => s.Prism(0.55f, Gold, (-0.65f, 0.7f), (0.1f, 0.5f), (0.2f, 1), (-0.65f, 1)));
        return pieces;
    }

    private static ChestModel Chest(string name, Color wood, Color metal, float lidYaw)
    {
        var chest = new ChestModel { Name = name };
        chest.Part(
            "Box",
            default,
            s =>
                s.Taper(2.3f, 1.15f, 1.55f, 2.5f, 1.75f, wood)
                    .Shade(0.8f)
                    .Top(DarkWood * 0.7f)
                    .Taper(0.32f, 1.17f, 1.66f, 0.32f, 1.86f, metal)
                    .Top(DarkWood * 0.7f)
                    .At(0.82f, 0, 0)
                    .Mirror()
                    .Box(2.45f, 0.2f, 1.7f, metal * 0.85f)
                    .Mound(0.72f, 0.4f, Gold)
                    .Size(1.5f, 1, 1)
                    .Glow(0.5f)
                    .Up(1.16f)
        );
        // The node sits on the box's back top edge (depth 1.75, so z is about -0.88), and the lid
        // is drawn 0.88 forward of it to cover the box while turning about that edge. The bands
        // stand 0.07 proud of the wood and, once turned, line up with the box straps at x = 0.82
        // and -0.82.
        chest.Lid = chest.Part(
            "Lid",
            new(0, 1.15f, -0.88f),
            s =>
                s.Prism(2.5f, wood.Pale(0.08f), Arch(0.88f))
                    .Prism(0.32f, metal, Arch(0.95f))
                    .At(0, -0.01f, 0.82f)
                    .MirrorZ()
                    .All()
                    .Turn(y: 90)
                    .Slab(0.56f, 0.7f, 0.2f, metal)
                    .At(0, -0.35f, 0.92f)
                    .Panel(0.13f, 0.28f, Ink)
                    .At(0, -0.18f, 1.03f)
                    .All()
                    .At(0, 0, 0.88f)
                    .Turn(y: -lidYaw)
        );
        // Undoes the turn by -lidYaw baked into the mesh, so the closed lid sits square for 0 and
        // 90 alike. Change both together.
        chest.Lid.LocalRotation = Quaternion.Euler(0, lidYaw, 0);
        return chest;
    }

    private static (float, float)[] Arch(float radius) =>
        Outlines.Symmetric((radius, 0), (radius * 0.85f, radius * 0.52f), (radius * 0.35f, radius * 0.88f));
}
