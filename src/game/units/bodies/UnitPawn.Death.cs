namespace Umbrawake.Units;

public partial class UnitPawn
{
    /// <summary>The death that bursts the body, and so leaves no grave.</summary>
    public const int BurstDeathIndex = 1;

    /// <summary>The death that leaves the body fixed where it is.</summary>
    public const int ImpaledDeathIndex = 4;

    private const float GraveDelaySeconds = 1f;
    private const float GibsSeconds = 5f;
    private const float GibsVelocityFactor = 2f;

    /// <summary>Gibs that it bursts into on a bursting death.</summary>
    [Authored] protected GibsController? _gibsTemplate;
    /// <summary>Gibs thrown when a clip calls for a part of it to come off.</summary>
    [Authored] protected GibsController? _gibsPartialTemplate;
    /// <summary>Ichor that the hero earns when he kills it, out of the gauge's 1000, before modifiers.</summary>
    [Authored] protected int _manaRewardOnDeath;

    /// <summary>An inactive child that can raise the corpse again.</summary>
    [Authored] protected UnitSpawnerGrave? _spawnerGrave;

    private bool _gibsAlreadySpawned;

    public bool IsDead { get; protected set; }

    /// <summary>The ichor that the killing blow earns.</summary>
    public int ManaRewardOnDeath => _manaRewardOnDeath;

    /// <summary>The body's share of a death. To kill a unit, ask its health entity.</summary>
    public virtual void Die_Internal(int deathAnimationIndex)
    {
        IsDead = true;
        _unitAnimatorController.SetDead(true, deathAnimationIndex);
        _enragedIndicator?.Emitting = false;
        _stunIndicator?.SetActive(false);
        if (deathAnimationIndex != BurstDeathIndex)
            StartRoutine(COpenGrave());
        if (deathAnimationIndex == ImpaledDeathIndex)
            SetPhysicsEnabled(false);
    }

    /// <summary>Bursts the body, once. Death clips call this.</summary>
    public virtual void SpawnGibs()
    {
        if (_gibsAlreadySpawned)
            return;

        _gibsAlreadySpawned = true;
        ThrowGibs(_gibsTemplate);
        SetPhysicsEnabled(false);
        _spriteRenderer.Enabled = false;
        _shadowController?.ShouldRender = false;
        SlowMoController.Current?.ApplyGibsSlowmo();
    }

    /// <summary>Throws a few pieces and leaves the body as it is.</summary>
    public virtual void SpawnGibsPartial() => ThrowGibs(_gibsPartialTemplate);

    private void ThrowGibs(GibsController? template)
    {
        if (template?.CreateCopy(Position, Owner.Depth) is not { } gibs)
            return;

        gibs.Owner.Destroy(GibsSeconds);
        gibs.Owner.MoveToScene(Owner.Scene);
        gibs.SetFlipX(!_flipX);
        gibs.SetInheritedVelocity(VelocityRigidbody * GibsVelocityFactor);
    }

    private IEnumerator<Wait> COpenGrave()
    {
        yield return Wait.Seconds(GraveDelaySeconds);
        _spawnerGrave.IfExists()?.Owner.SetActive(true);
    }

    private void OnGraveSpawned(UnitSpawnerGrave grave)
    {
        SpawnGibsPartial();
        Owner.Destroy();
    }

    private void OnGraveDestroyed(UnitSpawnerGrave grave)
    {
        Log.Info("destroy unit");
        Owner.Destroy();
    }
}
