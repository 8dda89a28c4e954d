using System.Text;

namespace Umbrawake.Engine;

/// <summary>The per-user folder that holds everything the game writes.</summary>
public static class DataFolder
{
    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static readonly Lock _landing = new();
    private static Task _landed = Task.CompletedTask;
    private static string? _failedLanding;
    private static string? _failedLandingPath;

    public static string Path => Application.Options.DataFolder;

    /// <summary><c>$UMBRAWAKE_DATA</c> when that is set, and otherwise the platform's usual place.</summary>
    public static string DefaultPath =>
        Environment.GetEnvironmentVariable("UMBRAWAKE_DATA") is { Length: > 0 } chosen
            ? System.IO.Path.GetFullPath(chosen)
            : System.IO.Path.Combine(UserFolder, "Umbrawake");

    private static string UserFolder =>
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);

    /// <summary>Whether the name is a plain file name, which cannot lead out of the folder on any platform.</summary>
    public static bool IsValidName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name is not ("." or "..") && name.AsSpan().IndexOfAny("/\\:\0") < 0;

    /// <summary>Whether the exception is one that a full disk, a missing right or a locked file would raise.</summary>
    public static bool IsFileFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    /// <summary>Where a file of that name lies. Any file that is still on its way there lands first.</summary>
    /// <exception cref="IOException">The name is not a plain file name.</exception>
    public static string PathOf(string name)
    {
        Settle();
        return PlaceOf(name);
    }

    public static bool Exists(string name) => IsValidName(name) && File.Exists(PathOf(name));

    /// <summary>Whether the folder takes a file now: it is there or can be made, it may be written to, and the disk has room.</summary>
    public static bool CanWrite()
    {
        try
        {
            Directory.CreateDirectory(Path);
            string probe = System.IO.Path.Combine(Path, $".probe-{Environment.ProcessId}.tmp");
            using var stream = new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            stream.WriteByte(0);

            // A full disk refuses the byte as it is handed over; waiting for the disk itself would only cost time.
            stream.Flush();
            return true;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            return false;
        }
    }

    /// <summary>The path of a file that was written soon and could not land since the last call, or null.</summary>
    public static string? TakeFailedLanding() => Volatile.Read(ref _failedLandingPath) is null
        ? null
        : Interlocked.Exchange(ref _failedLandingPath, null);

    public static string ReadText(string name) => File.ReadAllText(PathOf(name), _utf8);

    public static void WriteText(string name, string text) => WriteBytes(name, _utf8.GetBytes(text));

    public static void WriteBytes(string name, ReadOnlySpan<byte> bytes) => WriteAtomically(PathOf(name), bytes);

    /// <summary>
    /// Writes as <see cref="WriteText"/> does, but leaves the wait for the disk to another thread: a disk can take many
    /// milliseconds to confirm a file, and a save must not cost a frame. A failure to begin the file throws, unless the one before
    /// is still on its way; a later failure is logged by whatever next finds the folder settled, and the old file stays.
    /// </summary>
    public static void WriteTextSoon(string name, string text)
    {
        string path = PlaceOf(name);
        byte[] bytes = _utf8.GetBytes(text);
        ReportFailedLanding();
        lock (_landing)
        {
            if (_landed.IsCompleted)
            {
                FileStream begun = Begin(path, bytes);
                _landed = Task.Run(() => NoteFailure(path, () => Land(begun, path)));
            }
            else
            {
                // Two saves may come in one frame. The second follows the first, and it fails as the landing of one does.
                _landed = _landed.ContinueWith(_ => NoteFailure(path, () => Land(Begin(path, bytes), path)), TaskScheduler.Default);
            }
        }
    }

    /// <summary>Waits until every file that was written soon is in its place.</summary>
    public static void Settle()
    {
        Task landed;
        lock (_landing)
        {
            landed = _landed;
        }
        landed.Wait();
        ReportFailedLanding();
    }

    public static void Delete(string name)
    {
        if (Exists(name))
            File.Delete(PathOf(name));
    }

    /// <summary>Replaces a file so that, whenever the process or the machine dies, either the old or the new one is whole.</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        Settle();
        Land(Begin(path, bytes), path);
    }

    // The bytes are handed to the system, which has yet to put them on the disk.
    private static FileStream Begin(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        string temporary = TemporaryOf(path);
        FileStream? stream = null;
        try
        {
            stream = new FileStream(temporary, FileMode.Create, FileAccess.Write);
            stream.Write(bytes);
            stream.Flush();
            return stream;
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Abandon(stream, temporary);
            throw;
        }
    }

    // Only bytes that are on the disk may take the old file's place.
    private static void Land(FileStream begun, string path)
    {
        string temporary = TemporaryOf(path);
        try
        {
            begun.Flush(flushToDisk: true);
            begun.Dispose();
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Abandon(begun, temporary);
            throw;
        }
    }

    private static string PlaceOf(string name) =>
        IsValidName(name) ? System.IO.Path.Combine(Path, name) : throw new IOException($"\"{name}\" is not a valid file name");

    private static void NoteFailure(string path, Action write)
    {
        try
        {
            write();
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            _failedLanding = $"could not write {path}: {exception.Message}";
            Volatile.Write(ref _failedLandingPath, path);
        }
    }

    private static void ReportFailedLanding()
    {
        if (Interlocked.Exchange(ref _failedLanding, null) is { } failure)
            Log.Error($"DataFolder - {failure}");
    }

    private static string TemporaryOf(string path) => path + ".tmp";

    // On a full disk the stream still holds the bytes that it could not write, and closing it tries them once more and
    // throws again: that must not keep the temporary from going.
    private static void Abandon(FileStream? stream, string temporary)
    {
        try
        {
            stream?.Dispose();
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
        }
        Discard(temporary);
    }

    private static void Discard(string temporary)
    {
        if (File.Exists(temporary))
            File.Delete(temporary);
    }
}
