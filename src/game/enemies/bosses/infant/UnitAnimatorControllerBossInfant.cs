namespace Umbrawake.Enemies;

/// <summary>Tells the Infant's animator its stage, whether it is a clone, and when to break off an attack.</summary>
public sealed class UnitAnimatorControllerBossInfant : UnitAnimatorController
{
    public void SetStage(int stage) => Animator.SetFloat("behaviourStage", stage);

    public void AbortAttacks() => TriggerOnce("abortAttacks");

    public void SetIsClone() => SetBool("isClone", true);
}
