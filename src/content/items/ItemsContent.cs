/*
 * Sets up what the game knows of items: their texts, the catalogue, the pieces that fly, the
 * tools, what each owner may carry and the hint icons. Install adds the terms first, then hands
 * Inventories and Hints to Setups as methods, not as finished objects. The player's entry takes
 * all of Items.All, while Holder builds the narrower entries of the workers and the storage, each
 * with a perk tied to its limit.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Content;

/// <summary>Items, their pieces and hints, and who can carry how much of them.</summary>
internal static class ItemsContent
{
    /// <summary>
    /// Stored as it stands, because the player's entry lists no perk that would add to it.
    /// </summary>
    private const double PackCapacity = 300;
    /// <summary>
    /// The limit before any upgrade: Holder stores 10 - 1 = 9, and the listed perk's own 1 brings
    /// it back to 10. The storage's 100 is stored as 99 in the same way.
    /// </summary>
    private const double WorkerCapacity = 10;
    private const double StorageCapacity = 100;

    public static void Install()
    {
        Items.AddTerms();
        Setups.Register(Items.Catalogue);
        Setups.Register(Pieces.Factory);
        Setups.Register(HandTools.Setup);
        Setups.Register(Inventories);
        Setups.Register(Hints);
    }

    private static InventoryConfigurationsContainer Inventories() =>
        new()
        {
            _owners =
            [
                new()
                {
                    Owner = InventoryOwner.Player,
                    AvailableTypes = [.. Items.All],
                    CapacitySetup = new() { DefaultMaxCapacity = PackCapacity },
                    IsNeedVibrate = true,
                },
                Holder(InventoryOwner.wood_worker, WorkerCapacity, Perk.NPCWoodMaxCapacity, Res_Wood),
                Holder(InventoryOwner.stone_worker, WorkerCapacity, Perk.NPCStoneMaxCapacity, Res_Stone),
                Holder(
                    InventoryOwner.diamond_worker,
                    WorkerCapacity,
                    Perk.NPCDiamondMaxCapacity,
                    Res_IronOre,
                    Res_Stone
                ),
                Holder(
                    InventoryOwner.storage,
                    StorageCapacity,
                    Perk.BuildingStorageMaxCapacity,
                    Res_Wood,
                    Res_Stone,
                    Res_IronOre
                ),
            ],
        };

    // A listed perk adds 1 even before it is bought.
    private static InventoryOwnerConfiguration Holder(
        InventoryOwner owner,
        double capacity,
        Perk perk,
        params ItemName[] items
    ) =>
        new()
        {
            Owner = owner,
            AvailableTypes = [.. items],
            CapacitySetup = new() { DefaultMaxCapacity = capacity - 1, PerkToUpgradeMaxCapacity = [perk] },
        };

    /// <summary>
    /// Items.All must not hold an item twice, since ToDictionary throws on a repeated key.
    /// </summary>
    private static HintFactorySetup Hints() =>
        new()
        {
            ResourceHintView = WorldUi.ResourceCard,
            _itemNameContainer = Items.All.ToDictionary(item => item, Items.Icon),
            _hintTypeContainer = new()
            {
                [HintType.None] = IconArt.Exclamation.Icon,
                [HintType.InventoryMaxCapacity] = IconArt.FullBackpack.Icon,
                [HintType.BarnMaxCapacity] = IconArt.FullBackpack.Icon,
            },
        };
}
