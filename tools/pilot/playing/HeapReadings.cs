namespace Umbrawake.Piloting;

/// <summary>
/// The managed heap, read after a full collection at even steps of a monkey's time, and whether it grows. A leak raises even
/// the lowest readings, while the rooms that happen to be loaded at a reading, or an enemy's burst of blood, move single ones:
/// so the lowest reading of the second half is set against the lowest of the first.
/// </summary>
internal sealed class HeapReadings
{
    /// <summary>Game seconds between two readings.</summary>
    public const float StepSeconds = 10f;

    /// <summary>Fewer readings than this, a minute's, and the two halves say nothing of a trend.</summary>
    public const int FewestJudged = 4;

    /// <summary>
    /// The growth that counts as a leak. The heap of a whole region's play is some 20 MB; rooms first seen stay cached, and
    /// four minutes from a mirror raised its floor by 3 MB at most, half an hour by 1.3 MB.
    /// </summary>
    public const float MostGrowthMegabytes = 8f;

    private readonly List<float> _megabytes = [];

    public IReadOnlyList<float> Megabytes => _megabytes;

    /// <summary>The first reading is left out: it comes as the mirror's rooms and the interface are first built.</summary>
    private IEnumerable<float> Judged => _megabytes.Skip(1);

    public void Take() => _megabytes.Add(GC.GetTotalMemory(forceFullCollection: true) / (1024f * 1024f));

    public void Add(float megabytes) => _megabytes.Add(megabytes);

    /// <summary>How far the floor of the heap rose from the first half to the second, or null when there are too few readings.</summary>
    public float? Growth()
    {
        float[] judged = [.. Judged];
        if (judged.Length < FewestJudged)
            return null;

        int half = judged.Length / 2;
        return judged[half..].Min() - judged[..half].Min();
    }

    public bool IsGrowing => Growth() > MostGrowthMegabytes;

    public string Describe() =>
        _megabytes.Count == 0 ? "no reading of the heap"
        : Growth() is not { } growth ? $"the heap {_megabytes.Min():0}-{_megabytes.Max():0} MB, too few readings to judge a trend"
        : $"the heap {_megabytes.Min():0}-{_megabytes.Max():0} MB in {_megabytes.Count} readings, its floor rose {growth:0.0} MB";
}
