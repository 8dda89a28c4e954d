/*
 * Trigger events keep a list of the units inside, and an entry or exit registers or unregisters
 * the modifiers through the unit's UnitModifierController. While the component is disabled, the
 * list still follows the events but nothing is applied. Enabling applies the modifiers to the
 * units listed by then, and disabling strips them and empties the list.
 */
namespace Umbrawake.Units;

/// <summary>Keeps its modifiers on every unit that stands in the player trigger or the unit trigger of its object.</summary>
public sealed class UnitModifierZone : Component
{
    /// <summary>Modifiers put on each unit that enters the area.</summary>
    [Authored] private List<UnitModifierBase> _modifiers = [];

    /// <summary>
    /// A unit that both triggers report stands here twice, and each exit takes out one entry.
    /// </summary>
    private readonly List<UnitController> _unitList = [];
    private UnitTrigger? _unitTrigger;
    private PlayerTrigger? _playerTrigger;

    protected override void OnCreate()
    {
        _unitTrigger = Get<UnitTrigger>();
        _playerTrigger = Get<PlayerTrigger>();
        _unitTrigger?.OnUnitEnter += OnEntered;
        _unitTrigger?.OnUnitExit += OnLeft;
        _playerTrigger?.OnPlayerEnter += OnEntered;
        _playerTrigger?.OnPlayerExit += OnLeft;
    }

    protected override void OnDestroy()
    {
        _unitTrigger?.OnUnitEnter -= OnEntered;
        _unitTrigger?.OnUnitExit -= OnLeft;
        _playerTrigger?.OnPlayerEnter -= OnEntered;
        _playerTrigger?.OnPlayerExit -= OnLeft;
    }

    protected override void OnEnable() => _unitList.ForEach(ApplyEffects);

    protected override void OnDisable()
    {
        _unitList.ForEach(StripEffects);
        _unitList.Clear();
    }

    public void ApplyEffects(UnitController unit)
    {
        if (unit.Exists())
            unit.UnitPawn.ModifierController.RegisterModifiersSelf(_modifiers);
    }

    public void StripEffects(UnitController? unit)
    {
        if (!unit.Exists())
        {
            Log.Info("UnitModifierZone::StripEffects() - unit is null");
            return;
        }

        unit.UnitPawn.ModifierController.UnregisterModifiersSelf(_modifiers);
    }

    private void OnEntered(Component trigger, UnitController unit)
    {
        _unitList.Add(unit);
        if (Enabled)
            ApplyEffects(unit);
    }

    private void OnLeft(Component trigger, UnitController unit)
    {
        // Remove returns false for a unit that OnDisable has already stripped and forgotten, so
        // its later exit cannot end an application that another source gave it.
        if (_unitList.Remove(unit) && Enabled)
            StripEffects(unit);
    }
}
