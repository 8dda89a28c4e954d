namespace Umbrawake.Enemies;

/// <summary>Softens the doppelganger's blows, whatever buffs come and go.</summary>
public sealed class DamagingTriggerGroupDoppelganger : DamagingTriggerGroup
{
    /// <summary>Factor on the damage of the double's blows.</summary>
    [Authored] private float _damageOutputMultiplier = 0.5f;

    protected override void OnCreate()
    {
        base.OnCreate();
        ApplyDamageMultiplier(_damageOutputMultiplier);
    }
}
