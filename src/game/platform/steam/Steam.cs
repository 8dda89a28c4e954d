namespace Umbrawake.Platform;

/// <summary>The way to Steam. Until a host plugs a client in, none is running.</summary>
public static class Steam
{
    /// <summary>The environment variable that names the folder of the <see cref="FolderSteamClient"/>.</summary>
    public const string FolderVariable = "UMBRAWAKE_PLATFORM_DIR";

    private static ISteamClient? _client;

    public static ISteamClient Client
    {
        get => _client ??= ClientOfEnvironment();
        set => _client = value;
    }

    private static ISteamClient ClientOfEnvironment() =>
        Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } folder
            ? new FolderSteamClient(folder, TimeProvider.System)
            : new NoClient();

    [ResetOnBoot]
    private static void Reset() => _client = null;

    private sealed class NoClient : ISteamClient
    {
        public bool IsRunning => false;

        public string GameLanguage => "";
    }
}
