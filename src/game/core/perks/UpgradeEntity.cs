namespace Brinefall.Game;

/// <summary>The things that can be upgraded. The numbers are stored in the progress.</summary>
public enum UpgradeEntity
{
    None = 0,
    Building_machine_saw = 100,
    Building_machine_stone = 101,
    Building_machine_crystall = 102,
    Building_machine_bone = 103,
    Building_machine_iron = 104,
    Building_storage = 105,
    Item_axe = 201,
    Item_sword = 202,
    Item_pickaxe = 203,
    Item_sickle = 204,
    Player_upgrade_1 = 300,
    Player_upgrade_2 = 301,
    Player_upgrade_3 = 302,
    Player_upgrade_4 = 303,
    Sword_upgrade_1 = 401,
    NPC_Wood = 402,
    NPC_Stone = 403,
    NPC_Diamond = 404,
}
