namespace Umbrawake.Baker;

/// <summary>The colour ramps and grid letters that a source may use: the project's, then the source's own.</summary>
public sealed class Palette
{
    public const string ProjectFile = "art/project.palette.yaml";

    private readonly Dictionary<string, Rgba[]> _ramps = [];
    private readonly Dictionary<char, Rgba> _letters = [];

    public Palette(BakeJob job) => Add(job.Read(ProjectFile));

    /// <summary>Takes the "ramps" and "letters" of a source. A ramp may be given as the name of another.</summary>
    public void Add(ContentNode source)
    {
        foreach ((string name, ContentNode colours) in source.Section("ramps"))
            _ramps[name] = [.. colours.Words().SelectMany(word => Ramp(word, colours))];
        foreach ((string letters, ContentNode paint) in source.Section("letters"))
        {
            Rgba[] ramp = Ramp(paint.Text, paint);
            if (letters.Length > ramp.Length)
                throw paint.Error($"'{letters}' needs {letters.Length} colours, and '{paint.Text}' has {ramp.Length}");
            foreach ((char letter, Rgba colour) in letters.Zip(ramp))
                _letters[letter] = colour;
        }
    }

    /// <summary>A ramp by name, one tone of a ramp ("steel.2") or a colour in hex, dark to light.</summary>
    public Rgba[] Ramp(string word, ContentNode where) => Find(word) ?? throw where.Unknown("paint", word, _ramps.Keys);

    public Rgba[]? Find(string word)
    {
        if (_ramps.TryGetValue(word, out Rgba[]? ramp))
            return ramp;
        if (word.Split('.') is [string name, string digits] && _ramps.TryGetValue(name, out ramp))
            return uint.TryParse(digits, out uint tone) && tone < ramp.Length ? [ramp[tone]] : null;
        return Rgba.TryParse(word, out Rgba colour) ? [colour] : null;
    }

    public Rgba Letter(char letter, ContentNode where) => letter is '.' or ' ' ? default
        : _letters.TryGetValue(letter, out Rgba colour) ? colour
        : throw where.Error($"the letter '{letter}' has no colour; add it under 'letters'");
}
