/*
 * Steers a flying boss part between anchor points and reports when it has been hurt enough.
 * Messages from its behaviour graph arrive in OnBehaviourMessage, which moves the pawn, changes
 * its speed or picks the next attack; the answers go back to the graph through the flags looked up
 * in OnStart. Apart from the graph, OnUpdate moves the head when the hero is close and it has not
 * moved for a while. SetPositionController must supply the anchors first, as until then a request
 * to move does nothing.
 */
namespace Umbrawake.Enemies;

/// <summary>
/// The flying head of the first stage. It flies between the arena's anchors, bites and spits as its graph asks, and when its own
/// health is spent it tells the boss, which opens the heart for a while.
/// </summary>
public sealed class UnitControllerLaiosHead : UnitController
{
    private const float CheckInterval = 0.5f;
    private const float CrowdingDistance = 2f;

    /// <summary>Its hurtbox, whose blows wound both the head and him.</summary>
    [Authored] private DamageReceiver _damageReceiver = null!;
    /// <summary>Seconds after its last move before a hero within two units drives it to another place.</summary>
    [Authored] private float _posChangeInterval = 8f;
    /// <summary>The behaviour flags of its attacks, in the order of their numbers; a ready one is picked at random.</summary>
    [Authored] private AttackInfo[] _attackInfos = [];

    /// <summary>
    /// Built in OnStart; an entry's index here is the number that UpdateAttacksAvailability hands
    /// to the graph.
    /// </summary>
    private readonly List<AttackFlags> _attackFlags = [];
    private readonly List<int> _ready = [];
    private BehaviourFlag? _changePosDisabled;
    private BehaviourFlag? _isIdling;
    private BehaviourFlag? _recovering;
    private BehaviourFlag? _attackAvailable;
    private bool _restrictAttacking;
    /// <summary>
    /// True while this class has an IgnoreDamageRetain that it has not yet released.
    /// </summary>
    private bool _holdsIgnore;
    private float _lastChangePosTime;
    private float _nextCheckTime;
    private UnitPawnLaiosHead _unitPawnHead = null!;
    private BossLaiosHeadPositionController? _positionController;
    private PlayerController? _playerController;
    private HealthEntityLaiosHead _healthEntityLaiosHead = null!;
    /// <summary>
    /// The anchor taken last, given to GetNewPosition for the next move; null until the first move.
    /// </summary>
    private SceneObject? _occupiedPosition;

    public event Action? OnHeadEnoughDamgeTaken;

    public bool IsIdling => _isIdling is { Value: not 0f };

    public bool IsRestricted => _restrictAttacking;

    public void AddHealthEntity(HealthEntity entity) => _damageReceiver.AddHealthEntity(entity);

    public void SetPositionController(BossLaiosHeadPositionController controller) => _positionController = controller;

    /// <summary>
    /// Nothing in this class lifts the restriction. It shows at the next
    /// "updateAttacksAvailability" message, which then writes -1 whatever the cooldowns say.
    /// </summary>
    public void SetRestrictAttacking() => _restrictAttacking = true;

    /// <summary>
    /// Writes the graph's flag on each call, but touches the health only when the state changes.
    /// Two calls with true therefore retain once, and one call with false is enough to release.
    /// </summary>
    public void SetRecovering(bool state)
    {
        _recovering?.Value = state ? 1f : 0f;
        if (state == _holdsIgnore)
            return;

        _holdsIgnore = state;
        if (state)
        {
            _healthEntityLaiosHead.IgnoreDamageRetain();
            return;
        }
        // Reached only as a held recovery ends, so a call with false that follows no call with
        // true neither heals nor gilds.
        _healthEntityLaiosHead.IgnoreDamageRelease();
        _healthEntityLaiosHead.TakeHeal(10000f);
        _healthEntityLaiosHead.SetGilded(true);
    }

    public void DoChangeStage2() => _healthEntityLaiosHead.Die(0);

    public void ChangePosition()
    {
        if (_positionController is null)
            return;

        // Moves asked for by the graph stamp this time too, so the crowding check in OnUpdate
        // counts its seconds from the latest move of either kind.
        _lastChangePosTime = Clock.Game.Time;
        // Before the first move there is no anchor to give, so the head's own object stands in as
        // the place it leaves.
        _occupiedPosition = _positionController.GetNewPosition(_occupiedPosition ?? Owner);
        SetFlyingTargetPos(_occupiedPosition.Position);
    }

    public void ChangePositionHighest()
    {
        // Needs the hero as well as the anchors, since the choice is made from the hero's
        // position.
        if (_positionController is null || _playerController is null)
            return;

        _lastChangePosTime = Clock.Game.Time;
        _occupiedPosition = _positionController.GetHighestPos(_playerController.BehaviourRaycastTarget.Position);
        SetFlyingTargetPos(_occupiedPosition.Position);
    }

    public void SetFlyingTargetPos(Vector2 pos) => _unitPawnHead.SetTargetMove(pos, UnitPawn.EMovementAvailabilityCheckType.WallAndFalls, false);

    public void OnEnoughDamageTaken(HealthEntity health) => OnHeadEnoughDamgeTaken?.Invoke();

    protected override void OnHealthEntityDeath(int deathAnimationIndex)
    {
        base.OnHealthEntityDeath(deathAnimationIndex);
        // Gives the anchor back, so that a dead head does not go on holding it.
        _positionController?.FreePosition();
    }

    protected override void OnBehaviourMessage(string message)
    {
        base.OnBehaviourMessage(message);
        switch (message)
        {
            case "changePos":
                ChangePosition();
                break;
            case "changePosFar":
                ChangePositionHighest();
                break;
            case "setSpeedFast":
                _unitPawnHead.SetSpeedFast();
                break;
            case "setSpeedNormal":
                _unitPawnHead.SetSpeedNormal();
                break;
            // The flag to be written belongs to the behaviour, so without an instance the message
            // falls through and nothing is picked.
            case "updateAttacksAvailability" when BehaviourInstance is not null:
                UpdateAttacksAvailability();
                break;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _unitPawnHead = Require<UnitPawnLaiosHead>();
        _healthEntityLaiosHead = Require<HealthEntityLaiosHead>();
        // Paired with DisableBuddhaMode in OnDestroy; the callback is what raises
        // OnHeadEnoughDamgeTaken for the boss.
        _healthEntityLaiosHead.EnableBuddhaMode(OnEnoughDamageTaken);
    }

    protected override void OnStart()
    {
        base.OnStart();
        _playerController = SceneController.Current?.Player;
        // Without a behaviour the flags stay null: IsIdling reads false, SetRecovering skips its
        // flag and no attack is offered.
        if (BehaviourInstance is not { } behaviour)
            return;

        _changePosDisabled = behaviour.GetFlag("_changePosDisabled");
        _isIdling = behaviour.GetFlag("_isIdling");
        _recovering = behaviour.GetFlag("_recovering");
        _attackAvailable = behaviour.GetFlag("_attackAvailable");
        _attackFlags.Clear();
        foreach (AttackInfo info in _attackInfos)
        {
            // An attack needs both flags, as its readiness is the sum of the two; one that lacks
            // either is logged and left out.
            if (behaviour.GetFlag(info.CooldownKey) is { } cooldown && behaviour.GetFlag(info.TimestampKey) is { } timestamp)
                _attackFlags.Add(new AttackFlags(cooldown, timestamp));
            else
                Log.Warning($"UnitControllerLaiosHead::OnStart() - no flags {info.CooldownKey} / {info.TimestampKey} in {behaviour.Name}");
        }
    }

    protected override void OnDestroy()
    {
        _healthEntityLaiosHead.DisableBuddhaMode();
        base.OnDestroy();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_playerController is null || Clock.Game.Time <= _nextCheckTime)
            return;

        // Steps on from the due time and not from the current time, so a late frame does not shift
        // the rhythm: a check due at 10.5 that runs at 10.53 sets the next at 11.0.
        _nextCheckTime += CheckInterval;
        // A missing flag counts as not disabled. With the default 8 seconds and a last move at 20,
        // a hero 1.5 units away drives the head off only after 28.
        if (Clock.Game.Time - _lastChangePosTime > _posChangeInterval && _changePosDisabled is not { Value: not 0f }
            && Vector2.Distance(Position, _playerController.BehaviourRaycastTarget.Position) < CrowdingDistance)
            ChangePosition();
    }

    /// <summary>
    /// Writes the index of a random ready attack, or -1 for none, because 0 is itself an attack.
    /// With attacks 0 and 2 ready out of three, the flag becomes 0 or 2.
    /// </summary>
    private void UpdateAttacksAvailability()
    {
        if (_attackAvailable is null)
            return;

        _ready.Clear();
        if (!_restrictAttacking)
        {
            for (int i = 0; i < _attackFlags.Count; i++)
            {
                if (_attackFlags[i].IsCooldownReady)
                    _ready.Add(i);
            }
        }
        _attackAvailable.Value = _ready.Count > 0 ? Rng.Pick(_ready) : -1f;
    }

    public sealed class AttackInfo
    {
        /// <summary>The behaviour flag that holds its cooldown in seconds.</summary>
        public string CooldownKey = "";
        /// <summary>The behaviour flag that holds the game time of its last use.</summary>
        public string TimestampKey = "";
    }

    private readonly record struct AttackFlags(BehaviourFlag Cooldown, BehaviourFlag Timestamp)
    {
        /// <summary>
        /// Strictly later than the sum: last used at 12 with a cooldown of 5, the attack is ready
        /// just after 17 and not at 17 itself.
        /// </summary>
        public bool IsCooldownReady => Clock.Game.Time > Timestamp.Value + Cooldown.Value;
    }
}
