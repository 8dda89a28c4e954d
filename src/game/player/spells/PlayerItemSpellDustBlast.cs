namespace Umbrawake.Player;

/// <summary>A spell whose recoil throws the caster back.</summary>
public sealed class PlayerItemSpellDustBlast : PlayerItemSpell
{
    /// <summary>Recoil that throws the caster back, as an impulse, for a caster who faces right.</summary>
    [Authored] private Vector2 _pushbackForce;
    /// <summary>Seconds after the recoil during which the caster only steers gently, so that it is not cancelled.</summary>
    [Authored] private float _postPushPhysicsPenaltyTime;

    public override void DoActionGenericUnit(UnitPawn unit)
    {
        base.DoActionGenericUnit(unit);
        unit.ApplyPushForce(_pushbackForce, _postPushPhysicsPenaltyTime, considerSelfFlip: true);
    }
}
