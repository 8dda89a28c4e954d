namespace Umbrawake.Presentation;

/// <summary>Plays the layers of one piece in step, and fades single layers in and out.</summary>
public sealed class MusicPlayLayered : Component
{
    private const float SyncInterval = 30f;

    /// <summary>Layers of the piece, played in step.</summary>
    [Authored, SoundId] private string[] _layers = [];
    /// <summary>Seconds of each layer's fade in, by its index.</summary>
    [Authored] private float[] _fadeInTime = [];
    /// <summary>Seconds of each layer's fade out, by its index.</summary>
    [Authored] private float[] _fadeOutTime = [];
    /// <summary>Indexes of the layers heard from the start; the others start silent.</summary>
    [Authored] private int[] _layersDefaultToStart = [];

    private Sound?[] _layerAudioObjects = [];
    private float _nextSyncTime;

    public void SetStartingLayers(int[] layers) => _layersDefaultToStart = [.. layers];

    public void EnableLayer(int layer)
    {
        if (_layerAudioObjects.ElementAtOrDefault(layer) is not { } sound)
            return;

        sound.Volume = sound.Item.Volume;
        sound.FadeIn(FadeTime(_fadeInTime, layer));
    }

    public void DisableLayer(int layer) => _layerAudioObjects.ElementAtOrDefault(layer)?.FadeOut(FadeTime(_fadeOutTime, layer));

    protected override void OnEnable()
    {
        _nextSyncTime = Clock.Game.Time + SyncInterval;
        _layerAudioObjects = new Sound?[_layers.Length];
        for (int i = 0; i < _layers.Length; i++)
        {
            _layerAudioObjects[i] = Audio.PlayOn(_layers[i], Owner, _layersDefaultToStart.Contains(i) ? 1f : 0f);
            _layerAudioObjects[i]?.SurvivesFadeOut = true;
        }
    }

    protected override void OnUpdate()
    {
        if (Clock.Game.Time <= _nextSyncTime)
            return;

        _nextSyncTime += SyncInterval;
        if (_layerAudioObjects is not [{ } leader, ..])
            return;

        foreach (Sound? layer in _layerAudioObjects)
            layer?.Time = leader.Time;
    }

    protected override void OnDisable()
    {
        foreach (Sound? layer in _layerAudioObjects)
            layer?.Stop();
        _layerAudioObjects = [];
    }

    private static float FadeTime(float[] times, int layer)
    {
        if (layer >= times.Length)
            Log.Warning($"MusicPlayLayered::FadeTime() - layer {layer} has no fade time");
        return times.ElementAtOrDefault(layer);
    }
}
