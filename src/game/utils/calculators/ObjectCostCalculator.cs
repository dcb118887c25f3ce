namespace Brinefall.Game.Utils;

/// <summary>Splits a total over several dropped objects: equal shares for all but the last, which gets the rest.</summary>
public sealed class ObjectCostCalculator
{
    public double CalculateCurrentObjectCost(int totalObjectsCount, int totalCost) =>
        totalCost / Math.Max(totalObjectsCount - 1, 1);

    public double CalculateLastObjectCost(int totalObjectsCount, int totalCost) =>
        totalCost - CalculateCurrentObjectCost(totalObjectsCount, totalCost) * (totalObjectsCount - 1);
}
