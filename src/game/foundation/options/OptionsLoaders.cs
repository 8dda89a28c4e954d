namespace Umbrawake.Foundation;

/// <summary>Applies the stored volumes whenever it is enabled.</summary>
public sealed class OptionsLoaderAudio : Component
{
    protected override void OnEnable() => OptionsController.Instance.ApplyVolumes();
}

/// <summary>Applies the stored frame rate cap whenever it is enabled.</summary>
public sealed class OptionsLoaderFramerateCap : Component
{
    protected override void OnEnable() => Screen.TargetFrameRate = OptionsController.Instance.Options.FrameRateCap;
}

/// <summary>Applies the stored language whenever it is enabled.</summary>
public sealed class OptionsLoaderLanguage : Component
{
    protected override void OnEnable() => OptionsController.Instance.ApplyLanguage();
}

/// <summary>Applies the stored vertical sync whenever it is enabled.</summary>
public sealed class OptionsLoaderVsync : Component
{
    protected override void OnEnable() => Screen.VSyncCount = OptionsController.Instance.Options.VsyncCount;
}
