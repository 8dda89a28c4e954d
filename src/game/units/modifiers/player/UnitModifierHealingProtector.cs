/*
 * Switches the player pawn's healing protection on at the start and re-evaluates it at the end.
 */
namespace Umbrawake.Units;

/// <summary>Makes the player immune while healing.</summary>
public sealed class UnitModifierHealingProtector : UnitModifierBase
{
    public override void OnStart(ModifierApplication on) => Protect(on, true);

    /// <summary>
    /// Stays on while the controller still reports a modifier of this type.
    /// </summary>
    public override void OnEnd(ModifierApplication on) => Protect(on, on.Controller.Has<UnitModifierHealingProtector>());

    private static void Protect(ModifierApplication on, bool enabled)
    {
        if (on.Unit?.UnitPawn is PlayerPawn player)
            player.IsHealingProtectorEnabled = enabled;
    }
}
