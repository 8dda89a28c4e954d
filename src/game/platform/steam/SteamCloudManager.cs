using System.Text;

namespace Umbrawake.Platform;

/// <summary>Keeps the save slots in step with their copies in the cloud. Without Steam it does nothing.</summary>
public sealed partial class SteamCloudManager : Singleton<SteamCloudManager>
{
    /// <summary>Stays in the cloud in place of a deleted slot, so that other machines do not bring the slot back.</summary>
    private const string kDeletionFormat = "file_deleted";

    /// <summary>Save slots whose files are copied to the store's cloud and back.</summary>
    [Authored] private List<string> _saveSlotsNames = [];

    private bool _syncComplete;
    private bool _isSyncing;

    public bool SyncComplete => _syncComplete;

    private static ISteamStorage? Storage => Steam.Client.Storage;

    public static string BytesToString(ReadOnlySpan<byte> bytes) => Encoding.UTF8.GetString(bytes);

    public static byte[] StringToBytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>Seconds since 1970 UTC, by the server's clock when there is one.</summary>
    public long GetCurrentTime() => Storage?.ServerTime ?? DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public bool GetIsFileExisting(string fileName) => Storage?.FileExists(fileName) ?? false;

    public long GetFileTimestamp(string fileName) => Storage?.GetFileTimestamp(fileName) ?? 0;

    public int GetFileSize(string fileName) => Storage?.GetFileSize(fileName) ?? 0;

    /// <summary>Runs a whole pass within the call, as a closing game needs. False while one is running.</summary>
    /// <param name="onComplete">Told whether every transfer succeeded.</param>
    public bool SyncSaveFiles(Action<bool>? onComplete = null)
    {
        if (_isSyncing)
            return false;

        bool succeeded;
        _isSyncing = true;
        try
        {
            succeeded = Storage is not { } storage || SyncSlots(storage);
        }
        finally
        {
            _isSyncing = false;
        }
        _syncComplete = true;
        onComplete?.Invoke(succeeded);
        return true;
    }

    /// <summary>Replaces the cloud's copy with the deletion marker. True only when the marker is there.</summary>
    public bool DeleteCloudFile(string fileName)
    {
        if (Storage?.FileDelete(fileName) is not true)
            return false;
        return WriteContentToFile(fileName, kDeletionFormat)
            || Warn("SteamCloudManager::DeleteCloudFile() - failed to write deletion timestamp");
    }

    public bool WriteContentToFile(string fileName, string content) =>
        Storage is { } storage
        && (storage.FileWrite(fileName, StringToBytes(content)) || Warn("SteamCloudManager::WriteContentToFile - WRITE FAILED"));

    public string? ReadFileContents(string fileName)
    {
        if (Storage is not { } storage)
            return null;

        byte[] buffer = new byte[GetFileSize(fileName)];
        Log.Info($"file size on remote: {buffer.Length}");
        int count = storage.FileRead(fileName, buffer);
        Log.Info($"real bytes count that was read from file: {count}");
        string text = BytesToString(buffer.AsSpan(0, count));
        Log.Info($"what was read as string: {text}");
        return text;
    }

    protected override void OnCreate() => RegisterSingleton(this);

    protected override void OnStart() => SyncSaveFiles();

    protected override void OnDestroy() => ResetInstance();

    private static bool Warn(string failure)
    {
        Log.Warning(failure);
        return false;
    }

    private static bool Fail(string failure)
    {
        Log.Error(failure);
        return false;
    }
}
