namespace Brinefall.Game;

public sealed record ConversionInfo(ItemName resource, double price);

/// <summary>What one of each offered resource costs in crystals.</summary>
public sealed class ItemsPriceInCrystallsSetup : Asset
{
    internal List<ConversionInfo> _ConversionInfos = [];

    public double GetInfo(ItemName Resource) => _ConversionInfos.First(info => info.resource == Resource).price;
}
