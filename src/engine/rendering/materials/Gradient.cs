namespace Umbrawake.Engine;

/// <summary>Colours spread evenly from 0 to 1. Content gives one colour or a list of them.</summary>
public sealed class Gradient(params Color[] colors)
{
    public static Gradient White { get; } = new(Color.White);

    public Color Evaluate(float t)
    {
        float place = MathUtil.Clamp01(t) * (colors.Length - 1);
        int index = (int)place;
        return Color.Lerp(colors[index], colors[Math.Min(index + 1, colors.Length - 1)], place - index);
    }

    [ContentConverter]
    private static Gradient Read(ContentNode node, ContentReader reader) => node.OneOrMany.Count > 0
        ? new([.. node.OneOrMany.Select(item => item.AsColor())])
        : throw node.Error("a gradient needs a colour");
}
