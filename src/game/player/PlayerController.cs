/*
 * Connects the hero to input, keeps SaveGravePosition current, and scales the damage he takes and
 * the mana his hits pay by the world's moonhunger state. A detector routine, started on enable and
 * stopped on disable, samples the pawn's footing and moves the grave position after a steady
 * spell. The moonhunger subscription opens in InitMoonhungerProperties and closes at death or
 * destruction, whichever comes first; _watchedWorld is non-null while it is open.
 */
namespace Umbrawake.Player;

/// <summary>The hero's mind: turns input into the pawn's actions and remembers where a grave could safely be left.</summary>
public sealed partial class PlayerController : UnitController
{
    /// <summary>
    /// One detector round is this wait plus at least three samples 0.1 seconds apart, so recordings
    /// lie about 2.3 seconds apart at the closest.
    /// </summary>
    private const float GraveCheckTimeInterval = 2f;
    private const float GraveSampleInterval = 0.1f;
    private const int GraveStableSamples = 3;

    /// <summary>His hurtbox, whose hits the controller answers.</summary>
    [Authored] private DamageReceiver _damageReceiver = null!;
    /// <summary>His hitboxes, whose hits pay him ichor.</summary>
    [Authored] private DamagingTriggerGroupPlayer _damagingTriggerGroup = null!;

    private PlayerPawn? _playerPawn;
    /// <summary>
    /// Kept so that unsubscribing reaches the same object even if ActiveSave has changed in the
    /// meantime.
    /// </summary>
    private WorldData? _watchedWorld;
    private bool _tutorialParryUnlockedCached;
    private bool _graveTookDamageRecently;
    private Routine? _graveCheckRoutine;

    public PlayerPawn PlayerPawn => _playerPawn ??= Require<PlayerPawn>();

    /// <summary>Whether this body is the original hero and not the clone.</summary>
    public bool IsOriginal
    {
        get => PlayerPawn.IsOriginal;
        set => PlayerPawn.IsOriginal = value;
    }

    /// <summary>
    /// The save is read on each call, since |= does not short-circuit, but once true the cached
    /// flag stays true for this controller's lifetime.
    /// </summary>
    public bool IsParryAvailable => _tutorialParryUnlockedCached |= SavesHandler.ActiveSave.PlayerData.TutorialParryUnlocked;

    public Vector2 SaveGravePosition { get; private set; }

    /// <summary>Moves the hero to a place known to be safe, so that neither a grave nor a save leads back.</summary>
    public void TeleportToSafeGround(Vector2 place)
    {
        PlayerPawn.Teleport(place);
        SaveGravePosition = LastSafeGround = place;
    }

    protected override void OnStart()
    {
        base.OnStart();
        SubscribeToInput();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        SaveGravePosition = Position;
        _graveCheckRoutine = StartRoutine(CGraveSafePositionDetector());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _graveCheckRoutine?.Stop();
        EndReturnToSafeGround();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        UnsubscribeFromInput();
        StopWatchingMoonhunger();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        UpdateHeldButtons();
        TrackSafeGround();
    }

    public void SetOnLadder(bool attached, int direction, Ladder? ladder) => PlayerPawn.SetOnLadder(attached, direction, ladder);

    public void JumpFromLadder() => PlayerPawn.JumpFromLadder();

    protected override void InitMoonhungerProperties()
    {
        base.InitMoonhungerProperties();
        _watchedWorld = SavesHandler.ActiveSave.WorldData;
        _watchedWorld.OnMoonhungerStateChanged += OnMoonhungerStateChanged;
        // The first ratio is taken against the state without hunger, because nothing has been
        // scaled for this body yet.
        ScaleByMoonhunger(_watchedWorld, wasHungry: false);
    }

    protected override void OnHealthChanged(
        float current, int total, float delta, HealthEntity.EHealthChangeType changeType, bool isCrit)
    {
        base.OnHealthChanged(current, total, delta, changeType, isCrit);
        _graveTookDamageRecently |= changeType == HealthEntity.EHealthChangeType.Damage;
    }

    protected override void OnHealthEntityDeath(int deathAnimationIndex)
    {
        base.OnHealthEntityDeath(deathAnimationIndex);
        StopWatchingMoonhunger();
        EventMessenger.Broadcast(new EventPlayerDeath(this));
    }

    private void OnMoonhungerStateChanged(bool wasHungry, bool isHungry) => ScaleByMoonhunger(_watchedWorld!, wasHungry);

    /// <summary>
    /// Applies the ratio of the new factors to the old, which keeps the products right however often the state flips.
    /// </summary>
    private void ScaleByMoonhunger(WorldData world, bool wasHungry)
    {
        // If hunger doubles the damage taken, its start applies 2 / 1 = 2 and its end 1 / 2 = 0.5,
        // which brings the product back to 1. The old factor is a divisor and must not be zero.
        float intake = world.GetPlayerInputDamageMultiplier() / world.GetPlayerInputDamageMultiplier(wasHungry);
        _damageReceiver.ApplyDamageInputSpellDelta(intake);
        _damageReceiver.ApplyDamageInputNonSpellDelta(intake);
        _damagingTriggerGroup.ApplyOnHitManaBonus(
            world.GetPlayerOnHitManaBonusMultiplier() / world.GetPlayerOnHitManaBonusMultiplier(wasHungry));
    }

    private void StopWatchingMoonhunger()
    {
        _watchedWorld?.OnMoonhungerStateChanged -= OnMoonhungerStateChanged;
        _watchedWorld = null;
    }

    private IEnumerator<Wait> CGraveSafePositionDetector()
    {
        while (true)
        {
            yield return Wait.Seconds(GraveCheckTimeInterval);
            // The loop header has no step: a steady sample adds one and an unsteady one starts the
            // count again. Steady, steady, airborne, steady, steady, steady takes six samples, or
            // 0.6 seconds.
            for (int stableSamples = 0; stableSamples < GraveStableSamples;)
            {
                yield return Wait.Seconds(GraveSampleInterval);
                bool isUnsteady =
                    PlayerPawn.InAir || PlayerPawn.IsTouchingJumpableTimedGround || PlayerPawn.IsTouchingMovableGround;
                stableSamples = isUnsteady ? 0 : stableSamples + 1;
            }

            RecordGravePosition();
        }
    }

    private void RecordGravePosition()
    {
        SceneController? session = SceneController.Current;
        // A refused round leaves the former position in place and lowers the damage flag, so one
        // wound costs one recording and the next round may succeed. A missing scene controller
        // does not count as a restriction.
        if (_graveTookDamageRecently || IsDead || session is { SaveRestricted: true })
        {
            _graveTookDamageRecently = false;
            return;
        }

        SavePoint? savePoint = session?.SavePointInPlayerZone;
        SaveGravePosition = savePoint.Exists() ? savePoint.ForceGraveSpawnPos.Position : Position;
    }
}
