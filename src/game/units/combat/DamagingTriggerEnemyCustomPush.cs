namespace Umbrawake.Units;

/// <summary>A hitbox that drags its victim to a point in front of the attacker.</summary>
public sealed class DamagingTriggerEnemyCustomPush : DamagingTrigger
{
    private const float PullSeconds = 0.1f;
    private const float LiftSpeed = 1.25f;

    [Authored] private float _customPushDistanceFromUnit = 1f;

    private DamageTriggerProperties _defaults;

    public override void SendDamage(DamageReceiver receiver)
    {
        _properties.TriggerHurtAnimation = _defaults.TriggerHurtAnimation && !receiver.ShouldIgnoreGauntletCustomPush;
        if (receiver.ShouldIgnoreGauntletCustomPush)
            SetPush(_defaults.PushForce, _defaults.PushPhysicsDuration, _defaults.PushForceOverrideVelocity);
        else if (DamagingTriggerGroup is not { } group)
            Log.Error("DamagingTriggerEnemyCustomPush::SendDamage() - Damaging Group is null");
        else if (receiver.UnitPawn is not { } victim)
            Log.Warning("DamagingTriggerEnemyCustomPush::SendDamage() - receiving DamageReceiver has no Unit assigned");
        else
            AimPull(group.ParentUnit, victim);
        base.SendDamage(receiver);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _defaults = _properties;
    }

    // The receiver mirrors the push of a mirrored hitbox, so it is worked out here as if facing right.
    private void AimPull(UnitController attacker, UnitPawn victim)
    {
        float victimAhead = (victim.Position.X - attacker.Position.X) * (IsFlippedX ? -1f : 1f);
        var velocity = new Vector2((_customPushDistanceFromUnit - victimAhead) / PullSeconds, LiftSpeed);
        SetPush(velocity * victim.UnitRigidBody.Mass, PullSeconds, overrideVelocity: true);
    }

    private void SetPush(Vector2 force, float seconds, bool overrideVelocity) =>
        (_properties.PushForce, _properties.PushPhysicsDuration, _properties.PushForceOverrideVelocity) = (force, seconds, overrideVelocity);
}
