/*
 * Retains a no-hurt hold on each of the unit's damage receivers while active.
 */
namespace Umbrawake.Units;

/// <summary>Keeps hits from interrupting the unit.</summary>
public sealed class UnitModifierNoStagger : UnitModifierBase
{
    public override void OnStart(ModifierApplication on)
    {
        foreach (DamageReceiver receiver in on.Health.DamageReceivers)
            receiver.RetainNeverTriggerHurt();
    }

    /// <summary>
    /// Pairs with OnStart: a receiver added or dropped in between would leave the holds unbalanced.
    /// </summary>
    public override void OnEnd(ModifierApplication on)
    {
        foreach (DamageReceiver receiver in on.Health.DamageReceivers)
            receiver.ReleaseNeverTriggerHurt();
    }
}
