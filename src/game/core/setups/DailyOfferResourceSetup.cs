namespace Brinefall.Game;

public sealed record DailyResourceInfo(ItemName resource, long minCount, long maxCount);

/// <summary>The resources that the daily offers are drawn from.</summary>
public sealed class DailyOfferResourceSetup : Asset
{
    internal List<DailyResourceInfo> _dailyResourceInfos = [];

    public DailyResourceInfo? GetDailyResourceInfo(ItemName itemName) =>
        _dailyResourceInfos.Find(info => info.resource == itemName);

    public ItemName GetRandomElement() => Rng.Shared.Pick(_dailyResourceInfos).resource;

    public DailyResourceItem GetRandomResourceCount()
    {
        var info = GetDailyResourceInfo(GetRandomElement())!;
        var count = (long)MathF.Floor(Rng.Range((float)info.minCount, info.maxCount));
        Journal.Info($"Сгенерированный ресурс: {info.resource} = {count}");
        return new DailyResourceItem(info.resource, count, IsReceived: false);
    }
}

public sealed record ConversionInfo(ItemName resource, double price);

/// <summary>What one of each offered resource costs in crystals.</summary>
public sealed class ItemsPriceInCrystallsSetup : Asset
{
    internal List<ConversionInfo> _ConversionInfos = [];

    public double GetInfo(ItemName Resource) => _ConversionInfos.First(info => info.resource == Resource).price;
}
