namespace Umbrawake.Baker;

/// <summary>A part or a sprite as its source has it: lines of shapes, grids of letters, or both.</summary>
public sealed class Drawing
{
    private static readonly string[] Keys = ["draw", "grid", "frames", "size", "pivot", "border", "outline", "let"];

    private readonly ContentNode? _settings;

    public Drawing(ContentNode node)
    {
        Node = node;
        if (node.IsMap)
        {
            node.AllowOnly(Keys);
            _settings = node;
        }
        bool isGrid = node.IsScalar && node.Text.Contains('\n');
        Grids = [.. (isGrid ? node : Setting("grid"))?.OneOrMany ?? []];
        ContentNode? lines = isGrid ? null : node.IsMap ? Setting("draw") : node;
        Lines = [.. (lines?.OneOrMany ?? []).Select(line => new Statement(line))];
    }

    public ContentNode Node { get; }

    /// <summary>One grid for each frame.</summary>
    public ContentNode[] Grids { get; }

    public Statement[] Lines { get; }

    public int Frames => Setting("frames") is { } count ? (int)count.Numbers(1)[0] : Math.Max(1, Grids.Length);

    public ContentNode? Setting(string key) => _settings?[key];

    /// <summary>The variables of "let", where the caller has not set them.</summary>
    public Variables WithDefaults(Variables given)
    {
        var variables = new Variables(given);
        foreach ((string name, ContentNode value) in _settings?.Section("let") ?? [])
        {
            if (given.Find(name) is null)
                variables[name] = Formula.Evaluate(value.Text, variables, value)[0];
        }
        return variables;
    }

    /// <summary>The frame's grid as pixels, with its lower left corner at the origin.</summary>
    public Picture? Grid(int frame, Palette palette)
    {
        if (Grids.Length == 0)
            return null;
        ContentNode grid = Grids[frame % Grids.Length];
        string[] rows = grid.Text.TrimEnd('\n').Split('\n');
        var picture = new Picture(0, 0, rows.Max(row => row.Length), rows.Length);
        for (int row = 0; row < rows.Length; row++)
        {
            for (int x = 0; x < rows[row].Length; x++)
                picture[x, rows.Length - 1 - row] = palette.Letter(rows[row][x], grid);
        }
        return picture;
    }

    /// <summary>The pivot within a picture of the given size, measured from its lower left corner.</summary>
    public Vector2 Pivot(int width, int height)
    {
        ContentNode? pivot = Setting("pivot");
        return (pivot is null ? "centre" : pivot.IsScalar ? pivot.Text : "") switch
        {
            "centre" or "center" => new Vector2(width / 2, height / 2),
            "bottom" => new Vector2(width / 2, 0),
            "top" => new Vector2(width / 2, height),
            "left" => new Vector2(0, height / 2),
            "right" => new Vector2(width, height / 2),
            _ => new Vector2(pivot!.Numbers(2)),
        };
    }
}
