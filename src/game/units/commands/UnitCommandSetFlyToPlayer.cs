/*
 * Action only sets state on the flyer, so the command counts as complete whenever it is asked.
 */
namespace Umbrawake.Units;

/// <summary>Starts or ends a flyer's chase.</summary>
public sealed class UnitCommandSetFlyToPlayer(UnitController target, bool setEnabled) : UnitCommandBase(target)
{
    public override void Action()
    {
        UnitPawnAirborne flyer = _target.Require<UnitPawnAirborne>();
        // Aims the flyer at where it already is, in place of an earlier target.
        flyer.SetTargetMove(flyer.Position);
        flyer.IsSetToFlyToPlayer = setEnabled;
    }

    public override bool ValidateCompleted() => true;
}
