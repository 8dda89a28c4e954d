namespace Umbrawake.Presentation;

/// <summary>A looping sound on an object, of which at most one plays.</summary>
public struct SoundLoop
{
    private Sound? _sound;

    public readonly bool IsOn => _sound is not null;

    public void Set(bool isOn, string? soundID, SceneObject source)
    {
        if (isOn)
            _sound ??= Audio.PlayOn(soundID, source);
        else
            Stop();
    }

    public void Stop()
    {
        _sound?.Stop();
        _sound = null;
    }
}
