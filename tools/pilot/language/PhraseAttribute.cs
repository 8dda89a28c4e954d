namespace Umbrawake.Piloting;

/// <summary>
/// Lets routes call a method: on <see cref="Pilot"/> as a step, on <see cref="Readings"/> as something to expect.
/// </summary>
/// <param name="form">How it is written. Each word in capitals stands for the next parameter.</param>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
internal sealed class PhraseAttribute(string form, string meaning) : Attribute
{
    public string Form { get; } = form;
    public string Meaning { get; } = meaning;
}
