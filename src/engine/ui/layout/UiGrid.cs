/*
 * Lays out cells of one fixed size, so the grid's height follows from how many children take part
 * and their own sizes play no role.
 */
namespace Umbrawake.Engine;

/// <summary>Equal cells, filled row by row from the top left.</summary>
public sealed class UiGrid : UiLayout
{
    [Authored] public Vector2 Cell { get; set; } = new(32f);
    [Authored] public Vector2 Spacing { get; set; }
    [Authored] public int Columns { get; set; } = 1;

    protected override float ContentWidth() => (Columns * (Cell.X + Spacing.X)) - Spacing.X;

    protected override float ContentHeight(float width)
    {
        int count = 0;
        for (int i = 0; i < Owner.Children.Count; i++)
            count += Member(i) is null ? 0 : 1;
        // Rounds up to whole rows: 7 children in 3 columns give (7 + 2) / 3 = 3. No children give
        // 0 rows, and the maximum below keeps the height from falling to minus one gap.
        int rows = (count + Columns - 1) / Columns;
        return MathF.Max(0f, (rows * (Cell.Y + Spacing.Y)) - Spacing.Y);
    }

    protected override void Arrange(Rect room)
    {
        var used = new Vector2(ContentWidth(), ContentHeight(room.Width));
        // With y up, this is the bottom left corner of the top left cell; later rows go down from
        // it.
        Vector2 first = room.Min + ((room.Size - used) * Align.Point()) + new Vector2(0f, used.Y - Cell.Y);
        // Counts only the children that are placed, so a hidden one leaves no hole.
        int slot = 0;
        for (int i = 0; i < Owner.Children.Count; i++)
        {
            if (Member(i) is { } child)
            {
                (int row, int column) = Math.DivRem(slot++, Columns);
                child.Placed = new Rect(first + (new Vector2(column, -row) * (Cell + Spacing)), Cell);
            }
        }
    }
}
