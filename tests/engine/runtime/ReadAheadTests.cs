/*
 * Checks that texts read before the boot are there after it, and that a file with broken YAML
 * still ends up among the localization faults.
 */
namespace Umbrawake.Tests;

public sealed class ReadAheadTests
{
    [Fact]
    public void What_is_read_ahead_serves_the_boot_and_what_cannot_be_read_is_still_reported_by_it()
    {
        using var world = new TestWorld(
            options =>
            {
                GameLoop.ReadAhead(options);
                return options;
            },
            ("ahead.terms.yaml", "Test/Ahead: { en: Early, es: Temprano }"),
            ("broken.terms.yaml", "Test/Broken: [unclosed"));

        Assert.Equal("Early", Localization.Translate("Test/Ahead"));
        // Single fails on two as well, so the same file must not be reported twice.
        Assert.Single(Localization.Table.Faults, fault => fault.File == "broken.terms.yaml");
    }
}
