namespace Umbrawake.Piloting;

/// <summary>
/// The managed heap, read after a full collection at even steps of a monkey's time, and whether it grows.
/// </summary>
/// <remarks>
/// The content library keeps what it has built, so the first load of a room raises the heap for good, and that is no leak; a
/// rise between two readings across which a room was first loaded is put down to it. A leak raises even the lowest readings,
/// while the rooms that happen to be loaded at a reading, or an enemy's burst of blood, move single ones: so of what is left,
/// the lowest reading of the second half is set against the lowest of the first.
/// </remarks>
internal sealed class HeapReadings
{
    /// <summary>Game seconds between two readings.</summary>
    public const float StepSeconds = 10f;

    /// <summary>Fewer judged readings than this, and the two halves say nothing of a trend.</summary>
    public const int FewestJudged = 4;

    /// <summary>
    /// The growth that counts as a leak: a third of what a whole region's play holds, some 20 MB. Four minutes from each
    /// mirror, and half an hour from two, grew by less than a megabyte once the rooms' first loads were put aside.
    /// </summary>
    public const float MostGrowthMegabytes = 6f;

    private readonly List<float> _megabytes = [];
    private readonly List<float> _leftByFirstLoads = [];

    public IReadOnlyList<float> Megabytes => _megabytes;

    public void Take(bool isAfterFirstLoad) =>
        Add(GC.GetTotalMemory(forceFullCollection: true) / (1024f * 1024f), isAfterFirstLoad);

    public void Add(float megabytes, bool isAfterFirstLoad)
    {
        float rise = _megabytes.Count == 0 ? 0f : megabytes - _megabytes[^1];
        float leftBefore = _leftByFirstLoads.Count == 0 ? 0f : _leftByFirstLoads[^1];
        _leftByFirstLoads.Add(leftBefore + (isAfterFirstLoad ? Math.Max(rise, 0f) : 0f));
        _megabytes.Add(megabytes);
    }

    /// <summary>How far the floor of the heap rose from the first half to the second, or null when there are too few readings.</summary>
    public float? Growth()
    {
        // The first reading is left out: it comes as the mirror's rooms and the interface are first built.
        float[] judged = [.. _megabytes.Select((megabytes, i) => megabytes - _leftByFirstLoads[i]).Skip(1)];
        if (judged.Length < FewestJudged)
            return null;

        int half = judged.Length / 2;
        return judged[half..].Min() - judged[..half].Min();
    }

    public bool IsGrowing => Growth() > MostGrowthMegabytes;

    public string Describe() =>
        _megabytes.Count == 0 ? "no reading of the heap"
        : Growth() is not { } growth ? $"the heap {_megabytes.Min():0}-{_megabytes.Max():0} MB, too few readings to judge a trend"
        : $"the heap {_megabytes.Min():0}-{_megabytes.Max():0} MB in {_megabytes.Count} readings, {_leftByFirstLoads[^1]:0.0} MB "
          + $"of it rooms' first loads; the rest's floor rose {growth:0.0} MB";
}
