/*
 * Sets children one after another along one axis and aligns each by itself across the other.
 * ContentWidth and ContentHeight supply the sums behind the preferred size, and Arrange uses them
 * again to find where the run of children begins. A child's width is settled before its height,
 * because wrapped content grows taller as it gets narrower.
 */
namespace Umbrawake.Engine;

/// <summary>A column from the top down, or a row from left to right.</summary>
public sealed class UiStack : UiLayout
{
    [Authored] public bool Horizontal { get; set; }
    [Authored] public float Spacing { get; set; }

    protected override float ContentWidth()
    {
        float widest = 0f;
        // Starts one gap short, so that only the gaps between children count: widths 10 and 20
        // with a spacing of 4 give 34. An empty row ends at -4 and is raised to 0.
        float total = -Spacing;
        for (int i = 0; i < Owner.Children.Count; i++)
        {
            if (Member(i) is { } child)
            {
                float width = child.OwnWidth();
                widest = MathF.Max(widest, width);
                total += width + Spacing;
            }
        }
        return Horizontal ? MathF.Max(total, 0f) : widest;
    }

    protected override float ContentHeight(float width)
    {
        float tallest = 0f;
        float total = -Spacing;
        for (int i = 0; i < Owner.Children.Count; i++)
        {
            if (Member(i) is { } child)
            {
                // Takes the width by the same rule as Arrange, so that the height measured is the
                // height placed.
                float height = child.OwnHeight(WidthOf(child, width));
                tallest = MathF.Max(tallest, height);
                total += height + Spacing;
            }
        }
        return Horizontal ? tallest : MathF.Max(total, 0f);
    }

    protected override void Arrange(Rect room)
    {
        Vector2 align = Align.Point();
        // The left edge of the next child in a row, the top edge in a column. With 40 units to
        // spare and a centred Align, a column starts 20 below the top of the room.
        float cursor = Horizontal
            ? room.Min.X + ((room.Width - ContentWidth()) * align.X)
            : room.Max.Y - ((room.Height - ContentHeight(room.Width)) * (1f - align.Y));

        for (int i = 0; i < Owner.Children.Count; i++)
        {
            if (Member(i) is not { } child)
                continue;

            float width = WidthOf(child, room.Width);
            var size = new Vector2(width, child.OwnHeight(width));
            Vector2 corner = room.Min + ((room.Size - size) * align);
            if (Horizontal)
            {
                corner.X = cursor;
                cursor += size.X + Spacing;
            }
            else
            {
                corner.Y = cursor - size.Y;
                cursor -= size.Y + Spacing;
            }
            // Position shifts this child alone, since the cursor has moved on without it.
            child.Placed = new Rect(corner + child.Position, size);
        }
    }

    // In a column, a child that is anchored to stretch and has no width of its own spans the column.
    private float WidthOf(UiRect child, float room) =>
        !Horizontal && child.Size.X == 0f && child.AnchorMin.X != child.AnchorMax.X ? room : child.OwnWidth();
}
