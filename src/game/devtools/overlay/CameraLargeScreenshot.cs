namespace Umbrawake.DevTools;

/// <summary>Saves the picture in the data folder, at a multiple of the screen's size.</summary>
public sealed class CameraLargeScreenshot : Component
{
    private const string FileName = "ScreenshotUpscaled.png";

    /// <summary>Times the screen's size at which the screenshot is drawn.</summary>
    [Authored] private int _superScale = 1;

    public void TakeScreen()
    {
        Graphics.SaveScreenshot(DataFolder.PathOf(FileName), _superScale);
        Log.Info("Done");
    }
}
