namespace Umbrawake.Enemies;

/// <summary>Sends a flame along the ground that raises spikes where it runs, and spits fire straight ahead.</summary>
public sealed class UnitPawnEnemy3Spiker : UnitPawn
{
    /// <summary>Flame that runs along the ground and raises spikes.</summary>
    [Authored] private Enemy3Flame _flameTemplate = null!;
    /// <summary>Speed of the flame in fiftieths of a unit a second: 100 makes it run 2 units a second.</summary>
    [Authored] private float _flameSpeed;
    /// <summary>Most seconds that the flame runs.</summary>
    [Authored] private float _flameLifetime;
    /// <summary>Point where the flame starts.</summary>
    [Authored] private SceneObject _spawnPosWave = null!;
    /// <summary>Fire that it spits straight ahead.</summary>
    [Authored] private Enemy3Fireball _fireballTemplate = null!;
    /// <summary>Speed of the fire in units a second.</summary>
    [Authored] private float _fireballSpeed;
    /// <summary>Most seconds that the fire flies.</summary>
    [Authored] private float _fireballLifetime;
    /// <summary>Point from which the fire flies.</summary>
    [Authored] private SceneObject _spawnPosProjectile = null!;

    public void Enemy3SpawnFlame() =>
        _flameTemplate.CreateCopy(_spawnPosWave.Position).Init(_flameSpeed, _flameLifetime, IsFlipX);

    public void Enemy3SpawnFireball() =>
        _fireballTemplate.CreateCopy(_spawnPosProjectile.Position)
            .Init(_fireballSpeed, _fireballLifetime, IsFlipX);
}
