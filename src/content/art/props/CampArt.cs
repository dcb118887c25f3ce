/*
 * Models the bonfire, its flames and the block of ice around a villager. Bonfire derives a floor
 * height from its level, and Surround, the logs and the fire all build on that height. Fire makes
 * a node with its own looping animator, which Bonfire hangs on the Hearth that Structure.BurningAt
 * creates. FrozenVillager takes an IceBlock and puts a shivering villager at its origin.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>The bonfire at its levels, and the ice that it melts.</summary>
[Showcase]
public static class CampArt
{
    /// <summary>
    /// The highest level, not the number of them: with the cold pit there are six.
    /// </summary>
    public const int BonfireLevels = 5;

    /// <summary>
    /// The keys find their target by the name "Flames", which has to match the part that Fire adds.
    /// </summary>
    private static readonly AnimationClip Flicker = ClipWriter
        .Loop("Flicker", 1.1f, Pose.Rest)
        .Key(0.18f, Pose.Rest.Stretch("Flames", 1.16f).Turn("Flames", 3, 14, -2))
        .Key(0.36f, Pose.Rest.Stretch("Flames", 0.92f).Turn("Flames", -2, 26, 3))
        .Key(0.58f, Pose.Rest.Stretch("Flames", 1.22f).Turn("Flames", 1, 8, 4))
        .Key(0.8f, Pose.Rest.Stretch("Flames", 0.95f).Turn("Flames", -3, -12, -3));

    /// <summary>Level 0 is the cold pit; from level 1 it burns. The radius is about 2.4 at every level.</summary>
    public static Structure Bonfire(int level = 1)
    {
        // Clamped before anything reads it, so name, floor and trimmings agree: 9 gives "Bonfire
        // 5".
        level = Math.Clamp(level, 0, BonfireLevels);
        // Levels 0 and 1 lie on the ground; from 2 to 5 the floor stands at 0.25, 0.5, 0.75 and 1.
        var floor = level < 2 ? 0 : 0.25f * (level - 1);
        // The hearth is marked even for the cold pit, whose logs lie low instead of leaning up to
        // 1.3. The logs are lifted after All(), so the ash rises with them.
        var bonfire = new Structure { Name = $"Bonfire {level}" }
            .With("Ring", s => Surround(s, level, floor))
            .With(
                "Logs",
                s =>
                    s.Disc(1.5f, Coal.Pale(0.12f))
                        .Up(0.06f)
                        .Log(
                            new(0, 0.2f, 1.25f),
                            new(0, level == 0 ? 0.45f : 1.3f, 0.2f),
                            0.24f,
                            level == 0 ? DarkWood : Bark
                        )
                        .Ring(5)
                        .All()
                        .Up(floor)
            )
            .Solid(0, 0, 4, 4, 3)
            .BurningAt(0, floor + 0.5f, 0);
        // BurningAt has set Hearth above, hence the "!". The fire grows from 1.67 at level 1 to
        // 2.55 at level 5.
        if (level > 0)
            bonfire.Hearth!.AddChild(Fire(1.45f + 0.22f * level));
        return bonfire;
    }

    /// <summary>
    /// Lazy, so each pass over the result builds the structures anew. The cast is needed because a
    /// sequence of tuples with Structure does not convert to one with Node.
    /// </summary>
    public static IEnumerable<(string, Node)> Bonfires() =>
        Enumerable.Range(0, BonfireLevels + 1).Select(level => ($"Bonfire {level}", (Node)Bonfire(level)));

    /// <summary>Flames that flicker, about that many units across.</summary>
    public static Node Fire(float size = 1, Color? tint = null)
    {
        // The size sits on this outer node and the clip moves the child, so flickering does not
        // overwrite the scale.
        var fire = new Node($"Burning {tint?.Packed:x}") { LocalScale = new Vector3(size) };
        fire.Part("Flames", default, s => s.Flames(1.7f, tint)).Require<MeshRenderer>().CastsShadow = false;
        return fire.Add(new Animator { Graph = AnimatorGraph.Of(Flicker) }).Node;
    }

    /// <summary>See-through, with room for a villager who stands at its origin.</summary>
    public static Node IceBlock()
    {
        var block = new Node("Ice block");
        var ice = block.Part(
            "Ice",
            default,
            s =>
                s.Lathe(6, Water.WithAlpha(0.62f), (1.7f, 0), (2.1f, 2.2f), (1.8f, 4), (0.8f, 5))
                    .Rough(0.2f)
                    .Size(1.05f, 1, 0.8f)
                    .Fade(Palette.Ice.WithAlpha(0.42f))
                    .Glow(0.35f)
        );
        // The colours' alpha of 0.62 and 0.42 needs a translucent material for the villager to
        // show through.
        ice.Require<MeshRenderer>().Material = new Material(Shading.Translucent);
        // A part of its own, so the shards do not take the translucent material. Their heights run
        // 0.9, 1.25, 1.6 and repeat, and they stand 60 degrees apart, starting at 30.
        block.Part(
            "Shards",
            default,
            s =>
                s.Each(
                    6,
                    i =>
                        s.Crystal(0.4f, 0.9f + i % 3 * 0.35f, Water, 4)
                            .Glow(0.25f)
                            .Turn(22)
                            .At(0, -0.1f, 1.45f)
                            .Turn(y: i * 60 + 30)
                )
        );
        return block;
    }

    public static Node FrozenVillager()
    {
        var block = IceBlock();
        block.AddChild(VillagerArt.Spinner().Posed(VillagerClips.Shiver));
        return block;
    }

    /// <summary>
    /// Trimmings add up with the level: a kerb from 2, horns from 3, rune stones from 4. Levels
    /// below 2 get loose pebbles and return early, since there is no raised floor to clad.
    /// </summary>
    private static void Surround(Shape s, int level, float floor)
    {
        if (level < 2)
        {
            s.Each(10, i => s.Pebble(0.55f, PaleStone * s.Random.Range(0.85f, 1)).At(0, 0.3f, 1.85f).Turn(y: i * 36))
                .Snowy(0.7f);
            return;
        }

        // The outside steps in at 0.6 of the floor's height, so at level 5 there is a ledge at 0.6
        // below the top at 1. Ten slabs then stand on the floor as a kerb, of brick from level 4.
        s.Lathe(10, DarkStone, (2.7f, 0), (2.6f, floor * 0.6f), (2.25f, floor * 0.6f), (2.2f, floor))
            .Slab(1.15f, 0.65f, 0.6f, level < 4 ? Stone : Brick)
            .Rough(0.04f)
            .At(0, floor, 1.8f)
            .Ring(10);
        if (level >= 3)
        {
            var metal = level == BonfireLevels ? Gold : Iron;
            // Five horns stand 72 degrees apart; the turn by 36 after Ring moves the whole ring by
            // half a gap.
            s.Horn(0.2f, 0.04f, metal, new(0, floor, 2.1f), new(0, floor + 1.1f, 2.3f), new(0, floor + 2, 1.9f))
                .Ring(5)
                .Turn(y: 36);
        }

        if (level >= 4)
        {
            // The mark is placed inside the group, so it follows the stone when At moves it and
            // Mirror makes the second one.
            s.Group(stone =>
                    stone
                        .Taper(0.9f, 2.6f, 0.6f, 0.6f, 0.4f, DarkStone)
                        .RuneMark(level == BonfireLevels ? Rune : Lamplight)
                        .Size(0.4f)
                        .Turn(-2)
                        .At(0, 1.7f, 0.26f)
                )
                .At(2.3f, 0, -1.5f)
                .Mirror();
        }
    }
}
