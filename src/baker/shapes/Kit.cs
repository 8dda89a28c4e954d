namespace Umbrawake.Baker;

/// <summary>What a source draws with: its palette and its named parts, with those of the files it includes.</summary>
public sealed class Kit
{
    /// <summary>The keys that any picture source may have.</summary>
    public static readonly string[] Keys = ["include", "ramps", "letters", "parts"];

    private readonly Dictionary<string, Drawing> _parts = [];
    private readonly HashSet<string> _included = [];
    private readonly BakeJob _job;

    public Kit(BakeJob job)
    {
        _job = job;
        Palette = new Palette(job);
    }

    public Palette Palette { get; }

    /// <summary>Takes a source's includes, palette, parts and sprites; a later name replaces an earlier one.</summary>
    public Kit Add(ContentNode source)
    {
        foreach (ContentNode include in source["include"]?.OneOrMany ?? [])
        {
            if (_included.Add(include.AsPath()))
                Add(_job.ReadNamed(include, ArtStep.Extension));
        }
        Palette.Add(source);
        foreach ((string name, ContentNode part) in source.Section("parts").Concat(source.Section("sprites")))
            _parts[name] = new Drawing(part);
        return this;
    }

    /// <summary>Draws one line; a fault in it is noted for the job, which fails once it has drawn the rest.</summary>
    public void Try(Action line) => _job.Try(line);

    public Drawing Part(string name, ContentNode where) =>
        _parts.GetValueOrDefault(name) ?? throw where.Unknown("part", name, _parts.Keys);
}
