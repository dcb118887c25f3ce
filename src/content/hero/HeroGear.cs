/*
 * Dresses the figure with a pack, a pile of logs that stands for carried wood, and empty carriers
 * where bonus items can hang. Add returns the four components for the player's container, and the
 * VIP part is made last because it refers to the speed and capacity parts.
 */
namespace Brinefall.Content;

/// <summary>What the hero wears: his pack, the wood piled on it, and the places where bonuses show.</summary>
internal static class HeroGear
{
    private const int Logs = 6;
    /// <summary>
    /// Six logs of 6 wood each make the pile's own capacity 36, which the view uses in place of the
    /// inventory's.
    /// </summary>
    private const float WoodPerLog = 6;

    // The stack shows its slots at half size.
    private static Mesh Log => Modelling.Mesh("Carried log", s => s.Log(new(-1.35f, 0, 0), new(1.35f, 0, 0), 0.46f));

    public static IEnumerable<Component> Add(Node node, Figure figure)
    {
        var pack = figure.Back.Show(HeroArt.Pack);
        var capacity = node.Add(
            new InventoryCapacityBonusSKinPart { _bonusObjects = [Carrier(figure.Back)], _bonusRootToHide = [pack] }
        );
        var speed = node.Add(
            new MoveSpeedBonusSkinPart
            {
                _bonusObjects = [.. figure.Feet.Select(foot => Carrier(foot.Parent!, foot.LocalPosition))],
                _bonusRootToHide = [.. figure.Feet],
            }
        );
        var vip = node.Add(
            new VipOfferBonusSkinPart
            {
                _bonusObjects = [Carrier(figure.Head, Vector3.Up * figure.Face.Mesh!.Bounds.Max.Y * 0.8f)],
                _moveSpeedBonusSkinPart = speed,
                _inventoryCapacityBonusSkinPart = capacity,
            }
        );
        return [WoodPile(node, figure), capacity, speed, vip];
    }

    private static Node Carrier(Node parent, Vector3 at = default) => parent.AddChild("Bonus", at);

    private static InventoryBackPackView WoodPile(Node node, Figure figure)
    {
        // Heights rise by 0.42 from -0.25 to 1.85, and the yaw alternates between -5 and 5 degrees
        // so the logs do not lie in line. The query is lazy and Show adds a model on each pass, so
        // it must be run through once, as the spread below does. The slots begin at size 0.
        var slots = Enumerable
            .Range(0, Logs)
            .Select(i => figure.Back.Show(Log, new(0, -0.25f + 0.42f * i, -1.15f), yaw: i % 2 * 10 - 5, size: 0));
        return node.Add(
            new InventoryBackPackView
            {
                _inventoryViewPoints = [.. slots],
                _itemName = ItemName.Res_Wood,
                _overrideInventoryCapacity = true,
                _customCapacity = Logs * WoodPerLog,
            }
        );
    }
}
