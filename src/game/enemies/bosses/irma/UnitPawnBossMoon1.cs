namespace Umbrawake.Enemies;

/// <summary>The moon's body in the first stage: a flyer that gathers orbs and throws them one by one, aims needles, and mends Irma.</summary>
public sealed class UnitPawnBossMoon1 : UnitPawnAirborne
{
    private const float BurstLead = 0.5f;

    /// <summary>Points about the moon at which its orbs gather.</summary>
    [Authored] private SceneObject[] _projectileOrbits = [];
    /// <summary>Where each orb appears, one to an orbit point.</summary>
    [Authored] private SceneObject[] _projectileOrbitsExtrude = [];
    /// <summary>Its orb.</summary>
    [Authored] private BossIrmaMoonHomingProjectile? _homingProjectileTemplate;
    /// <summary>The orb that it sends to mend Irma.</summary>
    [Authored] private BossIrmaMoonHomingProjectile? _healingProjectileTemplate;
    /// <summary>Seconds between two orbs fired; the first half second of each is its warning.</summary>
    [Authored] private float _homingProjectileShootInterval = 1.2f;
    /// <summary>Its needle.</summary>
    [Authored] private BossIrmaMoonNeedle? _needleTemplate;
    /// <summary>Sound looped while orbs wait about it.</summary>
    [Authored, SoundId] private string _homingBackgroundSoundID = "";
    /// <summary>Sound of each orb's warning, half a second before it flies.</summary>
    [Authored, SoundId] private string _homingBurstSoundID = "";
    /// <summary>Sound of a needle's making.</summary>
    [Authored, SoundId] private string _needleBackgroundSoundID = "";
    /// <summary>Sound of a blow on the moon while it shields her.</summary>
    [Authored, SoundId] private string _moonArmorHitSoundID = "";

    private readonly List<BossIrmaMoonHomingProjectile> _homingProjectiles = [];
    private BossIrmaMoonHomingProjectile? _homingProjectile;
    private UnitControllerBossIrma1? _irma;
    private PlayerController? _playerController;
    private DamageReceiverBossIrma? _damageReceiverIrma;
    private SoundLoop _homingBackgroundSound;
    private SoundLoop _needleBackgroundSound;
    private Routine? _firing;

    public int GatheredOrbs => _homingProjectiles.Count;

    public void Init(UnitControllerBossIrma1 irma) => _irma = irma;

    public void SetMoonArmor(bool value, HealthEntity? armorHealthEntity)
    {
        if (_damageReceiverIrma is not { } receiver)
            return;
        receiver.SetHealthEntity(value && armorHealthEntity.Exists() ? armorHealthEntity : _healthEntity);
        if (value)
            receiver.OverrideHitSound(_moonArmorHitSoundID);
        else
            receiver.ResetHitSound();
    }

    public void OnAnimationCallbackSpawnHomingProjectiles()
    {
        if (_playerController.Exists() && _homingProjectileTemplate.Exists())
        {
            for (int j = 0; j < _projectileOrbits.Length && j < _projectileOrbitsExtrude.Length; j++)
            {
                BossIrmaMoonHomingProjectile orb = _homingProjectileTemplate!.CreateCopy(
                    _projectileOrbitsExtrude[j].Position, null, 0f, Owner.Parent);
                _homingProjectiles.Add(orb);
                orb.Init(_projectileOrbits[j], 0);
            }
        }
        _homingBackgroundSound.Set(true, _homingBackgroundSoundID, Owner);
    }

    public void OnAnimationCallbackShootHomingProjectiles()
    {
        StopRoutine(ref _firing);
        _firing = StartRoutine(CFireOneByOne());
    }

    public void OnAnimationCallbackNeedleStart() => _needleBackgroundSound.Set(true, _needleBackgroundSoundID, Owner);

    public void OnAnimationCallbackShootNeedle()
    {
        _needleBackgroundSound.Stop();
        if (!_playerController.Exists())
        {
            Log.Warning("UnitPawnBossMoon1::OnAnimationCallbackShootNeedle() - _playerController is null");
            return;
        }
        if (_needleTemplate.Exists())
            _needleTemplate!.CreateCopy(Position, null, 0f, Owner.Parent).Init(_playerController!.BehaviourRaycastTarget);
    }

    public void OnAnimationCallbackSpawnHealingProjectile()
    {
        if (!_healingProjectileTemplate.Exists())
            return;
        _homingProjectile = _healingProjectileTemplate!.CreateCopy(Position, null, 0f, Owner.Parent);
        _homingProjectile.Init(Owner, 0);
    }

    public void OnAnimationCallbackShootHealingProjectile()
    {
        if (_homingProjectile.Exists() && _irma.Exists())
            _homingProjectile!.ShootTo(_irma!.BehaviourRaycastTarget);
        _homingProjectile = null;
    }

    /// <summary>Stops what it was about: orbs not yet fired go, and nothing more is thrown.</summary>
    public void AbortAttacks()
    {
        StopRoutine(ref _firing);
        foreach (BossIrmaMoonHomingProjectile orb in _homingProjectiles)
            orb.IfExists()?.DestroyThis();
        _homingProjectiles.Clear();
        _homingProjectile.IfExists()?.DestroyThis();
        _homingProjectile = null;
        _homingBackgroundSound.Stop();
        _needleBackgroundSound.Stop();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _damageReceiverIrma = Owner.GetInChildren<DamageReceiverBossIrma>(includeInactive: true);
        _playerController = SceneController.Current?.Player.IfExists();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _firing = null;
        _homingBackgroundSound.Stop();
        _needleBackgroundSound.Stop();
    }

    private IEnumerator<Wait> CFireOneByOne()
    {
        for (int i = _homingProjectiles.Count - 1; i >= 0; i--)
        {
            Audio.PlayAt(_homingBurstSoundID, Position);
            yield return Wait.Seconds(BurstLead);
            BossIrmaMoonHomingProjectile orb = _homingProjectiles[i];
            _homingProjectiles.RemoveAt(i);
            if (!orb.Exists())
                continue;
            if (_playerController.Exists())
                orb.ShootTo(_playerController!.BehaviourRaycastTarget);
            else
                orb.DestroyThis();
            yield return Wait.Seconds(_homingProjectileShootInterval - BurstLead);
        }
        _homingBackgroundSound.Stop();
        _firing = null;
    }
}
