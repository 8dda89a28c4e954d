namespace Umbrawake.Presentation;

/// <summary>Plays a numbered shake when enabled, or when an animation asks.</summary>
public sealed class ScreenShakePlayer : Component
{
    /// <summary>Index of the shake in the shakes table played when it is switched on; none below 0.</summary>
    [Authored] private int _screenShakeOnEnable = -1;

    public void PlayScreenShake(int index) => AssetDatabaseSO.Instance.ScreenShakesDatabase.RunCameraShake(index);

    protected override void OnEnable()
    {
        if (_screenShakeOnEnable >= 0)
            PlayScreenShake(_screenShakeOnEnable);
    }
}
