namespace Umbrawake.Player;

/// <summary>The gauntlet's grab, which drags its victim to a point in front of the hero.</summary>
public sealed class DamagingTriggerPlayerCustomPush : DamagingTriggerPlayer
{
    /// <summary>Distance in units in front of him to which a hit pulls the victim.</summary>
    [Authored] private float _customPushDistanceFromPlayer = 1f;

    private DamageTriggerProperties _defaults;

    public override void SendDamage(DamageReceiver receiver)
    {
        Pull.Aim(ref _properties, _defaults, this, receiver, _customPushDistanceFromPlayer);
        base.SendDamage(receiver);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _defaults = _properties;
    }
}
