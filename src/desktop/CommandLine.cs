/*
 * Looks options up in the argument array on demand: nothing is parsed up front, so a malformed
 * value throws CommandLineException only when its property is read. Flags test for mere presence,
 * text options go through Value, and numeric ones through Numbers, which builds on Value and
 * checks count and form.
 */
using System.Globalization;

namespace Umbrawake.Desktop;

/// <summary>The program's own options. The game sees all arguments too, and may have more.</summary>
internal sealed class CommandLine(string[] arguments)
{
    private const int DefaultScreenshotFrames = 60;

    public const string Usage = """
        Options:
          --scene NAME        start in this scene
          --room NAME         skip the menus and play this chunk alone, or `world`
          --start X,Y         with --room: where the hero begins
          --resume            with --room: go on with the last such game
          --size WxH          the window's size
          --mobile            behave as on a phone, with the touch controls
          --seed N            repeat a run's random numbers
          --content DIR       lay a folder over the game's content
          --at X,Y[,ZOOM]     look at this place, in a scene that has no camera
          --frames N          run this many frames, not counting loading, and quit
          --screenshot FILE   save the last of those frames as a PNG
          --report-start      print when each step of the start was reached, up to the first frame
          --verbose           log everything
        """;

    public bool WantsHelp => arguments.Contains("--help");

    public bool IsMobile => arguments.Contains("--mobile");

    public bool ReportsStart => arguments.Contains("--report-start");

    public string? Scene => Value("--scene");

    public string? Content => Value("--content");

    public string? Screenshot => Value("--screenshot");

    /// <summary>
    /// The cast drops a fraction, so `--seed 7.9` gives 7.
    /// </summary>
    public int? Seed => (int?)Numbers("--seed", 1, 1)?[0];

    /// <summary>
    /// An explicit count wins; `--screenshot` alone gives 60, and with neither the result is null.
    /// </summary>
    public int? Frames => (int?)Numbers("--frames", 1, 1)?[0] ?? (Screenshot is null ? null : DefaultScreenshotFrames);

    public Int2? Size => Numbers("--size", 2, 2) is [var width, var height] ? new Int2((int)width, (int)height) : null;

    public double[]? LookAt => Numbers("--at", 2, 3);

    /// <summary>
    /// The first occurrence wins, and the argument after it is the value; an option in last place
    /// has none and throws.
    /// </summary>
    private string? Value(string option) => Array.IndexOf(arguments, option) switch
    {
        < 0 => null,
        int at when at + 1 < arguments.Length => arguments[at + 1],
        _ => throw new CommandLineException($"{option} needs a value."),
    };

    private double[]? Numbers(string option, int fewest, int most)
    {
        if (Value(option) is not { } text)
            return null;
        // Either separator works for each numeric option: `1280x720` and `1280,720` both give 1280
        // and 720. A part that does not parse becomes NaN, which the IsFinite test below rejects,
        // so `12,abc` throws instead of losing a number.
        double[] numbers =
        [
            .. text.Split(',', 'x')
                .Select(part => double.TryParse(part, CultureInfo.InvariantCulture, out double n) ? n : double.NaN),
        ];
        return numbers.Length >= fewest && numbers.Length <= most && numbers.All(double.IsFinite)
            ? numbers
            : throw new CommandLineException($"{option} cannot be '{text}'.");
    }
}

internal sealed class CommandLineException(string message) : Exception(message);
