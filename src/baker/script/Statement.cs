/*
 * Splits a source line into a verb, plain words and options, and keeps the options as text.
 * Numbers are worked out by Formula only when a caller asks and passes its variables, so one
 * statement can give different values from frame to frame. Number and Pair are built on Numbers,
 * and faults are reported at the line's own node.
 */
namespace Umbrawake.Baker;

/// <summary>One line of a picture source: a verb, plain words, and options written as "name=value".</summary>
public sealed class Statement
{
    private readonly Dictionary<string, string> _options = [];

    public Statement(ContentNode node)
    {
        Node = node;
        foreach (string word in node.Words())
        {
            // Only the first "=" splits, and the name must be plain. "(f=2)*4,0" therefore stays a
            // word, because its left side holds a bracket.
            if (word.Split('=', 2) is [string name, string value]
                && name.All(letter => char.IsLetterOrDigit(letter) || letter is '_' or '.'))
            {
                // A repeated option keeps its last value.
                _options[name] = value;
            }
            else if (Verb.Length == 0)
            {
                Verb = word;
            }
            else
            {
                Words.Add(word);
            }
        }
    }

    public ContentNode Node { get; }
    public string Verb { get; } = "";
    public List<string> Words { get; } = [];
    public IReadOnlyDictionary<string, string> Options => _options;

    /// <summary>The words that are points, which are those with a comma.</summary>
    public IEnumerable<string> PointWords => Words.Where(word => word.Contains(','));

    /// <summary>
    /// Looks at plain words only; the verb is not among them.
    /// </summary>
    public bool Has(string flag) => Words.Contains(flag);

    public string? Text(string option) => _options.GetValueOrDefault(option);

    /// <summary>
    /// A missing option gives null, while one that is present but malformed throws.
    /// </summary>
    public float[]? Numbers(string option, Variables variables) =>
        _options.TryGetValue(option, out string? text) ? Formula.Evaluate(text, variables, Node) : null;

    /// <summary>
    /// Only the first number counts: "r=2,5" gives 2.
    /// </summary>
    public float Number(string option, Variables variables, float fallback = 0f) => Numbers(option, variables)?[0] ?? fallback;

    /// <summary>An option of two numbers; a single one stands for both.</summary>
    public Vector2 Pair(string option, Variables variables, Vector2 fallback = default) =>
        Numbers(option, variables) is { } values ? new Vector2(values[0], values[^1]) : fallback;

    /// <summary>
    /// Takes exactly two values, either written out as "3,4" or through the name of a point
    /// variable.
    /// </summary>
    public Vector2 Point(string word, Variables variables) =>
        Formula.Evaluate(word, variables, Node) is [float x, float y]
            ? new Vector2(x, y)
            : throw Node.Error($"'{word}' is not a point");

    /// <summary>
    /// Checks names, not values, so a bad formula shows only once its option is read.
    /// </summary>
    public void AllowOptions(IReadOnlyCollection<string> names)
    {
        if (_options.Keys.FirstOrDefault(option => !names.Contains(option)) is { } stranger)
            throw Node.Unknown("option", stranger, names);
    }
}
