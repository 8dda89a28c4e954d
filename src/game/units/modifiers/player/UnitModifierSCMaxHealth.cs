/*
 * Hands its factor to the health that PlayerHealth returns at the start, and takes it back at the
 * end; null skips either call.
 */
namespace Umbrawake.Units;

/// <summary>Scales the player's maximum health.</summary>
public sealed class UnitModifierSCMaxHealth : UnitModifierBase
{
    /// <summary>Factor on his greatest health.</summary>
    public float SCMaxHealthMultiplier = 1f;

    public override void OnStart(ModifierApplication on) =>
        PlayerHealth(on, "UnitModifierSCMaxHealth::OnStart()")?.ApplyScMaxHealthMultiplier(SCMaxHealthMultiplier);

    /// <summary>
    /// Must pass the value OnStart applied, so the field cannot change in between.
    /// </summary>
    public override void OnEnd(ModifierApplication on) =>
        PlayerHealth(on, "UnitModifierSCMaxHealth::OnEnd()")?.RemoveScMaxHealthMultiplier(SCMaxHealthMultiplier);
}
