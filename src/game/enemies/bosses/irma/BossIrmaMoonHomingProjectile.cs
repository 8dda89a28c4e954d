namespace Umbrawake.Enemies;

/// <summary>
/// An orb of the moon: it gathers at an orbit point, and once fired homes on the hero. Orbs fired in a pair curve in from either
/// side, less as they close in. With a healing trigger it is the orb that mends Irma, and it is spent on reaching her.
/// </summary>
public sealed class BossIrmaMoonHomingProjectile : HomingProjectile
{
    private const float BendPerSquaredUnit = 0.2f;
    private const float GreatestBend = 0.75f;

    /// <summary>The healing orb's: it mends what it touches.</summary>
    [Authored] private HealingTrigger? _healingTrigger;
    /// <summary>What is left where it bursts, if anything.</summary>
    [Authored] private SceneObject? _explosionTemplate;
    /// <summary>Shown while it gathers.</summary>
    [Authored] private SceneObject? _rendererAnticipation;
    /// <summary>Shown once it is fired.</summary>
    [Authored] private SceneObject? _rendererAfterInit;
    /// <summary>Made where it is fired, if anything.</summary>
    [Authored] private SceneObject? _onShootVFX;
    /// <summary>Sound looped while it flies.</summary>
    [Authored, SoundId] private string _flyLoopSoundID = "";
    /// <summary>Sounds played where it bursts.</summary>
    [Authored, SoundId] private string[] _explodeSoundIDs = [];

    private SoundLoop _loopSound;
    private int _deflection;

    public int Deflection => _deflection;

    /// <summary>Follows the point until it is fired; -1 and 1 curve its flight to either side, 0 not at all.</summary>
    public void Init(SceneObject follow, int deflection)
    {
        _deflection = Math.Sign(deflection);
        Init(follow);
    }

    public override void DestroyThis()
    {
        if (!Enabled)
            return;

        Enabled = false;
        _loopSound.Stop();
        if (_explosionTemplate.Exists())
            _explosionTemplate!.CreateCopy(Position, null, 0f);
        foreach (string sound in _explodeSoundIDs)
            Audio.PlayAt(sound, Position);
        Owner.Destroy();
    }

    public void OnDeath(int deathAnimationIndex) => DestroyThis();

    /// <summary>The bend of a pair's orbs: the way turned a quarter to one side, by a share that grows with the distance.</summary>
    public static Vector2 Bent(Vector2 way, int deflection)
    {
        if (deflection == 0)
            return way;
        Vector2 side = way.Rotated(deflection * 90f);
        return way + (side * MathF.Min(BendPerSquaredUnit * way.LengthSquared(), GreatestBend));
    }

    protected override Vector2 Bend(Vector2 way) => Bent(way, _deflection);

    protected override void OnCreate()
    {
        _healingTrigger?.OnHealedSomething += OnHealedSomething;
        SwapRenderers(isFired: false);
    }

    protected override void OnDestroy()
    {
        _healingTrigger?.OnHealedSomething -= OnHealedSomething;
        _loopSound.Stop();
    }

    protected override void SetArmed(bool isArmed)
    {
        base.SetArmed(isArmed);
        if (!isArmed)
            return;

        SwapRenderers(isFired: true);
        if (_onShootVFX.Exists())
            _onShootVFX!.CreateCopy(Position, null, 0f);
        _loopSound.Set(true, _flyLoopSoundID, Owner);
    }

    protected override bool EndsWithWhatItFollows => true;

    private void SwapRenderers(bool isFired)
    {
        if (_rendererAnticipation is null || _rendererAfterInit is null)
            return;
        _rendererAnticipation.SetActive(!isFired);
        _rendererAfterInit.SetActive(isFired);
    }

    private void OnHealedSomething(HealingTrigger trigger, DamageReceiver receiver, int amount)
    {
        if (receiver.UnitPawn is UnitPawnBossIrma1)
            DestroyThis();
    }
}
