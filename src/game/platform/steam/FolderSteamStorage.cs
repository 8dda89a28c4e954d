/*
 * Maps each cloud file to a file of the same name in one folder. PathOf throws an IOException for
 * an invalid name; reading, writing and deleting turn the failures that DataFolder recognises into
 * 0 or false, while the size and timestamp queries ask FileExists first and answer 0 for an absent
 * file.
 */
namespace Umbrawake.Platform;

/// <summary>Cloud files as plain files, whose time of writing is their timestamp.</summary>
public sealed class FolderSteamStorage(string folder, TimeProvider time) : ISteamStorage
{
    public long ServerTime => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Directory.GetFiles throws on a missing folder, so that case is answered with 0.
    /// </summary>
    public int FileCount => Directory.Exists(folder) ? Directory.GetFiles(folder).Length : 0;

    public bool FileExists(string name) => DataFolder.IsValidName(name) && File.Exists(PathOf(name));

    public int GetFileSize(string name) => FileExists(name) ? (int)new FileInfo(PathOf(name)).Length : 0;

    public long GetFileTimestamp(string name) =>
        FileExists(name) ? new DateTimeOffset(File.GetLastWriteTimeUtc(PathOf(name))).ToUnixTimeSeconds() : 0;

    public int FileRead(string name, Span<byte> buffer)
    {
        try
        {
            using FileStream file = File.OpenRead(PathOf(name));
            // Reads until the buffer is full or the file ends: a 4-byte buffer on a 10-byte file
            // gets the first 4 bytes.
            return file.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        }
        catch (Exception failure) when (DataFolder.IsFileFailure(failure))
        {
            return 0;
        }
    }

    public bool FileWrite(string name, ReadOnlySpan<byte> bytes)
    {
        try
        {
            DataFolder.WriteAtomically(PathOf(name), bytes);
            // Stamped from the same clock as ServerTime, so that the two can be compared.
            File.SetLastWriteTimeUtc(PathOf(name), time.GetUtcNow().UtcDateTime);
            return true;
        }
        catch (Exception failure) when (DataFolder.IsFileFailure(failure))
        {
            return false;
        }
    }

    public bool FileDelete(string name)
    {
        try
        {
            // Asked before deleting, because File.Delete does not tell whether there was a file.
            bool existed = FileExists(name);
            File.Delete(PathOf(name));
            return existed;
        }
        catch (Exception failure) when (DataFolder.IsFileFailure(failure))
        {
            return false;
        }
    }

    private string PathOf(string name) =>
        DataFolder.IsValidName(name) ? Path.Combine(folder, name) : throw new IOException($"\"{name}\" is not a valid file name");
}
