namespace Umbrawake.Enemies;

/// <summary>
/// The full moon's body: it gathers orbs and fires them two at a time from either side, rains needles from above the roof, casts
/// rays, and holds Irma's figure inside it.
/// </summary>
public sealed class UnitPawnBossMoon2 : UnitPawnAirborne, IChecksContent
{
    private const float BurstLead = 0.5f;

    /// <summary>Points about the moon at which its orbs gather; an even number, as they leave in pairs.</summary>
    [Authored] private SceneObject[] _orbits = [];
    /// <summary>Where each orb appears, one to an orbit point.</summary>
    [Authored] private SceneObject[] _orbitsExtruded = [];
    /// <summary>Its orb.</summary>
    [Authored] private BossIrmaMoonHomingProjectile? _homingProjectileTemplate;
    /// <summary>Seconds between two pairs fired; the first half second of each is its warning.</summary>
    [Authored] private float _homingProjectileShootInterval = 1.4f;
    /// <summary>Seconds between two needles of a rain; the half second of each needle's warning comes out of it.</summary>
    [Authored] private float _needleRainInterval = 0.25f;
    /// <summary>Least (included) and most (excluded) needles in a rain.</summary>
    [Authored] private Int2 _needleRainCount = new(5, 8);
    /// <summary>Its needle.</summary>
    [Authored] private BossIrmaMoonNeedle? _needleTemplate;
    /// <summary>Its rays, which its clips switch to burning and back.</summary>
    [Authored] private BossIrmaMoonRay[] _rays = [];
    /// <summary>Irma's figure inside it.</summary>
    [Authored] private SpriteRenderer? _irmaInside;
    /// <summary>The glow about her figure.</summary>
    [Authored] private SpriteRenderer? _glowPulse;
    /// <summary>Sound looped while orbs wait about it.</summary>
    [Authored, SoundId] private string _homingBackgroundSoundID = "";
    /// <summary>The two sounds of each pair's warning.</summary>
    [Authored, SoundId] private string _homingBurstSoundID1 = "";
    /// <summary>The second of them.</summary>
    [Authored, SoundId] private string _homingBurstSoundID2 = "";
    /// <summary>Sound looped while it rains needles.</summary>
    [Authored, SoundId] private string _needleBackgroundSoundID = "";
    /// <summary>Sound of each needle's warning.</summary>
    [Authored, SoundId] private string _needleBurstSoundID = "";

    private readonly List<BossIrmaMoonHomingProjectile> _homingProjectiles = [];
    private PlayerController? _playerController;
    private Routine? _homingProjectilesRoutine;
    private Routine? _needleRainRoutine;
    private SoundLoop _homingBackgroundSound;
    private SoundLoop _needleBackgroundSound;
    private bool _attacksAborted;

    public bool AttacksAborted => _attacksAborted;
    public int GatheredOrbs => _homingProjectiles.Count;
    public bool IsFiringOrbs => _homingProjectilesRoutine is not null;
    public bool IsRaining => _needleRainRoutine is not null;
    public bool IsIrmaInside => _irmaInside is { Enabled: true };
    public IReadOnlyList<BossIrmaMoonRay> Rays => _rays;

    /// <summary>Its orbs leave two at a time and curve in from either side, so they gather in pairs.</summary>
    public void Check(ContentNode node, ContentReader reader)
    {
        if (_orbits.Length % 2 != 0)
            reader.Report(node, $"the full moon has {_orbits.Length} orbits; its orbs leave in pairs, so it needs an even number");
        if (_orbits.Length != _orbitsExtruded.Length)
            reader.Report(node, $"the full moon has {_orbits.Length} orbits but {_orbitsExtruded.Length} points where orbs appear");
    }

    public void OnAnimationCallbackSpawnHomingProjectiles()
    {
        if (_attacksAborted)
            return;
        if (_playerController.Exists() && _homingProjectileTemplate.Exists())
        {
            for (int j = 0; j < _orbits.Length && j < _orbitsExtruded.Length; j++)
            {
                BossIrmaMoonHomingProjectile orb = _homingProjectileTemplate!.CreateCopy(
                    _orbitsExtruded[j].Position, null, 0f, Owner.Parent);
                _homingProjectiles.Add(orb);
                orb.Init(_orbits[j], j % 2 == 1 ? 1 : -1);
            }
        }
        _homingBackgroundSound.Set(true, _homingBackgroundSoundID, Owner);
    }

    public void OnAnimationCallbackShootHomingProjectiles()
    {
        if (_attacksAborted)
            return;
        StopRoutine(ref _homingProjectilesRoutine);
        _homingProjectilesRoutine = StartRoutine(CFireInPairs());
    }

    public void OnAnimationCallbackNeedleStart()
    {
        if (!_attacksAborted)
            _needleBackgroundSound.Set(true, _needleBackgroundSoundID, Owner);
    }

    public void OnAnimationCallbackNeedleRain()
    {
        if (_attacksAborted)
            return;
        StopRoutine(ref _needleRainRoutine);
        _needleRainRoutine = StartRoutine(CNeedleRain());
    }

    public void OnAnimationCallbackRaysOn() => SetRaysDamaging(!_attacksAborted);

    public void OnAnimationCallbackRaysOff() => SetRaysDamaging(false);

    public void SetRaysDamaging(bool value)
    {
        foreach (BossIrmaMoonRay ray in _rays)
            ray.SetDamaging(value);
    }

    /// <summary>The fight is over: nothing more is fired, and what waits to be fired goes.</summary>
    public void AbortAttacks()
    {
        _attacksAborted = true;
        if (_homingProjectilesRoutine is not null)
        {
            StopRoutine(ref _homingProjectilesRoutine);
            foreach (BossIrmaMoonHomingProjectile orb in _homingProjectiles)
                orb.IfExists()?.DestroyThis();
            _homingProjectiles.Clear();
        }
        StopRoutine(ref _needleRainRoutine);
        SetRaysDamaging(false);
        _homingBackgroundSound.Stop();
        _needleBackgroundSound.Stop();
    }

    public void DetachIrma()
    {
        _irmaInside?.Enabled = false;
        _glowPulse?.Enabled = false;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _playerController = SceneController.Current?.Player.IfExists();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (_homingProjectilesRoutine, _needleRainRoutine) = (null, null);
        _homingBackgroundSound.Stop();
        _needleBackgroundSound.Stop();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        foreach (BossIrmaMoonHomingProjectile orb in _homingProjectiles)
            orb.IfExists()?.DestroyThis();
        _homingProjectiles.Clear();
    }

    private IEnumerator<Wait> CFireInPairs()
    {
        while (_homingProjectiles.Count > 0)
        {
            Audio.PlayAt(_homingBurstSoundID1, Position);
            Audio.PlayAt(_homingBurstSoundID2, Position);
            yield return Wait.Seconds(BurstLead);
            for (int pair = 0; pair < 2 && _homingProjectiles.Count > 0; pair++)
            {
                BossIrmaMoonHomingProjectile orb = _homingProjectiles[^1];
                _homingProjectiles.RemoveAt(_homingProjectiles.Count - 1);
                if (!orb.Exists())
                    continue;
                if (_playerController.Exists())
                    orb.ShootTo(_playerController!.BehaviourRaycastTarget);
                else
                    orb.DestroyThis();
            }
            yield return Wait.Seconds(_homingProjectileShootInterval - BurstLead);
        }
        _homingBackgroundSound.Stop();
        _homingProjectilesRoutine = null;
    }

    private IEnumerator<Wait> CNeedleRain()
    {
        int count = Rng.Range(_needleRainCount.X, _needleRainCount.Y);
        for (int i = 0; i < count; i++)
        {
            Audio.PlayAt(_needleBurstSoundID, Position);
            yield return Wait.Seconds(BurstLead);
            if (_needleTemplate.Exists() && _playerController.Exists())
                _needleTemplate!.CreateCopy(Position, null, 0f, Owner.Parent).Init(_playerController!.BehaviourRaycastTarget);
            yield return Wait.Seconds(_needleRainInterval - BurstLead);
        }
        _needleBackgroundSound.Stop();
        _needleRainRoutine = null;
    }
}
