namespace Umbrawake.Enemies;

/// <summary>A hurtbox that takes hits differently from the front and from behind.</summary>
public abstract class DamageReceiverSided : DamageReceiver
{
    /// <summary>Whether a hit from behind always plays the full hurt reaction, unless the hurtbox never flinches.</summary>
    [Authored] private bool _backAttackAlwaysTriggerHurtAnim;
    /// <summary>Whether a hit from the front neither makes it flinch nor splashes blood, unless the hurtbox always flinches.</summary>
    [Authored] private bool _frontAttackNeverTriggerHurtAnim;
    /// <summary>Factor on the damage of a hit from the front while it guards.</summary>
    [Authored] private float _frontAttackMultiplier;
    /// <summary>Factor on the damage of a hit from behind, and of one from the front while it does not guard.</summary>
    [Authored] private float _rearAttackMultiplier;
    /// <summary>Factor on the stagger stacks of a hit from the front, guarded or not.</summary>
    [Authored] private float _frontAttackMinistunStacksMultiplier = 1f;

    /// <summary>Heard in place of the hurt sound when the guard takes a hit.</summary>
    [Authored, SoundId] private string? _guardSoundID;

    /// <summary>While this is off, a hit from the front does as much damage as one from behind.</summary>
    protected virtual bool IsGuarding => true;

    public override DamageTriggerProperties GetModifiedProperties(DamagingTrigger sender)
    {
        DamageTriggerProperties hit = base.GetModifiedProperties(sender);
        bool isFromFront = sender.IsFlippedX != _unitPawn!.IsFlipX;
        bool isGuarded = isFromFront && IsGuarding;
        hit.Damage = MathUtil.RoundToInt(hit.Damage * (isGuarded ? _frontAttackMultiplier : _rearAttackMultiplier));
        if (isGuarded)
            hit.HurtSoundOverride = _guardSoundID ?? hit.HurtSoundOverride;
        if (!isFromFront)
        {
            hit.TriggerHurtAnimation |= _backAttackAlwaysTriggerHurtAnim && !NeverTriggerHurt;
            return hit;
        }

        hit.MiniStunStacks = (int)(hit.MiniStunStacks * _frontAttackMinistunStacksMultiplier);
        if (_frontAttackNeverTriggerHurtAnim && !AlwaysTriggerHurt)
            (hit.TriggerHurtAnimation, hit.SpawnBlood) = (false, false);
        return hit;
    }
}

/// <summary>A shield, which is no use to a bearer who is stunned.</summary>
public sealed class DamageReceiverEnemyShield : DamageReceiverSided
{
    public bool IsStunned { get; set; }

    protected override bool IsGuarding => !IsStunned;
}

public sealed class DamageReceiverEnemyProvocator : DamageReceiverSided;
