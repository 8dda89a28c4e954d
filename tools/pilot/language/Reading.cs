namespace Umbrawake.Piloting;

/// <summary>One of the <see cref="Readings"/>, as a route has written it.</summary>
internal sealed class Reading(string text)
{
    private static readonly Phrase[] _phrases = Phrase.AllOf(typeof(Readings));

    private readonly Func<object, object?> _call = Phrase.Parse(text, _phrases);

    public static string Help => string.Join('\n', _phrases.Select(phrase => phrase.Help).Order(StringComparer.Ordinal));

    public object? Take(Memory memory) => _call(new Readings(memory));

    public override string ToString() => text;
}
