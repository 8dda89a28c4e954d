namespace Umbrawake.Units;

/// <summary>What a unit is doing, as its animator's states report it.</summary>
public enum EAnimationPhase
{
    None,
    Roll,
    Jump,
    Attacking,
    Healing,
    Running,
    WallSliding,
    JumpFalling,
    PhysicsOverride,
    Stunned,
    DoingSpell,
    GauntletSlide,
    LongDash,
    Idle,
    AttackAir,
    ScimitarMove,
}
