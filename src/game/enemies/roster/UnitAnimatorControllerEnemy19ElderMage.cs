namespace Umbrawake.Enemies;

/// <summary>The elder mage's own animator parameters: the idle that holds its orbs up, and the throw of each.</summary>
public sealed class UnitAnimatorControllerEnemy19ElderMage : UnitAnimatorController
{
    private const int ThrowTriggerFrames = 2;

    public void SetAlternateIdle(bool isAlternate) => Animator.SetFloat("idleIndex", isAlternate ? 1f : 0f);

    public void DoAttackThrow() => TriggerCustomFrameCount("doAttackThrow", ThrowTriggerFrames);
}
