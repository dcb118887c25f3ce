/*
 * Dresses and equips the people of the harbour. Each public method describes an Outfit, a trade
 * clip and perhaps something to hold, and passes them to Person, which assembles the figure;
 * Labourer goes there by way of a shared size and basket. The townsfolk come from a fixed table of
 * looks instead, picked by number. All share one graph and differ in the clip set that fills its
 * "Idle Worker" state. Figures are built anew on each call.
 */
using static Brinefall.Content.Palette;

namespace Brinefall.Content;

/// <summary>The harbour's people. All play <see cref="VillagerClips.Graph"/>.</summary>
[Showcase]
public static class VillagerArt
{
    /// <summary>
    /// Must equal the number of entries in Townsfolk. A larger number would index past the end of
    /// the array, and a smaller one would leave the last looks out of Crowd and Townsperson.
    /// </summary>
    public const int TownsfolkLooks = 6;

    /// <summary>
    /// These colours have to stay above Townsfolk, whose initialiser reads Lime, Sage, Moss and
    /// Silver at once; further down they would still hold their default value.
    /// </summary>
    private static readonly Color Moss = Color.Hex(0x6fbf5a);
    private static readonly Color Lime = Color.Hex(0xaedb5c);
    private static readonly Color Sage = Color.Hex(0x7ccb8f);
    /// <summary>
    /// Ginger and Silver colour hair, and are given to Brows too where the brows should match it.
    /// </summary>
    private static readonly Color Ginger = Color.Hex(0xe07a2c);
    private static readonly Color Silver = Color.Hex(0xe9ecf5);

    /// <summary>
    /// The position in the array is the look's number, so reordering changes who appears for a
    /// given number; the rehearsing villager, for one, is number 3, in the straw hat.
    /// </summary>
    private static readonly Outfit[] Townsfolk =
    [
        new(Orange)
        {
            Skin = Lime,
            Hat = s => s.BobbleHat(Teal, Cream),
            Size = 0.72f,
        },
        new(Pink)
        {
            Skin = Sage,
            Hat = s => s.Kerchief(Yellow),
            Features = s => s.Braids(DarkWood),
            Garb = s => s.Skirt(Pink, Cream),
            Size = 0.92f,
        },
        new(Navy)
        {
            Skin = Moss,
            Hat = s => s.Cap(Cream),
            Features = s => s.Beard(Silver, 0.4f),
            Brows = Silver,
            Girth = 1.15f,
        },
        new(Green)
        {
            Hat = s => s.BrimmedHat(Straw, Red, 1.1f, 0.35f),
            Trousers = Leather,
            Garb = s => s.Scarf(Yellow),
            Size = 0.95f,
        },
        new(Purple)
        {
            Skin = Lime,
            Hat = s => s.Bun(Ginger),
            Garb = s => s.Skirt(Purple, Gold),
            Size = 0.74f,
        },
        new(Cream)
        {
            Skin = Sage,
            Trim = Blue,
            Hat = s => s.Kerchief(Blue),
            Features = s => s.Moustache(Coal),
            Garb = s => s.Scarf(Blue),
        },
    ];

    /// <summary>
    /// Bare arms take the skin's colour and leather cuffs, so Trim shows only at the hem, where it
    /// matches the coat. The girth of 1.28 also sets the shoulders wider apart.
    /// </summary>
    public static Figure Blacksmith() =>
        Person(
            "Blacksmith",
            VillagerClips.Hammer,
            GearArt.Hammer,
            new(Iron)
            {
                Skin = Moss,
                Trim = Iron,
                Girth = 1.28f,
                Size = 1.06f,
                BareArms = true,
                Brows = Coal,
                Hat = s => s.Kerchief(Red),
                Features = s => s.Beard(Coal.Pale(0.08f), 0.45f),
                Garb = s => s.Apron(Leather),
            }
        );

    /// <summary>
    /// The rod is a gold pin through the bun. It belongs to the hat callback, so it tilts and moves
    /// with the hair.
    /// </summary>
    public static Figure Spinner() =>
        Person(
            "Spinner",
            VillagerClips.Stir,
            GearArt.Spindle,
            new(Purple)
            {
                Skin = Sage,
                Size = 0.94f,
                Brows = Silver,
                Hat = s => s.Bun(Silver).Rod(new(-0.6f, 0.5f, -0.1f), new(0.6f, 0.85f, -0.3f), 0.05f, Gold, sides: 3),
                Garb = s => s.Skirt(Purple, Cream).Scarf(Pink),
            }
        );

    public static Figure Trader() =>
        Person(
            "Trader",
            VillagerClips.Greet,
            null,
            new(Teal)
            {
                Skin = Lime,
                Trim = Gold,
                Girth = 1.12f,
                Hat = s => s.BrimmedHat(Teal * 0.8f, Gold, 0.95f, 0.75f),
                Features = s => s.Moustache(DarkWood),
                Garb = s => s.Scarf(Gold),
            }
        );

    /// <summary>
    /// The garb is one strap, mirrored into a pair of braces. Its depth of 1.02 reaches 0.51 to the
    /// front and back, just proud of the torso's 0.5, so it shows on both sides.
    /// </summary>
    public static Figure Woodworker() =>
        Person(
            "Woodworker",
            VillagerClips.Saw,
            GearArt.HandSaw,
            new(Red)
            {
                Trim = Coal,
                Girth = 1.12f,
                Brows = Ginger,
                Hat = s => s.BobbleHat(Pine, Pine * 0.75f),
                Features = s => s.Beard(Ginger, 0.6f),
                Garb = s => s.Box(0.14f, 0.6f, 1.02f, Navy).At(0.26f, 0.42f, 0).Mirror(),
            }
        );

    public static Figure TavernKeeper() =>
        Person(
            "Tavern keeper",
            VillagerClips.Drink,
            GearArt.Tankard,
            new(Orange)
            {
                Skin = Lime,
                Girth = 1.18f,
                Hat = s => s.Kerchief(Cream),
                Features = s => s.Braids(Gold),
                Garb = s => s.Skirt(Red, Cream).Apron(Cream),
            }
        );

    /// <summary>
    /// Row repeats a single flame-coloured cone three times from front to back, which makes a crest
    /// behind the goggles.
    /// </summary>
    public static Figure Smelter() =>
        Person(
            "Smelter",
            VillagerClips.Stir,
            GearArt.Ladle,
            new(Copper)
            {
                Skin = Moss,
                Trim = Iron,
                Trousers = Iron,
                Hat = s => s.Goggles(Palette.Ice).Cone(0.22f, 0.6f, Flame, 4).At(0, 0.15f, -0.35f).Row(3, z: 0.3f),
                Garb = s => s.Apron(Iron),
            }
        );

    /// <summary>
    /// The hat is a flattened ball with a dome, a star and a feather. The star is 0.2 thick and
    /// centred 0.82 forward, so its face reaches 0.92 and clears the ball's radius of 0.88.
    /// </summary>
    public static Figure Merchant() =>
        Person(
            "Merchant",
            VillagerClips.Greet,
            null,
            new(Color.Hex(0xb8407a))
            {
                Skin = Sage,
                Trim = Gold,
                Girth = 1.3f,
                Boots = Gold * 0.85f,
                Hat = s =>
                    s.Ball(0.88f, Cream, 8)
                        .Size(1, 0.6f, 1)
                        .Up(0.3f)
                        .Dome(0.4f, Purple, 6, 2)
                        .Up(0.7f)
                        .Facet(0.2f, Red, Outlines.Star(2, 0.26f, 0.2f))
                        .At(0, 0.3f, 0.82f)
                        .Facet(0.1f, Teal, (0, 0), (0.2f, 0.55f), (0, 0.95f), (-0.16f, 0.5f))
                        .Turn(-15)
                        .At(0, 0.45f, 0.75f),
                Features = s => s.Moustache(Coal),
                Garb = s => s.Skirt(Color.Hex(0xb8407a), Gold),
            }
        );

    /// <summary>
    /// The parcel is drawn as garb, 0.95 behind the torso, so it follows his back and needs no hand
    /// to hold it. One wing on the cap is mirrored to the other side.
    /// </summary>
    public static Figure Deliveryman() =>
        Person(
            "Deliveryman",
            VillagerClips.Greet,
            null,
            new(Yellow)
            {
                Trim = Red,
                Hat = s =>
                    s.Cap(Red)
                        .Facet(0.1f, Color.White, (0, 0), (0.5f, 0.15f), (0.7f, 0.65f), (0.1f, 0.35f))
                        .Turn(y: 40)
                        .At(0.62f, 0.1f, 0)
                        .Mirror(),
                Garb = s => s.Gift(Plank, Cream).Size(0.95f).At(0, 0.1f, -0.95f),
            }
        );

    /// <summary>The hooded keeper of the basement.</summary>
    public static Figure QuestGiver() =>
        Person(
            "Quest giver",
            VillagerClips.Talk,
            GearArt.Staff,
            new(Navy)
            {
                Skin = Sage,
                Trim = Gold,
                Brows = Silver,
                Hat = s =>
                    s.Lathe(8, Navy, (1.05f, 0), (0.62f, 0.15f), (0.55f, 0.35f), (0.3f, 0.9f), (0, 1.45f))
                        .Band(Gold, 0.16f, 0.35f)
                        .Bend(p => p with { X = p.X + p.Y * p.Y * 0.2f }),
                Features = s => s.Beard(Silver, 0.85f),
                Garb = s => s.Skirt(Navy, Gold),
            }
        );

    /// <summary>
    /// Sets only colours and a hat, since Labourer replaces Size and Garb whatever is given here.
    /// </summary>
    public static Figure Woodcutter() => Labourer("Woodcutter", ToolKind.Axe, new(Green) { Hat = s => s.Cap(Red) });

    public static Figure Quarrier() =>
        Labourer("Quarrier", ToolKind.Pickaxe, new(Orange) { Skin = Moss, Hat = s => s.Helmet(Yellow) });

    public static Figure Prospector() =>
        Labourer("Prospector", ToolKind.Pickaxe, new(Purple) { Skin = Sage, Hat = s => s.Helmet(Palette.Ice) });

    public static Figure Digger() =>
        Labourer("Digger", ToolKind.Shovel, new(Soil) { Skin = Lime, Hat = s => s.Helmet(Steel) });

    /// <summary>Any number picks one of the looks.</summary>
    public static Figure Townsperson(int look) =>
        Person($"Townsperson {look % TownsfolkLooks}", VillagerClips.Talk, null, Townsfolk[look % TownsfolkLooks]);

    /// <summary>
    /// Lazy: the figures are built while the sequence is read, and reading it twice builds them
    /// twice. The cast to Node is needed because a sequence of tuples holding Figure does not
    /// convert to one holding Node.
    /// </summary>
    public static IEnumerable<(string, Node)> Crowd() =>
        Enumerable.Range(0, TownsfolkLooks).Select(look => ($"Townsperson {look}", (Node)Townsperson(look)));

    /// <summary>A head-and-shoulders icon. Keep it: each call makes another sprite.</summary>
    public static Sprite Bust(string name, Func<Node> figure) =>
        Sprite.Icon(name, figure, new IconView(14, 12) { Crop = 0.68f });

    /// <summary>
    /// The copy overrides the size and garb of the outfit passed in. Greet waves with the left arm,
    /// which leaves the tool in the right hand undisturbed.
    /// </summary>
    private static Figure Labourer(string name, ToolKind tool, Outfit outfit) =>
        Person(name, VillagerClips.Greet, ToolArt.Model(tool, 2), outfit with { Size = 0.88f, Garb = s => s.Basket() });

    /// <summary>
    /// The one place where villagers are put together, so a change here reaches all of them.
    /// </summary>
    private static Figure Person(string name, AnimationClip trade, Mesh? held, Outfit outfit)
    {
        var person = Figure.Assemble(name, outfit.Anatomy, VillagerClips.Graph);
        // The clip is renamed because a clip set finds its state by name. Hammer, for example,
        // takes the place of the graph's own "Idle Worker", which is Greet, while the graph itself
        // stays shared.
        person.Animator.ClipSet = new ClipSet(trade.Named("Idle Worker"));
        // Null means empty hands, as for the trader and the townsfolk.
        if (held is not null)
            person.RightHand.Show(held);
        return person.Posed(Gaits.Idle);
    }
}
