namespace Brinefall.Game.Ui;

public enum UITransformPoints
{
    none,
    expCounterPoint,
    coinCounterPoint,
    inventoryPoint,
    diamondCounterPoint,
    ticketCounterPoint,
}

public sealed record UIPoint(ItemName itemName, UITransformPoints point, Node? transform);

/// <summary>Places on the HUD that things can fly to.</summary>
public sealed class TransformPoints : Component
{
    internal List<UIPoint> points = [];

    /// <summary>An item without a place is an error, and gets this node.</summary>
    public Node GetUIPoint(ItemName itemName)
    {
        var place = points.Find(entry => entry.itemName == itemName)?.transform;
        if (place.Exists())
            return place;
        Journal.Error($"Trannsform point {itemName} not null");
        return Node;
    }

    public Node? GetUIPoint(UITransformPoints pointType) => points.Find(entry => entry.point == pointType)?.transform;
}
