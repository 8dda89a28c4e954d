/*
 * Plays the whole-game route twice and reports on slow frames, drawing and memory. Measure makes a
 * new ChapterRun for each pass and hands its RunFrame to MeteredGame.Play; RunFrame collects into
 * the fields, and the report methods read them once Play has returned. The first pass gives all
 * the figures, while the second runs beside a BusyLoad and gives only the hitches. Frames count
 * only in a scene where the player has already had control.
 */
using System.Diagnostics;

namespace Umbrawake.Bench;

/// <summary>The pilot's run across the whole game, in the window: its hitches, its drawing and its memory.</summary>
internal sealed class ChapterRun
{
    private const int WorstFramesListed = 15;
    private const double NotableMilliseconds = 4;
    private const string Route = "tools/pilot/routes/game.route";

    private readonly List<float> _times = [];
    private readonly List<(FrameCost Cost, string Where)> _slowFrames = [];
    private readonly DrawnRooms _drawn = new();
    /// <summary>
    /// Filled together with _texturesAtPeak, so both hold the same rooms and a key from one can be
    /// looked up in the other.
    /// </summary>
    private readonly Dictionary<string, long> _peakBytesInRoom = [];
    private readonly Dictionary<string, long> _texturesAtPeak = [];
    private (int Calls, string Room) _mostDrawCalls = (0, "");
    private string? _firstRoom, _lastRoom;
    private readonly RoomFinder _rooms = new();
    /// <summary>
    /// The scene in which the player last had control; while it differs from the active one, frames
    /// are left out.
    /// </summary>
    private Scene? _playedScene;

    public static void Measure(Report report)
    {
        var run = new ChapterRun();
        MeteredGame.Play(Route, run.RunFrame);
        run.ReportHitches(report, "stream_ms_max", bound: 8);
        report.Figure("draw_calls", run._mostDrawCalls.Calls, bound: 60);
        report.Detail($"in {run._mostDrawCalls.Room}");
        run._drawn.Report(report, "draw_ratio", roomsListed: 3);
        // This peak covers the process's whole life, so it is read before the second pass can
        // raise it. The shift turns bytes into MB: 419430400 gives 400.
        report.Figure("rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 >> 20, bound: 400);
        report.Detail($"the managed heap holds {GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MB; the atlas has {Graphics.SharedPages} pages");
        run.ReportGrowth(report);

        // The whole route again, frame for frame the same, while the rest of the machine is taken.
        var busy = new ChapterRun();
        using (var load = new BusyLoad())
        {
            MeteredGame.Play(Route, busy.RunFrame);
            // Asked before the figure is reported: had the load died on the way, the times would
            // be those of an idle machine.
            load.Check();
            report.Detail($"the load kept {load.CoresBusy:0.0} cores busy with {load.Threads} threads, of {Environment.ProcessorCount}");
        }
        busy.ReportHitches(report, "stream_ms_max_busy", bound: 16);
    }

    private void RunFrame(MeteredGame game)
    {
        bool isShown = Clock.Frame % MeteredGame.FramesPerShownFrame == 0;
        FrameCost cost = game.RunFrame(isShown);

        // A new world is built behind a black screen: its frames count from when the player has control.
        if (PlayerInputFacade.Current is { GameInputEnabled: true })
            _playedScene = Scenes.Active;
        // After a change of scene this skips frames until control comes back. Losing control later
        // in the same scene, as in a cutscene, does not stop the counting.
        if (_playedScene != Scenes.Active || SceneController.Current?.Player is not { } hero || !hero.Exists())
            return;

        string room = _rooms.At(hero.PlayerPawn.Position);
        _times.Add((float)cost.Time);
        if (cost.Time > NotableMilliseconds)
            _slowFrames.Add((cost, $"frame {Clock.Frame} in {room} at {hero.PlayerPawn.Position:0.0}"));
        if (Graphics.DrawCalls > _mostDrawCalls.Calls)
            _mostDrawCalls = (Graphics.DrawCalls, room);
        if (room != RoomFinder.None)
        {
            long bytes = ProcessStatistics.ResidentBytes();
            // A room not seen before counts as 0, so its first reading is taken. The textures are
            // those held at the moment of the room's peak, not their own highest.
            if (bytes > _peakBytesInRoom.GetValueOrDefault(room))
                (_peakBytesInRoom[room], _texturesAtPeak[room]) = (bytes, Graphics.Device?.TextureBytes ?? 0);
            (_firstRoom, _lastRoom) = (_firstRoom ?? room, room);
        }
        if (isShown)
            _drawn.Add(game, room, cost);
    }

    private void ReportHitches(Report report, string name, double bound)
    {
        // Needs at least one counted frame, as Max throws on an empty array.
        double[] times = [.. _times.Select(time => (double)time)];
        report.Figure(name, times.Max(), bound);
        report.Detail(
            $"{times.Length} frames: median {times.Median():0.00} ms, 99th in a hundred {times.Percentile(99):0.00} ms, " +
            $"{times.Count(time => time > bound)} over the bound");
        // Waiting for a core is taken off for the ranking: 12 ms with 9 of queuing ranks below 5
        // ms with none. The figure above still includes it.
        foreach (var frame in _slowFrames.OrderByDescending(frame => frame.Cost.Time - frame.Cost.Queuing).Take(WorstFramesListed))
        {
            report.Detail($"{frame.Where}: {frame.Cost}");
            foreach (string what in RuntimeEvents.Current?.Between(frame.Cost.Began, frame.Cost.Ended) ?? [])
                report.Detail($"  {what}");
        }
    }

    // A room's region is its folder, which starts its name: Kilns_Waking lies in regions/kilns.
    private static string RegionOf(string room) => room.IndexOf('_') is > 0 and var end ? room[..end] : room;

    /// <summary>
    /// Growth is the highest reading in the last room's region less the highest in the first
    /// room's: 310 MB against 300 gives 10. It is 0 if both rooms share a region, and negative if
    /// the last one held less.
    /// </summary>
    private void ReportGrowth(Report report)
    {
        if (_firstRoom is null || _lastRoom is null)
            throw new BenchException("The run was in no room.");

        string first = RegionOf(_firstRoom), last = RegionOf(_lastRoom);
        long PeakIn(string region) => _peakBytesInRoom.Where(room => RegionOf(room.Key) == region).Max(room => room.Value);
        // Dividing as double keeps the fractions of a MB that a shift would drop.
        report.Figure("rss_growth_mb", (PeakIn(last) - PeakIn(first)) / (double)(1 << 20), bound: 20);
        foreach (var region in _peakBytesInRoom.GroupBy(room => RegionOf(room.Key)))
        {
            var peak = region.MaxBy(room => room.Value);
            report.Detail($"{region.Key}: at most {peak.Value >> 20} MB, with {_texturesAtPeak[peak.Key] >> 20} MB of textures");
        }
    }
}
