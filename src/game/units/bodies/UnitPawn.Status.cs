/*
 * Turns modifier, damage and health events into stuns, speed factors and visible signs on the
 * body. OnCreate subscribes the handlers here and rolls the first ministun count, and OnUpdate
 * polls for that count's expiry. Ministun stacks add up until they register a modifier on the unit
 * itself, while stun modifiers are counted so that overlapping ones act as one stun.
 */
namespace Umbrawake.Units;

// Staggering, stuns, speed modifiers and the signs of being hurt.
public partial class UnitPawn
{
    /// <summary>Particles that show while it is enraged.</summary>
    [Authored] protected ParticleEmitter? _enragedIndicator;
    /// <summary>Object shown over it while it is stunned.</summary>
    [Authored] protected SceneObject? _stunIndicator;

    /// <summary>
    /// A factor on the clip's forced speed in FixedUpdateGrounded; 1 leaves it unchanged.
    /// </summary>
    protected float _moveSpeedModifierMultiplier = 1f;
    protected float _attackSpeedModifierMultiplier = 1f;
    protected bool _isStunned;

    private int _stunsAppliedCount;
    private bool _achievementAlreadyStunned;
    private int _ministunStacks;
    /// <summary>
    /// Null while no reset is pending.
    /// </summary>
    private float? _resetMinistunsScheduleTime;

    public float MoveSpeedModifierMultiplier => _moveSpeedModifierMultiplier;
    public float AttackSpeedModifierMultiplier => _attackSpeedModifierMultiplier;

    private static MinistunSettings Ministun => AssetDatabaseSO.Instance.GenericSettings.MinistunSettings;

    public void PlayGotHitAnimation()
    {
        if (!IsDead)
            _unitAnimatorController.GetHit();
    }

    public virtual void SetStunned(bool state)
    {
        _unitAnimatorController.SetStunned(state);
        if (_stunIndicator is null)
            Log.Warning($"UnitPawn::OnModifierApplied() - Stun Indicator is missing on unit {Owner.Name}");
        // A corpse never shows the sign, even if a stun lands after Die_Internal has hidden it.
        _stunIndicator?.SetActive(state && !IsDead);
        if (state && !_achievementAlreadyStunned)
        {
            _achievementAlreadyStunned = true;
            AchievementsManager.Current?.UnitStunned(this);
        }
        _isStunned = state;
    }

    protected virtual void OnModifierApplied(UnitModifierBase modifier)
    {
        // With two stuns running, the count goes 1, 2, 1, 0, and SetStunned is called only at the
        // first 1 and at the 0.
        if (modifier is UnitModifierStun && ++_stunsAppliedCount == 1)
            SetStunned(true);
        RecountSpeeds();
    }

    protected virtual void OnModifierRemoved(UnitModifierBase modifier)
    {
        if (modifier is UnitModifierStun && --_stunsAppliedCount == 0)
            SetStunned(false);
        RecountSpeeds();
    }

    private void RecountSpeeds()
    {
        _moveSpeedModifierMultiplier = _modifierController.Product<UnitModifierMoveSpeed>(static m => m.Multiplier);
        _attackSpeedModifierMultiplier = _modifierController.Product<UnitModifierAttackSpeed>(static m => m.Multiplier);
    }

    private void OnReceivedMinistunStacks(int stacks)
    {
        // Each new hit postpones the reset of the whole count.
        _resetMinistunsScheduleTime = Clock.Game.Time + Ministun.StacksResetTime;
        _ministunStacks += stacks;
        if (_ministunStacks < Ministun.StacksToStun)
            return;

        // The surplus carries over: with a threshold of 10, 12 stacks leave 2.
        _ministunStacks -= Ministun.StacksToStun;
        _modifierController.RegisterModifierSelf(Ministun.MinistunModifier);
    }

    private void ForgetOldMinistuns()
    {
        // Comparing with null yields false, so nothing is rolled until stacks have been received.
        if (Clock.Game.Time > _resetMinistunsScheduleTime)
            RollMinistunStacks();
    }

    private void RollMinistunStacks()
    {
        _ministunStacks = Rng.Range(Ministun.StartingStacksRandom.X, Ministun.StartingStacksRandom.Y);
        _resetMinistunsScheduleTime = null;
    }

    private void ShowHealthChange(float current, int total, float delta, HealthEntity.EHealthChangeType changeType, bool isCrit)
    {
        if (changeType == HealthEntity.EHealthChangeType.Damage)
            _shaderController.FlashHurt();
        // Healing also comes through here, so the particles stop once health is back at the
        // threshold.
        _enragedIndicator?.Emitting = current < total * Constants.AI.EnragedThreshold;
    }
}
