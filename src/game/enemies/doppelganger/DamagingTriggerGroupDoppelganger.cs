namespace Umbrawake.Enemies;

/// <summary>Softens the doppelganger's blows, whatever buffs come and go.</summary>
public sealed class DamagingTriggerGroupDoppelganger : DamagingTriggerGroup
{
    [Authored] private float _damageOutputMultiplier = 0.5f;

    protected override void OnCreate()
    {
        base.OnCreate();
        ApplyDamageMultiplier(_damageOutputMultiplier);
    }
}
