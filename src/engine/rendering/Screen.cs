namespace Umbrawake.Engine;

public enum EWindowMode
{
    ExclusiveFullScreen,
    FullScreenWindow,
    Windowed,
}

/// <summary>The size and pace of the picture. The game asks for changes here, and the host carries them out.</summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int UnlimitedFrameRate = -1;

    private static Vector4 _safeInsets;

    /// <summary>The window has come to the front again.</summary>
    public static event Action? FocusGained;

    /// <summary>The width that the game is drawn at, in pixels: the window's, times the render scale.</summary>
    public static int Width => Math.Max((int)MathF.Round(WindowWidth * RenderScale.X), 1);

    public static int Height => Math.Max((int)MathF.Round(WindowHeight * RenderScale.Y), 1);

    public static Vector2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>The window's own width in pixels, whatever the render scale.</summary>
    public static int WindowWidth { get; private set; } = DefaultWidth;

    public static int WindowHeight { get; private set; } = DefaultHeight;

    /// <summary>The part of the screen that no notch or rounded corner covers, from the bottom left.</summary>
    public static Rect SafeArea => Rect.FromCorners(
        new Vector2(_safeInsets.X, _safeInsets.W) * Size, (Vector2.One - new Vector2(_safeInsets.Z, _safeInsets.Y)) * Size);

    public static EWindowMode WindowMode { get; set; } = EWindowMode.Windowed;

    /// <summary>Refreshes of the display for each frame; 0 leaves the pace to <see cref="TargetFrameRate"/>.</summary>
    public static int VSyncCount { get; set; } = 1;

    public static int TargetFrameRate { get; set; } = UnlimitedFrameRate;

    private static Vector2 RenderScale { get; set; } = Vector2.One;

    /// <summary>Draws at another size and stretches that over the window. The scale is kept when the window changes.</summary>
    public static void SetResolution(int width, int height) =>
        RenderScale = new Vector2((float)width / WindowWidth, (float)height / WindowHeight);

    /// <summary>For the host. The insets are left, top, right and bottom, as fractions of the window.</summary>
    public static void ReportWindow(int width, int height, Vector4 safeInsets = default)
    {
        WindowWidth = Math.Max(width, 1);
        WindowHeight = Math.Max(height, 1);
        _safeInsets = safeInsets;
    }

    public static void ReportFocus() => FocusGained?.Invoke();

    [ResetOnBoot]
    private static void Reset()
    {
        ReportWindow(DefaultWidth, DefaultHeight);
        FocusGained = null;
        RenderScale = Vector2.One;
        WindowMode = EWindowMode.Windowed;
        VSyncCount = 1;
        TargetFrameRate = UnlimitedFrameRate;
    }
}
