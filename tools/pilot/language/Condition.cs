/*
 * Parses a written condition once and can then test it against the game again and again. The text
 * is split into alternatives, and each of these into tests that must hold together. A Test takes
 * its Reading afresh, turns it into text and compares it with its value, which may be one
 * remembered in the Memory under a `$` name. Explain goes through the same tests to tell what they
 * read.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Umbrawake.Piloting;

/// <summary>Tests joined by <c>and</c> and <c>or</c>, each <c>[not] READING [= != &lt; &lt;= &gt; &gt;= ~ VALUE]</c>.</summary>
internal sealed partial class Condition(string text)
{
    /// <summary>How far apart two numbers may be for <c>~</c>: about half a tile.</summary>
    private const float Roughly = 0.17f;

    /// <summary>
    /// Splitting at `or` first makes `and` bind tighter: `a or b and c` becomes [a] and [b, c].
    /// </summary>
    private readonly Test[][] _alternatives =
        [.. Or().Split(text).Select(alternative => And().Split(alternative).Select(test => new Test(test)).ToArray())];

    /// <summary>
    /// Stops at the first alternative that holds, and within one at the first test that fails, so
    /// later readings may not be taken.
    /// </summary>
    public bool Holds(Memory memory) => _alternatives.Any(tests => tests.All(test => test.Holds(memory)));

    /// <summary>What each of its readings is now.</summary>
    public string Explain(Memory memory) =>
        string.Join("; ", _alternatives.SelectMany(tests => tests).Select(one => one.Explain(memory)));

    // The look-ahead passes over words between quotes.
    [GeneratedRegex("""\sor\s(?=[^"]*(?:"[^"]*"[^"]*)*$)""")]
    private static partial Regex Or();

    /// <summary>
    /// Splits only where an even number of quotes follows: the `and` in `text "rise and shine"` has
    /// one after it and stays.
    /// </summary>
    [GeneratedRegex("""\sand\s(?=[^"]*(?:"[^"]*"[^"]*)*$)""")]
    private static partial Regex And();

    /// <summary>
    /// The sign needs a space on both sides. `health &gt;= 50` gives the reading `health`, the sign
    /// `&gt;=` and the value `50`; without a sign the whole text is the reading.
    /// </summary>
    [GeneratedRegex(@"^(?<not>not )?(?<reading>.+?)( (?<sign>=|!=|<=?|>=?|~) (?<value>.+))?$")]
    private static partial Regex Parts();

    /// <summary>
    /// Matches `$x`, `$x + 3` and `$x -3`; other values are taken literally.
    /// </summary>
    [GeneratedRegex(@"^\$(?<name>\w+)( ?(?<change>[-+] ?[\d.]+))?$")]
    private static partial Regex Remembered();

    private sealed class Test
    {
        private readonly bool _isNegated;
        private readonly Reading _reading;
        private readonly string _sign;
        private readonly string _value;

        public Test(string text)
        {
            GroupCollection parts = Parts().Match(text.Trim()).Groups;
            (_isNegated, _reading) = (parts["not"].Success, new Reading(parts["reading"].Value));
            (_sign, _value) = (parts["sign"].Value, parts["value"].Value.Trim('"'));
        }

        /// <summary>
        /// The inequality flips the outcome for `not`: with health at 30, `not health &lt; 20`
        /// compares false and so holds.
        /// </summary>
        public bool Holds(Memory memory) => _isNegated != Compare(Text(_reading.Take(memory)), Wanted(memory));

        public string Explain(Memory memory) =>
            $"{_reading} is '{Text(_reading.Take(memory))}'{(_value.StartsWith('$') ? $" and {_value} is {Wanted(
                memory)}" : "")}";

        /// <summary>
        /// Null becomes empty text, and numbers get a decimal point so that IsNumber can read them
        /// back.
        /// </summary>
        private static string Text(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

        private string Wanted(Memory memory)
        {
            if (Remembered().Match(_value) is not { Success: true, Groups: var parts })
                return _value;
            if (!memory.Values.TryGetValue(parts["name"].Value, out object? kept))
                throw new RouteException($"nothing was remembered as '{parts["name"].Value}'");
            // The space is removed so that `+ 2` parses: a kept 5 then gives 7. Without a change
            // the text is empty, hence no number, and the kept value is used as it is.
            return Phrase.IsNumber(parts["change"].Value.Replace(" ", ""), out float change)
                ? Text(Convert.ToSingle(kept, CultureInfo.InvariantCulture) + change)
                : Text(kept);
        }

        private bool Compare(string actual, string wanted)
        {
            // Without a sign the reading is taken as yes or no, so a count of 0 means no.
            if (_sign == "")
                return actual.ToLowerInvariant() is not ("" or "false" or "0");

            // Two numbers compare by their difference. Other texts give 0 when equal and NaN when
            // not, and as NaN fails every comparison but `!=`, unequal texts are neither less,
            // greater nor near.
            float difference = Phrase.IsNumber(actual, out float left) && Phrase.IsNumber(wanted, out float right)
                ? left - right
                : actual.Equals(wanted, StringComparison.OrdinalIgnoreCase) ? 0f : float.NaN;
            return _sign switch
            {
                "=" => difference == 0f,
                "!=" => difference != 0f,
                "<" => difference < 0f,
                "<=" => difference <= 0f,
                ">" => difference > 0f,
                ">=" => difference >= 0f,
                _ => Math.Abs(difference) <= Roughly,
            };
        }
    }
}
