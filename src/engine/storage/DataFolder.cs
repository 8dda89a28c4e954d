using System.Text;

namespace Umbrawake.Engine;

/// <summary>The per-user folder that holds everything the game writes.</summary>
public static class DataFolder
{
    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);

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

    /// <exception cref="IOException">The name is not a plain file name.</exception>
    public static string PathOf(string name) =>
        IsValidName(name) ? System.IO.Path.Combine(Path, name) : throw new IOException($"\"{name}\" is not a valid file name");

    public static bool Exists(string name) => IsValidName(name) && File.Exists(PathOf(name));

    public static string ReadText(string name) => File.ReadAllText(PathOf(name), _utf8);

    public static void WriteText(string name, string text) => WriteBytes(name, _utf8.GetBytes(text));

    public static void WriteBytes(string name, ReadOnlySpan<byte> bytes) => WriteAtomically(PathOf(name), bytes);

    public static void Delete(string name)
    {
        if (Exists(name))
            File.Delete(PathOf(name));
    }

    /// <summary>Replaces a file so that, whenever the process or the machine dies, either the old or the new one is whole.</summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        string temporary = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception exception) when (IsFileFailure(exception) && File.Exists(temporary))
        {
            File.Delete(temporary);
            throw;
        }
    }
}
