/*
 * Brings each save slot and its cloud copy into agreement. SyncSlots walks the slot names, and
 * SyncSlot picks the direction: a copy on one side only goes to the other, and between two copies
 * the later timestamp wins, the local one being the SteamTimestamp kept inside the save. A slot
 * that was deleted is represented in the cloud by a marker text, which both download paths must
 * recognise before they install anything.
 */
namespace Umbrawake.Platform;

// One pass over the slots. Every step returns whether it succeeded, and a failure does not hold up the next slot.
public sealed partial class SteamCloudManager
{
    private static FileOperatorBase LocalFiles => FileOperatorBase.Instance;

    // The session holds its save in memory and would write it over a download; the main menu's pass fetches it instead.
    private static bool IsBeingPlayed(string slot) => SceneController.Current is not null && SavesHandler.SaveName == slot;

    private bool SyncSlots(ISteamStorage storage)
    {
        Log.Info("<color=yellow>##CLOUD</color> SteamCloudManager::Start() - steam initialised. Starting");
        Log.Info($"total files uploaded: {storage.FileCount}");
        bool succeeded = true;
        foreach (string slot in _saveSlotsNames)
        {
            try
            {
                // The &= operator calls SyncSlot even when succeeded is already false: results of
                // true, false and true run all three slots and give false.
                succeeded &= SyncSlot(slot);
            }
            catch (Exception failure) when (DataFolder.IsFileFailure(failure))
            {
                // Fail logs and returns false, so this one assignment also marks the whole pass as
                // failed.
                succeeded = Fail($"SteamCloudManager - could not sync {slot}: {failure.Message}");
            }
        }
        Log.Info("<color=yellow>SYNC COMPLETE</color>");
        return succeeded;
    }

    private bool SyncSlot(string slot)
    {
        SaveData? local = SavesHandler.Load(slot);
        bool isInCloud = GetIsFileExisting(slot);
        Log.Info($"<color=yellow>File {slot}:</color> existing <color=white>locally: {local is not null}</color>; " +
            $"existing on <color=white>cloud: {isInCloud}</color>");

        if (local is null && !isInCloud)
        {
            Log.Info("Files not existing. Continuing.");
            return true;
        }
        if (local is null || !isInCloud)
        {
            Log.Info("File presence not synced");
            // Exactly one side has a copy here, so isInCloud alone decides the direction.
            return isInCloud ? DownloadMissing(slot) : UploadMissing(slot);
        }

        Log.Info("File exists both locally and on cloud. Attempting temporal sync.");
        long cloudTime = GetFileTimestamp(slot);
        if (local.SteamTimestamp == cloudTime)
        {
            Log.Info("Cloud and local have same timestamp. Continuing.");
            return true;
        }
        // For a cloud time of 160, a local timestamp of 100 downloads and one of 200 uploads;
        // equal times were settled above.
        return local.SteamTimestamp < cloudTime ? UpdateLocal(slot) : UpdateCloud(slot);
    }

    private bool UploadMissing(string slot)
    {
        Log.Info("Uploading to cloud");
        // The pattern rejects both null and empty text, so an empty local file never replaces or
        // creates a cloud copy.
        if (LocalFiles.Load(slot) is not { Length: > 0 } text)
            return Fail("SteamCloudManager - Could not load save content from local");
        Log.Info($"Attempting write to cloud: {text}");
        return WriteContentToFile(slot, text) || Fail("SteamCloudManager - could not save to cloud");
    }

    private bool DownloadMissing(string slot)
    {
        Log.Info("Downloading from cloud");
        if (ReadFileContents(slot) is not { Length: > 0 } text)
            return Fail("SteamCloudManager - Could not read save content from cloud");
        // The marker is not a save and must not reach Install. With nothing stored locally the
        // deletion is already in effect, hence success.
        if (text == kDeletionFormat)
        {
            Log.Info("Cloud save indicates deletion. Not downloading save.");
            return true;
        }
        return Install(slot, text);
    }

    private bool UpdateLocal(string slot)
    {
        // Leaving the played slot alone counts as success, so it does not make the pass report a
        // failure.
        if (IsBeingPlayed(slot))
            return true;

        Log.Info("<color=white>Cloud save is newer</color>. Updating local");
        if (ReadFileContents(slot) is not { Length: > 0 } text)
            return Warn("SteamCloudManager - read file contents from cloud is invalid");
        if (text == kDeletionFormat)
        {
            Log.Info("Cloud save indicates deletion. Deleting local.");
            // Only the local file goes. The marker stays in the cloud, and once the local save is
            // gone, later passes stop at the same check in DownloadMissing.
            LocalFiles.Delete(slot);
            return true;
        }
        Log.Info("Cloud save does not indicate deletion. Downloading cloud file to local save.");
        return Install(slot, text);
    }

    private bool UpdateCloud(string slot)
    {
        Log.Info("<color=white>Local save is newer</color>. Updating cloud");
        if (LocalFiles.Load(slot) is not { Length: > 0 } text)
            return Warn("SteamCloudManager - read file contents from local is invalid");
        return WriteContentToFile(slot, text) || Warn("SteamCloudManager - failed to write to cloud");
    }

    /// <summary>
    /// Import decides whether the text is usable; a refusal is logged and counts against the pass.
    /// </summary>
    private static bool Install(string slot, string text) =>
        SavesHandler.Import(slot, text) || Warn($"SteamCloudManager - the cloud copy of {slot} does not load and is not used");
}
