namespace Umbrawake.Units;

/// <summary>A command that is complete when the unit's animation reports a trigger.</summary>
public abstract class UnitCommandAnimated : UnitCommandBase
{
    private readonly EventInput.EStateTrigger _completedBy;
    private int _reportsBefore;

    protected UnitCommandAnimated(UnitController target, EventInput.EStateTrigger completedBy) : base(target)
    {
        _completedBy = completedBy;
        _reportsBefore = target.TimesTriggered(completedBy);
    }

    /// <summary>Counts from now, as a command given now would.</summary>
    protected void Rearm() => _reportsBefore = _target.TimesTriggered(_completedBy);

    public override bool ValidateCompleted() => _target.TimesTriggered(_completedBy) != _reportsBefore;
}
