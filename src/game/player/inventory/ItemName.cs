namespace Brinefall.Game.Players;

/// <summary>Every item of the game. The numbers are stored in progress files and must not change.</summary>
public enum ItemName
{
    None = 0,
    Res_Wood = 1,
    Res_Stone = 2,
    Res_Ice = 3,
    Res_Coin = 4,
    Res_Grass = 5,
    Res_Meat = 6,
    Res_IronOre = 7,
    Res_Board = 8,
    Res_Iron = 9,
    Res_Rope = 10,
    Res_Water = 11,
    Tools_Main = 51,
    Tools_Shovel = 52,
    Tools_Sword = 53,
    Tools_Axe = 54,
    Tools_Pickaxe = 55,
    Tools_Sickle = 56,
    Uniq_CoalBox = 61,
    Uniq_Compass = 62,
    Uniq_DrinkBarrel = 63,
    Uniq_FirePotionGlass = 64,
    Uniq_Furs = 65,
    Uniq_GrindingStone = 66,
    Uniq_RuneIngot = 67,
    Uniq_RuneStone = 68,
    Uniq_SawmillSaw = 69,
    Uniq_Storshaft = 70,
    Experience = 500,
    Diamond = 502,
}

/// <summary>The kind of an item in the catalogue.</summary>
public enum ItemType
{
    None = 0,
    Resource = 1,
    Material = 2,
    Skin = 3,
    Equipment = 4,
    Money = 5,
    PremiumMoney = 6,
    Chest = 7,
    Bonus = 8,
    Tool = 9,
}
