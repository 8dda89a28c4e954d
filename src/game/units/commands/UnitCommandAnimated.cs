namespace Umbrawake.Units;

/// <summary>A command that is complete when the unit's animation reports a trigger.</summary>
public abstract class UnitCommandAnimated : UnitCommandBase
{
    private readonly EventInput.EStateTrigger _completedBy;
    private bool _onDone;

    protected UnitCommandAnimated(UnitController target, EventInput.EStateTrigger completedBy) : base(target)
    {
        _completedBy = completedBy;
        target.OnBehaviourTriggerInvoked += OnTrigger;
    }

    public override void Abort()
    {
        base.Abort();
        _target.OnBehaviourTriggerInvoked -= OnTrigger;
    }

    public override void SuccessStop()
    {
        base.SuccessStop();
        _target.OnBehaviourTriggerInvoked -= OnTrigger;
    }

    public override bool ValidateCompleted() => _onDone;

    private void OnTrigger(EventInput.EStateTrigger trigger) => _onDone |= trigger == _completedBy;
}
