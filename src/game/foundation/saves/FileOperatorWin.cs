namespace SaveSystem;

/// <summary>The file operator of every platform: a name stands for <c>name.json</c> in the data folder, and no other.</summary>
public sealed class FileOperatorWin : FileOperatorBase
{
    public static string GetFilePath(string fileName) => DataFolder.PathOf(WithExtension(fileName));

    // Saves happen in play, and the disk takes its time to confirm one.
    public override void Save(string fileName, string json) => DataFolder.WriteTextSoon(WithExtension(fileName), json);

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

    private static string WithExtension(string fileName) => fileName + ".json";
}
