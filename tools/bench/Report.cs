/*
 * Writes each figure to standard output and remembers whether one went over its bound, which Main
 * turns into the exit code.
 */
namespace Umbrawake.Bench;

/// <summary>Prints figures as <c>name value</c> lines. Everything else goes to standard error.</summary>
internal sealed class Report(bool showsDetails)
{
    public bool AllBoundsHold { get; private set; } = true;

    public void Figure(string name, double value, double bound)
    {
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));
        // A value equal to its bound passes; NaN compares false and so counts as over.
        if (value <= bound)
            return;

        AllBoundsHold = false;
        Console.Error.WriteLine($"  {name} is over its bound of {bound}");
    }

    public void Detail(string text)
    {
        if (showsDetails)
            Console.Error.WriteLine($"  {text}");
    }
}
