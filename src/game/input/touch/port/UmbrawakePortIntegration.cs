namespace Umbrawake.Input;

/// <summary>
/// What the phone edition adds beside the game: its performance defaults, and fix-ups for each scene that loads.
/// </summary>
public static partial class UmbrawakePortIntegration
{
    private const string ObjectName = "UmbrawakePortIntegration";
    private const int FallbackFrameCap = 60;

    public static void Install()
    {
        SceneObject runner = SceneObject.Create(ObjectName);
        runner.KeepAcrossScenes();
        ApplyMobilePerformanceDefaults();
        runner.Add<UmbrawakePortIntegrationRunner>();
    }

    public static void ApplyMobilePerformanceDefaults()
    {
        if (!Application.IsMobile)
            return;

        ApplyFrameCap(ReadFrameCap());
        Log.Info($"[UmbrawakePort] mobile perf applied, targetFrameRate={Screen.TargetFrameRate}");
    }

    /// <param name="cap">Frames a second; 0 or less is no limit.</param>
    public static void ApplyFrameCap(int cap)
    {
        if (Application.IsMobile)
            Screen.VSyncCount = 0;
        Screen.TargetFrameRate = cap > 0 ? cap : Screen.UnlimitedFrameRate;
    }

    private static int ReadFrameCap()
    {
        try
        {
            return OptionsController.Instance.Options.FrameRateCap;
        }
        catch (Exception exception)
        {
            Log.Warning($"[UmbrawakePort] frame cap read failed, using {FallbackFrameCap}: {exception.Message}");
            return FallbackFrameCap;
        }
    }
}
