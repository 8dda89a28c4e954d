namespace Umbrawake.Units;

/// <summary>
/// Turns a hit's push into a pull towards a point in front of the attacker, the harder the farther the victim is.
/// </summary>
public static class Pull
{
    private const float Seconds = 0.1f;
    private const float LiftSpeed = 1.25f;

    public static void Aim(
        ref DamageTriggerProperties hit, in DamageTriggerProperties plain,
        DamagingTrigger hitbox, DamageReceiver receiver, float distance)
    {
        hit.TriggerHurtAnimation = plain.TriggerHurtAnimation && !receiver.ShouldIgnoreGauntletCustomPush;
        if (receiver.ShouldIgnoreGauntletCustomPush)
        {
            SetPush(ref hit, plain.PushForce, plain.PushPhysicsDuration, plain.PushForceOverrideVelocity);
        }
        else if (hitbox.DamagingTriggerGroup is not { } group)
        {
            Log.Error($"{hitbox.GetType().Name}::SendDamage() - Damaging Group is null");
        }
        else if (receiver.UnitPawn is not { } victim)
        {
            Log.Warning($"{hitbox.GetType().Name}::SendDamage() - receiving DamageReceiver has no Unit assigned");
        }
        else
        {
            // The receiver mirrors the push of a mirrored hitbox, so it is worked out here as if facing right.
            float victimAhead = (victim.Position.X - group.ParentUnit.Position.X) * (hitbox.IsFlippedX ? -1f : 1f);
            var velocity = new Vector2((distance - victimAhead) / Seconds, LiftSpeed);
            SetPush(ref hit, velocity * victim.UnitRigidBody.Mass, Seconds, overrideVelocity: true);
        }
    }

    private static void SetPush(ref DamageTriggerProperties hit, Vector2 force, float seconds, bool overrideVelocity) =>
        (hit.PushForce, hit.PushPhysicsDuration, hit.PushForceOverrideVelocity) = (force, seconds, overrideVelocity);
}
