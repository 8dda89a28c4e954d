/*
 * Turns the events of PlayerInputFacade into calls on PlayerPawn and into events for other
 * listeners. Attack and dash act at once on the press and also set a deadline in real time.
 * UpdateHeldButtons has to be called repeatedly, since it is what starts the charged attack or
 * long dash once the deadline has passed; a release clears the deadline and calls off the long
 * action.
 */
namespace Umbrawake.Player;

public sealed partial class PlayerController
{
    private PlayerInputFacade? _input;

    // The real times at which a held button turns into its long action; infinite while it is up or has already done so.
    private float _chargedAttackTime = float.PositiveInfinity;
    private float _longDashTime = float.PositiveInfinity;

    public event Action<PlayerController, bool>? OnUseAction;
    public event Action<PlayerController, float>? OnVerticalInputAction;
    public event Action<PlayerController>? OnJumpInputAction;

    private void SubscribeToInput()
    {
        // The facade is remembered so that UnsubscribeFromInput detaches from this same object,
        // even if Current has changed since. When it is null, the lines below do nothing and no
        // input arrives. Calling this twice without unsubscribing would attach each handler twice.
        _input = PlayerInputFacade.Current;
        _input?.OnHorizontalChange += OnHorizontalInputChange;
        _input?.OnVerticalChange += OnVerticalInputChange;
        _input?.OnJump += OnJumpInput;
        _input?.OnAttack1 += OnAttack1Input;
        _input?.OnAttack2 += OnAttack2Input;
        _input?.OnDash += OnDashInput;
        _input?.OnUseAction += OnUseActionInput;
        _input?.OnUseHeal += OnUseHealInput;
        _input?.OnUseSpell1 += OnUseSpell1Input;
        _input?.OnUseSpell2 += OnUseSpell2Input;
        _input?.OnParry += OnParryInput;
    }

    private void UnsubscribeFromInput()
    {
        _input?.OnHorizontalChange -= OnHorizontalInputChange;
        _input?.OnVerticalChange -= OnVerticalInputChange;
        _input?.OnJump -= OnJumpInput;
        _input?.OnAttack1 -= OnAttack1Input;
        _input?.OnAttack2 -= OnAttack2Input;
        _input?.OnDash -= OnDashInput;
        _input?.OnUseAction -= OnUseActionInput;
        _input?.OnUseHeal -= OnUseHealInput;
        _input?.OnUseSpell1 -= OnUseSpell1Input;
        _input?.OnUseSpell2 -= OnUseSpell2Input;
        _input?.OnParry -= OnParryInput;
    }

    private void UpdateHeldButtons()
    {
        // No time exceeds infinity, so a deadline that is not set never fires.
        if (Clock.Real.Time > _chargedAttackTime)
        {
            // Cleared before the call so that one hold gives one charged attack; otherwise each
            // later update would trigger it again.
            _chargedAttackTime = float.PositiveInfinity;
            PlayerPawn.AttackAsPlayerCharged1();
        }

        if (Clock.Real.Time > _longDashTime)
        {
            _longDashTime = float.PositiveInfinity;
            PlayerPawn.DoLongDash(true);
        }
    }

    private void OnHorizontalInputChange(float value) => PlayerPawn.SetHorizontalMovement(value);

    private void OnVerticalInputChange(float value)
    {
        PlayerPawn.SetVerticalMovement(value);
        OnVerticalInputAction?.Invoke(this, value);
    }

    private void OnJumpInput(bool pressed)
    {
        PlayerPawn.JumpAsPlayer(pressed);
        // The pawn hears of both press and release, the listeners only of the press.
        if (pressed)
            OnJumpInputAction?.Invoke(this);
    }

    private void OnAttack1Input(bool pressed)
    {
        if (pressed)
        {
            // If the delay were 0.5 and the press came at 10.0, the first update after 10.5 would
            // start the charged attack; a release before then leaves just the short one.
            _chargedAttackTime = Clock.Real.Time + Constants.Input.InputDelayChargedAttacks;
            PlayerPawn.AttackAsPlayerShort1();
        }
        else
        {
            _chargedAttackTime = float.PositiveInfinity;
            // Runs on every release, also after a tap that never charged, so the undo has to cope
            // with there being nothing to undo.
            PlayerPawn.AttackAsPlayerCharged1Undo();
        }
    }

    private void OnAttack2Input(bool pressed)
    {
        if (pressed)
            PlayerPawn.AttackAsPlayerSpecial();
    }

    private void OnDashInput(bool pressed)
    {
        if (pressed)
        {
            _longDashTime = Clock.Real.Time + Constants.Input.InputDelayLongDash;
            PlayerPawn.Dash();
        }
        else
        {
            _longDashTime = float.PositiveInfinity;
            // Sent on every release as well, whether or not the long dash had begun.
            PlayerPawn.DoLongDash(false);
        }
    }

    private void OnUseActionInput(bool pressed) => OnUseAction?.Invoke(this, pressed);

    private void OnUseHealInput(bool pressed) => PlayerPawn.UseHeal(pressed);

    private void OnUseSpell1Input(bool pressed)
    {
        if (pressed)
            PlayerPawn.UseSpell1();
    }

    private void OnUseSpell2Input(bool pressed)
    {
        if (pressed)
            PlayerPawn.UseSpell2();
    }

    private void OnParryInput(bool pressed)
    {
        // Availability is checked at the moment of the press; a press that comes too early is
        // dropped, not kept for later.
        if (pressed && IsParryAvailable)
            PlayerPawn.UseParry();
    }
}
