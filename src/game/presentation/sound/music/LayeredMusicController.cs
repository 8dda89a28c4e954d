/*
 * Starts the layers silent on its own object, fades in the base layer, and then follows the count
 * of engaged enemies that UnitsHandler reports. A change of count picks a layer and starts a wait
 * routine, which ends in Fade, and that starts a fade routine on the layer's volume. Sounds, waits
 * and fades sit in arrays that share the layer's index, so each layer has at most one pending wait
 * and one running fade.
 */
namespace Umbrawake.Presentation;

/// <summary>Threat music: over a base layer, one more layer comes in for each of the first two enemies engaged.</summary>
public sealed class LayeredMusicController : Component
{
    private const int LayerCount = 3;
    private const int BaseLayer = 0;

    /// <summary>The base layer, then one layer for each of the first two foes that fight the hero.</summary>
    [Authored] private LayerVolumeChangeSettings[] _layerSettings = [];

    private readonly Sound?[] _audioSources = new Sound?[LayerCount];
    private readonly Routine?[] _waitRoutines = new Routine?[LayerCount];
    private readonly Routine?[] _fadeRoutines = new Routine?[LayerCount];
    private int _nrEnemiesEngaged;
    /// <summary>
    /// Layer, 1 or 2, that belongs to the first enemy; OtherIntensityLayer is the one left for the
    /// second.
    /// </summary>
    private int _activeLayerThreatLevelOne = 1;

    private int OtherIntensityLayer => _activeLayerThreatLevelOne == 1 ? 2 : 1;

    public void StartMusicOldCastle()
    {
        for (int layer = 0; layer < Math.Min(LayerCount, _layerSettings.Length); layer++)
        {
            _audioSources[layer]?.Stop();
            _audioSources[layer] = Audio.PlayOn(_layerSettings[layer].Clip, Owner, volume: 0f);
        }

        FadeInLayer(BaseLayer);
    }

    public void FadeInLayer(int layer) => Fade(layer, fadesIn: true);

    public void FadeOutLayer(int layer) => Fade(layer, fadesIn: false);

    public void FadeInLayerWait(int layer) => FadeAfterDelay(layer, fadesIn: true);

    public void FadeOutLayerWait(int layer) => FadeAfterDelay(layer, fadesIn: false);

    public void OnUnitCountEngagedWithPlayer(int nr)
    {
        switch (_nrEnemiesEngaged, nr)
        {
            case (0, 1):
                _activeLayerThreatLevelOne = Rng.Cosmetic.Range(1, LayerCount);
                FadeInLayerWait(_activeLayerThreatLevelOne);
                break;
            case (1, 0):
                FadeOutLayerWait(_activeLayerThreatLevelOne);
                break;
            case (1, 2):
                FadeInLayerWait(OtherIntensityLayer);
                break;
            case (2, 1):
                // With both layers in, either may stay. If 2 is drawn, layer 1 fades out, and
                // layer 2 is the one that the step from 1 to 0 ends.
                _activeLayerThreatLevelOne = Rng.Cosmetic.Range(1, LayerCount);
                FadeOutLayerWait(OtherIntensityLayer);
                break;
        }

        _nrEnemiesEngaged = nr;
    }

    protected override void OnStart()
    {
        UnitsHandler.Instance.OnUnitsEngagedWithPlayerCountChanged += OnUnitCountEngagedWithPlayer;
        StartMusicOldCastle();
    }

    protected override void OnDestroy() =>
        UnitsHandler.Current?.OnUnitsEngagedWithPlayerCountChanged -= OnUnitCountEngagedWithPlayer;

    private bool HasLayer(int layer)
    {
        bool exists = layer is >= 0 and < LayerCount && layer < _layerSettings.Length;
        if (!exists)
            Log.Warning($"LayeredMusicController::HasLayer() - there is no layer {layer}");
        return exists;
    }

    private void FadeAfterDelay(int layer, bool fadesIn)
    {
        if (!HasLayer(layer))
            return;

        // The newest wish wins: an enemy engaged again before the fade-out delay ends cancels that
        // fade-out.
        StopRoutine(_waitRoutines[layer]);
        _waitRoutines[layer] = StartRoutine(CFadeAfterDelay(layer, fadesIn));
    }

    private void Fade(int layer, bool fadesIn)
    {
        if (!HasLayer(layer) || _audioSources[layer] is not { } sound)
            return;

        // A boss pauses the region's music for its own, which these layers do not fit.
        if (fadesIn && Audio.IsMusicPaused)
            return;
        // A silent layer jumps to the music's current time so that it comes in with it; one still
        // audible is left alone, as a jump would be heard.
        if (fadesIn && sound.Volume == 0f && Audio.Music is { } lead)
            sound.Time = lead.Time;

        LayerVolumeChangeSettings settings = _layerSettings[layer];
        // Two fades would both write the volume each frame, so the old one ends first.
        StopRoutine(_fadeRoutines[layer]);
        _fadeRoutines[layer] = StartRoutine(fadesIn
            ? CFade(sound, sound.Item.Volume, settings.FadeInDuration)
            : CFade(sound, 0f, settings.FadeOutDuration));
    }

    private IEnumerator<Wait> CFadeAfterDelay(int layer, bool fadesIn)
    {
        LayerVolumeChangeSettings settings = _layerSettings[layer];
        yield return Wait.Seconds(fadesIn ? settings.DelayBeforeFadeIn : settings.DelayBeforeFadeOut);
        Fade(layer, fadesIn);
    }

    private static IEnumerator<Wait> CFade(Sound sound, float target, float seconds)
    {
        // Starting from the present volume lets a fade cut short turn round without a jump.
        float start = sound.Volume;
        foreach (float progress in Clock.Game.Over(seconds))
        {
            sound.Volume = MathUtil.Lerp(start, target, progress);
            yield return Wait.Frame;
        }

        // Sets the exact target, since Fade compares the volume with 0 to tell a silent layer.
        sound.Volume = target;
    }
}
