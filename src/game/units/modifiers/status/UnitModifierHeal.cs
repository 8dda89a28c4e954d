namespace Umbrawake.Units;

/// <summary>Heals over time, or once as it starts.</summary>
public sealed class UnitModifierHeal : UnitModifierBase
{
    /// <summary>Health restored each second; at the start only, when so marked.</summary>
    public float HealPerSecond;
    /// <summary>Whether the health is given once when it starts rather than every second.</summary>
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
