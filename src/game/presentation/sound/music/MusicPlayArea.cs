namespace Umbrawake.Presentation;

/// <summary>Plays a music and an ambience while the player is inside a trigger.</summary>
public sealed class MusicPlayArea : PlayerTriggerListener
{
    /// <summary>Music that plays while the hero is inside.</summary>
    [Authored, SoundId] private string _soundID = "";
    /// <summary>Ambience that plays with it.</summary>
    [Authored, SoundId] private string _ambienceSoundID = "";
    /// <summary>Area in which they play.</summary>
    [Authored] private PlayerTrigger _playerTrigger = null!;

    /// <summary>A template that exists while the player is inside, and adds its layers to the music in a fight.</summary>
    [Authored] private LayeredMusicController? _threatLayers;

    private LayeredMusicController? _threat;
    private bool _playerInside;
    private Sound? _audioObject;
    private Sound? _ambienceAudioObject;

    protected override PlayerTrigger ListenedTrigger => _playerTrigger;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopSounds();
    }

    protected override void OnPlayerEnter(PlayerTrigger trigger, PlayerController player)
    {
        if (_playerInside)
        {
            Log.Error("MusicPlayerArea::OnPlayerEnter() -- _playerInside is already true!");
            return;
        }

        _playerInside = true;
        _audioObject = Audio.PlayMusic(_soundID);
        _ambienceAudioObject = Audio.Play(_ambienceSoundID);
        _threat = _threatLayers?.CreateCopy(Owner);
    }

    protected override void OnPlayerExit(PlayerTrigger trigger, PlayerController player)
    {
        if (!_playerInside)
        {
            Log.Error("MusicPlayerArea::OnPlayerExit() -- _playerInside is already false!");
            return;
        }

        _playerInside = false;
        StopSounds();
    }

    private void StopSounds()
    {
        _audioObject?.Stop();
        _ambienceAudioObject?.Stop();
        _threat?.Owner.Destroy();
        _audioObject = _ambienceAudioObject = null;
    }
}
