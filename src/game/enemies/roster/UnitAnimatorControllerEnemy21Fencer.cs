/*
 * Holds the stance in one animator float, 1 in and 0 out, switched by the two callbacks.
 */
namespace Umbrawake.Enemies;

/// <summary>Keeps the fencer's stance, which a stun breaks.</summary>
public sealed class UnitAnimatorControllerEnemy21Fencer : UnitAnimatorController
{
    private const string StanceParameter = "indexStance";

    public override void SetStunned(bool isStunned)
    {
        // Runs whichever value isStunned has, so a stun's end clears the stance too.
        OnAnimationCallbackExitStance();
        base.SetStunned(isStunned);
    }

    public void OnAnimationCallbackEnterStance() => Animator.SetFloat(StanceParameter, 1f);

    public void OnAnimationCallbackExitStance() => Animator.SetFloat(StanceParameter, 0f);
}
