using System.Diagnostics;

namespace Umbrawake.Bench;

/// <summary>
/// Keeps every core but two busy while it lives, as a player's other programs might: a child process of the bench whose threads
/// spin at normal priority. A process of its own, because threads of the game's would be stopped for the game's collections.
/// </summary>
internal sealed class BusyLoad : IDisposable
{
    public const string Option = "--busy-load";

    private const int SparedCores = 2;

    private readonly Process _spinner;
    private readonly long _began = Stopwatch.GetTimestamp();

    public BusyLoad()
    {
        Threads = Math.Max(1, Environment.ProcessorCount - SparedCores);
        var start = new ProcessStartInfo("dotnet", [typeof(BusyLoad).Assembly.Location, Option, $"{Threads}"])
        {
            RedirectStandardInput = true,
        };
        _spinner = Process.Start(start) ?? throw new BenchException("The busy load did not start.");
    }

    /// <summary>How many threads spin.</summary>
    public int Threads { get; }

    /// <summary>How many cores the load has kept busy, on average, since it started.</summary>
    public double CoresBusy
    {
        get
        {
            _spinner.Refresh();
            return _spinner.TotalProcessorTime / Stopwatch.GetElapsedTime(_began);
        }
    }

    /// <summary>Fails the measurement if the load has ended before its time.</summary>
    public void Check()
    {
        if (_spinner.HasExited)
            throw new BenchException($"The busy load ended early, with code {_spinner.ExitCode}.");
    }

    /// <summary>The child's own work: spins on so many threads until its input is closed, which the bench's end also does.</summary>
    public static int Spin(string threads)
    {
        if (!int.TryParse(threads, out int count) || count < 1)
            return 2;
        for (int i = 0; i < count; i++)
            new Thread(SpinForever) { IsBackground = true }.Start();
        while (Console.In.Read() >= 0)
        {
        }
        return 0;
    }

    public void Dispose()
    {
        _spinner.StandardInput.Close();
        if (!_spinner.WaitForExit(TimeSpan.FromSeconds(5)))
            _spinner.Kill();
        _spinner.Dispose();
    }

    // Arithmetic that the compiler cannot drop, and that touches no memory, so that it takes cores and not the memory bus.
    private static void SpinForever()
    {
        ulong state = (ulong)Environment.CurrentManagedThreadId | 1;
        while (state != 0)
        {
            state ^= state << 13;
            state ^= state >> 7;
            state ^= state << 17;
        }
    }
}
