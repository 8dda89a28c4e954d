namespace Umbrawake.Units;

/// <summary>Gives or drains the player's mana in ticks, whichever unit carries it.</summary>
public sealed class UnitModifierChangeMana : UnitModifierBase
{
    public int ManaDeltaPerTick;
    public float TickInterval = 0.25f;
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
