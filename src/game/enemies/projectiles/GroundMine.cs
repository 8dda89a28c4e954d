namespace Umbrawake.Enemies;

/// <summary>Arms itself after a moment, and then explodes when it is stepped on, is struck, or has waited long enough.</summary>
public sealed class GroundMine : ProjectileBase
{
    private const float SoundDelay = 0.5f;

    /// <summary>Health of the mine: once it is armed, a blow that breaks it sets it off.</summary>
    [Authored] private HealthEntity? _healthEntity;
    /// <summary>Explosion that it leaves when it goes off.</summary>
    [Authored] private SceneObject? _explosionTemplate;
    /// <summary>Seconds after it is laid before it is armed; until then nothing sets it off.</summary>
    [Authored] private float _lateActivationDuration = 0.5f;
    /// <summary>Frames that play once it is armed.</summary>
    [Authored] private SpritesheetController? _spritesheetController;
    /// <summary>Seconds that it waits armed before it goes off of itself.</summary>
    [Authored] private float _timeoutDuration = 7f;
    /// <summary>Sound played on it half a second after it is laid.</summary>
    [Authored, SoundId] private string _deploySoundID = "";
    /// <summary>Sound played on it from a second after it is laid; a looping one lasts until it goes off.</summary>
    [Authored, SoundId] private string _loopSoundID = "";
    /// <summary>Sound of it going off.</summary>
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
