namespace Umbrawake.Units;

/// <summary>A hitbox that drags its victim to a point in front of the attacker.</summary>
public sealed class DamagingTriggerEnemyCustomPush : DamagingTrigger
{
    /// <summary>Distance in units in front of the unit to which a hit pulls the victim.</summary>
    [Authored] private float _customPushDistanceFromUnit = 1f;

    private DamageTriggerProperties _defaults;

    public override void SendDamage(DamageReceiver receiver)
    {
        Pull.Aim(ref _properties, _defaults, this, receiver, _customPushDistanceFromUnit);
        base.SendDamage(receiver);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _defaults = _properties;
    }
}
