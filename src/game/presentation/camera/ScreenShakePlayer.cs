namespace Umbrawake.Presentation;

/// <summary>Plays a numbered shake when enabled, or when an animation asks.</summary>
public sealed class ScreenShakePlayer : Component
{
    [Authored] private int _screenShakeOnEnable = -1;

    public void PlayScreenShake(int index) => AssetDatabaseSO.Instance.ScreenShakesDatabase.RunCameraShake(index);

    protected override void OnEnable()
    {
        if (_screenShakeOnEnable >= 0)
            PlayScreenShake(_screenShakeOnEnable);
    }
}
