/*
 * Makes a new folder under the system's temporary one, writes the given files below its content
 * folder and deletes it all on Dispose.
 */
namespace Umbrawake.Tests;

/// <summary>A folder for one test, with room for content files and for what the game writes.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder(params (string Path, string Text)[] contentFiles)
    {
        Directory.CreateDirectory(Content);
        Directory.CreateDirectory(Data);
        foreach ((string path, string text) in contentFiles)
        {
            string file = Path.Combine(Content, path);
            // A path may name subfolders, as "test/button.yaml" does, and writing a file does not
            // create them.
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, text);
        }
    }

    /// <summary>
    /// Initialised before the constructor's body runs, which already needs it through Content and
    /// Data.
    /// </summary>
    public string Root { get; } = Directory.CreateTempSubdirectory("umbrawake-test-").FullName;
    public string Content => Path.Combine(Root, "content");
    public string Data => Path.Combine(Root, "data");

    public void Dispose()
    {
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
