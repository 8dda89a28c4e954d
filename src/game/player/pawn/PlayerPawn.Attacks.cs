using static Umbrawake.Units.EAnimationPhase;
using EPlayerWeaponType = Umbrawake.Foundation.Constants.PlayerRelated.EPlayerWeaponType;

namespace Umbrawake.Player;

// The sword on the ground, the special weapons and spells.
public sealed partial class PlayerPawn
{
    private const float FastestAfterScimitars = 2f;

    /// <summary>Seconds after a light blow within which the next light press continues the combo instead of starting it over.</summary>
    [Authored] private float _chainAttackLightIndexResetInterval = 0.7f;
    /// <summary>Seconds after a heavy blow within which the next heavy press continues the combo instead of starting it over.</summary>
    [Authored] private float _chainAttackHeavyIndexResetInterval = 1f;

    /// <summary>One for each tier.</summary>
    [Authored] private PlayerHarpoon[] _harpoonTemplates = [];

    // The body's offset over the seconds of the scimitars' leap.
    /// <summary>Forward offset in units of the scimitars' thrust, over its seconds.</summary>
    [Authored] private Curve _scimitarsPositionXcurve = Curve.Empty;
    /// <summary>Height offset in units of the scimitars' thrust, over its seconds.</summary>
    [Authored] private Curve _scimitarsPositionYcurve = Curve.Empty;
    /// <summary>Seconds that the scimitars' thrust carries him along its curves.</summary>
    [Authored] private float _scimitarsTotalDuration;

    private float _chainResetTime = float.PositiveInfinity;
    private bool _queueAbortScimitarMove;
    private Routine? _scimitarsMoveRoutine;
    private PlayerItemSpell? _lastUsedSpell;

    public void AttackAsPlayerShort1()
    {
        if (IsIn(Attacking))
        {
            _animator.DoCombo1();
            return;
        }

        if (IsIn(Roll))
            FaceInput();
        _animator.Attack1();
    }

    public void AttackAsPlayerCharged1() => _animator.Attack1Charged();

    public void AttackAsPlayerCharged1Undo() => _animator.UndoAttack1Charged();

    /// <summary>The cost is paid by the clip's middle event, so an attack that is cancelled early is free.</summary>
    public void AttackAsPlayerSpecial()
    {
        if (PlayerInventory.CloneWeapon is { WeaponType: not EPlayerWeaponType.None } weapon
            && PlayerInventory.ManaDebtAvailable >= weapon.Cost)
            _animator.AttackSpecial(weapon.WeaponType, weapon.Tier);
    }

    public void UseSpell1() => UseSpell(0);

    public void UseSpell2() => UseSpell(1);

    public void CastSpellAnimation(PlayerItemSpell spell)
    {
        _lastUsedSpell = spell;
        _animator.DoSpell(spell.SpellAnimationID);
        Audio.PlayAt(spell.SpellAnimationSoundID, Position);
    }

    // A stale combo request must not carry into the next attack.
    public override void BehaviourTriggerInvoked(EventInput.EStateTrigger trigger)
    {
        if (trigger != EventInput.EStateTrigger.OnAttackComplete)
            return;

        _animator.UndoCombo1();
        _animator.UndoCombo2();
    }

    public void OnAnimationCallbackSetChainLightIndex(int index) => SetChain(index, 0, _chainAttackLightIndexResetInterval);

    public void OnAnimationCallbackSetChainHeavyIndex(int index) => SetChain(0, index, _chainAttackHeavyIndexResetInterval);

    public void OnAnimationCallbackSpecialAttackMiddle() => PlayerInventory.AddManaDebt(PlayerInventory.CloneWeapon?.Cost ?? 0);

    public void OnAnimationCallbackThrowHarpoon(int tier) =>
        _harpoonTemplates[tier].CreateCopy(_behaviourRaycastTarget.Position).Init(_flipX, _behaviourRaycastTarget);

    public void OnAnimationCallbackScimitarsMove()
    {
        StopRoutine(_scimitarsMoveRoutine);
        _scimitarsMoveRoutine = StartRoutine(CScimitarsPhysics());
    }

    public void OnAnimationCallbackSpellStartAnimation() => _lastUsedSpell?.AnimationStarted(this);

    public void OnAnimationCallbackSpellDoAction() => _lastUsedSpell?.DoAction(this);

    protected override void OnModifierApplied(UnitModifierBase modifier)
    {
        base.OnModifierApplied(modifier);
        RefreshAirSlash3();
    }

    protected override void OnModifierRemoved(UnitModifierBase modifier)
    {
        base.OnModifierRemoved(modifier);
        RefreshAirSlash3();
    }

    private void UseSpell(int slot)
    {
        if (!IsIn(DoingSpell))
            PlayerInventory.UseSpell(this, slot);
    }

    private void SetChain(int lightIndex, int heavyIndex, float forSeconds)
    {
        _animator.SetChainAttackLightIndex(lightIndex);
        _animator.SetChainAttackHeavyIndex(heavyIndex);
        _chainResetTime = Now + forSeconds;
    }

    private void ForgetOldChains()
    {
        if (Now >= _chainResetTime)
            SetChain(0, 0, float.PositiveInfinity);
    }

    private IEnumerator<Wait> CScimitarsPhysics()
    {
        Vector2 previous = Vector2.Zero;
        foreach (float progress in Clock.Physics.Over(_scimitarsTotalDuration))
        {
            float time = progress * _scimitarsTotalDuration;
            Vector2 offset =
                Forwards(new Vector2(_scimitarsPositionXcurve.Evaluate(time), _scimitarsPositionYcurve.Evaluate(time)));
            Velocity = (offset - previous) / Clock.PhysicsStep;
            previous = offset;
            yield return Wait.PhysicsStep;
        }
        _scimitarsMoveRoutine = null;
    }

    private void AbortScimitarMove()
    {
        StopRoutine(ref _scimitarsMoveRoutine);
        Velocity = MathUtil.MoveTowards(Vector2.Zero, Velocity, FastestAfterScimitars);
    }
}
