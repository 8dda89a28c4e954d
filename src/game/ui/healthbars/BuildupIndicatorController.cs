/*
 * Turns one unit's modifier events into icons. Init binds to the unit's modifier controller; from
 * then on, applying a listed modifier adds a stack to its icon, creating the icon at the first,
 * and removing it takes a stack off until the icon is destroyed. The dictionary holds the live
 * icons by modifier.
 */
namespace UmbrawakeUI;

/// <summary>Keeps one icon under a health bar for each status buildup on the unit.</summary>
public sealed class BuildupIndicatorController : Component
{
    private readonly Dictionary<UnitModifierBase, HealthbarBuildupIndicator> _activeIndicators = [];

    /// <summary>Object beneath which the indicators of afflictions go.</summary>
    [Authored] private SceneObject _contentParent = null!;

    private UnitModifierController? _modifierController;

    public void Init(HealthEntity healthEntity)
    {
        // Must run before the field is reassigned, because it unsubscribes from the controller
        // that the field still holds.
        Unbind();
        foreach (HealthbarBuildupIndicator indicator in _activeIndicators.Values)
            indicator.Owner.Destroy();
        _activeIndicators.Clear();

        _modifierController = healthEntity.Get<UnitModifierController>();
        _modifierController?.OnModifierSelfAppliedEvent += OnModifierApplied;
        _modifierController?.OnModifierSelfRemovedEvent += OnModifierRemoved;
    }

    protected override void OnDestroy() => Unbind();

    private void Unbind()
    {
        _modifierController?.OnModifierSelfAppliedEvent -= OnModifierApplied;
        _modifierController?.OnModifierSelfRemovedEvent -= OnModifierRemoved;
    }

    private void OnModifierApplied(UnitModifierBase modifier)
    {
        // A modifier absent from this table gets no icon.
        foreach (var buildup in AssetDatabaseSO.Instance.BuildupInfoUI)
        {
            if (buildup.Modifier != modifier)
                continue;

            if (!_activeIndicators.TryGetValue(modifier, out HealthbarBuildupIndicator? indicator))
                _activeIndicators[modifier] = indicator = buildup.IndicatorUI.CreateCopy(_contentParent);
            indicator.StacksIncrease();
        }
    }

    private void OnModifierRemoved(UnitModifierBase modifier)
    {
        // With two stacks, the first removal leaves 1 and keeps the icon; the second gives 0 and
        // drops it.
        if (_activeIndicators.TryGetValue(modifier, out HealthbarBuildupIndicator? indicator) && indicator.StacksDecrease() <= 0)
        {
            _activeIndicators.Remove(modifier);
            indicator.Owner.Destroy();
        }
    }
}
