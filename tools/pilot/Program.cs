/*
 * Turns the command line into options and a list of routes, flies the routes one after another and
 * reports through the exit code. Main calls Read, which fills the list and returns the options, or
 * null for words it cannot use. The exit code is 0 when the routes reached their end or help was
 * asked for, 1 when a route failed, and 2 when the arguments were wrong.
 */
using System.Globalization;

namespace Umbrawake.Piloting;

internal static class Program
{
    private const string Usage = """
        Usage: scripts/pilot ROUTE... [options]      ROUTE is a name in tools/pilot/routes, a file, or `all`
          --window        watch it being played
          --shots DIR     save the route's shots, and a picture of any failure
          --device NAME   keyboard, xbox, playstation, switch, or touch: the phone edition's drawn pad
          --seed N        other random numbers
          --minutes M     how long the monkey routes mash in all (15)
          --data DIR      keep saves and the log there
          --trace         say what the hero is doing, four times a second, and a hash of the game's state after each step
          --words         list the steps and what can be expected
        """;

    private static int Main(string[] arguments)
    {
        // Interpolated numbers in the reports follow the current culture, so this keeps a decimal
        // point on a machine set to commas.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        // Looked for before the rest is read, so it needs no route and wins over other arguments.
        if (arguments.Contains("--words"))
        {
            Console.WriteLine($"Steps:\n{Steps.Help}\n\nReadings:\n{Reading.Help}");
            return 0;
        }

        var routes = new List<string>();
        if (Read(new Queue<string>(arguments), routes) is not { } options || routes.Count == 0)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }

        // Counting plays the routes: a failed one is counted and the next still runs.
        int failed = routes.Count(route => !Pilot.Fly(route, options, Console.Out));
        if (routes.Count > 1)
            Console.WriteLine($"{routes.Count - failed} of {routes.Count} routes reached their end");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// Routes and options may be mixed in any order; the queue lets an option take the word after
    /// it as its value.
    /// </summary>
    private static PilotOptions? Read(Queue<string> words, List<string> routes)
    {
        PilotOptions? options = new();
        while (options is not null && words.TryDequeue(out string? word))
        {
            // An option's value has left the queue by now, so the -5 of `--seed -5` is not taken
            // for an option here.
            if (!word.StartsWith('-'))
            {
                routes.AddRange(word == "all" ? Route.Names : [word]);
                continue;
            }

            // Each guard takes the value and parses it. A missing or unreadable value, as in
            // `--seed x`, falls through to null, which ends the loop and makes Main print the
            // usage.
            options = word switch
            {
                "--window" => options with { IsWatched = true },
                "--trace" => options with { Traces = true },
                "--shots" when words.TryDequeue(out string? folder) => options with { ShotFolder = folder },
                "--data" when words.TryDequeue(out string? folder) => options with { DataFolder = folder },
                "--seed" when words.TryDequeue(out string? text) && int.TryParse(text, out int seed) =>
                    options with { Seed = seed },
                "--minutes" when words.TryDequeue(out string? text) && Phrase.IsNumber(text, out float minutes) =>
                    options with { Minutes = minutes },
                "--device" when words.TryDequeue(out string? text) && Enum.TryParse(text, true, out EDevice device) =>
                    options with { Device = device },
                _ => null,
            };
        }
        return options;
    }
}
