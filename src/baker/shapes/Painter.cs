/*
 * Walks through drawings and turns their statements into a list of strokes, which Finish then
 * paints in order. Drawing a statement repeats it, DrawOnce places each copy and reads its paint,
 * and the copy then either becomes a shape or, through Use, leads into another drawing with a
 * deeper pen. Frame, variables and paint travel down in the pen, so a line affects what it uses
 * but not the lines after it. The stroke list is the state shared by these steps, and Finish does
 * not empty it, so all drawing must come before it.
 */
namespace Umbrawake.Baker;

/// <summary>Carries out lines of drawing. Strokes are gathered first, so that the picture can be as large as they need.</summary>
public sealed partial class Painter(Kit kit)
{
    /// <summary>
    /// A part that leads back to itself would recurse without end, so depth is what is checked.
    /// With a pen that starts at 0, "use" lines at nesting 0 to 16 pass and one at 17 throws.
    /// </summary>
    private const int DeepestNesting = 16;
    private const int LargestSide = 4096;

    /// <summary>
    /// ReadPaint takes a bare word for the name of a ramp unless it is a point or stands in this
    /// list, so a new flag must be added here too.
    /// </summary>
    private static readonly string[] Flags =
        ["cut", "inside", "soft", "bare", "hot", "gradient", "join", "mirror", "flip", "smooth"];

    /// <summary>
    /// Checked on shape lines only. On a "use" line other names are welcome, since they become
    /// variables of the part.
    /// </summary>
    private static readonly string[] Options =
    [
        "on", "at", "turn", "scale", "n", "when", "seed", "tone", "bevel", "alpha", "fade", "grain", "tex", "cell", "rough",
        "r", "w", "h", "from", "to", "points", "round", "rise", "length", "hang", "stiff", "rags", "phase",
    ];

    private readonly List<Stroke> _strokes = [];

    /// <summary>A shape to fill; or, when it has an action, just the area that the action draws in.</summary>
    private sealed record Stroke(Shape Shape, Paint Paint, Action<Canvas>? Action = null);

    public void Draw(Drawing drawing, Pen pen)
    {
        pen = pen with { Variables = drawing.WithDefaults(pen.Variables) };
        if (drawing.Grid((int)pen.Variables["f"], kit.Palette) is { } grid)
        {
            // The grid's pivot is moved to the origin first, so that it lands where the pen's
            // frame stands and the grid turns about it. This stroke is added before the lines,
            // which therefore draw over it.
            Matrix3x2 frame = Matrix3x2.CreateTranslation(-drawing.Pivot(grid.Width, grid.Height)) * pen.Frame;
            Shape area = Shape.Box(Vector2.Zero, new Vector2(grid.Width, grid.Height), 0f).Transformed(frame);
            _strokes.Add(new Stroke(area, pen.Paint, canvas => canvas.Stamp(grid, frame, pen.Paint)));
        }
        // A faulty line is noted and the drawing goes on, so that the next line's fault is found in the same run.
        foreach (Statement line in drawing.Lines)
            kit.Try(() => Draw(line, pen));
    }

    public void Draw(Statement line, Pen pen)
    {
        // The count is cut to a whole number, and at zero or less nothing is drawn.
        int count = (int)line.Number("n", pen.Variables, 1f);
        for (int index = 0; index < count; index++)
        {
            var variables = new Variables(pen.Variables);
            // Without "n" the line keeps the "i" and "u" of the lines that led to it. With n=4,
            // "u" takes 0, 0.25, 0.5 and 0.75 and does not reach 1.
            if (line.Text("n") is not null)
                (variables["i"], variables["u"]) = (index, index / (float)count);
            // Read after "i" is set, so that the seed can differ from copy to copy; "when" comes
            // last and can use all three.
            variables["seed"] = line.Number("seed", variables, variables["seed"]);
            if (line.Number("when", variables, 1f) > 0f)
                DrawOnce(line, pen with { Variables = variables });
        }
    }

    public void Fill(Shape shape, Paint paint) => _strokes.Add(new Stroke(shape, paint));

    /// <summary>Paints everything, on the given picture or else on one that just holds it.</summary>
    public Picture Finish(Rgba? outline, ContentNode where, Picture? onto = null)
    {
        var canvas = new Canvas(onto ?? Enclosing(where));
        foreach (Stroke stroke in _strokes)
            (stroke.Action ?? (target => target.Fill(stroke.Shape, stroke.Paint)))(canvas);
        if (outline is { } ink)
            canvas.Outline(ink);
        return onto ?? canvas.Picture.Trimmed();
    }

    /// <summary>
    /// Without strokes both corners default to zero, which leaves an empty picture of 6 by 6. The
    /// casts cut towards zero and may lose part of a pixel on a side, which the margin makes up
    /// for. A size that is not a number fails the pattern as well and ends in the error.
    /// </summary>
    private Picture Enclosing(ContentNode where)
    {
        const int Margin = 3;
        Vector2 min = _strokes.Select(stroke => stroke.Shape.Min).DefaultIfEmpty().Aggregate(Vector2.Min);
        Vector2 size = _strokes.Select(stroke => stroke.Shape.Max).DefaultIfEmpty().Aggregate(Vector2.Max) - min;
        return size is { X: <= LargestSide, Y: <= LargestSide }
            ? new Picture((int)min.X - Margin, (int)min.Y - Margin, (int)size.X + (2 * Margin), (int)size.Y + (2 * Margin))
            : throw where.Error($"the drawing is larger than {LargestSide} pixels");
    }

    private void DrawOnce(Statement line, Pen pen)
    {
        Variables variables = pen.Variables;
        Matrix3x2 parent = line.Text("on") is { } joint ? pen.Joint(joint, line.Node) : pen.Frame;
        // Steps apply from left to right: scale and flip, then turn, then move, then mirror, then
        // the parent. A flip therefore happens on the spot, while mirroring something at 5,0 puts
        // the second copy at -5,0.
        Matrix3x2 local =
            Matrix3x2.CreateScale(line.Pair("scale", variables, Vector2.One) * new Vector2(line.Has("flip") ? -1f : 1f, 1f))
            * Plane.Frame(line.Pair("at", variables), line.Number("turn", variables));
        for (int side = 1; side >= (line.Has("mirror") ? -1 : 1); side -= 2)
        {
            Pen placed = pen with { Frame = local * Matrix3x2.CreateScale(side, 1f) * parent };
            // The paint needs the finished frame, because a texture is tied to it.
            placed = placed with { Paint = ReadPaint(line, placed) };
            if (line.Verb == "use")
            {
                Use(line, placed);
            }
            else
            {
                line.AllowOptions(Options);
                AddShape(line, placed);
            }
        }
    }

    private void Use(Statement line, Pen pen)
    {
        string name = line.Words.FirstOrDefault() ?? throw line.Node.Error("'use' needs the name of a part");
        ContentNode where = line.Node;
        if (name.StartsWith('$'))
        {
            // A build draws "$held" for every figure; a wrong part belongs to the figure whose pose chose it.
            Choice choice = pen.Choices.GetValueOrDefault(name[1..])
                ?? throw line.Node.Unknown("choice", name[1..], pen.Choices.Keys);
            (name, where) = (choice.Part, choice.Where);
        }
        if (pen.Nesting > DeepestNesting)
            throw line.Node.Error($"the part '{name}' uses itself");
        var arguments = new Variables(pen.Variables);
        // Values are worked out with the caller's variables, so one option does not see another
        // that is set here. "on" and "tex" hold names, not numbers.
        foreach (string option in line.Options.Keys.Except(["on", "tex"]))
            arguments.Set(option, line.Numbers(option, pen.Variables)!);
        // Set after the loop, so it replaces a plain "seed" option, which Draw has already worked
        // into the pen. Copies of a part thus differ: seed 3 gives 3, 20 and 37 for "i" of 0, 1
        // and 2.
        arguments["seed"] = pen.Variables["seed"] + (pen.Variables["i"] * 17f);
        if (name != "none")
            Draw(kit.Part(name, where), pen with { Variables = arguments, Nesting = pen.Nesting + 1 });
    }

    private Paint ReadPaint(Statement line, Pen pen)
    {
        (Paint inherited, Variables variables) = (pen.Paint, pen.Variables);
        Rgba[] ramp = inherited.Ramp;
        // If several words remain, the last one sets the ramp, but all of them are looked up.
        foreach (string word in line.Words.Skip(line.Verb == "use" ? 1 : 0).Except(line.PointWords).Except(Flags))
            ramp = kit.Palette.Ramp(word, line.Node);
        EShading shading = line.Verb == "glow" ? EShading.Glow
            : line.Verb == "flame" || line.Has("hot") ? EShading.Hot
            : line.Has("gradient") ? EShading.Gradient
            : inherited.Shading;
        // Tone adds up and alpha multiplies, so 0.5 within 0.5 gives 0.25. The larger fade wins, a
        // bevel replaces the inherited one, and a flag once set stays set further down.
        var paint = new Paint(ramp)
        {
            Shading = shading,
            Tone = inherited.Tone + line.Number("tone", variables),
            Bevel = line.Number("bevel", variables, inherited.Bevel),
            Alpha = inherited.Alpha * line.Number("alpha", variables, 1f),
            Fade = Math.Max(inherited.Fade, line.Number("fade", variables)),
            Texture = ReadTexture(line, pen) ?? inherited.Texture,
            Cuts = inherited.Cuts || line.Has("cut"),
            Inside = inherited.Inside || line.Has("inside"),
            Bare = inherited.Bare || line.Has("bare") || shading is EShading.Hot or EShading.Glow,
        };
        bool castsNoLine = paint.Bare || paint.Inside || paint.Cuts || paint.Fade > 0f;
        return paint with { Soft = inherited.Soft || line.Has("soft") || castsNoLine };
    }

    /// <summary>The pattern is fixed to the shape's frame, so that it turns with a limb and does not swim.</summary>
    private static Func<int, int, float>? ReadTexture(Statement line, Pen pen)
    {
        float grain = line.Number("grain", pen.Variables);
        Vector2? cell = line.Text("cell") is null ? null : line.Pair("cell", pen.Variables);
        Func<float, float, float>? pattern = line.Text("tex") is { } name ? Textures.Named(name, cell, line.Node) : null;
        if ((pattern is null && grain == 0f) || !Matrix3x2.Invert(pen.Frame, out Matrix3x2 inverse))
            return null;
        // Multiplying by the scale keeps the pattern's cells at their size in pixels when the
        // shape is enlarged. In an unturned frame of scale 2, x = 10.5 goes back to 5.25 and
        // becomes 10.5 again.
        float scale = Plane.Scale(pen.Frame);
        return (x, y) =>
        {
            Vector2 local = Vector2.Transform(new Vector2(x + 0.5f, y + 0.5f), inverse) * scale;
            (float across, float up) = (MathF.Floor(local.X), MathF.Floor(local.Y));
            return (pattern?.Invoke(across, up) ?? 0f) + (grain == 0f ? 0f : grain * Textures.Grain(across, up));
        };
    }
}
