/*
 * Checks that Localization translates terms by path in the chosen language and reports faulty term
 * files.
 */
namespace Umbrawake.Tests;

public sealed class LocalizationTests
{
    [Fact]
    public void Terms_follow_the_language_which_may_be_named_without_its_region()
    {
        using var world = new TestWorld(("test.terms.yaml", "Test/Doors:\n  Open: { en: Open, es: Abrir }"));
        int changes = 0;
        Localization.LanguageChanged += () => changes++;
        Assert.Equal("Open", Localization.Translate("Test/Doors/Open"));

        Localization.Language = "Spanish";
        Localization.Language = "Klingon";

        // Only the first assignment counts: Spanish resolves to its full regional name, while the
        // unknown Klingon leaves the language alone and raises no event.
        Assert.Equal(("Spanish (Latin Americas)", 1), (Localization.Language, changes));
        Assert.Equal("Abrir", Localization.Translate("Test/Doors/Open"));
        Assert.Null(Localization.Translate("Test/Doors"));
    }

    /// <summary>
    /// The unquoted comma in the second row ends the English text, so YAML reads 'then go' as
    /// another key.
    /// </summary>
    [Theory]
    [InlineData("Test/A: { en: Open }", "no text in Spanish")]
    [InlineData("Test/A: { en: Wait, then go, es: Espera }", "unknown key 'then go'")]
    [InlineData("Test/A: { en: 'Pay {0}', es: Pagar }", "placeholders")]
    [InlineData("Test/A: { en: a, es: a }\nTest: { A: { en: b, es: b } }", "is also in")]
    public void A_faulty_term_is_reported_with_its_place(string text, string problem)
    {
        using var world = new TestWorld(("test.terms.yaml", text));
        ContentException fault = Assert.Single(Localization.Table.Faults, fault => fault.File == "test.terms.yaml");
        Assert.Contains(problem, fault.Message);
    }
}
