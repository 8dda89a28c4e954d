namespace Umbrawake.Baker;

/// <summary>What a line of drawing inherits from the lines that led to it.</summary>
public sealed record Pen(Matrix3x2 Frame, Variables Variables)
{
    /// <summary>The paint of shapes that name none.</summary>
    public Paint Paint { get; init; } = new([new Rgba(255, 255, 255)]);

    /// <summary>The frames that "on=joint" and "x,y@joint" can name.</summary>
    public IReadOnlyDictionary<string, Matrix3x2> Joints { get; init; } = new Dictionary<string, Matrix3x2>();

    /// <summary>The parts that "use $name" stands for.</summary>
    public IReadOnlyDictionary<string, Choice> Choices { get; init; } = new Dictionary<string, Choice>();

    /// <summary>How many "use" lines deep the drawing is.</summary>
    public int Nesting { get; init; }

    public Matrix3x2 Joint(string name, ContentNode where) =>
        Joints.TryGetValue(name, out Matrix3x2 frame) ? frame : throw where.Unknown("joint", name, Joints.Keys);
}
