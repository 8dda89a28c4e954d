namespace Umbrawake.Presentation;

/// <summary>One layer of threat music and how it comes and goes, in game seconds.</summary>
public sealed class LayerVolumeChangeSettings
{
    /// <summary>Music of the layer.</summary>
    [SoundId] public string Clip = "";
    /// <summary>Seconds before the layer fades in once it is wanted.</summary>
    public float DelayBeforeFadeIn;
    /// <summary>Seconds of its fade in.</summary>
    public float FadeInDuration;
    /// <summary>Seconds before the layer fades out once the fight calms.</summary>
    public float DelayBeforeFadeOut;
    /// <summary>Seconds of its fade out.</summary>
    public float FadeOutDuration;
}
