/*
 * Checks the reference of authored fields, which is built by reflection over an assembly and from
 * the source folders. Two tests hold the game's own reference to account: no member without a
 * description, and a page in the docs equal to the generated one. The last builds a small
 * reference from the fixtures beside these tests, where the expected rows are known.
 */
using Umbrawake.Fields;

namespace Umbrawake.Fields.Tests;

public sealed class FieldReferenceTests
{
    private static readonly string ThisFolder = Path.Combine(ContentFiles.ProjectFolder, "tests", "fields");

    [Fact]
    public void Every_authored_member_of_the_described_folders_has_a_description()
    {
        IReadOnlyList<string> missing = FieldReference.OfTheGame().Undescribed();

        Assert.True(missing.Count == 0,
            $"A maintainer would find no description for {missing.Count} authored members:\n{string.Join("\n", missing)}");
    }

    [Fact]
    public void The_field_reference_in_the_docs_is_what_the_code_says()
    {
        string written = File.ReadAllText(Path.Combine(ContentFiles.ProjectFolder, FieldReference.PagePath));

        // The comparison is exact, so a change to a described member or its text fails here until
        // the page is generated again.
        string current = FieldReference.OfTheGame().Page();

        Assert.True(written == current, $"{FieldReference.PagePath} is behind the code, so a maintainer would read old descriptions: run scripts/fields");
    }

    [Fact]
    public void The_reference_lists_own_members_held_records_and_subclasses_and_names_the_undescribed()
    {
        var reference = FieldReference.Of(typeof(Lantern).Assembly, ThisFolder, ["fixtures"]);

        DocumentedType lantern = Assert.Single(reference.Types, type => type.Type == typeof(Lantern));
        // The order counts too, and the description checked below relies on _burnSeconds coming
        // first.
        Assert.Equal(["_burnSeconds", "_flame", "_shape", "Brightness"], lantern.Members.Select(member => member.Name));
        Assert.Equal("fixtures", lantern.Folder);
        Assert.Equal("Seconds that the flame burns once lit; `0` keeps it lit, as `Flame` shows.",
            lantern.Members[0].Description);
        // Flame is listed because Lantern holds it and BlueFlame because it derives from Flame,
        // while Plain must stay out.
        Assert.Contains(reference.Types, type => type.Type == typeof(Flame));
        Assert.Contains(reference.Types, type => type.Type == typeof(BlueFlame));
        Assert.DoesNotContain(reference.Types, type => type.Type == typeof(Plain));

        Assert.Equal(["fixtures: Flame.Colour", "fixtures: Lantern._flame"], reference.Undescribed());

        string page = reference.Page();
        Assert.Contains("| `_burnSeconds` | `float` | Seconds that the flame burns once lit; `0` keeps it lit, as `Flame` shows. |", page);
        // A bar would end the table cell, so the page has to put a backslash before the one in the
        // description.
        Assert.Contains("| `_shape` | `List<Flame>` | Tongues of the flame, a \\| between each. |", page);
        // A subclass shows only its own members and links to its base for the rest.
        Assert.Contains("Also has the members of [`Flame`](#flame).", page);
    }
}
