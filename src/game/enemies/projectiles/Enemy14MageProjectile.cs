namespace Umbrawake.Enemies;

/// <summary>One bolt of a volley. Each that strikes the level sounds a semitone above the one before.</summary>
public sealed class Enemy14MageProjectile : AimedProjectile
{
    private const float LingerSeconds = 0.5f;
    private const float SemitonesInOctave = 12f;

    /// <summary>Seconds that the bolt flies before it bursts of itself.</summary>
    [Authored] private float _lifeTime = 2f;
    /// <summary>
    /// Sounds of the bolt striking the level, a semitone higher for each bolt of its volley that has ended, itself included.
    /// </summary>
    [Authored, SoundId] private string[] _onHitSoundIDs = [];

    private List<Enemy14MageProjectile> _projectileGroup = [];
    private int _expectedGroupSize;
    private float _dieTime = float.PositiveInfinity;
    private bool _dying;

    public void Init(Vector2 target, List<Enemy14MageProjectile> projectileGroup, int expectedGroupSize)
    {
        FlyAt(target);
        (_projectileGroup, _expectedGroupSize, _dieTime) = (projectileGroup, expectedGroupSize, Clock.Game.Time + _lifeTime);
        projectileGroup.Add(this);
    }

    public override void DestroyThis()
    {
        if (_dying)
            return;

        _dying = true;
        Halt();
        _projectileGroup.Remove(this);
        Owner.GetInChildren<ProjectileBurst>()?.Play();
        Owner.Destroy(LingerSeconds);
    }

    protected override void OnEnable() => _damagingTrigger.OnHitSomething += OnHit;

    protected override void OnDisable() => _damagingTrigger.OnHitSomething -= OnHit;

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (Clock.Game.Time > _dieTime)
            DestroyThis();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_dying)
            return;

        DestroyThis();
        float pitch = MathF.Pow(2f, (_expectedGroupSize - _projectileGroup.Count) / SemitonesInOctave);
        foreach (string id in _onHitSoundIDs)
            Audio.PlayAt(id, Position)?.Pitch *= pitch;
    }

    private void OnHit(DamagingTrigger trigger, DamageReceiver receiver, int damage, bool wasKillingBlow) => DestroyThis();
}
