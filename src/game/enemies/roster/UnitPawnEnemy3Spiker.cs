namespace Umbrawake.Enemies;

/// <summary>Sends a flame along the ground that raises spikes where it runs, and spits fire straight ahead.</summary>
public sealed class UnitPawnEnemy3Spiker : UnitPawn
{
    [Authored] private Enemy3Flame _flameTemplate = null!;
    [Authored] private float _flameSpeed;
    [Authored] private float _flameLifetime;
    [Authored] private SceneObject _spawnPosWave = null!;
    [Authored] private Enemy3Fireball _fireballTemplate = null!;
    [Authored] private float _fireballSpeed;
    [Authored] private float _fireballLifetime;
    [Authored] private SceneObject _spawnPosProjectile = null!;

    public void Enemy3SpawnFlame() =>
        _flameTemplate.CreateCopy(_spawnPosWave.Position).Init(_flameSpeed, _flameLifetime, IsFlipX);

    public void Enemy3SpawnFireball() =>
        _fireballTemplate.CreateCopy(_spawnPosProjectile.Position)
            .Init(_fireballSpeed, _fireballLifetime, IsFlipX);
}
