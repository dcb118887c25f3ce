/*
 * Builds the storage, the tool station, the stall and the cottages as chains on a Structure, with
 * the parts that are seen first and the ground they block after them. Those blocks are written by
 * hand and are not derived from the parts, so whoever moves a crate or a counter has to move its
 * block as well. Displaying fits finished tool models into such a chain by hanging them on the
 * part added last. The tool station alone has a moving part, the grinder's stone, which its clip
 * finds by name.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>The harbour's smaller buildings: the storage, the tool station, the stall and the cottages.</summary>
[Showcase]
public static class OutbuildingArt
{
    /// <summary>
    /// Shared by the roof of the storage and the second look of the cottages, so a change here
    /// shows on both.
    /// </summary>
    private static readonly Color Slate = Color.Hex(0x5572b0);

    /// <summary>
    /// The doors stand at z = 0.85, just before the front wall at -1.4 + 2.2 = 0.8. Three blocks
    /// cover the house, the crates and the barrels, and leave the ground before the doors open from
    /// x = -2.4 to 2.5, where the point given to KeptAt lies. The upper crate is raised by 1.5, the
    /// size of the one below it.
    /// </summary>
    public static Structure Storage() =>
        new Structure { Name = "Storage" }
            .With("Floor", s => s.Deck(9, 7).At(0, 0.25f, -0.3f))
            .With(
                "Walls",
                s => s.FramedWalls(6, 3.4f, 4.4f, Red).Gable(6, 4.4f, 2.2f, Red).Up(3.4f).All().At(0, 0.2f, -1.4f)
            )
            .With(
                "Doors",
                s =>
                    s.Box(3.2f, 2.8f, 0.2f, Cream)
                        .Box(1.3f, 2.4f, 0.26f, Red * 0.8f)
                        .At(0.73f, 0.2f, 0)
                        .Mirror()
                        .Beam(new(0.1f, 0.25f, 0.1f), new(1.35f, 2.55f, 0.1f), 0.14f, Cream, 0.2f)
                        .Mirror()
                        .Window()
                        .Size(0.7f)
                        .Up(3.6f)
                        .All()
                        .At(0, 0.2f, 0.85f)
            )
            .With("Roof", s => s.Roof(7.2f, 5.2f, 2.6f, Slate).At(0, 3.45f, -1.4f))
            .With("Crates", s => s.Crate(1.5f).Crate(1).Turn(y: 20).Up(1.5f).All().At(3.3f, 0.25f, 1.9f))
            .With("Barrels", s => s.Barrel().At(-3.6f, 0.25f, 1.4f).Sack().At(-2.6f, 0.25f, 2.3f))
            .Solid(0, -1.4f, 6.4f, 4.8f)
            .Solid(3.3f, 1.7f, 1.6f, 2)
            .Solid(-3.3f, 1.7f, 1.8f, 2)
            .KeptAt(0, 2.4f);

    /// <summary>Where tools are upgraded: 7 by 4 units.</summary>
    public static Structure ToolStation() =>
        new Structure { Name = "Tool station" }
            .With("Floor", s => s.Paving(7.4f, 4.4f, Stone))
            .With(
                "Board",
                s =>
                    s.Log(default, new(0, 4.6f, 0), 0.24f)
                        .At(2.2f, 0, 0)
                        .Mirror()
                        .Deck(4.4f, 2.6f, Bark.Pale(0.2f))
                        .Turn(90)
                        .At(0, 2.8f, 0.1f)
                        .Awning(5.4f, 1.1f, 5, Blue)
                        .At(0, 4.8f, -0.4f)
                        .All()
                        .At(-1, 0.2f, -1.5f)
            )
            .Displaying(ToolArt.Model(ToolKind.Axe, 3), new(-2.3f, 2.1f, -1.2f), 0.8f)
            .Displaying(ToolArt.Model(ToolKind.Sword, 4), new(-1, 2, -1.2f), 0.7f)
            .Displaying(ToolArt.Model(ToolKind.Pickaxe, 2), new(0.3f, 2.1f, -1.2f), 0.8f)
            .With(
                "Bench",
                s =>
                    s.Table(4.4f, 1.7f)
                        .Anvil()
                        .Size(0.75f)
                        .At(-1, 1.3f, 0)
                        .Ingot(Gold)
                        .Size(0.6f)
                        .Turn(y: 20)
                        .At(1.1f, 1.3f, 0.1f)
                        .All()
                        .At(-1, 0.2f, 0)
            )
            .With(
                "Grinder",
                s =>
                    s.Beam(new(0.8f, 0, 0.45f), new(0, 1.6f, 0.45f), 0.22f, Bark)
                        .Mirror()
                        .MirrorZ()
                        .Box(1.7f, 0.4f, 0.7f, Iron)
                        .Top(Water)
                        .All()
                        .At(2.5f, 0.2f, 0.4f)
            )
            .Moving(
                "Stone",
                new(2.5f, 1.7f, 0.4f),
                s =>
                    s.Lathe(10, PaleStone, (0.88f, -0.28f), (1, -0.16f), (1, 0.16f), (0.88f, 0.28f))
                        .Turn(90)
                        .Horn(0.1f, 0.1f, Red, new(0, 0, 0), new(0, 0, 0.68f), new(0.5f, 0, 0.7f), new(0.52f, 0, 1.1f))
            )
            // Where the bench, the board on its posts and the grinder stand, its corners rounded, and a slope across the
            // corner behind the grinder: a block as deep as the board over the grinder held one who came from the pines
            // behind a stride short of it, and a notch there would hold him in its corner.
            .Rounded(0.1f, 0.4f, 6.8f, 0.9f, 0.45f)
            .Rounded(-0.93f, -0.45f, 4.74f, 2.6f, 0.3f)
            .Post(-3.2f, -1.5f, 0.24f)
            .Slant(1.44f, -1.75f, 3.3f, 0.05f, 1.2f)
            .Working(WorkshopArt.Spin("Stone", 1.8f, new(0, 0, 360)));

    /// <summary>A stall that buys the player's goods: 6 by 4 units.</summary>
    public static Structure Stall() =>
        new Structure { Name = "Stall" }
            .With("Rug", s => s.Box(6.4f, 0.06f, 4.8f, Gold).Box(5.8f, 0.08f, 4.2f, Purple * 0.85f))
            .With(
                "Counter",
                s =>
                    s.Table(3.4f, 1.3f, 1.2f)
                        .Potion(Flame)
                        .Size(0.7f)
                        .At(-1.1f, 1.2f, 0)
                        .Gem(Diamond)
                        .Size(0.6f)
                        .At(0, 1.2f, 0.1f)
                        .Coin()
                        .Size(0.6f)
                        .At(1, 1.2f, 0)
                        .Row(4, y: 0.11f)
                        .All()
                        .At(-1.1f, 0, 1)
            )
            .With(
                "Canopy",
                s =>
                    s.Box(0.2f, 4.9f, 0.2f, Bark)
                        .At(2.7f, 0, -2)
                        .Mirror()
                        .Box(0.2f, 4.3f, 0.2f, Bark)
                        .At(2.7f, 0, -0.3f)
                        .Mirror()
                        .Awning(6, 2, 7, Purple)
                        .At(0, 4.9f, -2.1f)
            )
            .With(
                "Wares",
                s => s.Crate(1.3f).At(-1.8f, 0, -1.2f).Sack(Teal).At(-0.3f, 0, -1.2f).Barrel().At(1.6f, 0, -1.4f)
            )
            // The wares behind, rounded at the corners, and the counter reaching over to the keeper, with the nook behind
            // him filled: between him and the counter, and him and the wares, were notches that held one who came close.
            .Rounded(0, -1.2f, 5.8f, 2, 0.6f)
            .Solid(-0.45f, 0.8f, 4.7f, 1.8f)
            .Solid(1.65f, 0.45f, 2.1f, 1.3f)
            .KeptAt(1.9f, 1.1f);

    /// <summary>A home, 6 by 5 units; any number picks one of three looks.</summary>
    public static Structure Cottage(int look = 0)
    {
        // Has to come first, as the array index, the name and the choice of walls below use the
        // reduced number: a look of 4 becomes 1, and its structure is named "Cottage 1".
        look %= 3;
        // One colour for both door and roof: 0 gives red, 1 slate and 2 teal.
        var paint = new[] { Red, Slate, Teal }[look];
        // Only look 0 has log walls and a bark gable; the others are framed and plastered. Both
        // kinds share the gable's base at 3.3 and the same roof, so their walls must end at about
        // that height. The chimney ends at 4.2 + 2.4 = 6.6, and the smoke starts 0.2 above it.
        return new Structure { Name = $"Cottage {look}" }
            .With("Floor", s => s.Slab(6, 0.4f, 5.2f, Stone))
            .With(
                "Walls",
                s =>
                    (look == 0 ? s.LogWalls(4.8f, 4, 5) : s.FramedWalls(5.2f, 3.3f, 4.5f))
                        .Gable(5.1f, 4.3f, 2.2f, look == 0 ? Bark : Plaster)
                        .Up(3.3f)
                        .All()
                        .Up(0.3f)
            )
            .With("Door", s => s.Door(paint).Size(0.9f).At(-1, 0.4f, 2.3f).Window().At(1.1f, 1.4f, 2.32f))
            .With("Roof", s => s.Roof(6.4f, 5.4f, 2.6f, paint).Up(3.4f).Chimney(2.4f, Stone).At(1.4f, 4.2f, -0.9f))
            .Solid(0, 0, 5.8f, 5)
            .SmokingAt(1.4f, 6.8f, -0.9f);
    }

    /// <summary>
    /// Adds the two looks that Cottage does not give when called without an argument. Both are
    /// built at the call, not while the sequence is walked.
    /// </summary>
    public static IEnumerable<(string, Node)> Cottages() => [("Cottage 1", Cottage(1)), ("Cottage 2", Cottage(2))];

    /// <summary>
    /// Hangs a tool on the part added last, so its place in the chain matters: the tool station
    /// calls it right after "Board", and after "Bench" the tools would belong to the bench. It
    /// returns the same building so that the chain can go on.
    /// </summary>
    private static Structure Displaying(this Structure building, Mesh tool, Vector3 at, float size)
    {
        // Needs at least one part, as the index from the end fails on an empty list.
        var last = building.Parts[^1];
        // The place is given in the building's coordinates and made relative to the part by
        // subtraction alone, which holds while the part is not turned. For a part at (-1, 0, -1),
        // a tool wanted at (-1, 2, -1.2) is shown at (0, 2, -0.2).
        last.Show(tool, at - last.LocalPosition, 90, size);
        return building;
    }
}
