/*
 * Translates calls from the hero's other code into animator triggers, flags and numbers. Most
 * methods pass a single value straight through; the air attacks alone need memory, held in
 * _airAttacksDone. That count rises as each air slash finishes, decides in Attack1 whether a
 * follow-up is requested, and returns to zero when the hero is reported on the ground. Where a
 * trigger depends on a number, the number is set first.
 */
using static Umbrawake.Foundation.Constants.Animations.AnimatorProperties;
using static Umbrawake.Foundation.Constants.PlayerRelated;

namespace Umbrawake.Player;

/// <summary>The hero's requests, turned into the parameters of the hero's animator.</summary>
public sealed class PlayerAnimatorController : UnitAnimatorController
{
    /// <summary>A jump or dash pressed a moment before the animator can take it is not lost.</summary>
    private const int BufferedTriggerFrames = 5;

    /// <summary>
    /// Mirrors the animator's airAttacksDone, so change it through SetAirAttacksDone or the two
    /// will disagree.
    /// </summary>
    private int _airAttacksDone;

    public override void SetInAir(bool isInAir)
    {
        // Runs on each report of being grounded, not just on landing, and also withdraws a
        // follow-up attack still waiting from the air.
        if (!isInAir)
            SetAirAttacksDone(0);

        base.SetInAir(isInAir);
    }

    public override void Attack1()
    {
        base.Attack1();
        // With one or two slashes finished, the press also asks for the follow-up. At zero the
        // base's attack stands alone, and from three on no further follow-up is requested.
        if (_airAttacksDone is 1 or 2)
            SetTrigger("doAirAttack2", true);
    }

    public override void Jump() => TriggerCustomFrameCount("doJump", BufferedTriggerFrames);

    /// <summary>
    /// Counts a slash when it is done rather than when it is pressed. Since the setter lowers
    /// doAirAttack2, a follow-up requested before this event and not yet taken is dropped.
    /// </summary>
    public void OnAnimationEventAirSlashDone() => SetAirAttacksDone(_airAttacksDone + 1);

    public void SetAirSlash3Available(bool isAvailable) => SetBool("airSlash3Available", isAvailable);

    public void SetVerticalAxis(float value) => Animator.SetFloat("inputVerticalAxis", value);

    public void SetChainAttackLightIndex(int index) => Animator.SetInt("chainAttackLightIndex", index);

    public void SetChainAttackHeavyIndex(int index) => Animator.SetInt("chainAttackHeavyIndex", index);

    public void Attack1Charged() => SetTrigger(DoAttack1Charged, true);

    public void UndoAttack1Charged() => SetTrigger(DoAttack1Charged, false);

    public void AttackSpecial(EPlayerWeaponType weapon, int tier)
    {
        // The tier must be in place before the trigger, or the special could start with the tier
        // of the one before.
        Animator.SetFloat(SpecialTier, tier);
        // A weapon without an arm here, None included, throws, so a new weapon type needs its own
        // entry.
        TriggerOnce(weapon switch
        {
            EPlayerWeaponType.Whirlwind => DoSpecialWhirlwind,
            EPlayerWeaponType.Spear => DoSpecialSpear,
            EPlayerWeaponType.Hammer => DoSpecialHammer,
            EPlayerWeaponType.Painwheel => DoSpecialPainwheel,
            EPlayerWeaponType.Harpoon => DoSpecialHarpoon,
            EPlayerWeaponType.Gauntlet => DoSpecialGauntlet,
            EPlayerWeaponType.Scimitars => DoSpecialScimitars,
            _ => throw new ArgumentOutOfRangeException(nameof(weapon)),
        });
    }

    public void DoCombo1() => SetTrigger("doCombo1", true);

    public void UndoCombo1() => SetTrigger("doCombo1", false);

    public void DoCombo2() => SetTrigger("doCombo2", true);

    public void UndoCombo2() => SetTrigger("doCombo2", false);

    public void DoParryRegular() => TriggerOnce("doParryRegular");

    public void DoParryCounter() => SetTrigger("doParryCounter", true);

    public void DoHeal(bool isHealing) => SetBool("doHeal", isHealing);

    public void Dash() => TriggerCustomFrameCount("doRoll", BufferedTriggerFrames);

    public void DoLongDash(bool isLongDash) => SetBool("isLongDash", isLongDash);

    public void SetStamina(float stamina) => Animator.SetFloat("PlayerStamina", stamina);

    public void SetIsSliding(bool isSliding) => SetBool("isSliding", isSliding);

    public void WallslideJump() => SetTrigger("doWallslideJump", true);

    public void AirDownAttack() => TriggerOnce("doAirDownAttack");

    public void SetIsGauntletSliding(bool isSliding) => SetBool("isGauntletSliding", isSliding);

    public void GauntletSlideJump() => SetTrigger("doGauntletSlideJump", true);

    public void JumpDownPlatform() => TriggerOnce("doJumpDown");

    public void StepUpTile() => SetTrigger("doStepUpTile", true);

    public void GrabLedge() => SetTrigger("doLedgeGrab", true);

    public void SetOnLadder(bool attached, int direction)
    {
        // Set before the flag, so that a transition started by isOnLadder finds the right
        // direction.
        Animator.SetInt("ladderEnterExitDirection", direction);
        SetBool("isOnLadder", attached);
    }

    public void GrabPlatform(bool triggerOnce)
    {
        if (triggerOnce)
            TriggerOnce("doPlatformGrab");
        else
            SetTrigger("doPlatformGrab", true);
    }

    public void DoSavePointExit() => SetTrigger("doSavePointExit", true);

    public void DoKneelAnimation() => SetTrigger("doKneel", true);

    private void SetAirAttacksDone(int count)
    {
        _airAttacksDone = count;
        Animator.SetInt("airAttacksDone", count);
        SetTrigger("doAirAttack2", false);
    }
}
