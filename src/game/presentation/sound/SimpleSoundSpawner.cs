namespace Umbrawake.Presentation;

/// <summary>Plays a sound each time it is enabled.</summary>
public sealed class SimpleSoundSpawner : Component
{
    /// <summary>Sound played each time it is switched on.</summary>
    [Authored, SoundId] private string _soundID = "";
    /// <summary>Whether the sound plays where the object is rather than unplaced.</summary>
    [Authored] private bool _usePosition;

    protected override void OnEnable()
    {
        if (_usePosition)
            Audio.PlayAndForgetAt(_soundID, Position);
        else
            Audio.Play(_soundID);
    }
}
