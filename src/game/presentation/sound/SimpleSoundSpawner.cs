namespace Umbrawake.Presentation;

/// <summary>Plays a sound each time it is enabled.</summary>
public sealed class SimpleSoundSpawner : Component
{
    [Authored, SoundId] private string _soundID = "";
    [Authored] private bool _usePosition;

    protected override void OnEnable()
    {
        if (_usePosition)
            Audio.PlayAt(_soundID, Position);
        else
            Audio.Play(_soundID);
    }
}
