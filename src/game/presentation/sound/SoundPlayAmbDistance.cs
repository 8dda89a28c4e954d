namespace Umbrawake.Presentation;

/// <summary>Far-off sounds at random times, to the left or right of the listener, while the player is inside a trigger.</summary>
public sealed class SoundPlayAmbDistance : PlayerTriggerListener
{
    [Authored, SoundId] private string[] _soundIDs = [];
    [Authored] private Vector2 _randomDelay;
    [Authored] private float _stereoAngle = 45f;
    [Authored] private float _distanceFromCamera = 4f;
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
