namespace Umbrawake.Platform;

/// <summary>What the game asks of the Steam client.</summary>
public interface ISteamClient
{
    bool IsRunning { get; }

    /// <summary>One of <see cref="Constants.Localization.SteamLanguages"/>.</summary>
    string GameLanguage { get; }
}

/// <summary>The way to Steam. Until a host plugs a client in, none is running.</summary>
public static class Steam
{
    public static ISteamClient Client { get; set; } = new NoClient();

    [ResetOnBoot]
    private static void Reset() => Client = new NoClient();

    private sealed class NoClient : ISteamClient
    {
        public bool IsRunning => false;

        public string GameLanguage => "";
    }
}
