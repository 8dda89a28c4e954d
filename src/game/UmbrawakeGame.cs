namespace Umbrawake;

/// <summary>What any host needs to know to run this game.</summary>
public static class UmbrawakeGame
{
    public const string Title = "Umbrawake";

    public static BootOptions Options(string dataFolder) => new()
    {
        DataFolder = dataFolder,
        Assemblies = [typeof(UmbrawakeGame).Assembly],
    };
}
