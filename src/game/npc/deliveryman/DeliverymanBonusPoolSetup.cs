namespace Brinefall.Game.Npc;

/// <summary>What the deliveryman may offer, and how often he restocks.</summary>
public sealed class DeliverymanBonusPoolSetup : Asset, IFactory<BonusInfoSetup?, string>
{
    public int DesiredBonusCount { get; init; } = 3;

    public TimeData TimeData { get; init; }

    public List<BonusInfoSetup> BonusInfoSetups { get; init; } = [];

    public BonusInfoSetup? GetFactoryValue(string saveKey) =>
        BonusInfoSetups.Find(setup => setup.DeliverySaveKey == saveKey);
}

/// <summary>A length of time as a clock shows it.</summary>
public readonly record struct TimeData(int Hours, int Minutes, int Seconds)
{
    public const int SecondsPerHour = 3600;
    public const int SecondsPerMinute = 60;

    /// <summary>The range of the minutes and the seconds.</summary>
    public const int MaxValue = 59;
    public const int MinValue = 0;

    public int TotalSeconds => Hours * SecondsPerHour + Minutes * SecondsPerMinute + Seconds;
}
