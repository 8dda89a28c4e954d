namespace Umbrawake.Units;

/// <summary>A trigger area that knows which living units stand in it.</summary>
public class UnitTrigger : Component
{
    /// <summary>Whether the hero counts as one of the units in the area.</summary>
    [Authored] private bool _acceptPlayer = true;

    /// <summary>How many of each unit's colliders are inside.</summary>
    private readonly Dictionary<UnitController, int> _trackedUnits = [];

    public event Action<UnitTrigger, UnitController>? OnUnitEnter;
    public event Action<UnitTrigger, UnitController>? OnUnitExit;

    public int TrackingUnitsCount => _trackedUnits.Count;

    public UnitController[] GetTrackedUnits() => [.. _trackedUnits.Keys];

    protected virtual void UnitEnter(UnitController unit)
    {
        // Listening comes first, since entering may be what kills the unit.
        unit.OnDeathCallback += UnitDied;
        OnUnitEnter?.Invoke(this, unit);
    }

    protected virtual void UnitExit(UnitController unit)
    {
        unit.OnDeathCallback -= UnitDied;
        OnUnitExit?.Invoke(this, unit);
    }

    protected virtual void UnitDied(UnitController unit)
    {
        _trackedUnits.Remove(unit);
        UnitExit(unit);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.TryGet(out UnitController? unit) || unit.IsDead || (unit is PlayerController && !_acceptPlayer))
            return;

        if (_trackedUnits.TryAdd(unit, 1))
            UnitEnter(unit);
        else
            _trackedUnits[unit]++;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.TryGet(out UnitController? unit) || !_trackedUnits.ContainsKey(unit) || --_trackedUnits[unit] > 0)
            return;

        _trackedUnits.Remove(unit);
        UnitExit(unit);
    }
}
