/*
 * Lets several machines save, sync and delete against one cloud folder, and checks which copy
 * wins. On plays one visit: it moves the shared clock, opens a world on that machine's data
 * folder, waits for the pass that the main menu starts, and only then runs the test's step. A step
 * therefore sees the disk as the sync left it, and Sync inside it is a further pass. The visits
 * must run in the written order, since each builds on the files of those before.
 */
namespace Umbrawake.Tests;

/// <summary>Machines, each with a data folder of its own, that share one account.</summary>
public sealed class CloudTests : IDisposable
{
    private const string Slot = "Slot1_Rel";
    /// <summary>
    /// The accents and the character outside Latin show that text survives the trip through the
    /// cloud unchanged.
    /// </summary>
    private const string Motto = "el barro soñó 火";

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("umbrawake-cloud");
    private readonly SetClock _clock = new();

    private static SteamCloudManager Cloud => SteamCloudManager.Instance;

    private string CloudFile => Path.Combine(_root.FullName, "account", "cloud", Slot);

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public void A_save_and_then_its_deletion_pass_between_two_machines()
    {
        On("home", () => SaveAndSync(Motto));
        On("away", () =>
        {
            Assert.Equal(Motto, MottoOnDisk());
            SaveAndSync("later");
        });
        On("home", () =>
        {
            Assert.Equal("later", MottoOnDisk());
            // The cloud copy goes first, then the local one. The visit to the other machine must
            // remove its copy too and not upload it again, which the next visit home checks.
            Assert.True(Cloud.DeleteCloudFile(Slot), "the cloud copy could not be deleted");
            SavesHandler.Delete(Slot);
        });
        On("away", () => Assert.False(SavesHandler.CheckSaveExists(Slot),
            "the slot deleted at home was still on the other machine"));
        On("home", () =>
        {
            Assert.False(SavesHandler.CheckSaveExists(Slot), "the deleted slot came back at home");
            // A new save under a deleted name must count as new, and not be swept away by the
            // earlier deletion.
            SaveAndSync("anew");
        });
        On("away", () => Assert.Equal("anew", MottoOnDisk()));
    }

    /// <summary>
    /// One copy is cut off in the middle of its JSON; the other can be parsed but holds nothing
    /// except a version.
    /// </summary>
    [Theory]
    [InlineData("{\"Version\": 17, \"PlayerDa")]
    [InlineData("{\"Version\": 16}")]
    public void A_damaged_cloud_copy_harms_no_machine_and_fails_the_pass(string damaged)
    {
        On("home", () => SaveAndSync(Motto));
        On("away", () => Assert.True(Cloud.WriteContentToFile(Slot, damaged),
            "the damaged copy could not be written to the cloud"));

        // Home and away have a good save of their own, which must stay. The new machine has none
        // and must not be given a broken one.
        foreach (string machine in (string[])["home", "away", "new"])
        {
            On(machine, () =>
            {
                Assert.False(Sync(), "a pass that met a damaged cloud copy reported success");
                Assert.Equal(machine != "new", SavesHandler.CheckSaveExists(Slot));
                Assert.Equal(machine == "new" ? null : Motto, MottoOnDisk());
            });
        }
    }

    [Fact]
    public void A_damaged_local_save_gives_way_to_the_cloud_and_is_kept()
    {
        On("home", () =>
        {
            SaveAndSync(Motto);
            DataFolder.WriteText(Slot + ".json", "damaged");

            Assert.True(Sync(), "a pass over an unreadable local file failed");

            Assert.Equal(Motto, MottoOnDisk());
            // The text that couldn't be read is set aside under another name and not lost when the
            // cloud's copy takes its place.
            Assert.Equal("damaged", DataFolder.ReadText(Slot + ".unreadable.json"));
        });
    }

    [Fact]
    public void A_cloud_that_cannot_be_written_fails_the_upload_and_the_deletion()
    {
        On("home", () =>
        {
            SaveAndSync(Motto);
            // A directory in the place of the temporary file keeps a file of that name from being
            // written.
            Directory.CreateDirectory(CloudFile + ".tmp");
            // Makes the local save newer than the cloud's, so that the pass has something to
            // upload.
            _clock.Now += TimeSpan.FromMinutes(1);
            SavesHandler.ActiveSave.SaveToDisk(isNewSave: true);

            Assert.False(Sync(), "an upload to a cloud that cannot be written reported success");
            Assert.False(Cloud.DeleteCloudFile(Slot), "a deletion in a cloud that cannot be written reported success");
        });
    }

    [Fact]
    public void Leaving_a_session_uploads_its_save()
    {
        using var game = TestGame.In("arena", _ => Steam.Client = Account());
        // The save is uploaded under this name, which is where CloudFile looks.
        game.Save.PlayerName = Slot;

        game.Session.GoToMainMenu();

        game.Until(() => File.Exists(CloudFile));
        // The clock stands still unless a test moves it, so the stamp can be compared to the
        // second.
        Assert.Contains($"\"SteamTimestamp\": {_clock.Now.ToUnixTimeSeconds()}", File.ReadAllText(CloudFile));
    }

    /// <summary>
    /// The motto travels as the last unlocked save point. The result is null when the slot can't be
    /// loaded.
    /// </summary>
    private static string? MottoOnDisk() => SavesHandler.Load(Slot)?.WorldData.UnlockedSavePoints[^1];

    private static void SaveAndSync(string motto)
    {
        SaveData save = SavesHandler.CreateNewSaveData(Slot);
        save.WorldData.UnlockedSavePoints.Add(motto);
        save.SaveToDisk(isNewSave: true);
        Assert.True(Sync(), "the pass after saving failed");
    }

    private static bool Sync()
    {
        bool? succeeded = null;
        Assert.True(Cloud.SyncSaveFiles(result => succeeded = result), "the pass did not start");
        // Read straight after the call, so the callback must have run before SyncSaveFiles
        // returned; otherwise this throws.
        return succeeded!.Value;
    }

    private FolderSteamClient Account() => new(Path.Combine(_root.FullName, "account"), _clock);

    /// <summary>An hour later, opens the main menu on that machine.</summary>
    private void On(string machine, Action act)
    {
        // Moved before the world opens, so that saves made on this visit are later than those of
        // the visit before.
        _clock.Now += TimeSpan.FromHours(1);
        using var world = new TestWorld(test => test with { DataFolder = Path.Combine(_root.FullName, machine) });
        // Set before the main menu loads, because the menu's own pass already needs the account.
        Steam.Client = Account();
        Scenes.Load("MainMenu");
        world.RunUntil(() => SteamCloudManager.Current is { SyncComplete: true });
        act();
    }

    private sealed class SetClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.FromUnixTimeSeconds(1_800_000_000);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
