using System.Globalization;
using System.Text.RegularExpressions;

namespace Umbrawake.World;

/// <summary>
/// Holds every room of <c>regions/NAME/</c> to its region's block of cells, as the table of docs/world.md gives it: the regions
/// are written side by side, and a room that strays from its block may meet another's.
/// </summary>
internal static partial class RegionBlocks
{
    private const string Doc = "docs/world.md";
    private const string RegionsFolder = "regions/";

    private sealed record Block(string Region, int Left, int Right, int Bottom, int Top);

    [ContentCheck]
    private static void Check(ContentReader reader)
    {
        // The docs stand beside the content, in a copy of the project as in the project.
        string doc = Path.Combine(ContentFiles.ContentFolder, "..", Doc);
        List<ChunkLayout> rooms = [.. ChunkLayout.All.Where(room => room.File.File.StartsWith(RegionsFolder, StringComparison.Ordinal))];
        if (rooms.Count == 0)
            return;
        if (!File.Exists(doc))
        {
            reader.Report(rooms[0].File, $"{Doc} is missing, and with it the blocks that the regions' rooms must keep to");
            return;
        }

        Dictionary<string, Block> blocks = Read(File.ReadAllLines(doc));
        foreach (ChunkLayout room in rooms)
        {
            string folder = room.File.File[RegionsFolder.Length..].Split('/')[0];
            ContentNode where = room.File["at"] ?? room.File;
            if (!blocks.TryGetValue(folder, out Block? block))
            {
                reader.Report(where, $"no region of the table in {Doc} has its style in places/{folder}/; the rule: every room "
                    + "lies inside its region's block");
                continue;
            }

            (int left, int bottom) = (room.Corner.X, room.Corner.Y);
            (int right, int top) = (left + room.Grid.Width - 1, bottom + room.Grid.Height - 1);
            if (left < block.Left || right > block.Right || bottom < block.Bottom || top > block.Top)
            {
                reader.Report(where, $"the room takes columns {left} to {right} and rows {bottom} to {top}, outside the block of {block.Region}, "
                    + $"columns {block.Left} to {block.Right} and rows {block.Bottom} to {block.Top}; the rule: every room lies "
                    + $"inside its region's block of {Doc}");
            }
        }
    }

    /// <summary>The rows of the table of regions, by the folder of their style.</summary>
    private static Dictionary<string, Block> Read(string[] lines)
    {
        var blocks = new Dictionary<string, Block>();
        foreach (string line in lines)
        {
            if (Row().Match(line) is { Success: true } row)
            {
                int Number(string group) => int.Parse(row.Groups[group].Value, CultureInfo.InvariantCulture);
                blocks[row.Groups["folder"].Value] = new Block(
                    row.Groups["region"].Value.Trim(), Number("left"), Number("right"), Number("bottom"), Number("top"));
            }
        }
        return blocks;
    }

    // | 1 Kilns | `kilns/kilns` | -640 to -385 | -225 to -181 | ...
    [GeneratedRegex(@"^\|\s*\d+\s+(?<region>[^|]+)\|\s*`(?<folder>[^/`]+)/[^`]*`\s*\|\s*(?<left>-?\d+) to (?<right>-?\d+)\s*\|\s*(?<bottom>-?\d+) to (?<top>-?\d+)\s*\|")]
    private static partial Regex Row();
}
