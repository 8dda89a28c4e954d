/*
 * Turns a route file into a flat list of lines that are ready to play. Load cuts away comments,
 * splits the rest at semicolons, calls itself for each include and passes other text to Read,
 * which separates the suffixes and has Steps bind the step. Binding happens while loading, so a
 * step that cannot be bound stops the route before it begins.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Umbrawake.Piloting;

/// <summary>Reads route files. Every line is understood before the first is played.</summary>
public static partial class Route
{
    private const string Ending = ".route";

    public static string Folder => Path.Combine(ContentFiles.ProjectFolder, "tools", "pilot", "routes");

    /// <summary>The routes that stand alone; those in subfolders are only included by others.</summary>
    public static IEnumerable<string> Names =>
        Directory.GetFiles(Folder, "*" + Ending).Select(file => Path.GetFileNameWithoutExtension(file))
            .Order(StringComparer.Ordinal);

    internal static List<Line> Load(string route) => Load(route, []);

    private static List<Line> Load(string route, string[] includers)
    {
        string file = File.Exists(route) ? route : Path.Combine(Folder, route + Ending);
        if (!File.Exists(file))
            throw new RouteException($"there is no route '{route}'{Spelling.Hint(route, Names)}");
        // Only the chain of including files is checked, so a route may include another twice but
        // not lead back to itself.
        if (includers.Contains(file))
            throw new RouteException($"'{route}' includes itself");

        var lines = new List<Line>();
        foreach ((int index, string written) in File.ReadLines(file).Index())
        {
            string place = $"{Path.GetFileName(file)}:{index + 1}";
            try
            {
                foreach (string text in Comment().Replace(written, "").Split(';', StringSplitOptions.TrimEntries))
                {
                    if (text.Split(' ', 2) is ["include", string other])
                    {
                        List<Line> included = Load(other, [.. includers, file]);
                        // Only the route being played names chapters, so lines from deeper
                        // includes carry the name that it included them through.
                        lines.AddRange(includers.Length > 0 ? included : included.Select(line => line with { Chapter = other }));
                    }
                    else if (text.Length > 0)
                        lines.AddRange(Read(text, place));
                }
            }
            catch (RouteException problem)
            {
                // Each level of inclusion puts its own place in front, so the message leads from
                // the outermost file to the line at fault.
                throw new RouteException($"{place}: {problem.Message}");
            }
        }
        return lines;
    }

    private static IEnumerable<Line> Read(string text, string place)
    {
        GroupCollection parts = Suffixes().Match(text).Groups;
        float? seconds = parts["within"].Success ? float.Parse(parts["within"].Value, CultureInfo.InvariantCulture) : null;
        int times = parts["times"].Success ? int.Parse(parts["times"].Value, CultureInfo.InvariantCulture) : 1;
        // The step is bound once and the same line repeated, so "0 times" adds nothing, though its
        // step must still parse.
        return Enumerable.Repeat(new Line(place, text, seconds, Steps.Parse(parts["step"].Value)), times);
    }

    [GeneratedRegex(@"(^|\s)#.*")]
    private static partial Regex Comment();

    /// <summary>
    /// The step takes as little as it can, which leaves the suffixes to their groups: "X 3 times
    /// within 2.5" gives X, 3 and 2.5. In the other order, "within 2.5" would stay part of the
    /// step.
    /// </summary>
    [GeneratedRegex(@"^(?<step>.+?)( (?<times>\d+) times)?( within (?<within>\d+(\.\d+)?))?$")]
    private static partial Regex Suffixes();

    /// <param name="Chapter">The route that the one being played included it by, if it is not a line of its own.</param>
    internal sealed record Line(string Place, string Text, float? SecondsAllowed, Action<Pilot> Play, string? Chapter = null);
}
