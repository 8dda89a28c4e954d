namespace Umbrawake.Presentation;

/// <summary>The shakes that animations and scene objects ask for by number.</summary>
public sealed class ScreenShakesDatabaseSO : DataAsset
{
    /// <summary>Shakes by name and index, which content and clips call for.</summary>
    [Authored] private CameraShakeProperties?[] _cameraShakes = [];

    public void RunCameraShake(int index)
    {
        if (_cameraShakes.ElementAtOrDefault(index) is { } shake)
            shake.Apply();
        else
            Log.Error($"ScreenShakesDatabaseSO::RunCameraShake() - Can't find CameraShake property at index {index}");
    }
}
