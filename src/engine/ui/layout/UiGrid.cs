/*
 * Lays out children in rows of equal cells. The base class's Rebuild calls Measure for the size of
 * the block and then Arrange, which aligns that block in the room and gives each child its cell.
 */
namespace Brinefall.Engine;

/// <summary>Puts its children into equal cells, row by row from the top left.</summary>
public sealed class UiGrid : UiLayout
{
    public Vector2 CellSize
    {
        get;
        set => SetLayout(ref field, value);
    } = new(100);

    public Vector2 Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    /// <summary>0 is as many as fit.</summary>
    public int Columns
    {
        get;
        set => SetLayout(ref field, value);
    }

    private Vector2 Pitch => CellSize + Spacing;

    /// <summary>
    /// A row has one gap fewer than it has cells, so one spacing is added before dividing: a width
    /// of 320 with cells of 100 and gaps of 10 gives 330 / 110 = 3.
    /// </summary>
    private int ColumnCount =>
        Columns > 0 ? Columns : Math.Max(1, (int)((Box.Size.X - Padding.Total.X + Spacing.X) / Pitch.X + 1e-3f));

    private protected override Vector2 Measure(List<UiNode> members)
    {
        // Rounds up: 7 children in 3 columns need 3 rows.
        var rows = (members.Count + ColumnCount - 1) / ColumnCount;
        // Without children, the subtraction would go below zero.
        return Vector2.Max(Vector2.Zero, new Vector2(Math.Min(ColumnCount, members.Count), rows) * Pitch - Spacing);
    }

    private protected override void Arrange(List<UiNode> members, Rect room)
    {
        var needed = Measure(members);
        // The lower left corner of the top left cell. As y points up, later rows subtract from it.
        var firstCell = room.Min + (room.Size - needed) * Alignment + new Vector2(0, needed.Y - CellSize.Y);
        for (var i = 0; i < members.Count; i++)
        {
            var (row, column) = Math.DivRem(i, ColumnCount);
            members[i].Arrange(firstCell + new Vector2(column, -row) * Pitch + CellSize * members[i].Pivot, CellSize);
        }
    }
}
