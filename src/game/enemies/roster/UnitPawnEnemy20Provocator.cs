namespace Umbrawake.Enemies;

/// <summary>Spits from a distance.</summary>
public sealed class UnitPawnEnemy20Provocator : UnitPawn
{
    /// <summary>Shot that it spits the way it faces.</summary>
    [Authored] private Enemy20ProvocatorProjectile _projectileTemplate = null!;
    /// <summary>Point from which the shot flies.</summary>
    [Authored] private SceneObject _projectileShootPosition = null!;

    public void OnAnimationCallbackSpawnProjectile() =>
        _projectileTemplate.CreateCopy(_projectileShootPosition.Position, Owner.Depth).Init(IsFlipX);
}
