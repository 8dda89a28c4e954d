namespace Umbrawake.Enemies;

/// <summary>Arms itself after a moment, and then explodes when it is stepped on, is struck, or has waited long enough.</summary>
public sealed class GroundMine : Component
{
    private const float SoundDelay = 0.5f;

    [Authored] private HealthEntity? _healthEntity;
    [Authored] private SceneObject? _explosionTemplate;
    [Authored] private float _lateActivationDuration = 0.5f;
    [Authored] private SpritesheetController? _spritesheetController;
    [Authored] private float _timeoutDuration = 7f;
    [Authored, SoundId] private string _deploySoundID = "";
    [Authored, SoundId] private string _loopSoundID = "";
    [Authored, SoundId] private string _explodeSoundID = "";

    private float _activateTime;
    private bool _active;

    protected override void OnCreate()
    {
        _activateTime = Clock.Game.Time + _lateActivationDuration;
        StartRoutine(CSounds());
    }

    protected override void OnUpdate()
    {
        if (!_active && Clock.Game.Time > _activateTime)
            Arm();
        else if (Clock.Game.Time > _activateTime + _timeoutDuration)
            Explode();
    }

    private void Arm()
    {
        _active = true;
        _spritesheetController?.Enabled = true;
        Get<PlayerTrigger>()?.OnPlayerEnter += (_, _) => Explode();
        Get<UnitTrigger>()?.OnUnitEnter += (_, _) => Explode();
        _healthEntity?.OnDeath += _ => Explode();
    }

    // Several causes can come in one frame.
    private void Explode()
    {
        if (!Enabled)
            return;

        Enabled = false;
        Audio.PlayAt(_explodeSoundID, Position);
        _explosionTemplate?.CreateCopy(Position);
        Owner.Destroy();
    }

    private IEnumerator<Wait> CSounds()
    {
        yield return Wait.Seconds(SoundDelay);
        Audio.PlayOn(_deploySoundID, Owner);
        yield return Wait.Seconds(SoundDelay);
        Audio.PlayOn(_loopSoundID, Owner);
    }
}
