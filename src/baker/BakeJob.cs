namespace Umbrawake.Baker;

/// <summary>The baking of one source. It notes what is read and written, so that an unchanged source can be skipped.</summary>
public sealed class BakeJob(string contentFolder, string bakedFolder, string source, string suffix)
{
    /// <summary>The source's path beneath the content folder, without its ending.</summary>
    public string Name { get; } = source[..^suffix.Length];

    public ContentNode Root => field ??= Read(source);

    /// <summary>The files read, each with the digest of what was in it.</summary>
    internal Dictionary<string, string> Inputs { get; } = [];

    internal List<string> Outputs { get; } = [];

    /// <summary>The faults of the pieces that failed: one bad sprite or sound does not hide those of the next.</summary>
    internal List<ContentException> Faults { get; } = [];

    /// <summary>Makes one piece of the source, such as a sprite, a motion or a sound; a fault in it is noted, and the rest goes on.</summary>
    public void Try(Action piece)
    {
        try
        {
            piece();
        }
        catch (ContentException fault)
        {
            Faults.Add(fault);
        }
    }

    /// <summary>Ends the job before it writes anything if a piece has failed, since half a sheet would pass for a whole one.</summary>
    public void StopIfFaulty()
    {
        if (Faults.Count > 0)
            throw Faults[0];
    }

    /// <summary>Parses a file beneath the content folder.</summary>
    public ContentNode Read(string path)
    {
        string file = Path.Combine(contentFolder, path);
        string text = File.Exists(file)
            ? File.ReadAllText(file)
            : throw new ContentException(source, $"it needs {path}, which is missing");
        Inputs[path] = BakeRecord.Digest(text);
        return ContentParser.Parse(text, path);
    }

    /// <summary>Parses the file that a value names without its ending.</summary>
    public ContentNode ReadNamed(ContentNode mention, string ending) =>
        File.Exists(Path.Combine(contentFolder, mention.AsPath() + ending))
        ? Read(mention.AsPath() + ending)
        : throw mention.Error($"there is no file {mention.AsPath()}{ending}");

    /// <summary>Parses a file with the chain of its "base" files merged beneath it.</summary>
    public ContentNode WithBases(ContentNode file, string ending)
    {
        HashSet<string> seen = [file.File];
        ContentNode merged = file;
        while (file["base"] is { } mention)
        {
            file = ReadNamed(mention, ending);
            merged = seen.Add(file.File) ? merged.LaidOver(file) : throw mention.Error("the file is its own base");
        }
        return merged;
    }

    /// <summary>Writes a file beneath the baked folder.</summary>
    public void Write(string path, byte[] bytes)
    {
        string file = Path.Combine(bakedFolder, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        Outputs.Add(path);
    }
}
