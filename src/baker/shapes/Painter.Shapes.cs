/*
 * Turns one placed statement into a stroke. AddShape reads the line's points in the pen's frame,
 * ReadShape picks the geometry from the verb and the number of points, and Roughen distorts it and
 * moves it into the picture. Lines and dots leave that path early for AddPixels, whose stroke
 * draws through an action. Strokes only gather here; Finish paints them in the order in which they
 * were added.
 */
namespace Umbrawake.Baker;

public sealed partial class Painter
{
    private static readonly string[] Verbs =
        ["ball", "box", "capsule", "poly", "ring", "star", "arch", "flame", "glow", "cloth", "line", "dot", "use"];

    private void AddShape(Statement line, Pen pen)
    {
        Vector2[] points = [.. line.PointWords.Select(word => ReadPoint(line, word, pen))];
        if (points.Length == 0)
            points = [Vector2.Zero];
        if (line.Has("smooth"))
            points = Shape.Curve(points, closed: line.Verb == "poly");
        if (line.Verb is "line" or "dot")
        {
            // Half a pixel is added before the frame is applied, so that the point 3,4 stands for
            // the middle of its pixel, 3.5,4.5.
            AddPixels([.. points.Select(point => Vector2.Transform(point + new Vector2(0.5f), pen.Frame))], line.Verb == "line",
                pen.Paint);
            return;
        }

        Shape shape = line.Verb == "cloth"
            ? Cloth.Hang(line, points[0], pen)
            : Roughen(ReadShape(line, points, pen.Variables), line, pen);
        // A joined shape merges into the stroke before it and takes that stroke's paint, not its
        // own. With no stroke yet, or after one that has an action, it is filled as usual.
        if (line.Has("join") && _strokes is [.., { Action: null } last])
            _strokes[^1] = last with { Shape = last.Shape.Union(shape) };
        else
            Fill(shape, pen.Paint);
    }

    private static Shape Roughen(Shape shape, Statement line, Pen pen)
    {
        // Roughening comes before the frame, so the bumps turn and scale with the shape. If only
        // the amount is given, the size follows from it: 1.5 gives 2 + 3 = 5.
        if (line.Numbers("rough", pen.Variables) is { } rough)
        {
            int seed = (int)(pen.Variables["seed"] + pen.Variables["i"]);
            shape = shape.Roughened(rough[0], rough.Length > 1 ? rough[1] : 2f + (2f * rough[0]), seed);
        }
        return shape.Transformed(pen.Frame);
    }

    private static Shape ReadShape(Statement line, Vector2[] points, Variables variables)
    {
        float[] radii = line.Numbers("r", variables) ?? [1f];
        var ellipse = new Vector2(radii[0], radii[^1]);
        // The number of points is part of the match: a box with three points falls through to the
        // error about points, and only a verb outside the list reaches the last arm.
        return (line.Verb, points) switch
        {
            ("ball" or "glow", [var centre]) => Shape.Ball(centre, ellipse),
            ("box", [var corner, var opposite]) => Shape.Box(corner, opposite, line.Number("round", variables)),
            ("arch", [var corner, var opposite]) => Shape.Arch(corner, opposite, line.Numbers("rise", variables)?[0]),
            ("capsule", _) => Shape.Capsule(points, radii),
            ("poly", [_, _, _, ..]) => Shape.Polygon(points),
            ("star", [var centre]) => Shape.Star(centre, radii, (int)line.Number("points", variables, 4f)),
            ("ring", [var centre]) => Shape.Ring(
                centre, ellipse, line.Numbers("w", variables) ?? [1f], line.Number("from", variables),
                    line.Number("to", variables, 360f)),
            ("flame", [var foot]) => Shape.Flame(
                foot, radii[0], line.Number("h", variables, radii[0] * 4f), variables["t"] + line.Number("phase", variables)),
            _ when Verbs.Contains(line.Verb) =>
                throw line.Node.Error($"a {line.Verb} cannot be made from {points.Length} point(s)"),
            _ => throw line.Node.Unknown("shape", line.Verb, Verbs),
        };
    }

    /// <summary>A point in the pen's frame; "x,y@joint" is given in another joint's.</summary>
    private static Vector2 ReadPoint(Statement line, string word, Pen pen)
    {
        string[] halves = word.Split('@');
        Vector2 point = line.Point(halves[0], pen.Variables);
        // The joint's frame leads into the picture and the inverse leads back into the pen's. With
        // the pen at 10,0 and an unturned joint at 30,5, "0,0@joint" becomes 20,5, which the pen's
        // frame later returns to 30,5.
        return halves.Length > 1 && Matrix3x2.Invert(pen.Frame, out Matrix3x2 inverse)
            ? Vector2.Transform(point, pen.Joint(halves[1], line.Node) * inverse)
            : point;
    }

    /// <summary>
    /// These points are already in the picture's coordinates. The capsule is not filled; it only
    /// tells Enclosing how much room the pixels need.
    /// </summary>
    private void AddPixels(Vector2[] points, bool connected, Paint paint) =>
        _strokes.Add(new Stroke(Shape.Capsule(points, [1f]), paint, canvas =>
        {
            for (int index = 0; index < points.Length; index++)
                canvas.Line(points[connected ? Math.Max(index - 1, 0) : index], points[index], paint);
        }));
}
