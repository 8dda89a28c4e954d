namespace Umbrawake.Units;

/// <summary>A hitbox that drags its victim to a point in front of the attacker.</summary>
public sealed class DamagingTriggerEnemyCustomPush : DamagingTrigger
{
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
