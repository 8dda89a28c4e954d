/*
 * Checks how marked-up text becomes letters, how labels break lines, and how a localized label and
 * the content check treat a translated term.
 */
namespace Umbrawake.Tests;

public sealed class TextTests
{
    [Theory]
    [InlineData("<b>so</b> <color=red>it</color> <size=13.3>is</size>", "so it is")]
    [InlineData("a <sprite name=\"jump\"> b<br>c", "a \0 b\nc")]
    [InlineData("1 < 2 <color=nonsense>and <b", "1 < 2 <color=nonsense>and <b")]
    [InlineData("<<b>>", "<>")]
    public void Tags_vanish_and_malformed_ones_are_shown_as_they_stand(string text, string shown)
    {
        var tokens = new List<TextToken>();
        RichText.Parse(text, tokens);

        // A sprite counts as one zero letter and a br as a line break. In "<<b>>" the first
        // bracket opens no tag and is shown, the inner tag vanishes, and "<>" is left.
        Assert.Equal(shown, string.Concat(tokens.Select(token => token.Letter)));
    }

    // An "n" takes 5 units and a blank 3.
    [Theory]
    [InlineData("nn nn nn", 36f, 1)]
    [InlineData("nn nn nn", 35f, 2)]
    [InlineData("nn nn nn", 10f, 3)]
    [InlineData("nn <nobr>nn nn</nobr> nn", 24f, 3)]
    [InlineData("nnnnn", 10f, 3)]
    [InlineData("n\n\nn", 100f, 3)]
    public void Lines_break_at_blanks_and_only_cut_words_that_cannot_fit(string text, float width, int lines)
    {
        using var world = new TestWorld();
        UiText label = world.Add(new UiText { Text = text });

        // A line is 12 high. "nn nn nn" is 30 for the letters and 6 for the blanks, so it fits 36
        // but not 35. The nobr pair takes 23 of 24 and so needs a line of its own.
        Assert.Equal(lines * 12f, label.PreferredHeight(width));
    }

    [Fact]
    public void A_label_follows_the_language_and_the_check_finds_letters_that_the_font_lacks()
    {
        using var world = new TestWorld(("test/a.terms.yaml", "Test/Year: { en: Year, es: ¿Año ж? }"));
        UiText label = world.Add(new UiText());
        label.Owner.Add(new LocalizedText { Term = "Test/Year" });
        Assert.Equal("Year", label.Text);

        // The label is already on screen, so it has to follow the change by itself.
        Localization.Language = "Spanish";
        Assert.Equal("¿Año ж?", label.Text);

        var faults = ContentCheck.Run().Where(fault => fault.File == "test/a.terms.yaml");
        Assert.EndsWith("lacks 'ж'", Assert.Single(faults).Message);
    }
}
