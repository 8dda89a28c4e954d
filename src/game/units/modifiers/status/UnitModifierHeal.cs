namespace Umbrawake.Units;

/// <summary>Heals over time, or once as it starts.</summary>
public sealed class UnitModifierHeal : UnitModifierBase
{
    public float HealPerSecond;
    public bool OnStartOnly;

    public override void OnStart(ModifierApplication on)
    {
        if (OnStartOnly)
            on.Health.TakeHeal(HealPerSecond);
    }

    public override void OnUpdate(ModifierApplication on)
    {
        if (!OnStartOnly && Clock.Game.Delta > 0f)
            on.Health.TakeHeal(HealPerSecond * Clock.Game.Delta);
    }
}
