/*
 * Runs the second form's body through callbacks that other code calls: one spawns the hovering
 * heads, one makes the leap, and two start and stop the garden sound. A leap picks its landing
 * point from the hero's position, hands the movement to the ballistic mover, and runs a routine
 * beside it that readies the landing. The heads live in one list, which shrinks as they explode
 * and is emptied when she or the hero dies. Both deaths also silence the garden.
 */
namespace Umbrawake.Enemies;

/// <summary>Wanda's second form's body: her heads, her leap that sheds a skin, and the sound of her garden.</summary>
public sealed class UnitPawnWanda2 : UnitPawn
{
    private const string k_animatorJumpEndTrigger = "onJumpEnded";
    private const string AlmostLandedTrigger = "onAlmostLanded";
    private const float JumpSeconds = 0.75f;

    /// <summary>One of her heads.</summary>
    [Authored] private BossWanda2Head _headTemplate = null!;
    /// <summary>One head for each, which hovers there.</summary>
    [Authored] private SceneObject[] _headSpawnPositions = [];
    /// <summary>Where her heads appear.</summary>
    [Authored] private SceneObject _headSpawnInitialPosition = null!;
    /// <summary>Switched on as she leaps.</summary>
    [Authored] private SceneObject? _jumpParticles;
    /// <summary>Carries her leap.</summary>
    [Authored] private RigidbodyBallisticLerp _jumper = null!;
    /// <summary>Units beyond the hero that her leap lands.</summary>
    [Authored] private float _jumpOffset = 1.5f;
    /// <summary>The shortest leap, in units.</summary>
    [Authored] private float _jumpMinimumDistance = 2f;
    /// <summary>The share of a leap after which she readies her landing.</summary>
    [Authored] private float _prepareLandJumpDistance01 = 0.7f;
    /// <summary>The skin that she leaves where she leaps from.</summary>
    [Authored] private UnitControllerBossWanda2Skin? _skinTemplate;
    /// <summary>Heard while her garden grows.</summary>
    [Authored, SoundId] private string _gardenLoopSoundID = "";

    private readonly List<BossWanda2Head> _activeHeads = [];
    /// <summary>
    /// Infinite bounds leave the landing point unclamped until limits are set.
    /// </summary>
    private Vector2 _jumpHorizontalLimits = new(float.NegativeInfinity, float.PositiveInfinity);
    private Routine? _waitAlmostLandRoutine;
    private Sound? _gardenSound;
    private PlayerController? _player;

    /// <summary>
    /// Hands out the live list, so a head that explodes during a foreach over it would break the
    /// enumeration.
    /// </summary>
    public IReadOnlyList<BossWanda2Head> ActiveHeads => _activeHeads;
    public float LastJumpTarget { get; private set; }

    public void SetJumpHorizontalLimits(float left, float right) => _jumpHorizontalLimits = new Vector2(left, right);

    /// <summary>Where a leap from <paramref name="from"/> lands when the hero is at <paramref name="player"/>: beyond him.</summary>
    public static float JumpTarget(float from, float player, float offset, float minimumDistance, Vector2 limits)
    {
        // With offset 1.5 and minimum 2, a leap from 0 at a hero at 5 lands at 6.5. If both stand
        // at 5, the target is 3.5, only 1.5 away, so it is pushed out to 3.
        float target = from < player ? player + offset : player - offset;
        if (MathF.Abs(target - from) < minimumDistance)
            target = target >= from ? from + minimumDistance : from - minimumDistance;
        // Clamping comes last, so the limits win over the minimum distance and a leap near an edge
        // can be shorter. Math.Clamp throws if the left limit exceeds the right.
        return Math.Clamp(target, limits.X, limits.Y);
    }

    public void OnAnimationCallbackSpawnHeads()
    {
        foreach (SceneObject hover in _headSpawnPositions)
        {
            BossWanda2Head head = _headTemplate.CreateCopy(_headSpawnInitialPosition.Position, null, 0f, Owner.Parent);
            _activeHeads.Add(head);
            // Subscribed before Init, so that an explosion raised from there on takes the head off
            // the list.
            head.OnHeadExploded += OnHeadExploded;
            head.Init(hover.Position);
        }
    }

    public void OnAnimationCallbackShedSkinJump()
    {
        if (_skinTemplate.Exists())
        {
            UnitControllerBossWanda2Skin skin = _skinTemplate.CreateCopy(Position, Owner.Depth, 0f, Owner.Parent);
            // The skin takes her facing now, before the leap turns her further down.
            skin.UnitPawn.SetFlipLeft(IsFlipX, true);
        }
        _jumpParticles?.SetActive(true);

        float from = _rigidBody2d.Position.X;
        // Without a hero her own position stands in, which makes her leap to the left by the
        // offset or the minimum distance, whichever is greater.
        float player = _player.Exists() ? _player.UnitPawn.UnitRigidBody.Position.X : from;
        float target = JumpTarget(from, player, _jumpOffset, _jumpMinimumDistance, _jumpHorizontalLimits);
        LastJumpTarget = target;
        Log.Info($"target: {target}");
        SetFlipLeft(target < from, true);

        _jumper.StartMove(_rigidBody2d.Position, new Vector2(target, _rigidBody2d.Position.Y), JumpSeconds, OnJumpEnded);
        StopRoutine(ref _waitAlmostLandRoutine);
        // Started after the mover, because the routine ends at once if no move is running.
        _waitAlmostLandRoutine = StartRoutine(CWaitAlmostLand());
    }

    public void OnAnimationCallbackSFXGardenLoop()
    {
        // Stops the earlier loop first; overwriting its handle would leave nothing to stop it
        // with.
        _gardenSound?.Stop();
        _gardenSound = Audio.PlayOn(_gardenLoopSoundID, Owner);
    }

    public void OnAnimationCallbackSFXGardenEnd()
    {
        _gardenSound?.Stop();
        _gardenSound = null;
    }

    public override void Die_Internal(int deathAnimationIndex)
    {
        base.Die_Internal(deathAnimationIndex);
        DestroyHeads();
        OnAnimationCallbackSFXGardenEnd();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _player = SceneController.Instance.Player;
        _player.OnDeathCallback += OnPlayerDeath;
    }

    protected override void OnDestroy()
    {
        _player?.OnDeathCallback -= OnPlayerDeath;
        _gardenSound?.Stop();
        base.OnDestroy();
    }

    private IEnumerator<Wait> CWaitAlmostLand()
    {
        while (_jumper.IsRunning)
        {
            if (_jumper.DistanceCovered01 >= _prepareLandJumpDistance01)
            {
                _unitAnimatorController.TriggerOnce(AlmostLandedTrigger);
                // She has passed over the hero by now, so turning round faces her back toward him.
                SetFlipLeft(!IsFlipX, true);
                break;
            }
            yield return Wait.Frame;
        }
        _waitAlmostLandRoutine = null;
    }

    private void OnJumpEnded()
    {
        _unitAnimatorController.TriggerOnce(k_animatorJumpEndTrigger);
        Log.Info($"pos: {_rigidBody2d.Position}");
    }

    private void OnHeadExploded(BossWanda2Head head)
    {
        // Each head is unsubscribed as it leaves the list, here and in DestroyHeads.
        head.OnHeadExploded -= OnHeadExploded;
        _activeHeads.Remove(head);
    }

    private void DestroyHeads()
    {
        for (int i = _activeHeads.Count - 1; i >= 0; i--)
        {
            BossWanda2Head head = _activeHeads[i];
            head.OnHeadExploded -= OnHeadExploded;
            // A listed head may already be gone, so only existing ones are destroyed.
            if (head.Exists())
                head.Owner.Destroy();
        }
        _activeHeads.Clear();
    }

    private void OnPlayerDeath(UnitController player)
    {
        player.OnDeathCallback -= OnPlayerDeath;
        // Later leaps then use the fallback without a hero, and OnDestroy has nothing left to
        // unsubscribe.
        _player = null;
        DestroyHeads();
        OnAnimationCallbackSFXGardenEnd();
    }
}
