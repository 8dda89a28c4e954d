namespace Umbrawake.Units;

/// <summary>One modifier at work on one unit.</summary>
public sealed class ModifierApplication(UnitModifierBase modifier, UnitModifierController controller)
{
    public UnitModifierBase Modifier => modifier;
    public UnitModifierController Controller => controller;
    public UnitController? Unit => controller.Unit;
    public HealthEntity Health => controller.Health;

    /// <summary>The modifier ends because its unit is being destroyed.</summary>
    public bool IsUnitVanishing => controller.IsVanishing;

    /// <summary>A factor on the modifier's strength, fixed as it starts.</summary>
    public float Potency { get; set; } = 1f;

    public float LastTickTime { get; set; } = float.NegativeInfinity;
}
