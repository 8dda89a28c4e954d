namespace Umbrawake.Baker;

/// <summary>What a stretch of terrain or wall is made of, written as "ramp tex=bricks cell=32,16 rough=2".</summary>
internal sealed class Surface
{
    private readonly Rgba[] _tones;
    private readonly float _tone;
    private readonly Func<float, float, float> _pattern;

    public Surface(ContentNode source, Palette palette)
    {
        var line = new Statement(source);
        var none = new Variables();
        line.AllowOptions(["tex", "cell", "rough", "tone"]);
        Cell = line.Pair("cell", none, new Vector2(32f, 16f));
        Roughness = line.Number("rough", none);
        _tone = line.Number("tone", none);
        _pattern = Textures.Named(line.Text("tex") ?? "bricks", Cell, source);

        // Large faces need half steps between the ramp's colours.
        Rgba[] ramp = palette.Ramp(line.Verb, source);
        _tones = [.. Enumerable.Range(0, (2 * ramp.Length) - 1)
            .Select(half => ramp[half / 2].Towards(ramp[(half + 1) / 2], 0.5f))];
    }

    public Vector2 Cell { get; }

    /// <summary>How many pixels are gnawed from its edges at most.</summary>
    public float Roughness { get; }

    public float Pattern(Int2 world) => _pattern(world.X, world.Y);

    public Rgba Colour(float tone) => Canvas.Tone(_tones, 2f * (tone + _tone));
}
