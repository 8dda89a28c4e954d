/*
 * Checks that a failed write never costs the player the old file, and that preferences survive
 * restarts and damage. A write goes first to a neighbour named with .tmp, which then takes the
 * place of the real file, so the tests block one step or the other by putting a folder or a link
 * in its way. Preferences are a JSON file in the same data folder, which lets tests damage it with
 * a plain write.
 */
namespace Umbrawake.Tests;

public sealed class StorageTests
{
    [Theory]
    [InlineData("../outside")]
    [InlineData("a/b")]
    [InlineData("..\\outside")]
    [InlineData("..")]
    [InlineData("")]
    public void A_name_that_could_leave_the_data_folder_is_refused(string name)
    {
        using var world = new TestWorld();

        Assert.Throws<IOException>(() => DataFolder.WriteText(name, "x"));
        Assert.False(DataFolder.Exists(name), "a failed write left a file behind");
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file()
    {
        using var world = new TestWorld();
        DataFolder.WriteText("Slot", "old");
        // A folder with the temporary's name keeps the write from even opening its file.
        Directory.CreateDirectory(DataFolder.PathOf("Slot.tmp"));

        Assert.True(DataFolder.IsFileFailure(Record.Exception(() => DataFolder.WriteText("Slot", "new"))),
            "a write blocked by a folder did not count as a file failure");
        Assert.Equal("old", DataFolder.ReadText("Slot"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_to_a_full_disk_leaves_the_old_file_and_no_temporary(bool soon)
    {
        // The temporary is made to lead to the device that is always full, which Linux has.
        using var world = new TestWorld();
        DataFolder.WriteText("Slot", "old");
        File.CreateSymbolicLink(DataFolder.PathOf("Slot.tmp"), "/dev/full");

        // Both ways of writing must throw from the call itself when the disk is full, and not only
        // log it later.
        Exception? failure = Record.Exception(() =>
        {
            if (soon)
                DataFolder.WriteTextSoon("Slot", "new");
            else
                DataFolder.WriteText("Slot", "new");
        });

        Assert.True(failure is IOException, $"{failure}");
        Assert.Empty(Directory.GetFiles(DataFolder.Path, "*.tmp"));
        Assert.Equal("old", DataFolder.ReadText("Slot"));
    }

    [Fact]
    public void A_file_written_soon_is_found_by_the_next_look_and_one_that_cannot_land_is_reported()
    {
        using var world = new TestWorld();
        DataFolder.WriteText("Slot", "old");
        DataFolder.WriteTextSoon("Slot", "new");
        DataFolder.WriteTextSoon("Slot", "newer");
        // The read comes without Settle, so it must see the last text queued, not the file on
        // disk.
        Assert.Equal("newer", DataFolder.ReadText("Slot"));

        // A folder in the file's place lets the file begin, but not take its place.
        Directory.CreateDirectory(Path.Combine(DataFolder.PathOf("Stuck"), "inside"));
        DataFolder.WriteTextSoon("Stuck", "new");
        // The temporary can be written here, so the call does not throw; the failure shows up as a
        // logged error once the pending writes are through.
        DataFolder.Settle();
        Assert.Contains("could not write", Assert.Single(world.TakeErrors()));
        Assert.False(File.Exists(DataFolder.PathOf("Stuck.tmp")), "the temporary file of a failed write was left behind");
        // A bad name is still refused at once, even by the call that writes later.
        Assert.Throws<IOException>(() => DataFolder.WriteTextSoon("a/b", "x"));
    }

    [Fact]
    public void Preferences_outlast_a_restart_and_a_damaged_file_gives_the_defaults()
    {
        using var folder = new TempFolder();
        // Each call starts a new session over the same folder, which is what makes it a restart.
        TestWorld Boot() => new(options => options with { DataFolder = folder.Data });

        // There is no call to Save: ending the session has to write the value.
        using (Boot())
            Preferences.SetInt("size", 3);
        using (Boot())
        {
            Assert.Equal(3, Preferences.GetInt("size"));
            // Nothing is set in this session, so its end leaves the damaged text for the next one
            // to find.
            DataFolder.WriteText("Preferences", "{ \"size\": [");
        }
        using TestWorld world = Boot();
        Assert.Equal(9, Preferences.GetInt("size", 9));
        Assert.Single(world.Warnings);
    }

    /// <summary>
    /// In the first three cases the size is complete before the damage, so 3 is kept. In the last
    /// the damage is in the size itself, so the default of 9 comes back.
    /// </summary>
    [Theory]
    [InlineData("{ \"size\": \"3\", \"shade\": [1] }", 3)]
    [InlineData("{ \"size\": \"3\", \"sha", 3)]
    [InlineData("{ \"size\": \"3\", \"shade\": \u0000\u0000", 3)]
    [InlineData("{ \"size\": [", 9)]
    public void Damaged_preferences_keep_what_comes_before_the_damage_and_a_copy(string text, int size)
    {
        using var world = new TestWorld();
        DataFolder.WriteText("Preferences", text);

        Assert.Equal(size, Preferences.GetInt("size", 9));
        Preferences.SetInt("other", 1);
        // Saving replaces the damaged file, so the copy compared below is the only place where the
        // old text is left.
        Preferences.Save();

        Assert.Equal(text, DataFolder.ReadText("Preferences.damaged"));
        Assert.Contains("\"other\": \"1\"", DataFolder.ReadText("Preferences"));
        Assert.Single(world.Warnings);
    }
}
