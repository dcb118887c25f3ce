namespace Brinefall.Game;

/// <summary>A resource that can be offered, and the bounds of its count.</summary>
public sealed class DailyResourceInfo(ItemName Resource, long MinCount, long MaxCount)
{
    public readonly ItemName resource = Resource;
    public readonly long minCount = MinCount;
    public readonly long maxCount = MaxCount;
}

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
