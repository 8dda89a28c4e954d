namespace SaveSystem;

/// <summary>The file operator of every platform: a name stands for <c>name.json</c> in the data folder, and no other.</summary>
public sealed class FileOperatorWin : FileOperatorBase
{
    public static string GetFilePath(string fileName) => DataFolder.PathOf(WithExtension(fileName));

    // Saves happen in play, and the disk takes its time to confirm one. A folder in the file's place would only refuse it
    // then, on another thread, when the caller has long been told that all went well.
    public override void Save(string fileName, string json)
    {
        if (Directory.Exists(GetFilePath(fileName)))
            throw new IOException($"a folder stands where {WithExtension(fileName)} should be");
        DataFolder.WriteTextSoon(WithExtension(fileName), json);
    }

    public override string? Load(string fileName)
    {
        if (CheckFileExists(fileName))
            return DataFolder.ReadText(WithExtension(fileName));
        Log.Info("FileOperatorWin::Load() - No file");
        return null;
    }

    public override bool CheckFileExists(string fileName) => DataFolder.Exists(WithExtension(fileName));

    public override void Delete(string fileName) => DataFolder.Delete(WithExtension(fileName));

    public override string SetAside(string fileName)
    {
        string keptName = $"{fileName}.unreadable";
        for (int copy = 2; CheckFileExists(keptName); copy++)
            keptName = $"{fileName}.unreadable-{copy}";
        File.Move(GetFilePath(fileName), GetFilePath(keptName));
        return keptName;
    }

    public override bool CanWrite(string fileName) => !Directory.Exists(GetFilePath(fileName)) && DataFolder.CanWrite();

    public override bool TakeFailedLanding(string fileName) =>
        DataFolder.TakeFailedLanding() is { } path && path == GetFilePath(fileName);

    public override string KeepDamagedCopy(string fileName)
    {
        string original = WithExtension(fileName);
        byte[] damaged = File.ReadAllBytes(GetFilePath(fileName));
        string keptName = $"{original}.damaged";
        for (int copy = 2; DataFolder.Exists(keptName); copy++)
        {
            if (File.ReadAllBytes(DataFolder.PathOf(keptName)).AsSpan().SequenceEqual(damaged))
                return keptName;
            keptName = $"{original}.damaged-{copy}";
        }
        DataFolder.WriteBytes(keptName, damaged);
        return keptName;
    }

    private static string WithExtension(string fileName) => fileName + ".json";
}
