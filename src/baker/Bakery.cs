using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace Umbrawake.Baker;

/// <summary>Brings a baked folder up to date with a content folder.</summary>
/// <param name="codeVersion">Tells what a step's code is now; its sources are baked again when that changes.</param>
public sealed class Bakery(
    string contentFolder, string bakedFolder, IReadOnlyList<IBakeStep> steps, Func<IBakeStep, string> codeVersion)
{
    private string LedgerFile => Path.Combine(bakedFolder, "ledger.json");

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
            try
            {
                BakeJob job = JobFor(item.Source, item.Step);
                item.Step.Bake(job);
                after[item.Source] = new BakeRecord(versions[item.Step], job.Inputs, job.Outputs);
                Interlocked.Increment(ref baked);
            }
            catch (Exception error)
            {
                errors.Add(error as ContentException ?? new ContentException(item.Source, error.ToString()));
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
