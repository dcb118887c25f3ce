/*
 * Turns a few numbers per kind into the settings a mineable resource runs on. Each property passes
 * its item, yield, health, tool and regrowth to Of, which splits the yield and picks effects from
 * the item. Every read builds a new setup, so a caller can change the one it got, as the quest
 * templates do, without altering later reads.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Content;

/// <summary>What each kind of resource takes to mine, and what it gives.</summary>
internal static class ResourceKinds
{
    public static ResourceSetup Pine => Of(Res_Wood, yield: 5, health: 6, Tools_Main, regrowth: 25);

    public static ResourceSetup Birch => Of(Res_Wood, yield: 8, health: 10, Tools_Main, regrowth: 30);

    public static ResourceSetup Rock => Of(Res_Stone, yield: 5, health: 8, Tools_Main, regrowth: 30);

    public static ResourceSetup Flax => Of(Res_Grass, yield: 4, health: 4, Tools_Main, regrowth: 20);

    public static ResourceSetup Ice => Of(Res_Ice, yield: 5, health: 8, Tools_Main, regrowth: 30);

    public static ResourceSetup Reeds => Of(Res_Grass, yield: 8, health: 6, Tools_Sickle, regrowth: 25);

    public static ResourceSetup Ore => Of(Res_IronOre, yield: 5, health: 14, Tools_Pickaxe, regrowth: 45);

    public static ResourceSetup Diamonds => Of(Diamond, yield: 2, health: 27, Tools_Pickaxe, regrowth: 600, level: 3);

    /// <summary>
    /// Gives ice, so chips and ruin are those of ice; only the sound is overridden, or shovelling
    /// would ring with IceHit.
    /// </summary>
    public static ResourceSetup Snow =>
        Of(Res_Ice, yield: 2, health: 4, Tools_Shovel, regrowth: 0, sound: SoundType.Dig);

    /// <summary>
    /// A third of the yield falls at half health. The regrowth is in seconds, and 0 for never. Chips and sound suit
    /// the item, unless given.
    /// </summary>
    public static ResourceSetup Of(
        ItemName item,
        int yield,
        float health,
        ItemName tool,
        long regrowth,
        int level = 1,
        VFXType? chips = null,
        SoundType? sound = null
    )
    {
        var (usualChips, usualSound, ruin) = item switch
        {
            Res_Wood => (VFXType.WoodHit, SoundType.WoodHit, VFXType.TreeDestroy),
            Res_Grass => (VFXType.ZavaduGrassHit, SoundType.GrassHit, VFXType.Puff),
            Res_Ice => (VFXType.CrystalHit, SoundType.IceHit, VFXType.IceDestroy),
            Res_IronOre => (VFXType.IronHit, SoundType.StoneHit, VFXType.Dust),
            Diamond => (VFXType.CrystalHit, SoundType.CrystalHit, VFXType.IceDestroy),
            _ => (VFXType.StoneHit, SoundType.StoneHit, VFXType.Dust),
        };
        // Adding 1 before the whole-number division lets a yield of 2 still drop 1 early. A yield
        // of 5 splits into 2 and 3, 8 into 3 and 5, and the remainder goes to the end, so the two
        // always add up to the yield.
        var early = (yield + 1) / 3;
        // IsRespawnable is settled here from regrowth, so setting RespawnTime to 0 afterwards
        // leaves it true.
        return new ResourceSetup
        {
            ResourcePart = item,
            RewardHalfHP = early,
            RewardEndHP = yield - early,
            DefaultHealth = health,
            IsMinedBy = tool,
            IsLvlRequired = level > 1,
            LvlRequiredItem = level,
            IsRespawnable = regrowth > 0,
            RespawnTime = regrowth,
            VFXType = chips ?? usualChips,
            SoundType = sound ?? usualSound,
            DestroyVFXType = ruin,
        };
    }
}
