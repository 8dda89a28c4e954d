namespace Umbrawake.Engine;

/// <summary>The running program, as the game sees it.</summary>
public static class Application
{
    public static IReadOnlyList<string> Arguments => Options.Arguments;
    public static bool IsMobile => Options.IsMobile;
    public static bool IsHeadless => Options.IsHeadless;

    /// <summary>Tells the host to end its loop after this frame.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>True from the quit callbacks on, while everything is being taken down.</summary>
    public static bool IsQuitting { get; internal set; }

    internal static BootOptions Options { get; set; } = new() { DataFolder = "" };

    public static void Quit() => IsQuitRequested = true;

    /// <summary>Opens an http or https address in the browser; anything else could start a program, and is refused.</summary>
    public static void OpenLink(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out Uri? link) && link.Scheme is "http" or "https")
            Options.OpenLink?.Invoke(link);
        else
            Log.Warning($"Application::OpenLink() - not a web address: {address}");
    }

    [ResetOnBoot]
    private static void Reset() => IsQuitRequested = IsQuitting = false;
}
