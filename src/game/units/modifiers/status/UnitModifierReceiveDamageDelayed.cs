namespace Umbrawake.Units;

/// <summary>Deals its damage when it ends, whether it expires or is stripped.</summary>
public sealed class UnitModifierReceiveDamageDelayed : UnitModifierBase
{
    public float DamageAtEnd;
    public bool MultiplyPerSecondDuration;

    public override void OnEnd(ModifierApplication on)
    {
        // A unit that is merely despawned must not count as a kill.
        if (on.IsUnitVanishing)
            return;

        if (on.Unit.Exists())
            on.Unit.UnitPawn.PlayGotHitAnimation();

        Hurt(on.Health, MultiplyPerSecondDuration ? DamageAtEnd * Duration : DamageAtEnd);
    }
}
