namespace Umbrawake.Presentation;

/// <summary>One layer of threat music and how it comes and goes, in game seconds.</summary>
public sealed class LayerVolumeChangeSettings
{
    [SoundId] public string Clip = "";
    public float DelayBeforeFadeIn;
    public float FadeInDuration;
    public float DelayBeforeFadeOut;
    public float FadeOutDuration;
}
