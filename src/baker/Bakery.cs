using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace Umbrawake.Baker;

/// <summary>Brings a baked folder up to date with a content folder. The build runs it, and so does the content check.</summary>
/// <param name="codeVersion">Tells what a step's code is now; its sources are baked again when that changes.</param>
public sealed class Bakery(
    string contentFolder, string bakedFolder, IReadOnlyList<IBakeStep> steps, Func<IBakeStep, string> codeVersion)
{
    private string LedgerFile => Path.Combine(bakedFolder, "ledger.json");

    /// <summary>The project's own steps, whose sources are baked again whenever the baker's code changes.</summary>
    public static Bakery Of(string contentFolder, string bakedFolder) =>
        new(contentFolder, bakedFolder, [new ArtStep(), new FigureStep(), new ChunkStep(), new SoundStep(), new MusicStep(), new FontStep()],
            CodeVersion);

    /// <summary>Prints a fault as the content check does; the build shows the same line.</summary>
    public static string Describe(ContentException fault) =>
        fault.File == "content" ? fault.Message : $"content/{fault.Message}";

    // Sound and pictures share no code, so a change to one does not bake the other again.
    private static string CodeVersion(IBakeStep step)
    {
        string codeFolder = Path.Combine(ContentFiles.ProjectFolder, "src", "baker");
        string sound = Path.Combine(codeFolder, "sound");
        return BakeRecord.Digest(string.Concat(Directory.EnumerateFiles(codeFolder, "*.cs", SearchOption.AllDirectories)
            .Where(file => Path.GetDirectoryName(file) != codeFolder
                && file.StartsWith(sound, StringComparison.Ordinal) != (step is PictureStep))
            .Concat(step is ChunkStep ? [Path.Combine(codeFolder, "..", "game", "world", "chunks", "ChunkGrid.cs")] : [])
            .Order()
            .Select(File.ReadAllText)));
    }

    /// <summary>Every source, by its path beneath the content folder, with the step that bakes it.</summary>
    public IEnumerable<(string Source, IBakeStep Step)> Sources =>
        from file in Directory.EnumerateFiles(contentFolder, "*.yaml", SearchOption.AllDirectories).Order()
        from step in steps
        where file.EndsWith(step.Suffix, StringComparison.Ordinal)
        select (Path.GetRelativePath(contentFolder, file).Replace('\\', '/'), step);

    public BakeJob JobFor(string source, IBakeStep step) => new(contentFolder, bakedFolder, source, step.Suffix);

    /// <summary>
    /// Bakes what changed and removes what no source makes any more. One faulty source does not stop the others.
    /// </summary>
    public (int Baked, ContentException[] Errors) Run()
    {
        Dictionary<string, BakeRecord> before = ReadLedger();
        Dictionary<IBakeStep, string> versions = steps.ToDictionary(step => step, codeVersion);
        var after = new ConcurrentDictionary<string, BakeRecord>();
        var errors = new ConcurrentBag<ContentException>();
        int baked = 0;
        Parallel.ForEach(Partitioner.Create(Sources, EnumerablePartitionerOptions.NoBuffering), item =>
        {
            if (before.TryGetValue(item.Source, out BakeRecord? record)
                && record.IsCurrent(versions[item.Step], contentFolder, bakedFolder))
            {
                after[item.Source] = record;
                return;
            }
            BakeJob job = JobFor(item.Source, item.Step);
            try
            {
                item.Step.Bake(job);
                job.StopIfFaulty();
                after[item.Source] = new BakeRecord(versions[item.Step], job.Inputs, job.Outputs);
                Interlocked.Increment(ref baked);
            }
            catch (Exception error)
            {
                job.Faults.ForEach(errors.Add);
                errors.Add(error as ContentException ?? new ContentException(item.Source, error.ToString()));

                // What it last made stays, so that the game's own check finds its sprites and speaks of the real fault
                // only; the record no longer matches the source, which is baked again next time.
                if (record is not null)
                    after[item.Source] = record;
            }
        });

        errors = [.. errors, .. Clashes(after)];
        Directory.CreateDirectory(bakedFolder);
        foreach (string stale in before.Values.SelectMany(record => record.Outputs)
            .Except(after.Values.SelectMany(record => record.Outputs)))
        {
            File.Delete(Path.Combine(bakedFolder, stale));
        }
        File.WriteAllText(LedgerFile, JsonConvert.SerializeObject(after));
        return (baked, [.. errors.DistinctBy(error => error.Message).OrderBy(error => error.Message)]);
    }

    private static IEnumerable<ContentException> Clashes(IDictionary<string, BakeRecord> ledger) =>
        from entry in ledger.OrderBy(entry => entry.Key)
        from output in entry.Value.Outputs.Distinct()
        group entry.Key by output into makers
        where makers.Count() > 1
        select new ContentException(makers.First(), $"{makers.Last()} bakes to the same files; rename one of them");

    private Dictionary<string, BakeRecord> ReadLedger()
    {
        try
        {
            return JsonConvert.DeserializeObject<Dictionary<string, BakeRecord>>(File.ReadAllText(LedgerFile)) ?? [];
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            // With no usable ledger everything is baked afresh.
            return [];
        }
    }
}
