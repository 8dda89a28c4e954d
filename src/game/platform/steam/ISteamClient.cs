namespace Umbrawake.Platform;

/// <summary>What the game asks of the Steam client. A service that is not to be had is null.</summary>
public interface ISteamClient
{
    bool IsRunning { get; }

    /// <summary>One of <see cref="Constants.Localization.SteamLanguages"/>.</summary>
    string GameLanguage { get; }

    ISteamStats? Stats => null;

    ISteamStorage? Storage => null;
}

public enum ESteamResult
{
    OK,
    Fail,
}

/// <summary>The player's statistics and achievements. Changes stay in the client until they are stored.</summary>
public interface ISteamStats
{
    event Action<ESteamResult>? StatsReceived;

    event Action<ESteamResult>? StatsStored;

    bool RequestCurrentStats();

    bool GetAchievement(string id);

    void SetAchievement(string id);

    int GetStat(string id);

    void SetStat(string id, int value);

    void StoreStats();

    void ResetAll();
}

/// <summary>The player's files in the cloud. Times are seconds since 1970 UTC.</summary>
public interface ISteamStorage
{
    long ServerTime { get; }

    int FileCount { get; }

    bool FileExists(string name);

    int GetFileSize(string name);

    long GetFileTimestamp(string name);

    /// <summary>Returns how many bytes were read: none when the read failed.</summary>
    int FileRead(string name, Span<byte> buffer);

    bool FileWrite(string name, ReadOnlySpan<byte> bytes);

    bool FileDelete(string name);
}
