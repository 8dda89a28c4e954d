namespace Umbrawake.Presentation;

/// <summary>Far-off sounds at random times, to the left or right of the listener, while the player is inside a trigger.</summary>
public sealed class SoundPlayAmbDistance : PlayerTriggerListener
{
    /// <summary>Far-off sounds, one picked at random each time.</summary>
    [Authored, SoundId] private string[] _soundIDs = [];
    /// <summary>Least and most seconds between two of them.</summary>
    [Authored] private Vector2 _randomDelay;
    /// <summary>Most degrees above or below level, to the left or the right, from which a sound seems to come.</summary>
    [Authored] private float _stereoAngle = 45f;
    /// <summary>Distance in units from the listener at which the sounds play.</summary>
    [Authored] private float _distanceFromCamera = 4f;
    /// <summary>Area in which the hero hears them.</summary>
    [Authored] private PlayerTrigger _playerTrigger = null!;

    private bool _playerInside;
    private float _nextSoundPlayTime;
    private SceneObject? _audioListener;

    private float RandomDelay => Rng.Cosmetic.Range(_randomDelay.X, _randomDelay.Y);

    protected override PlayerTrigger ListenedTrigger => _playerTrigger;

    protected override void OnUpdate()
    {
        if (!_playerInside || Clock.Game.Time <= _nextSoundPlayTime)
            return;

        _nextSoundPlayTime += RandomDelay;
        if (_soundIDs.Length == 0 || !_audioListener.Exists())
            return;

        Vector2 offset = MathUtil.Direction(Rng.Cosmetic.Range(-_stereoAngle, _stereoAngle)) * _distanceFromCamera;
        offset.X *= Rng.Cosmetic.Chance(0.5f) ? -1f : 1f;
        Audio.PlayOn(Rng.Cosmetic.Pick(_soundIDs), _audioListener)?.Position = _audioListener.Position + offset;
    }

    protected override void OnPlayerEnter(PlayerTrigger trigger, PlayerController player)
    {
        _playerInside = true;
        _nextSoundPlayTime = Clock.Game.Time + RandomDelay;
        _audioListener = AudioListener.Current?.Owner;
    }

    protected override void OnPlayerExit(PlayerTrigger trigger, PlayerController player) => _playerInside = false;
}
