namespace Umbrawake.Units;

/// <summary>Deals its damage when it ends, whether it expires or is stripped.</summary>
public sealed class UnitModifierReceiveDamageDelayed : UnitModifierBase
{
    /// <summary>Damage dealt when it ends.</summary>
    public float DamageAtEnd;
    /// <summary>Whether that damage is for each second of its duration.</summary>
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
