/*
 * Writes the authored weapon's number to the animator's specialInterruptedIndex, either when the
 * state is entered or when it is left, as _handlerType says. The number stays there until
 * something writes another.
 */
using static Umbrawake.Foundation.Constants.PlayerRelated;

namespace Umbrawake.Player;

/// <summary>Records which special attack was cut short, for the animator's own transitions to read.</summary>
public sealed class StateMachineSpecialHandler : StateBehaviour
{
    public enum EHandlerType
    {
        OnEnter,
        OnExit,
    }

    [Authored] private EHandlerType _handlerType;
    [Authored] private EPlayerWeaponType _weaponType;
    [Authored] private bool _timeBetweenRequired;
    /// <summary>
    /// X is the lower and Y the upper bound of progress, both exclusive; it matters to OnExit
    /// handlers alone.
    /// </summary>
    [Authored] private Vector2 _timeBetween;
    [Authored] private bool _logTimeWhenExit;

    public override void OnStateEnter(Animator animator)
    {
        if (_handlerType == EHandlerType.OnEnter)
            Record(animator);
    }

    public override void OnStateExit(Animator animator)
    {
        float progress = animator.Progress;
        if (_logTimeWhenExit && _weaponType != EPlayerWeaponType.None)
            Log.Info($"current/total: {progress}/{animator.ClipLength}");

        // With a window of 0.2 to 0.6, leaving at 0.4 records the weapon and leaving at exactly
        // 0.6 does not.
        bool isInWindow = !_timeBetweenRequired || (_timeBetween.X < progress && progress < _timeBetween.Y);
        if (_handlerType == EHandlerType.OnExit && isInWindow)
            Record(animator);
    }

    private void Record(Animator animator) => animator.SetInt("specialInterruptedIndex", (int)_weaponType);
}
