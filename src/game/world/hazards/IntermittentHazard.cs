namespace Umbrawake.World;

/// <summary>
/// Runs a hazard in turns: it is on for a while, then off, and a warning shows for the last moment before it comes back,
/// so that the gap can be read and taken.
/// </summary>
public sealed class IntermittentHazard : Component
{
    /// <summary>Hazard switched on and off in turn.</summary>
    [Authored] private SceneObject _hazard = null!;
    /// <summary>Warning shown during the last seconds before the hazard comes on.</summary>
    [Authored] private SceneObject? _warning;
    /// <summary>Seconds that the hazard stays on.</summary>
    [Authored] private float _onSeconds = 2f;
    /// <summary>Seconds that the hazard stays off.</summary>
    [Authored] private float _offSeconds = 2f;
    /// <summary>Seconds before it comes on that the warning shows.</summary>
    [Authored] private float _warningSeconds = 0.6f;

    /// <summary>Seconds into the cycle at which it starts, so that neighbours need not run in step.</summary>
    [Authored] private float _phase;

    /// <summary>Sound of the hazard coming on.</summary>
    [Authored, SoundId] private string _startSoundID = "";
    /// <summary>Sound of the hazard going off.</summary>
    [Authored, SoundId] private string _stopSoundID = "";

    private float _cycleStart;
    private bool _on;

    private float Cycle => _onSeconds + _offSeconds;

    protected override void OnEnable()
    {
        _cycleStart = Clock.Game.Time - _phase;
        _on = !IsOn(_phase);
        Show(_phase, playSound: false);
    }

    protected override void OnUpdate() => Show(Clock.Game.Time - _cycleStart, playSound: true);

    private bool IsOn(float elapsed) => Cycle <= 0f || elapsed % Cycle < _onSeconds;

    private void Show(float elapsed, bool playSound)
    {
        bool on = IsOn(elapsed);
        if (on != _on)
        {
            _on = on;
            _hazard.SetActive(on);
            if (playSound && (on ? _startSoundID : _stopSoundID) is { Length: > 0 } sound)
                Audio.PlayAt(sound, Position);
        }

        _warning?.SetActive(!on && Cycle > 0f && elapsed % Cycle >= Cycle - _warningSeconds);
    }
}
