namespace Umbrawake.Presentation;

/// <summary>Shows the player's breath, the more plainly the less stamina is left.</summary>
public sealed class BreathParticles : Component
{
    private const float WindedBelow = 0.9f;

    /// <summary>Breath that shows while his stamina is below nine tenths.</summary>
    [Authored] private ParticleEmitter _particles = null!;
    /// <summary>Hero whose stamina it follows.</summary>
    [Authored] private PlayerPawn _player = null!;
    /// <summary>Opacity of the breath against his share of stamina.</summary>
    [Authored] private Curve _transparency = Curve.One;

    protected override void OnCreate() => _player.OnStaminaChanged += OnStaminaChanged;

    protected override void OnDestroy() => _player.OnStaminaChanged -= OnStaminaChanged;

    private void OnStaminaChanged(float current, float maximum)
    {
        float stamina = current / maximum;
        _particles.Emitting = stamina < WindedBelow;
        if (_particles.Emitting)
            _particles.StartAlpha = _transparency.Evaluate(stamina);
    }
}
