/*
 * Registers the four upgrades sold for coins at the storage, and the words that name and describe
 * them. Harbour.Install calls Install, which adds the terms and then registers a function that
 * builds the list, with Row filling in what the four share. Rows refer to terms by key, so a key
 * renamed in one place must be renamed in the other.
 */
namespace Brinefall.Content;

/// <summary>The upgrades that are bought with coins at the storage.</summary>
internal static class StorageUpgrades
{
    /// <summary>
    /// Row sets this as the top level of each upgrade. With the storage's first price of 60, the
    /// five levels cost 60, 120, 180, 240 and 300 coins, 900 in all.
    /// </summary>
    private const int Levels = 5;

    public static void Install()
    {
        Terms.Add("upgrade_storage", "Storage", "Almacén", "Склад");
        Terms.Add("upgrade_wood", "Woodcutter", "Leñador", "Лесоруб");
        Terms.Add("upgrade_stone", "Quarrier", "Cantero", "Каменотёс");
        Terms.Add("upgrade_hatchet", "Hatchet", "Hachuela", "Топорик");
        // Row chooses between this key and the next by the effect's initial value: 0, as for the
        // storage, takes this one, and anything else, as the hatchet's 1, takes the yield.
        Terms.Add("upgrade_room", "Extra room: +{0}", "Espacio extra: +{0}", "Больше места: +{0}");
        Terms.Add("upgrade_yield", "Yield: ×{0}", "Rendimiento: ×{0}", "Добыча: ×{0}");
        // The rows and their icons are made when this function is called, not while Install runs.
        Setups.Register(() =>
            new BalanceUpgrades
            {
                _upgrades =
                [
                    Row(
                        UpgradeEntity.Building_storage,
                        "upgrade_storage",
                        IconArt.Backpack.Icon,
                        coins: 60,
                        new(Perk.BuildingStorageMaxCapacity, 0, 50)
                    ),
                    Row(
                        UpgradeEntity.NPC_Wood,
                        "upgrade_wood",
                        ItemArt.Wood.Icon,
                        coins: 40,
                        new(Perk.NPCWoodMaxCapacity, 0, 5)
                    ),
                    Row(
                        UpgradeEntity.NPC_Stone,
                        "upgrade_stone",
                        ItemArt.Stone.Icon,
                        coins: 40,
                        new(Perk.NPCStoneMaxCapacity, 0, 5)
                    ),
                    Row(
                        UpgradeEntity.Item_pickaxe,
                        "upgrade_hatchet",
                        ItemArt.MainTool.Icon,
                        coins: 250,
                        new(Perk.PickaxeMiningCoefficient, 1, 0.2f)
                    ),
                ],
            }
        );
    }

    // Each level costs the first one's price more than the last.
    private static Upgrade Row(UpgradeEntity id, string name, Sprite icon, int coins, PerkEffect effect) =>
        new()
        {
            ID = id,
            entityType = EntityType.Building_Storage,
            upgradeName = name,
            upgradeDescription = effect.initialValue == 0 ? "upgrade_room" : "upgrade_yield",
            upgradeSprite = icon,
            maxLvl = Levels,
            upgradePrice = [new UpgradePrice(ItemName.Res_Coin, coins, coins)],
            percEffect = [effect],
        };
}
