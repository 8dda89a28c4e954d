namespace Umbrawake.Presentation;

/// <summary>The particles of a buff, which last as long as it does and then clear themselves away.</summary>
public sealed class BuffEffectController : Component
{
    private const float EmissionOverrun = 0.5f;
    private const float Afterlife = 1f;

    /// <summary>Aura's particles, emitted for the buff's seconds.</summary>
    [Authored] private ParticleEmitter _particleSystem = null!;

    private float _destroyTime;

    public void Init(float duration)
    {
        _destroyTime = Clock.Game.Time + duration + Afterlife;
        _particleSystem.Duration = duration + EmissionOverrun;
        _particleSystem.Play();
    }

    protected override void OnUpdate()
    {
        if (Clock.Game.Time > _destroyTime)
            Owner.Destroy();
    }
}
