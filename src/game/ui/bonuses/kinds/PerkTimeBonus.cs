/*
 * Adds a value to one perk's effect through the shared perks service while the bonus runs, and
 * takes the same value off when it is cancelled or suspended. The subclasses add no behaviour; the
 * handler compares runtime types when it looks for rivals, so the type alone keeps them apart.
 */
namespace Brinefall.Game.Ui;

/// <summary>Adds to the effect of one perk.</summary>
public class PerkTimeBonus : TimedBonus, IDeliverymanBonus
{
    internal Perk _perk;
    internal float _value;

    public override void RestoreBonus(Player bonusCollector) => Services.Get<Perks>().AppendPerkEffect(_perk, _value);

    public override void CancelBonus(Player bonusCollector) => Services.Get<Perks>().TryRemovePerkEffect(_perk, _value);

    /// <summary>
    /// Values are compared only when both bonuses raise the same perk; for null, another kind of
    /// bonus or another perk the answer is true. The comparison is strict: 3 beats 2, but 2 does
    /// not beat 2, so an equal solo newcomer replaces the running one.
    /// </summary>
    public override bool IsBetterThan(IBonus? timeBonus) =>
        timeBonus is not PerkTimeBonus other || other._perk != _perk || other._value < _value;

    public override string GetBonusValueDescription() => $"X{_value} {ValueTerm.GetLocalizationText()}";

    public DeliverymanBonusData GetDeliveryBonusData() => new(ValueTerm.Term, $"{BonusDuration}", $"x{_value}");
}

// Bonuses replace each other only within one class, so each of these is a group of its own.

public sealed class AxeUpgradeTimeBonus : PerkTimeBonus;

public sealed class PickaxeUpgradeTimeBonus : PerkTimeBonus;

public sealed class SickleUpgradeTimeBonus : PerkTimeBonus;

public sealed class SwordUpgradeTimeBonus : PerkTimeBonus;

public sealed class BonusBoneMiningCoefficient : PerkTimeBonus;

public sealed class BonusCrystalMiningCoefficient : PerkTimeBonus;

public sealed class BonusDiamondMiningCoefficient : PerkTimeBonus;

public sealed class BonusEssenceMiningCoefficient : PerkTimeBonus;

public sealed class BonusIronMiningCoefficient : PerkTimeBonus;

public sealed class BonusPurpleCrystalMiningCoefficient : PerkTimeBonus;

public sealed class BonusStoneMiningCoefficient : PerkTimeBonus;

public sealed class BonusStrawberryMiningCoefficient : PerkTimeBonus;

public sealed class BonusSwampFlowerMiningCoefficient : PerkTimeBonus;

public sealed class BonusWoodMiningCoefficient : PerkTimeBonus;
