namespace Umbrawake.Enemies;

/// <summary>Spits from a distance.</summary>
public sealed class UnitPawnEnemy20Provocator : UnitPawn
{
    [Authored] private Enemy20ProvocatorProjectile _projectileTemplate = null!;
    [Authored] private SceneObject _projectileShootPosition = null!;

    public void OnAnimationCallbackSpawnProjectile() =>
        _projectileTemplate.CreateCopy(_projectileShootPosition.Position, Owner.Depth).Init(IsFlipX);
}
