namespace Umbrawake.World;

/// <summary>A turning wheel that carries whoever stands on it.</summary>
public sealed class Cogwheel : Component
{
    private const float FullTurn = 360f;
    private const float LowestPitch = 0.2f;
    private const float HighestPitch = 1.2f;

    /// <summary>Body of the wheel, turned by its group.</summary>
    [Authored] private Rigidbody _rigidBody2D = null!;

    /// <summary>Degrees a second, anticlockwise.</summary>
    [Authored] private float _rotationSpeed;
    /// <summary>Sound looped on the wheel while its room is in.</summary>
    [Authored, SoundId] private string _loopSoundId = "Cogwheel_Loop";

    private Sound? _loopSound;

    public float SpeedMultiplier { get; set; } = 1f;

    public float AngleClamped => MathUtil.Wrap(_rigidBody2D.Rotation, FullTurn);

    public void Rotate(float deltaAngle) => _rigidBody2D.TurnTo(_rigidBody2D.Rotation + deltaAngle);

    protected override void OnEnable() => _loopSound = Audio.PlayOn(_loopSoundId, Owner);

    protected override void OnDisable() => _loopSound?.Stop();

    protected override void OnPhysicsStep()
    {
        _rigidBody2D.AngularVelocity = SpeedMultiplier * _rotationSpeed;

        // Slower than its lowest pitch, the sound fades instead of dropping further.
        float pace = MathF.Abs(SpeedMultiplier);
        _loopSound?.Pitch = Math.Clamp(pace, LowestPitch, HighestPitch);
        _loopSound?.Volume = _loopSound.Item.Volume * MathF.Min(pace / LowestPitch, 1f);
    }
}
