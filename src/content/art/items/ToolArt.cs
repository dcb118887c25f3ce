/*
 * Builds the hero's tools as props, one for each kind and level, and keeps them in a dictionary
 * shared by all callers. Tool is the way in: Model and Icons go through it, and the prop's recipe
 * calls Draw, which picks the level's colours and hands over to the method for that kind. That
 * method draws the tool around a grip at the origin and returns a height, where Draw sets a jewel
 * on the higher levels before it turns and scales the whole.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>
/// A new member needs its own arm in Draw's switch, since whatever the switch does not name is
/// drawn as a sickle.
/// </summary>
public enum ToolKind
{
    Main,
    Shovel,
    Sword,
    Axe,
    Pickaxe,
    Sickle,
}

/// <summary>The hero's six tools at every level, modelled upright around their grip for a figure's hand.</summary>
[Showcase]
public static class ToolArt
{
    public const int Levels = 5;

    private static readonly IconView Slanted = new(-90, 8, -40);
    private static readonly IconView SlantedFlat = new(15, 8, -40);

    /// <summary>
    /// Indexed by level - 1, so there must be at least as many entries as Levels says.
    /// </summary>
    private static readonly Finish[] Finishes =
    [
        new(Stone, PaleStone.Pale(0.3f), Bark, Hemp),
        new(Copper, Copper.Pale(0.5f), Bark, DarkWood),
        new(Steel * 0.85f, Color.White, DarkWood, Blue),
        new(Gold, Gold.Pale(0.65f), Red * 0.8f, Cream),
        new(Color.Hex(0x39c6f5), Rune.Pale(0.6f), Navy, Gold),
    ];

    private static readonly Dictionary<(ToolKind, int), Prop> Props = [];

    /// <summary>Levels go from 1 to <see cref="Levels"/>; higher ones look like the last.</summary>
    public static Prop Tool(ToolKind kind, int level)
    {
        // Clamped before it enters the key and the recipe: level 9 shares the prop of level 5,
        // level 0 that of level 1, and Draw's index stays within 0 to 4.
        level = Math.Clamp(level, 1, Levels);
        if (Props.TryGetValue((kind, level), out var known))
            return known;
        return Props[(kind, level)] = new Prop(
            $"{kind} {level}",
            s => Draw(s, kind, level),
            kind == ToolKind.Shovel ? SlantedFlat : Slanted
        );
    }

    public static Mesh Model(ToolKind kind, int level) => Tool(kind, level).Mesh;

    /// <summary>
    /// Lazy: a prop is looked up or created only as the sequence reaches it.
    /// </summary>
    public static IEnumerable<(string, Sprite)> Icons() =>
        from kind in Enum.GetValues<ToolKind>()
        from level in Enumerable.Range(1, Levels)
        select ($"{kind} {level}", Tool(kind, level).Icon);

    private static void Draw(Shape s, ToolKind kind, int level)
    {
        var finish = Finishes[level - 1];
        var jewel = kind switch
        {
            ToolKind.Main => Main(s, finish),
            ToolKind.Shovel => Shovel(s, finish),
            ToolKind.Sword => Sword(s, finish),
            ToolKind.Axe => Axe(s, finish),
            ToolKind.Pickaxe => Pickaxe(s, finish),
            _ => Sickle(s, finish),
        };
        if (level >= 3)
            s.Ball(0.17f, finish.Metal, 5, 2).Up(-0.48f);
        // Level 4 gets a red jewel and level 5 a pink one, at the height the tool's own method
        // returned.
        if (level >= 4)
            s.Ball(0.2f, level == Levels ? Pink : Red, 4, 2).Size(1.1f, 1.1f, 1.9f).Glow(0.5f).Up(jewel);

        // The heads are drawn in the xy plane with the edge towards +x; the shovel's blade lies across the swing.
        s.All().Turn(y: kind == ToolKind.Shovel ? 0 : -90).Size(1 + 0.05f * (level - 1));
    }

    // Each tool answers with the height at which a jewel suits it.
    private static float Main(Shape s, Finish finish)
    {
        Haft(s, finish, 1.75f)
            .Group(head =>
                Bit(head, finish, 0.85f, 0.42f)
                    .Rod(new(0, 0, 0), new(-0.85f, -0.18f, 0), 0.22f, finish.Metal, 0, 4)
                    .Box(0.34f, 0.5f, 0.34f, finish.Binding)
                    .Up(-0.25f)
            )
            .Up(1.35f);
        return 1.35f;
    }

    private static float Axe(Shape s, Finish finish)
    {
        Haft(s, finish, 1.95f)
            .Group(head =>
                Bit(head, finish, 1.05f, 0.62f).Box(0.5f, 0.44f, 0.32f, finish.Metal * 0.85f).At(-0.08f, -0.22f, 0)
            )
            .Up(1.5f);
        return 1.5f;
    }

    /// <summary>
    /// The tip is painted before the mirroring because the test holds only on the +x side; a copy
    /// made first would stay plain on the left. The jewel's 1.6 is the middle of the binding, which
    /// reaches from 1.35 to 1.85.
    /// </summary>
    private static float Pickaxe(Shape s, Finish finish)
    {
        Haft(s, finish, 1.85f)
            .Horn(0.23f, 0.01f, finish.Metal, new(0, 1.6f, 0), new(0.62f, 1.5f, 0), new(1.15f, 1.15f, 0))
            .Paint(finish.Edge, (centre, _) => centre.X > 0.62f)
            .Mirror()
            .Box(0.36f, 0.5f, 0.42f, finish.Binding)
            .Up(1.35f);
        return 1.6f;
    }

    /// <summary>
    /// The socket spans 1 to 1.4 and so hides both the haft's end at 1.35 and the blade's foot at
    /// 1.2.
    /// </summary>
    private static float Shovel(Shape s, Finish finish)
    {
        Haft(s, finish, 1.35f)
            .Box(0.6f, 0.16f, 0.18f, finish.Binding)
            .Up(-0.5f)
            .Facet(0.26f, finish.Metal, Outlines.Symmetric((0.48f, 1.2f), (0.52f, 1.85f), (0.3f, 2.2f), (0, 2.38f)))
            .Band(finish.Edge, 2, 3)
            .Cylinder(0.15f, 0.4f, finish.Metal * 0.8f, 5)
            .Up(1);
        return 1.35f;
    }

    private static float Sword(Shape s, Finish finish)
    {
        Haft(s, finish, 0.3f)
            .Facet(0.26f, finish.Metal, Outlines.Symmetric((0.2f, 0.35f), (0.31f, 1.85f), (0, 2.4f)))
            .Paint(finish.Edge, (centre, _) => centre.X > 0)
            .Prism(0.26f, finish.Binding, Outlines.Symmetric((0, 0.2f), (0.5f, 0.28f), (0.6f, 0.52f), (0, 0.45f)));
        return 0.38f;
    }

    private static float Sickle(Shape s, Finish finish)
    {
        Haft(s, finish, 0.75f)
            .Prism(
                0.14f,
                finish.Metal,
                (0.08f, 0.7f),
                (-0.08f, 1.2f),
                (0.1f, 1.62f),
                (0.55f, 1.78f),
                (1.15f, 1.5f),
                (0.7f, 2.02f),
                (0.1f, 2.04f),
                (-0.36f, 1.6f),
                (-0.38f, 1.1f),
                (-0.1f, 0.7f)
            )
            .Fade(finish.Edge)
            .Cylinder(0.16f, 0.2f, finish.Binding, 5)
            .Up(0.62f);
        return 0.75f;
    }

    /// <summary>
    /// The binding covers -0.3 to 0.2, around the origin where the hand closes, so only the upper
    /// end may differ between tools.
    /// </summary>
    private static Shape Haft(Shape s, Finish finish, float top) =>
        s.Rod(new(0, -0.42f, 0), new(0, top, 0), 0.11f, finish.Wood)
            .Cylinder(0.135f, 0.5f, finish.Binding, 5)
            .Up(-0.3f);

    /// <summary>
    /// The wedge is modelled pointing up and turned by -90 about z to point along +x. Its base,
    /// halfEdge * 2 wide, then meets the prism's end at reach * 0.78. With a reach of 0.85 it runs
    /// from x = 0.663 to about 0.876.
    /// </summary>
    private static Shape Bit(Shape s, Finish finish, float reach, float halfEdge) =>
        s.Prism(
                0.24f,
                finish.Metal,
                (0, -0.2f),
                (reach * 0.4f, -0.22f),
                (reach * 0.78f, -halfEdge),
                (reach * 0.78f, halfEdge),
                (reach * 0.4f, 0.22f),
                (0, 0.2f)
            )
            .Taper(halfEdge * 2, reach * 0.25f, 0.24f, halfEdge * 1.5f, 0, finish.Edge)
            .Turn(z: -90)
            .At(reach * 0.78f, 0, 0);

    private sealed record Finish(Color Metal, Color Edge, Color Wood, Color Binding);
}
