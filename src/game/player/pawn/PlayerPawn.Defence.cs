namespace Umbrawake.Player;

// Healing, parrying and the moments of immunity that they and the dash give.
public sealed partial class PlayerPawn
{
    private const float ParryImmunitySeconds = 0.5f;

    /// <summary>Health restored by each later tick of a held heal.</summary>
    [Authored] private int _healTickValue = 10;
    /// <summary>Ichor that each later tick of a held heal takes, out of the gauge's 1000.</summary>
    [Authored] private int _healTickManacost = 100;
    /// <summary>Health restored by the first tick of a heal.</summary>
    [Authored] private int _healTickFirstValue = 50;
    /// <summary>Ichor that the first tick of a heal takes, out of the gauge's 1000.</summary>
    [Authored] private int _healTickFirstManacost = 500;

    /// <summary>Glows whose colour animation is their fading out, so they wait with it switched off.</summary>
    [Authored] private SimpleSpriteColorizer[] _healingFX = [];

    /// <summary>Sound looped while he heals.</summary>
    [Authored, SoundId] private string? _sfxHealLoopID;
    /// <summary>Sound played when a heal ends.</summary>
    [Authored, SoundId] private string? _sfxHealOutroID;
    /// <summary>Camera shake of a successful parry.</summary>
    [Authored] private CameraShakeProperties? _parrySuccessShake;
    /// <summary>Time scale over a successful parry's slow motion, as a share of ordinary speed along its length.</summary>
    [Authored] private Curve _parrySuccessSlowmo = Curve.One;
    /// <summary>Seconds of real time that a successful parry slows the game for.</summary>
    [Authored] private float _parrySuccessSlowmoDuration;
    /// <summary>Effect shown on him when a parry succeeds.</summary>
    [Authored] private SceneObject? _parrySuccessFX;
    /// <summary>Sound layer played where he stands when a parry succeeds.</summary>
    [Authored] private SoundHelper.ESoundType _parrySuccessSound;

    private SoundLoop _healLoopAudioObject;
    private float _immunityEndTime;
    private float _lastParryTime = float.NegativeInfinity;
    private bool _isHoldingImmunity;

    /// <summary>The hero ignores damage while healing, and so may not heal at full health.</summary>
    public bool IsHealingProtectorEnabled { get; set; }

    private bool IsWounded => _healthEntity.CurrentHP < _healthEntity.MaxHP;

    public void UseHeal(bool pressed) => _animator.DoHeal(pressed && (IsWounded || !IsHealingProtectorEnabled));

    public void UseParry() => _animator.DoParryRegular();

    public void SetIsDoingHealingAnimation(bool isHealing)
    {
        if (!isHealing)
            CloseGlow();
        else if (IsWounded && PlayerInventory.Mana > 0)
            OpenGlow();
    }

    /// <summary>With too little mana a tick heals in proportion, and takes all that is left.</summary>
    public void OnAnimationCallbackHealTick(int first)
    {
        (int value, int cost) = first != 0 ? (_healTickFirstValue, _healTickFirstManacost) : (_healTickValue, _healTickManacost);
        if (!IsWounded || PlayerInventory.Mana <= 0)
        {
            if (IsHealingProtectorEnabled && !IsWounded)
                _animator.DoHeal(false);
            CloseGlow();
            return;
        }

        float share = MathF.Min((float)PlayerInventory.Mana / cost, 1f);
        PlayerInventory.ModifyMana(-cost, true);
        _healthEntity.TakeHeal(MathUtil.RoundToInt(share * PlayerModifierController.HealPowerMultiplier * value));
        if (!IsOriginal)
            PlayerInventory.IncreaseManaPenaltyCount();
    }

    public void OnParrySuccessful()
    {
        // The guard and the hurtbox can both catch the same blow.
        if (Now == _lastParryTime)
            return;

        _lastParryTime = Now;
        _animator.DoParryCounter();
        GrantImmunity(ParryImmunitySeconds);
        _parrySuccessShake?.Apply(_flipX);
        SlowMoController.Current?.ApplySlowmo(_parrySuccessSlowmo, _parrySuccessSlowmoDuration);
        if (PlayerModifierController.ParrySuccessHeal is > 0 and int heal)
            _healthEntity.TakeHeal(heal);
        AchievementsManager.Current?.PlayerParried();
        if (_parrySuccessFX is not null)
            _effectsSpawner.SpawnEffect(_parrySuccessFX);
        Get<SoundHelper>()?.PlaySoundLayerThisPosition(_parrySuccessSound);
    }

    private void OnHitIframesChanged(bool isOpen)
    {
        _shaderController.SetFlashingInvulnerable(isOpen);
        if (isOpen)
            _wallSlideCooldownEndTime = Now + _wallSlideDamageCooldown;
    }

    private void GrantImmunity(float seconds)
    {
        _immunityEndTime = MathF.Max(_immunityEndTime, Now + seconds);
        UpdateImmunity();
    }

    /// <summary>One hold on the ignore-damage counter serves every reason, so none of them can unbalance it.</summary>
    private void UpdateImmunity()
    {
        bool isImmune = Now < _immunityEndTime || (IsHealingProtectorEnabled && IsIn(EAnimationPhase.Healing));
        if (isImmune == _isHoldingImmunity)
            return;

        _isHoldingImmunity = isImmune;
        if (isImmune)
            _healthEntity.IgnoreDamageRetain();
        else
            _healthEntity.IgnoreDamageRelease();
    }

    private void OpenGlow()
    {
        foreach (SimpleSpriteColorizer glow in _healingFX)
        {
            glow.Enabled = false;
            glow.Get<SpriteRenderer>()?.Alpha = 1f;
            glow.Owner.SetActive(true);
        }
        _healLoopAudioObject.Set(true, _sfxHealLoopID, Owner);
    }

    private void CloseGlow()
    {
        foreach (SimpleSpriteColorizer glow in _healingFX)
            glow.Enabled = glow.Owner.IsActive;
        if (_healLoopAudioObject.IsOn)
            Audio.PlayAt(_sfxHealOutroID, Position);
        _healLoopAudioObject.Stop();
    }
}
