/*
 * Turns a step's text into an action on a pilot: Phrase.Parse binds it at once, and playing it
 * drops whatever the call returns.
 */
namespace Umbrawake.Piloting;

/// <summary>The steps that routes are made of.</summary>
internal static class Steps
{
    private static readonly Phrase[] _phrases = Phrase.AllOf(typeof(Pilot));

    public static string Help => string.Join('\n', _phrases.Select(phrase => phrase.Help).Order(StringComparer.Ordinal));

    public static Action<Pilot> Parse(string text)
    {
        Func<object, object?> call = Phrase.Parse(text, _phrases);
        return pilot => call(pilot);
    }
}
