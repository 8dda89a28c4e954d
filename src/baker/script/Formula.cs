/*
 * Parses and computes a formula in a single pass, without building a tree. Evaluate splits the
 * text at commas, and each item descends through Keyframes, Comparison, Sum, Product and Factor to
 * Atom, from the loosest binding to the tightest. These methods share the cursor _at, and each
 * leaves it just behind what it has read, so the order of calls is the grammar. Blanks are not
 * skipped, and faults are thrown as errors at the content node.
 */
using System.Globalization;

namespace Umbrawake.Baker;

/// <summary>Evaluates comma-separated arithmetic such as "4+2*sin(t),0~12". docs/art.md lists what it knows.</summary>
public sealed class Formula
{
    private readonly string _text;
    private readonly Variables _variables;
    private readonly ContentNode _where;
    private int _at;

    private Formula(string text, Variables variables, ContentNode where) =>
        (_text, _variables, _where) = (text, variables, where);

    /// <summary>
    /// Past the end this gives a character that no rule accepts, so the loops stop without checking
    /// the length.
    /// </summary>
    private char Next => _at < _text.Length ? _text[_at] : '\0';

    public static float[] Evaluate(string text, Variables variables, ContentNode where)
    {
        // A bare name such as "wind" stands for a point if "wind.x" is known. A missing "wind.y"
        // then reads as 0.
        if (variables.Find(text + ".x") is not null)
            return [variables[text + ".x"], variables[text + ".y"]];
        var formula = new Formula(text, variables, where);
        float[] values = formula.Series(',', formula.Keyframes);
        // Text left unread, as in "2)", is an error, and so is a result that is not finite, as in
        // "1/0".
        return formula._at == text.Length && values.All(float.IsFinite) ? values : throw formula.Malformed();
    }

    /// <summary>The value at 0..1 along evenly spaced keys.</summary>
    public static float Along(ReadOnlySpan<float> keys, float progress)
    {
        // Needs at least one key. With three keys, progress 0.75 gives position 1.5, halfway
        // between the second and third; at progress 1 the upper index is held at the last key.
        float position = Math.Clamp(progress, 0f, 1f) * (keys.Length - 1);
        int key = (int)position;
        return float.Lerp(keys[key], keys[Math.Min(key + 1, keys.Length - 1)], position - key);
    }

    private float[] Series(char separator, Func<float> item)
    {
        List<float> values = [item()];
        while (Take(separator))
            values.Add(item());
        return [.. values];
    }

    /// <summary>
    /// "0~12" gives 3 when "p" is 0.25. An unset "p" reads as 0 and so picks the first key.
    /// </summary>
    private float Keyframes() => Along(Series('~', Comparison), _variables["p"]);

    /// <summary>
    /// Gives 1 or 0 when there is a comparison. Only one is read, so "1&lt;2&lt;3" leaves "&lt;3"
    /// over and Evaluate rejects it.
    /// </summary>
    private float Comparison()
    {
        float value = Sum();
        return Take('<') ? Truth(value < Sum()) : Take('>') ? Truth(value > Sum()) : Take('=') ? Truth(value == Sum()) : value;
    }

    private float Sum()
    {
        float value = Product();
        while (Next is '+' or '-')
            value += _text[_at++] == '+' ? Product() : -Product();
        return value;
    }

    private float Product()
    {
        float value = Factor();
        while (Next is '*' or '/' or '%')
        {
            char operation = _text[_at++];
            float other = Factor();
            // The remainder rounds down and so takes the divisor's sign: -1%4 is 3, which lets
            // negative values wrap evenly.
            value = operation == '*' ? value * other
                : operation == '/' ? value / other
                : value - (other * MathF.Floor(value / other));
        }
        return value;
    }

    private float Factor()
    {
        // The minus is taken before the power, so -2^2 is -4. The exponent is itself a factor, so
        // 2^3^2 is 2^9 and 2^-1 is allowed.
        if (Take('-'))
            return -Factor();
        float value = Take('(') ? Closed(Keyframes()) : Atom();
        return Take('^') ? MathF.Pow(value, Factor()) : value;
    }

    private float Atom()
    {
        int start = _at;
        // A sign ends the word, so "1e-3" is read as "1e" and rejected.
        while (char.IsLetterOrDigit(Next) || Next is '.' or '_')
            _at++;
        string word = _at > start ? _text[start.._at] : throw Malformed();
        if (!char.IsLetter(word[0]))
            return float.TryParse(word, CultureInfo.InvariantCulture, out float number) ? number : throw Malformed();
        return Take('(') ? Call(word, Closed(Series(',', Keyframes)))
            : _variables.Find(word) ?? throw _where.Unknown("variable", word, _variables.Names);
    }

    /// <summary>
    /// Angles are in turns, so sin(0.25) is 1. The index of "pick" counts from 0 and is held in
    /// range: pick(5,10,20) gives 20. "rand" keeps its value from frame to frame, while "flick"
    /// also feeds "f" into its seed.
    /// </summary>
    private float Call(string function, float[] arguments) => (function, arguments) switch
    {
        ("sin", [float turns]) => MathF.Sin(turns * MathF.Tau),
        ("cos", [float turns]) => MathF.Cos(turns * MathF.Tau),
        ("abs", [float value]) => MathF.Abs(value),
        ("floor", [float value]) => MathF.Floor(value),
        ("min", _) => arguments.Min(),
        ("max", _) => arguments.Max(),
        ("pick", [float index, _, ..]) => arguments[1 + Math.Clamp((int)index, 0, arguments.Length - 2)],
        ("rand", [float low, float high]) => float.Lerp(low, high, Chance(0)),
        ("flick", [float low, float high]) => float.Lerp(low, high, Chance(1 + (int)_variables["f"])),
        _ => throw _where.Error($"there is no function '{function}' of {arguments.Length} arguments"),
    };

    // Seeded by the call's place in its text, so that two calls differ and editing another line changes nothing here.
    private float Chance(int frame) =>
        Noise.Hash((int)_variables["i"] + (1000 * frame), _text.Aggregate(_at, (hash, letter) => (hash * 31) + letter),
            (int)_variables["seed"]);

    /// <summary>
    /// The argument is worked out before the call, so the inner text has been read by the time the
    /// bracket is checked.
    /// </summary>
    private T Closed<T>(T value) => Take(')') ? value : throw Malformed();

    private bool Take(char expected)
    {
        bool found = Next == expected;
        _at += found ? 1 : 0;
        return found;
    }

    private static float Truth(bool holds) => holds ? 1f : 0f;

    private ContentException Malformed() => _where.Error($"'{_text}' is not a number, a point or a formula");
}
