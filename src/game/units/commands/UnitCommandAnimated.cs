namespace Umbrawake.Units;

/// <summary>A command that is complete when the unit's animation reports a trigger.</summary>
public abstract class UnitCommandAnimated : UnitCommandBase
{
    private readonly EventInput.EStateTrigger _completedBy;
    private readonly int _reportsBefore;

    protected UnitCommandAnimated(UnitController target, EventInput.EStateTrigger completedBy) : base(target)
    {
        _completedBy = completedBy;
        _reportsBefore = target.TimesTriggered(completedBy);
    }

    public override bool ValidateCompleted() => _target.TimesTriggered(_completedBy) != _reportsBefore;
}
