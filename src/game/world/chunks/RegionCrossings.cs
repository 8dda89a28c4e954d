using System.Globalization;
using System.Text.RegularExpressions;

namespace Umbrawake.World;

/// <summary>
/// Holds the rooms on both sides of each crossing of docs/world.md to its opening. Regions are built apart, each by its own rooms, and
/// only meet at these seams; a crossing that is walled on either side strands the hero at the other's door. A crossing with no room
/// yet on one side is not checked, since that region is still to come. A door may shut an opening, but its cells stay open.
/// </summary>
internal static partial class RegionCrossings
{
    private const string Doc = "docs/world.md";
    private const int OpeningCells = 4;

    [ContentCheck]
    private static void Check(ContentReader reader)
    {
        string doc = Path.Combine(ContentFiles.ContentFolder, "..", Doc);
        if (!File.Exists(doc))
            return;

        foreach (string line in File.ReadAllLines(doc))
        {
            if (Row().Match(line) is not { Success: true } row)
                continue;

            int Number(string group) => int.Parse(row.Groups[group].Value, CultureInfo.InvariantCulture);
            (int near, int far) = (Number("near"), Number("far"));
            bool betweenColumns = row.Groups["axis"].Value == "columns";
            int first = betweenColumns ? Number("floor") : Number("from");
            int count = betweenColumns ? OpeningCells : Number("to") - first + 1;
            string between = row.Groups["between"].Value.Trim();
            Int2 Cell(int line, int along) => betweenColumns ? new Int2(line, first + along) : new Int2(first + along, line);
            if (RoomAt(Cell(near, 0)) is { } nearRoom && RoomAt(Cell(far, 0)) is { } farRoom)
            {
                CheckSide(reader, between, nearRoom, count, along => Cell(near, along));
                CheckSide(reader, between, farRoom, count, along => Cell(far, along));
            }
        }
    }

    private static ChunkLayout? RoomAt(Int2 cell)
    {
        foreach (ChunkLayout room in ChunkLayout.All)
        {
            if (room.Covers(cell))
                return room;
        }
        return null;
    }

    private static void CheckSide(ContentReader reader, string between, ChunkLayout room, int count, Func<int, Int2> cellAt)
    {
        for (int along = 0; along < count; along++)
        {
            Int2 cell = cellAt(along);
            (int x, int y) = (cell.X - room.Corner.X, cell.Y - room.Corner.Y);
            if (!room.Grid.Contains(x, y) || room.Grid.IsSolid(x, y))
            {
                reader.Report(room.Grid.Error(Math.Clamp(y, 0, room.Grid.Height - 1),
                    $"the crossing between {between} is walled in {room.Name} at column {cell.X}, row {cell.Y}; the rule: both rooms "
                    + $"of a crossing of {Doc} leave its opening open, {count} cells at the seam"));
                return;
            }
        }
    }

    // | Kilns, hub | columns -385 and -384 | floor at row -203 |   or   | hub, Ramparts | rows -181 and -180 | columns -372 to -369 |
    [GeneratedRegex(@"^\|\s*(?<between>[^|]+?)\s*\|\s*(?<axis>columns|rows) (?<near>-?\d+) and (?<far>-?\d+)\s*\|\s*(?:floor at row (?<floor>-?\d+)|columns (?<from>-?\d+) to (?<to>-?\d+))\s*\|")]
    private static partial Regex Row();
}
