/*
 * Runs the bench from the command line: it picks measurements by name, runs them one after another
 * against one shared report, and turns the outcome into an exit code. 0 means that the figures
 * kept their bounds, 1 that one went over, and 2 that the arguments were wrong or a measurement
 * could not be carried out. Arguments that ask for the busy load go to BusyLoad instead, before
 * anything is measured.
 */
namespace Umbrawake.Bench;

internal static class Program
{
    private const string DetailsOption = "--details";

    // The chapter comes before the fights, so that it meets code and content as cold as a player does.
    private static readonly (string Name, Action<Report> Measure)[] Measurements =
        [("start", StartUp.Measure), ("chapter", ChapterRun.Measure), ("fight", CrowdFight.Measure), ("boss", BossFight.Measure),
            ("input", InputLatency.Measure), ("rooms", RoomsRun.Measure)];

    // Not part of a whole run, which measures the whole world's drawing.
    private static readonly string[] OnlyWhenNamed = ["rooms"];

    private static int Main(string[] arguments)
    {
        if (arguments is [BusyLoad.Option, string threads])
            return BusyLoad.Spin(threads);

        string[] chosen = [.. arguments.Where(argument => argument != DetailsOption)];
        if (chosen.Except(Measurements.Select(measurement => measurement.Name)).Any())
        {
            string names = string.Join(' ', Measurements.Select(measurement => $"[{measurement.Name}]"));
            Console.Error.WriteLine($"Usage: scripts/bench {names} [{DetailsOption}]");
            return 2;
        }

        var report = new Report(showsDetails: arguments.Contains(DetailsOption));
        if (arguments.Contains(DetailsOption))
            RuntimeEvents.Listen();
        try
        {
            foreach ((string name, Action<Report> measure) in Measurements)
            {
                // The loop goes by the table, so the order typed has no effect and a name given
                // twice runs once: "boss start" still starts with start.
                if (chosen.Length == 0 ? !OnlyWhenNamed.Contains(name) : chosen.Contains(name))
                    measure(report);
            }
        }
        catch (Exception failure) when (failure is BenchException or Desktop.NoDisplayException)
        {
            Console.Error.WriteLine(failure.Message);
            return 2;
        }
        return report.AllBoundsHold ? 0 : 1;
    }
}
