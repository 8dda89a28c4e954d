namespace Umbrawake.Units;

/// <summary>Gives or drains the player's mana in ticks, whichever unit carries it.</summary>
public sealed class UnitModifierChangeMana : UnitModifierBase
{
    /// <summary>Ichor given, or taken when negative, at each tick, out of the gauge's 1000.</summary>
    public int ManaDeltaPerTick;
    /// <summary>Seconds between two ticks.</summary>
    public float TickInterval = 0.25f;
    /// <summary>Whether the ichor also pays off ichor debt.</summary>
    public bool AffectDebt;

    public override void OnUpdate(ModifierApplication on)
    {
        if (Clock.Game.Time > on.LastTickTime + TickInterval)
        {
            on.LastTickTime = Clock.Game.Time;
            PlayerInventory.ModifyMana(ManaDeltaPerTick, AffectDebt);
        }
    }
}
