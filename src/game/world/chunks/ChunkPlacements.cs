/*
 * Turns the grid's letters and the chunk's own list into objects under a scene's root. AddTo runs
 * once for each of the two scenes: letters are looked up in the legend and split between the
 * scenes by IsFunctional, while listed things are split by the section they stand in. Both ways
 * spell out short forms first and meet in Add, which fills in the size and id words, has the
 * builder make the object and then moves it to its cells.
 */
using System.Globalization;

namespace Umbrawake.World;

/// <summary>Places the objects of a chunk: those that its legend gives to letters of the grid, and those that it lists.</summary>
internal sealed class ChunkPlacements(ChunkLayout chunk, ContentNode style, ObjectBuilder builder)
{
    private static readonly string[] SceneryFolders = ["places/", "atmosphere/"];
    private static readonly string[] SpanWords = ["=width", "=height", "=size"];

    /// <summary>What "=id" stands for in a cell.</summary>
    public static string IdAt(ChunkLayout chunk, Vector2 cell) => FormattableString.Invariant($"{chunk.Name}-{cell.X}-{cell.Y}");

    public void AddTo(SceneObject root, bool functional)
    {
        ChunkGrid grid = chunk.Grid;
        // One cell stands for each letter, since AddLetter finds the others itself. Cells run from
        // the bottom row up, so a letter without a legend is reported once, at its lowest row.
        foreach (Int2 first in grid.Cells.DistinctBy(cell => grid[cell.X, cell.Y]))
        {
            char letter = grid[first.X, first.Y];
            if (!ChunkGrid.BuiltIn.Contains(letter))
                builder.Reader.Try(() => AddLetter(root, letter, first.Y, functional));
        }

        ContentNode? listed = chunk.File[functional ? "objects" : "scenery"];
        // Entries of a map pass their key on as the object's name; items of a list have none, and
        // a missing section places nothing.
        IEnumerable<(string?, ContentNode)> things = listed is { IsMap: true }
            ? listed.Entries.Select(entry => ((string?)entry.Key, entry.Value))
            : (listed?.Items ?? []).Select(item => ((string?)null, item));
        foreach ((string? name, ContentNode thing) in things)
            builder.Reader.Try(() => AddListed(root, name, Spelled(thing)));
    }

    private void AddLetter(SceneObject root, char letter, int row, bool functional)
    {
        // The chunk's own legend wins over the style's, letter by letter.
        ContentNode meaning = chunk.File["legend"]?[$"{letter}"] ?? style["legend"]?[$"{letter}"]
            ?? throw chunk.Grid.Error(row, $"the legend has no '{letter}'");
        // Short forms are spelled out before the split, because IsFunctional judges by a "base"
        // that they do not have yet.
        foreach (ContentNode thing in meaning.OneOrMany.Select(Spelled).Where(thing => IsFunctional(thing) == functional))
        {
            // A thing that asks for its size is placed once per block and stretched over it; any
            // other is placed once per cell. A row of four equal letters gives one thing four
            // cells wide, or four things.
            IEnumerable<CellBlock> blocks = Spans(thing)
                ? chunk.Grid.Blocks(letter)
                : chunk.Grid.Cells.Where(cell => chunk.Grid[cell.X, cell.Y] == letter)
                    .Select(cell => new CellBlock(cell.X, cell.Y, 1, 1));
            foreach (CellBlock block in blocks)
                Add(root, null, thing, new Vector2(block.X, block.Y), new Vector2(block.Width, block.Height));
        }
    }

    private void AddListed(SceneObject root, string? name, ContentNode thing)
    {
        // Without a "cell", the half cell to the left cancels the half width that Add puts on, so
        // "at" counts from the chunk's corner.
        float[] cell = thing["cell"]?.AsFloats(2, 4) ?? [-0.5f, 0f];
        Add(root, name, thing.Without("cell"), new Vector2(cell),
            cell is [_, _, var width, var height] ? new Vector2(width, height) : Vector2.One);
    }

    /// <summary>
    /// The thing stands at the middle of its cells' lower edge, or where its "anchor" says; its own "at" counts from there.
    /// </summary>
    private void Add(SceneObject root, string? name, ContentNode thing, Vector2 cell, Vector2 cells)
    {
        Vector2 size = cells * ChunkLayout.CellSize;
        float rise = thing["anchor"] is not { } anchor ? 0f : anchor.Text switch
        {
            "bottom" => 0f,
            "centre" => 0.5f,
            "top" => 1f,
            _ => throw anchor.Unknown("anchor", ["bottom", "centre", "top"]),
        };
        SceneObject added = builder.Add(root, name, Filled(thing.Without("anchor", "functional"), size, cell));
        // Added to the position rather than assigned, to keep the thing's own "at". A block at
        // cell (3, 2), two wide and one high, with a "centre" anchor moves it by (4, 2.5) cells.
        added.LocalPosition += (cell * ChunkLayout.CellSize) + (size * new Vector2(0.5f, rise));
    }

    /// <summary>
    /// An explicit "functional" decides; otherwise a thing is functional unless its base lies in a
    /// scenery folder, so one without a base is functional.
    /// </summary>
    private static bool IsFunctional(ContentNode thing) =>
        thing["functional"]?.AsBool() ?? !IsScenery(thing["base"]?.AsPath() ?? "");

    private static bool IsScenery(string path) => SceneryFolders.Any(folder => path.StartsWith(folder, StringComparison.Ordinal));

    private static bool Spans(ContentNode node) => node.IsScalar ? SpanWords.Contains(node.Text)
        : node.IsList ? node.Items.Any(Spans)
        : node.Entries.Any(entry => Spans(entry.Value));

    /// <summary>Spells out the short forms: a template's path, and a sprite, which is a prop.</summary>
    private static ContentNode Spelled(ContentNode thing)
    {
        // The order matters: a bare text with a '#' becomes a "sprite" here, and only then gets
        // the prop as its base below.
        if (thing.IsScalar)
            thing = thing.WithEntries([new ContentEntry(thing.WithText(thing.Text.Contains('#') ? "sprite" : "base"), thing)]);
        return thing["base"] is null && thing["sprite"] is not null
            ? thing.WithEntries(
                thing.Entries.Prepend(new ContentEntry(thing.WithText("base"), thing.WithText("places/props/prop"))))
            : thing;
    }

    // A part without any of the words is shared, not copied: a room fills every thing that it places.
    private ContentNode Filled(ContentNode node, Vector2 size, Vector2 cell)
    {
        if (node.IsList || node.IsMap)
        {
            return node.WithValuesMapped(
                (placements: this, size, cell), static (value, state) => state.placements.Filled(value, state.size, state.cell));
        }
        return (node.IsNull ? null : node.Text) switch
        {
            "=width" => Number(size.X),
            "=height" => Number(size.Y),
            "=size" => node.WithItems([Number(size.X), Number(size.Y)]),
            "=id" => node.WithText(IdAt(chunk, cell)),
            _ => node,
        };

        // The invariant culture keeps the decimal point a point on every machine, as the number
        // goes back into the content as text.
        ContentNode Number(float value) => node.WithText(value.ToString("0.####", CultureInfo.InvariantCulture));
    }
}
