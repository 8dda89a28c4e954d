namespace Umbrawake.Enemies;

/// <summary>
/// Laios's buried body. Its heart shows while the head recovers; in the second stage a hand covers it, and striking that hand
/// away bares the heart for a few seconds.
/// </summary>
public sealed class LaiosTorso : Component
{
    /// <summary>His body's hurtbox, on only while the head recovers; its blows go to his health.</summary>
    [Authored] private DamageReceiver _damageReceiverTorso = null!;
    /// <summary>The heart's hurtbox in the first stage, on only while the head recovers; its blows go to his health.</summary>
    [Authored] private DamageReceiver _damageReceiverHeart = null!;
    /// <summary>The heart's hurtbox in the second stage, switched on by the body's graph while the heart is bare.</summary>
    [Authored] private DamageReceiver _damageReceiverHeartS2 = null!;
    /// <summary>The heart's look, shown while the chest is open and beneath the covering hand.</summary>
    [Authored] private SceneObject? _heartVisual;
    /// <summary>The hand over the heart in the second stage, shown as the body's graph covers it.</summary>
    [Authored] private SceneObject? _coveringHand;
    /// <summary>The covering hand's health: a blow that would empty it bares the heart; the hand returns whole, in gilded armour.</summary>
    [Authored] private HealthEntity _coveringHandHealthEntity = null!;
    /// <summary>Where his health bar shows while the head recovers.</summary>
    [Authored] private SceneObject? _heartHealthbarPos;
    /// <summary>Where his health bar shows while the second-stage heart is bare.</summary>
    [Authored] private SceneObject? _heartS2HealthbarPos;
    /// <summary>Seconds that the heart stays bare once the covering hand is struck away.</summary>
    [Authored] private float _handUncoverTime = 5f;

    private Animator _animator = null!;
    private bool _isUncovered;
    private HealthEntity? _healthEntityBoss;

    public event Action<bool>? OnS2HandUncovered;

    public bool IsRecovering { get; private set; }

    public bool IsUncovered => _isUncovered;

    public HealthEntity CoveringHandHealth => _coveringHandHealthEntity;

    public void AddHealthEntity(HealthEntity boss)
    {
        _healthEntityBoss = boss;
        _damageReceiverTorso.SetHealthEntity(boss);
        _damageReceiverHeart.SetHealthEntity(boss);
        _damageReceiverHeartS2.SetHealthEntity(boss);
    }

    public void SetRecovery(bool state)
    {
        IsRecovering = state;
        _damageReceiverTorso.Owner.SetActive(state);
        _damageReceiverHeart.Owner.SetActive(state);
        if (state)
        {
            _heartVisual?.SetActive(true);
            _healthEntityBoss?.SpawnHealthbar(_heartHealthbarPos);
        }
        else
        {
            _healthEntityBoss?.DestroyHealthbar();
        }
        _animator.SetBool("isRecovering", state);
    }

    public void DoChangeStage2() => _animator.SetBool("isStage2", true);

    public void Die()
    {
        _animator.SetBool("isDead", true);
        _healthEntityBoss?.DestroyHealthbar();
        Owner.Destroy(7f);
    }

    public void OnHandDamageAchieved(HealthEntity hand)
    {
        if (!_isUncovered)
            StartRoutine(CUncover());
    }

    public void OnAnimationCallbackEnableCover()
    {
        _heartVisual?.SetActive(true);
        _damageReceiverHeart.Enabled = false;
        _coveringHand?.SetActive(true);
    }

    public void OnAnimationCallbackHideHeartVisiuals() => _heartVisual?.SetActive(false);

    protected override void OnCreate()
    {
        _animator = Owner.GetInChildren<Animator>() ?? Require<Animator>();
        _coveringHandHealthEntity.EnableBuddhaMode(OnHandDamageAchieved);
    }

    protected override void OnDestroy()
    {
        _coveringHandHealthEntity.DisableBuddhaMode();
        _coveringHandHealthEntity.IgnoreDamageRetain();
    }

    private IEnumerator<Wait> CUncover()
    {
        _coveringHandHealthEntity.IgnoreDamageRetain();
        _coveringHandHealthEntity.DestroyHealthbar();
        _animator.SetBool("uncoverHand", true);
        _isUncovered = true;
        _healthEntityBoss?.SpawnHealthbar(_heartS2HealthbarPos);
        OnS2HandUncovered?.Invoke(true);

        yield return Wait.Seconds(_handUncoverTime);

        _healthEntityBoss?.DestroyHealthbar();
        _coveringHandHealthEntity.IgnoreDamageRelease();
        _coveringHandHealthEntity.TakeHeal(9999f);
        _coveringHandHealthEntity.EnableBuddhaMode(OnHandDamageAchieved);
        _coveringHandHealthEntity.SpawnHealthbar();
        _coveringHandHealthEntity.SetGilded(true);
        _animator.SetBool("uncoverHand", false);
        _isUncovered = false;
        OnS2HandUncovered?.Invoke(false);
    }
}
