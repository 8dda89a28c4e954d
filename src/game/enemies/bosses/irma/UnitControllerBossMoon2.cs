namespace Umbrawake.Enemies;

/// <summary>
/// The full moon with Irma inside it: the second stage. It moves between the places over the roof when the hero comes near, picks
/// a ready attack for its behaviour, and after enough attacks asks the arena for a braker phase. It is never killed: the arena holds
/// it at one hit point and ends the fight there.
/// </summary>
public sealed class UnitControllerBossMoon2 : UnitController, INamedBoss
{
    private const float _checkInterval = 0.5f;
    private const string k_changePos = "changePos";
    private const string k_updateAttacks = "updateAttacksAvailability";
    private const string k_flyToNeedleOn = "commandFlyToNeedleOn";
    private const string k_flyToNeedleOff = "commandFlyToNeedleOff";
    private const string k_attackAvailable = "_attackAvailable";
    private const string k_attacksCount = "_attacksCount";
    private const string k_brakerActive = "_brakerActive";

    /// <summary>Least seconds between two moves that the hero's nearness brings.</summary>
    [Authored] private float _posChangeInterval = 8f;
    /// <summary>Units: a hero nearer than this makes it move.</summary>
    [Authored] private float _posChangeDistance = 3f;
    /// <summary>Its attacks, in the order of their numbers, each with its behaviour flags.</summary>
    [Authored] private AttackInfo[] _attackInfos = [];
    /// <summary>After more attacks than this it calls Irma's shadow.</summary>
    [Authored] private int _attacksCountBraker = 10;
    /// <summary>Its hurtbox, off during a braker phase.</summary>
    [Authored] private DamageReceiver? _damageReceiver;
    /// <summary>Units: its crown of needles is offered only to a hero this near.</summary>
    [Authored] private float _crownAttackRange = 1.92f;

    private readonly List<AttackFlags> _attackFlags = [];
    private readonly List<int> _readyIndices = [];
    private BossMoon2PositionController? _positionController;
    private PlayerController? _playerController;
    private UnitPawnBossMoon2 _moonPawn = null!;
    private SceneObject? _occupiedPosition;
    private SceneObject? _brakerPosition;
    private SceneObject? _needleRainPos;
    private AttackInfo? _crownAttackInfo;
    private BehaviourFlag? _attackAvailbleFlag;
    private BehaviourFlag? _attacksCountFlag;
    private BehaviourFlag? _brakerActiveFlag;
    private float _lastChangePosTime;
    private float _nextCheckTime;
    private bool _needleRainActive;
    private bool _fightOver;

    public event Action? OnBrakerTriggered;

    public enum EAttackName
    {
        Crescents,
        NeedleRain,
        NeedleCrown,
        Rays,
    }

    public Constants.EBossNames BossName => Constants.EBossNames.RedIrma2;
    public bool IsBrakerActive => _brakerActiveFlag is { Value: > 0f };
    public bool IsNeedleRainActive => _needleRainActive;
    public bool IsFightOver => _fightOver;
    public bool IsCrownOffered => _crownAttackInfo is { AvailableToUse: true };
    public float LastChangePosTime => _lastChangePosTime;
    public SceneObject? OccupiedPosition => _occupiedPosition;
    public UnitPawnBossMoon2 MoonPawn => _moonPawn;

    public void Init(BossMoon2PositionController positionController, SceneObject brakerPosition, SceneObject needlePosition) =>
        (_positionController, _brakerPosition, _needleRainPos) = (positionController, brakerPosition, needlePosition);

    public void ChangePosition()
    {
        _lastChangePosTime = Clock.Game.Time;
        if (_positionController?.GetNewPosition(_occupiedPosition, Position) is not { } position)
            return;
        _occupiedPosition = position;
        SetFlyingTargetPos(position.Position);
    }

    public void SetFlyingTargetPos(Vector2 position) =>
        SetMoveTarget(position, UnitPawn.EMovementAvailabilityCheckType.WallAndFalls);

    /// <summary>Unhittable at its braker point while it lasts; its end also sends it there, from where it takes up the fight.</summary>
    public void SetBrakerActive(bool value)
    {
        _brakerActiveFlag?.Value = value ? 1f : 0f;
        _damageReceiver?.Owner.SetActive(!value);
        if (_brakerPosition.Exists())
            SetFlyingTargetPos(_brakerPosition!.Position);
    }

    public override void SetBehaviourActive(bool value)
    {
        base.SetBehaviourActive(value);
        if (value)
            return;

        _moonPawn.AbortAttacks();
        _fightOver = true;
        SetFlyingTargetPos(Position);
    }

    public void DetachIrma() => _moonPawn.DetachIrma();

    protected override void OnCreate()
    {
        base.OnCreate();
        _moonPawn = Require<UnitPawnBossMoon2>();
    }

    protected override void OnStart()
    {
        base.OnStart();
        _playerController = SceneController.Current?.Player.IfExists();
        (_lastChangePosTime, _nextCheckTime) = (Clock.Game.Time, Clock.Game.Time);
        if (IsDead)
            return;

        if (_behaviourInstance is { } behaviour)
        {
            _attacksCountFlag = Resolve(behaviour, k_attacksCount);
            _brakerActiveFlag = Resolve(behaviour, k_brakerActive);
            _attackAvailbleFlag = Resolve(behaviour, k_attackAvailable);
            foreach (AttackInfo info in _attackInfos)
            {
                if (behaviour.GetFlag(info.CooldownKey) is { } cooldown && behaviour.GetFlag(info.TimestampKey) is { } timestamp)
                    _attackFlags.Add(new AttackFlags(cooldown, timestamp, info));
                else
                    Log.Warning($"UnitControllerBossMoon2::Start() - {behaviour.Name} has no flags for {info.AttackName}");
                if (info.AttackName == EAttackName.NeedleCrown)
                    _crownAttackInfo = info;
            }
        }
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!_playerController.Exists() || _fightOver || IsDead || Clock.Game.Time <= _nextCheckTime)
            return;

        _nextCheckTime += _checkInterval;
        float distance = Vector2.Distance(_playerController!.BehaviourRaycastTarget.Position, Position);
        if (!_needleRainActive && !IsBrakerActive && Clock.Game.Time > _lastChangePosTime + _posChangeInterval
            && distance < _posChangeDistance)
            ChangePosition();
        _crownAttackInfo?.AvailableToUse = distance < _crownAttackRange;
    }

    protected override void OnBehaviourMessage(string message)
    {
        switch (message)
        {
            case k_changePos:
                ChangePosition();
                break;
            case k_flyToNeedleOn:
                _needleRainActive = true;
                if (_needleRainPos.Exists())
                    SetFlyingTargetPos(_needleRainPos!.Position);
                Log.Info("needle ON");
                break;
            case k_flyToNeedleOff:
                _needleRainActive = false;
                Log.Info("needle OFF");
                break;
            case k_updateAttacks:
                UpdateAttacksAvailability();
                break;
        }
    }

    protected override void OnHealthEntityDeath(int deathAnimationIndex)
    {
        base.OnHealthEntityDeath(deathAnimationIndex);
        _positionController?.FreePosition();
    }

    private static BehaviourFlag? Resolve(BehaviourSO behaviour, string key)
    {
        if (behaviour.GetFlag(key) is null)
            behaviour.SetFlag(key, 0f);
        return behaviour.GetFlag(key);
    }

    private void UpdateAttacksAvailability()
    {
        if (_behaviourInstance is null)
            return;

        _readyIndices.Clear();
        for (int i = 0; i < _attackFlags.Count; i++)
        {
            if (_attackFlags[i].IsCooldownReady && _attackFlags[i].Info.AvailableToUse)
                _readyIndices.Add(i);
        }
        _attackAvailbleFlag?.Value = _readyIndices.Count > 0 ? Rng.Pick(_readyIndices) : -1f;

        if (_attacksCountFlag is { } count && count.Value > _attacksCountBraker)
        {
            count.Value = 0f;
            OnBrakerTriggered?.Invoke();
        }
    }

    /// <summary>The behaviour flags of one of its attacks.</summary>
    public sealed class AttackInfo
    {
        /// <summary>Which attack these are the flags of.</summary>
        public EAttackName AttackName;
        /// <summary>Behaviour flag that holds the attack's cooldown in seconds.</summary>
        public string CooldownKey = "";
        /// <summary>Behaviour flag that holds the game time of the attack's last use.</summary>
        public string TimestampKey = "";
        /// <summary>Whether it may be offered; the crown's is set by the hero's distance.</summary>
        public bool AvailableToUse = true;
    }

    private readonly record struct AttackFlags(BehaviourFlag Cooldown, BehaviourFlag Timestamp, AttackInfo Info)
    {
        public bool IsCooldownReady => Clock.Game.Time > Timestamp.Value + Cooldown.Value;
    }
}
