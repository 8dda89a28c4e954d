namespace Umbrawake.Enemies;

/// <summary>A body that carries a cloud. The cloud strengthens whoever of its side stands in it, and goes out with its bearer.</summary>
public sealed class UnitPawnEnemy15Toxic : UnitPawn
{
    /// <summary>Particles of its cloud, which stop when it dies.</summary>
    [Authored] private ParticleEmitter _particles = null!;
    /// <summary>Zone of its cloud that strengthens its fellows, switched off when it dies.</summary>
    [Authored] private UnitModifierZone _modifierZone = null!;

    /// <summary>Always the plain death, whatever the killing blow asks for: it slumps where it stood, and its cloud thins away.</summary>
    public override void Die_Internal(int deathAnimationIndex)
    {
        base.Die_Internal(0);
        _particles.Emitting = false;
        _modifierZone.Enabled = false;
    }
}
