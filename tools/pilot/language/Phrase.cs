/*
 * Turns written text into method calls by means of the attributes on a class's methods. AllOf
 * collects the phrases of a class, and Parse binds a text to the first one whose pattern fits,
 * which is why the more specific forms have to come first. Bind reads the arguments through Read
 * and returns a function that makes the call on a given object. A text that fits no phrase, or a
 * word that cannot be read as its parameter's type, ends in a RouteException.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Umbrawake.Piloting;

/// <summary>A way of writing a call: fixed words, with one in capitals for each parameter of the method.</summary>
internal sealed partial class Phrase(MethodInfo method, PhraseAttribute written)
{
    /// <summary>
    /// `distance to PLACE` becomes `^distance to (.+?)$`; the anchors make the whole text fit, so
    /// `health` does not match `health of THING`.
    /// </summary>
    private readonly Regex _pattern = new($"^{Blank().Replace(written.Form, "(.+?)")}$");

    public string Form => written.Form;

    public string Help => $"  {Form,-34}{written.Meaning}";

    /// <summary>The phrases of a class, those with the most fixed letters first.</summary>
    public static Phrase[] AllOf(Type type) =>
    [
        .. from method in type.GetMethods(
            BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
           from written in method.GetCustomAttributes<PhraseAttribute>()
           orderby Blank().Replace(written.Form, "").Length descending, written.Form
           select new Phrase(method, written),
    ];

    /// <summary>The call that a text stands for, to be made on an object of the phrases' class.</summary>
    public static Func<object, object?> Parse(string text, Phrase[] phrases) =>
        phrases.FirstOrDefault(phrase => phrase._pattern.IsMatch(text))?.Bind(text)
        ?? throw new RouteException($"'{text}' means nothing{Hint(text, phrases)}");

    /// <summary>
    /// Expects a decimal point whatever the machine's culture, and leaves 0 in the number when it
    /// returns false.
    /// </summary>
    public static bool IsNumber(string text, out float number) => float.TryParse(text, CultureInfo.InvariantCulture, out number);

    /// <summary>The forms that begin with the same word, or else the nearest first word.</summary>
    private static string Hint(string text, Phrase[] phrases)
    {
        ILookup<string, string> forms = phrases.ToLookup(phrase => phrase.Form.Split(' ')[0], phrase => phrase.Form);
        string word = text.Split(' ')[0];
        return forms.Contains(word)
            ? $"; try {string.Join(", ", forms[word])}"
            : Spelling.Hint(word, forms.Select(form => form.Key));
    }

    private Func<object, object?> Bind(string text)
    {
        GroupCollection blanks = _pattern.Match(text).Groups;
        // Group 0 is the whole match, so the parameter at index 0 reads group 1. Blanks must
        // therefore stand in the order of the parameters; those left over at the end take their
        // defaults.
        object?[] values =
        [
            .. method.GetParameters().Select((parameter, index) =>
                index + 1 < blanks.Count
                    ? Read(blanks[index + 1].Value.Trim(), parameter.ParameterType)
                    : parameter.DefaultValue),
        ];
        // The arguments were read once above, so a bad one fails at parsing and repeated calls
        // share the same values. Without DoNotWrapExceptions a RouteException from the method
        // would arrive wrapped, and a catch for it would miss it.
        return target => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, values, null);
    }

    /// <summary>
    /// Types not named here are taken for enums, so a parameter of another kind needs its own case.
    /// Buttons are split at `+` and each name read as an EButton.
    /// </summary>
    private static object Read(string text, Type type) => type switch
    {
        _ when type == typeof(string) => text.Trim('"'),
        _ when type == typeof(float) =>
            IsNumber(text, out float number) ? number : throw new RouteException($"'{text}' is no number"),
        _ when type == typeof(Place) => new Place(text),
        _ when type == typeof(Condition) => new Condition(text),
        _ when type == typeof(Reading) => new Reading(text),
        _ when type == typeof(EButton[]) => text.Split('+').Select(name => (EButton)Read(name.Trim(), typeof(EButton))).ToArray(),
        _ => Enum.TryParse(type, text.Replace("-", ""), ignoreCase: true, out object? member)
            ? member
            : throw new RouteException($"'{text}' is none of {string.Join(", ", Enum.GetNames(type))}"),
    };

    /// <summary>
    /// Matches whole words in capitals, even of one letter, so a fixed word of a form must not be
    /// written that way.
    /// </summary>
    [GeneratedRegex(@"\b[A-Z]+\b")]
    private static partial Regex Blank();
}
