namespace Umbrawake.Platform;

/// <summary>Stands in for Steam with a folder, which several copies of the game may share as one account.</summary>
public sealed class FolderSteamClient(string folder, TimeProvider time) : ISteamClient
{
    public bool IsRunning => true;

    /// <summary>A folder has no language, so the game chooses its own.</summary>
    public string GameLanguage => "";

    public ISteamStats Stats { get; } = new FolderSteamStats(Path.GetFullPath(Path.Combine(folder, "stats.json")));

    public ISteamStorage Storage { get; } = new FolderSteamStorage(Path.GetFullPath(Path.Combine(folder, "cloud")), time);
}
