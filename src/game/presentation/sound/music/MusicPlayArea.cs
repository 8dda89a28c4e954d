namespace Umbrawake.Presentation;

/// <summary>Plays a music and an ambience while the player is inside a trigger.</summary>
public sealed class MusicPlayArea : Component
{
    [Authored, SoundId] private string _soundID = "";
    [Authored, SoundId] private string _ambienceSoundID = "";
    [Authored] private PlayerTrigger _playerTrigger = null!;

    private bool _playerInside;
    private Sound? _audioObject;
    private Sound? _ambienceAudioObject;

    protected override void OnCreate()
    {
        _playerTrigger.OnPlayerEnter += OnPlayerEnter;
        _playerTrigger.OnPlayerExit += OnPlayerExit;
    }

    protected override void OnDestroy()
    {
        _playerTrigger.OnPlayerEnter -= OnPlayerEnter;
        _playerTrigger.OnPlayerExit -= OnPlayerExit;
        StopSounds();
    }

    private void OnPlayerEnter(PlayerTrigger trigger, PlayerController player)
    {
        if (_playerInside)
        {
            Log.Error("MusicPlayerArea::OnPlayerEnter() -- _playerInside is already true!");
            return;
        }

        _playerInside = true;
        _audioObject = Audio.PlayMusic(_soundID);
        _ambienceAudioObject = Audio.Play(_ambienceSoundID);
    }

    private void OnPlayerExit(PlayerTrigger trigger, PlayerController player)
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
        _audioObject = _ambienceAudioObject = null;
    }
}
