namespace SaveSystem;

/// <summary>Named text files in the player's data folder. Failures of the file system reach the caller.</summary>
public abstract class FileOperatorBase
{
    private static FileOperatorBase? _instance;

    public static FileOperatorBase Instance => _instance ??= new FileOperatorWin();

    /// <summary>Replaces the file in one step: whatever happens, it holds either the old text or the new one.</summary>
    public abstract void Save(string fileName, string json);

    public abstract string? Load(string fileName);

    public abstract bool CheckFileExists(string fileName);

    public abstract void Delete(string fileName);

    /// <summary>Whether the file could be written now; false also when something else stands in its place.</summary>
    public abstract bool CanWrite(string fileName);

    /// <summary>Whether a write of the file that was still on its way to the disk has failed since the last call.</summary>
    public abstract bool TakeFailedLanding(string fileName);

    /// <summary>Gives the file a name that no other has, out of the game's way, and returns that name.</summary>
    public abstract string SetAside(string fileName);

    /// <summary>
    /// Copies a file that could not be read whole beside it, as <c>name.json.damaged</c>, unless such a copy already holds the
    /// same text, and returns the copy's file name.
    /// </summary>
    public abstract string KeepDamagedCopy(string fileName);
}
