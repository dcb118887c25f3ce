/*
 * Numbers the world's things in blocks by kind, with gaps between them. Saved records hold the
 * number, so a member may be renamed or added under a free number, but changing or reusing a
 * number makes old records point to something else.
 */
namespace Brinefall.Game.Buildings;

/// <summary>Names the things of the world that records, signals and tasks refer to; the numbers are saved.</summary>
public enum EntityType
{
    None = 0,

    NPC_BlackSmith = 1,
    NPC_Spinner = 2,
    NPC_Trader = 3,
    NPC_Woodworker = 4,
    NPC_Tavernworker = 5,
    NPC_Smelterworker = 6,

    NPC_WoodCollector = 21,
    NPC_StoneCollector = 22,
    NPC_DiamondCollector = 23,
    NPC_Digger = 24,
    NPC_Merchant = 31,

    Building_Bonfire = 41,
    Building_Blacksmith = 42,
    Building_Spinner = 43,
    Building_Shop = 44,
    Building_Sawmill = 45,
    Building_Tavern = 46,
    Building_Smelter = 47,
    /// <summary>
    /// BuildingBridge announces this at level 3, and the expedition ship at levels above that.
    /// </summary>
    Building_Pier = 48,
    Building_Expedition_Ship = 49,
    Building_Storage = 50,
    Building_Anvil = 61,
    Building_ToolStation = 62,
    Building_GraveyardFire = 71,
    Building_CaveFire = 72,
    Building_IsleCottage1 = 73,
    Building_IsleCottage2 = 74,

    Machine_Stone = 101,
    Machine_Sawmill = 102,
    Machine_Iron = 103,
    Machine_Crystal = 104,
    Machine_Bone = 105,

    Portal_Harbour = 151,
    Portal_Prison = 152,
    Portal_Isles = 153,
    Portal_FarIsles = 154,

    Resource = 360,

    /// <summary>
    /// The zone's own number plus 401: Zone2 is 403, Zone7 is 408.
    /// </summary>
    Zone2 = 403,
    Zone3 = 404,
    Zone4 = 405,
    Zone5 = 406,
    Zone6 = 407,
    Zone7 = 408,
}
