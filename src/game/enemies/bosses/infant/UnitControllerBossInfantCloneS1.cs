namespace Umbrawake.Enemies;

/// <summary>The Infant's shadow in its landed stages: it keeps above the hero along a line of its own and shoots from there.</summary>
public sealed class UnitControllerBossInfantCloneS1 : UnitControllerBossInfant
{
    protected override void OnUpdate()
    {
        if (_activeCommand is { } command && command.ValidateCompleted())
        {
            _activeCommand = null;
            command.SuccessStop();
        }

        if (_playerController.Exists() && _positionController is not null && !IsDead)
            SetMoveTarget(_positionController.GetPositionForClone(_playerController.Position));
    }
}
