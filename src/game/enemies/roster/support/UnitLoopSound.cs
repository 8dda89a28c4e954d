namespace Umbrawake.Enemies;

/// <summary>A loop that a unit makes for as long as it lives and is switched on: a chant, a burning fuse, a seeping cloud.</summary>
public sealed class UnitLoopSound : Component
{
    /// <summary>Health whose death ends the loop.</summary>
    [Authored] private HealthEntity _healthEntity = null!;
    /// <summary>Sound looped on its object while the unit lives and the object is on.</summary>
    [Authored, SoundId] private string _soundID = "";

    private SoundLoop _loop;

    protected override void OnEnable()
    {
        _healthEntity.OnDeath += OnDeath;
        _loop.Set(!_healthEntity.IsDead, _soundID, Owner);
    }

    protected override void OnDisable()
    {
        _healthEntity.OnDeath -= OnDeath;
        _loop.Stop();
    }

    private void OnDeath(int deathAnimationIndex) => _loop.Stop();
}
