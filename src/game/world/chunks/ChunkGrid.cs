namespace Umbrawake.World;

/// <summary>A block of cells, from its lower left one.</summary>
internal readonly record struct CellBlock(int X, int Y, int Width, int Height);

/// <summary>
/// The characters of a chunk, with (0, 0) at the lower left. Beyond its edges the outermost cells go on for ever.
/// </summary>
internal sealed class ChunkGrid
{
    public const char Masonry = '#';
    public const char Rock = '%';
    public const char Platform = '=';
    public const char Open = '.';
    public const char BackWall = ':';
    public const char Window = '+';
    public const char Pillar = '|';
    public const char Start = '@';

    /// <summary>The characters that need no legend.</summary>
    public const string BuiltIn = "#%=.:+|@";

    public const int CellPixels = 32;

    /// <summary>
    /// A chunk's picture is cut into squares of this many cells a side, so that empty and equal ones cost nothing.
    /// </summary>
    public const int PieceCells = 2;

    private readonly ContentNode _source;
    private readonly string[] _rows;

    public ChunkGrid(ContentNode source)
    {
        _source = source;
        _rows = [.. source.Text.TrimEnd().Split('\n').Reverse()];
        for (int y = Height - 1; y >= 0; y--)
        {
            if (_rows[y].Length != Width || Width == 0)
                throw Error(y, $"this row has {_rows[y].Length} cells, and the first has {Width}");
        }
    }

    public int Width => _rows[^1].Length;

    public int Height => _rows.Length;

    public char this[int x, int y] => _rows[Math.Clamp(y, 0, Height - 1)][Math.Clamp(x, 0, Width - 1)];

    public IEnumerable<Int2> Cells => Enumerable.Range(0, Width * Height).Select(index => new Int2(index % Width, index / Width));

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    public bool IsSolid(int x, int y) => this[x, y] is Masonry or Rock;

    /// <summary>Whether the sky shows behind a cell. One that holds something takes after the nearest plain cells.</summary>
    public bool IsOpen(int x, int y)
    {
        for (int reach = 0; reach < Width; reach++)
        {
            ReadOnlySpan<char> around = [this[x - reach, y], this[x + reach, y], this[x, y + reach], this[x, y - reach]];
            int open = around.Count(Open);
            int walled = around.Count(BackWall) + around.Count(Window);
            if (open + walled > 0)
                return open > walled;
        }
        return false;
    }

    public static string PieceName(string layer, int x, int y) => $"{layer}-{x}-{y}";

    /// <summary>An error on the line of the file that holds a row.</summary>
    public ContentException Error(int y, string problem) => new(_source.File, _source.Line + Height - y, 1, problem);

    /// <summary>Covers the cells of one character with blocks, each as wide and then as tall as it can be.</summary>
    public List<CellBlock> Blocks(char letter, int tallest = int.MaxValue) => Blocks(cell => this[cell.X, cell.Y] == letter, tallest);

    public List<CellBlock> Blocks(Func<Int2, bool> isWanted, int tallest = int.MaxValue)
    {
        HashSet<Int2> left = [.. Cells.Where(isWanted)];
        List<CellBlock> blocks = [];
        foreach ((int x, int y) in Cells.Where(left.Contains))
        {
            int width = 1, height = 0;
            while (left.Contains(new Int2(x + width, y)))
                width++;
            while (height < tallest && Row(x, y + height, width).All(left.Contains))
                left.ExceptWith(Row(x, y + height++, width));
            blocks.Add(new CellBlock(x, y, width, height));
        }
        return blocks;

        static IEnumerable<Int2> Row(int x, int y, int width) => Enumerable.Range(x, width).Select(column => new Int2(column, y));
    }

    /// <summary>The corners of the closed outlines around solid ground, so that a long floor is one edge without seams.</summary>
    public List<Int2[]> Outlines()
    {
        // Each edge runs with the ground on its left.
        HashSet<(Int2 From, Int2 Step)> edges = [];
        foreach (Int2 cell in Cells.Where(Filled))
        {
            (Int2 corner, Int2 step) = (cell, new Int2(1, 0));
            for (int side = 0; side < 4; side++, corner += step, step = LeftOf(step))
            {
                if (!Filled(cell - LeftOf(step)))
                    edges.Add((corner, step));
            }
        }

        List<Int2[]> loops = [];
        while (edges.Count > 0)
        {
            List<Int2> corners = [];
            (Int2 at, Int2 step) = edges.First();
            (Int2, Int2) first = (at, step);
            do
            {
                at += step;

                // Turning left first keeps apart two blocks that meet only at a corner.
                Int2 next = new[] { LeftOf(step), step, default(Int2) - LeftOf(step) }.First(way => edges.Contains((at, way)));
                if (next != step)
                    corners.Add(at);
                edges.Remove((at, step = next));
            }
            while ((at, step) != first);
            loops.Add([.. corners]);
        }
        return loops;

        bool Filled(Int2 cell) => Contains(cell.X, cell.Y) && IsSolid(cell.X, cell.Y);
        static Int2 LeftOf(Int2 step) => new(-step.Y, step.X);
    }
}
