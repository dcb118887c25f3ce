namespace Brinefall.Game.Npc;

/// <summary>A bonus that the deliveryman can sell.</summary>
public interface IDeliverymanBonus
{
    DeliverymanBonusData GetDeliveryBonusData();
}

/// <summary>The texts of an offer. The description is a term, whose "{0}" takes the value.</summary>
public readonly record struct DeliverymanBonusData(string BonusDescription, string BonusDuration, string BonusValue);
