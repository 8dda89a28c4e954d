namespace Umbrawake.Presentation;

/// <summary>A loop that plays while the listener is near.</summary>
public class SoundPlayLoop : Component
{
    private const float k_checkIterval = 0.5f;
    private const float k_checkItervalRandom = 0.1f;

    /// <summary>Distance in units from the listener within which the loop plays.</summary>
    [Authored] protected float _distanceFromListener = 6f;
    protected SceneObject? _audioListener;
    protected Sound? _sound;

    /// <summary>Sound that loops.</summary>
    [Authored, SoundId] private string _soundID = "";

    private float _checkInterval = k_checkIterval;
    private float _nextCheckTime;
    private bool _listenerInRange;

    protected virtual bool GetIsListenerInRange(Vector2 listener) => Vector2.Distance(listener, Position) < _distanceFromListener;

    protected override void OnEnable()
    {
        // The offset keeps a level's many loops from all checking in the same frame.
        _checkInterval = k_checkIterval + Rng.Cosmetic.Range(-k_checkItervalRandom, k_checkItervalRandom);
    }

    protected override void OnUpdate()
    {
        if (Clock.Game.Time <= _nextCheckTime)
            return;

        _nextCheckTime += _checkInterval;
        _audioListener = _audioListener.IfExists() ?? AudioListener.Current?.Owner;
        bool inRange = _audioListener is not null && GetIsListenerInRange(_audioListener.Position);
        if (inRange == _listenerInRange)
            return;

        _listenerInRange = inRange;
        _sound?.Stop();
        _sound = inRange ? Audio.PlayOn(_soundID, Owner) : null;
    }
}
