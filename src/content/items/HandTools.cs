/*
 * Builds the equipment setup of the hand tools by crossing the list of tools with a damage table
 * that they share, so a tool's kind changes its icon but not its damage.
 */
using static Brinefall.Game.Players.ItemName;

namespace Brinefall.Content;

/// <summary>The hand tools, and how hard they hit at each level.</summary>
internal static class HandTools
{
    /// <summary>From level 1. A young pine has a health of 6.</summary>
    private static readonly float[] Damage = [2, 3, 4.5f, 6, 9];

    public static IReadOnlyList<(ItemName Item, ToolKind Kind)> All { get; } =
    [
        (Tools_Main, ToolKind.Main),
        (Tools_Shovel, ToolKind.Shovel),
        (Tools_Sword, ToolKind.Sword),
        (Tools_Axe, ToolKind.Axe),
        (Tools_Pickaxe, ToolKind.Pickaxe),
        (Tools_Sickle, ToolKind.Sickle),
    ];

    /// <summary>
    /// Follows the length of Damage, so a sixth number there adds a sixth level, for which ToolArt
    /// must then draw each kind.
    /// </summary>
    public static IEnumerable<int> Levels => Enumerable.Range(1, Damage.Length);

    public static ItemEquipmentSetup Setup() =>
        new()
        {
            _default = Table(Tools_Main, ToolKind.Main),
            _itemEquipments = [.. All.Select(tool => Table(tool.Item, tool.Kind))],
        };

    /// <summary>
    /// Levels count from 1 and the array from 0: level 3 reads Damage[2], 4.5.
    /// </summary>
    private static ItemEquipment Table(ItemName item, ToolKind kind) =>
        new()
        {
            ItemName = item,
            TextForUI = Items.NameTerm(item),
            EquipmentDatas =
            [
                .. Levels.Select(level => new ItemEquipmentData(
                    level,
                    Damage[level - 1],
                    ToolArt.Tool(kind, level).Icon
                )),
            ],
        };
}
