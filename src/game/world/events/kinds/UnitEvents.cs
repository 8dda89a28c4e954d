namespace ScriptedEvents;

/// <summary>An event that acts at once on the player or on a unit named by its id.</summary>
public abstract class TargetedEvent : InstantEvent
{
    /// <summary>Whether it acts on the hero rather than a unit.</summary>
    [Authored] protected bool _targetingPlayer;
    /// <summary>Id of the unit that it acts on.</summary>
    [Authored] protected string _unitID = "";

    protected string Who => _targetingPlayer ? "Player" : "Unit";

    protected UnitController? HostileTarget => _targetingPlayer ? Player : UnitsHandler.Instance.FindUnit(_unitID, false);

    protected UnitController? AnyTarget => _targetingPlayer ? Player : UnitsHandler.Instance.FindUnit(_unitID);
}

public sealed class Event_Unit_SetAnimatorTrigger : TargetedEvent
{
    /// <summary>Animator trigger set on the unit for one frame.</summary>
    [Authored] private string _triggerName = "";

    public override string WindowLabel => $"{Who} Animator Trigger";

    protected override void Act(EventTreeSO eventTree) => HostileTarget?.UnitPawn.UnitAnimatorController.TriggerOnce(_triggerName);
}

public sealed class Event_Unit_SetFlip : TargetedEvent
{
    /// <summary>Whether the unit turns to face left, or right.</summary>
    [Authored] private bool _flipX;

    public override string WindowLabel => $"{Who} SetFlipX: {_flipX}";

    protected override void Act(EventTreeSO eventTree)
    {
        if (HostileTarget is { } target)
            target.UnitPawn.SetFlipLeft(_flipX, false);
        else
            Log.Warning($"Event_Unit_SetFlip::Run() - Could not find unit to flip: {(_targetingPlayer ? "player" : _unitID)}");
    }
}

public sealed class Event_Unit_SetPosition : TargetedEvent
{
    /// <summary>Point in the world, in units, that the unit is moved to at once.</summary>
    [Authored] private Vector2 _targetPos;

    public override string WindowLabel => $"{Who} Teleport: {_targetPos}";

    protected override void Act(EventTreeSO eventTree) => AnyTarget?.UnitPawn.Teleport(_targetPos);
}

public sealed class Event_Unit_SetBehaviourActive : InstantEvent
{
    /// <summary>Id of the unit whose behaviour it starts or stops.</summary>
    [Authored] private string _unitID = "";
    /// <summary>Whether the behaviour starts or stops.</summary>
    [Authored] private bool _value;

    public override string WindowLabel => $"Unit Active: {_value}";

    protected override void Act(EventTreeSO eventTree)
    {
        if (UnitsHandler.Instance.FindUnit(_unitID, false) is { } unit)
            unit.SetBehaviourActive(_value);
        else
            Log.Warning($"Event_Unit_SetBehaviourActive() - could not find unit with GUID: {_unitID}");
    }
}

public sealed class Event_Unit_ToggleAllBehaviours : InstantEvent
{
    /// <summary>Whether the behaviours of all live units start or stop.</summary>
    [Authored, ShortForm] private bool _value;

    public override string WindowLabel => _value ? "Enable All Behaviours" : "Disable All Behaviours";

    protected override void Act(EventTreeSO eventTree)
    {
        if (_value)
            UnitsHandler.Instance.StartAllBehaviours();
        else
            UnitsHandler.Instance.StopAllBehaviours();
    }
}
