/*
 * Pairs a function that makes a breakable model with the setup that says what it yields, so that a
 * grove can be described by one value. Some kinds take both halves ready-made from ResourceArt and
 * ResourceKinds; the rest go through Of, which builds the setup from the numbers given here. A
 * property makes a new record each time it is read.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Content;

/// <summary>A look and a yield: what grows, or lies, on the isles.</summary>
internal sealed record Mineable(Func<int, Breakable> Model, ResourceSetup Setup)
{
    public static Mineable Birches => new(ResourceArt.Birch, ResourceKinds.Birch);

    public static Mineable Rocks => new(ResourceArt.Rock, ResourceKinds.Rock);

    public static Mineable Flax => new(ResourceArt.TallGrass, ResourceKinds.Flax);

    public static Mineable Reeds => new(ResourceArt.Reeds, ResourceKinds.Reeds);

    public static Mineable Ore => new(ResourceArt.Ore, ResourceKinds.Ore);

    public static Mineable Diamonds => new(ResourceArt.Diamonds, ResourceKinds.Diamonds);

    public static Mineable HauntedTrees => Of(IsleArt.HauntedTree, Res_Wood, yield: 9, health: 10);

    public static Mineable Toadstools =>
        Of(IsleArt.Toadstool, Res_Wood, yield: 12, health: 12, chips: VFXType.FruitTreeHit);

    /// <summary>
    /// Tools_Axe stands unnamed after named arguments, which C# allows only while yield and health
    /// keep their places in Of; it lands in tool.
    /// </summary>
    public static Mineable SwampTrees => Of(IsleArt.SwampTree, Res_Wood, yield: 15, health: 16, Tools_Axe);

    public static Mineable FruitTrees =>
        Of(IsleArt.FruitTree, Res_Wood, yield: 16, health: 16, chips: VFXType.FruitTreeHit);

    public static Mineable EmberTrees =>
        Of(IsleArt.EmberTree, Res_Wood, yield: 22, health: 22, chips: VFXType.LavaTreeHit);

    public static Mineable Tombs => Of(IsleArt.Tombs, Res_Stone, yield: 8, health: 10);

    public static Mineable MossyRocks => Of(IsleArt.MossyRock, Res_Stone, yield: 12, health: 14);

    public static Mineable Ruins => Of(IsleArt.Ruin, Res_Stone, yield: 22, health: 24);

    public static Mineable Berries =>
        Of(
            IsleArt.Berries,
            Res_Grass,
            yield: 7,
            health: 6,
            chips: VFXType.StrawberryHit,
            sound: SoundType.StrawberryHit
        );

    public static Mineable SwampFlowers =>
        Of(
            IsleArt.SwampFlowers,
            Res_Grass,
            yield: 12,
            health: 8,
            Tools_Sickle,
            VFXType.SwampFlowerHit,
            sound: SoundType.SwampFlowerHit
        );

    /// <summary>
    /// Silver, Gold and Amethysts replace the default regrowth of 35 with 90, 120 and 600, so the
    /// kinds that pay in money come back more slowly.
    /// </summary>
    public static Mineable Silver =>
        Of(IsleArt.SilverOre, Res_Coin, yield: 18, health: 16, Tools_Pickaxe, VFXType.SilverOreHit, regrowth: 90);

    public static Mineable Gold =>
        Of(IsleArt.GoldOre, Res_Coin, yield: 45, health: 28, Tools_Pickaxe, VFXType.GoldOreHit, regrowth: 120);

    public static Mineable Magma =>
        Of(IsleArt.MagmaOre, Res_IronOre, yield: 12, health: 24, Tools_Pickaxe, VFXType.ObsidianOreHit);

    public static Mineable Amethysts =>
        Of(IsleArt.Amethysts, Diamond, yield: 2, health: 30, Tools_Pickaxe, VFXType.PurpleCrystalHit, regrowth: 600);

    /// <summary>
    /// The lambda drops the number that Model is called with, so model runs the same way whatever
    /// the caller passes. Since it captures model, two reads of one property give records that do
    /// not compare equal.
    /// </summary>
    private static Mineable Of(
        Func<Breakable> model,
        ItemName item,
        int yield,
        float health,
        ItemName tool = Tools_Main,
        VFXType? chips = null,
        long regrowth = 35,
        SoundType? sound = null
    ) => new(_ => model(), ResourceKinds.Of(item, yield, health, tool, regrowth, chips: chips, sound: sound));
}
