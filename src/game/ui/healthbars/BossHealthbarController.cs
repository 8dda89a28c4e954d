namespace UmbrawakeUI;

/// <summary>A screen-wide health bar with a name.</summary>
public sealed class BossHealthbarController : UIView
{
    /// <summary>Health bar of the boss across the screen.</summary>
    [Authored] private UnitHealthbar _healthBar = null!;
    /// <summary>Name of the boss over its bar.</summary>
    [Authored] private UiText _unitNameText = null!;

    public void ShowForUnit(UnitController unit, string unitName) => ShowForHealthEntity(unit.HealthEntity, unitName);

    /// <param name="unitName">Already translated.</param>
    public void ShowForHealthEntity(HealthEntity healthEntity, string unitName)
    {
        Show(instant: true);
        _healthBar.Init(healthEntity);
        _healthBar.Owner.SetActive(true);
        _unitNameText.Write(unitName);
    }

    public override void Hide(bool instant = false)
    {
        _healthBar.Clear();
        base.Hide(instant);
    }
}
