namespace Umbrawake.Enemies;

/// <summary>
/// A flyer that tends its flock: it makes the nearest wounded fellow its target, mends it with a ray, and, when the hero is near,
/// flies to a grave close by and raises what lies in it.
/// </summary>
public sealed class UnitControllerEnemy12_Priest : UnitControllerAirborne
{
    public const string k_keyGraveAvailable = "_graveAvailable";
    public const string k_keyGraveFlyPosX = "_graveFlyPosX";
    public const string k_keyGraveFlyPosY = "_graveFlyPosY";

    /// <summary>Seconds between two looks for the nearest wounded fellow to mend, and for a grave to make for.</summary>
    [Authored] private float _injuredUnitSearchInterval = 0.5f;
    /// <summary>Ray with which he mends his target; never the hero.</summary>
    [Authored] private UnitHealingRay _healingRayTemplate = null!;
    /// <summary>Ring of pale fire that he sends out about himself.</summary>
    [Authored] private Enemy12HealingWave _healingWaveTemplate = null!;
    /// <summary>Ray sent to each grave in reach, which raises what lies in it.</summary>
    [Authored] private Enemy12ReviveRay _reviveRayTemplate = null!;
    /// <summary>Distance in units within which the nearest grave draws him.</summary>
    [Authored] private float _graveSearchDistance = 2f;
    /// <summary>He makes for a grave only while the hero is within this many units of him.</summary>
    [Authored] private float _graveSearchPlayerMinDistance = 4f;
    /// <summary>Height in units above the grave to which he flies.</summary>
    [Authored] private float _graveFlyAboveDistance = 1f;
    /// <summary>Distance in units from him within which a grave gets a raising ray.</summary>
    [Authored] private float _graveSpawnRange = 2f;
    /// <summary>Most graves that one raising reaches.</summary>
    [Authored] private int _maxGraveSpawns = 2;

    private BehaviourFlag? _flagGraveAvailable;
    private BehaviourFlag? _flagGraveFlyPosX;
    private BehaviourFlag? _flagGraveFlyPosY;
    private SceneObject? _playerTransform;
    private float _lastCheckTimestamp = float.NegativeInfinity;

    public void OnAnimationCallbackHealTarget()
    {
        if (TargetOrWarn(nameof(OnAnimationCallbackHealTarget)) is not { } target || target is PlayerController)
            return;

        _healingRayTemplate.CreateCopy(Position).Init(_unitPawn, target.UnitPawn);
    }

    public void OnAnimationCallbackHealWave() => _healingWaveTemplate.CreateCopy(Position);

    public void OnAnimationCallbackRevive()
    {
        int sent = 0;
        foreach (UnitSpawnerGrave grave in UnitsHandler.Instance.ActiveSpawnerGraves)
        {
            if (sent >= _maxGraveSpawns)
                break;
            if (Vector2.Distance(grave.Position, Position) > _graveSpawnRange)
                continue;

            _reviveRayTemplate.CreateCopy(Position).Init(_unitPawn, grave);
            sent++;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _playerTransform = SceneController.Current?.Player.IfExists()?.BehaviourRaycastTarget;
    }

    protected override void OnStart()
    {
        base.OnStart();
        FindGraveFlags();
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsDead || _behaviourInstance is not { } behaviour || Clock.Game.Time < _lastCheckTimestamp + _injuredUnitSearchInterval)
            return;

        _lastCheckTimestamp = Clock.Game.Time;
        behaviour.PlayerTargetOverride = FindInjuredFellow();
        LookForGrave();
    }

    private UnitController? FindInjuredFellow()
    {
        UnitController? nearest = null;
        float nearestDistance = float.PositiveInfinity;
        IReadOnlyList<UnitController> units = UnitsHandler.Instance.ActiveUnitsInPlace;
        for (int i = 0; i < units.Count; i++)
        {
            UnitController unit = units[i];
            if (unit == this || unit.IsFriendly || unit.IsDead || unit.HealthEntity.CurrentHP >= unit.HealthEntity.MaxHP)
                continue;

            float distance = Vector2.Distance(unit.Position, Position);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (unit, distance);
        }
        return nearest;
    }

    private void LookForGrave()
    {
        // A graph that has not been started, or does not make the flags itself, gets them here.
        if (_flagGraveAvailable is null)
        {
            foreach (string key in (ReadOnlySpan<string>)[k_keyGraveAvailable, k_keyGraveFlyPosX, k_keyGraveFlyPosY])
                _behaviourInstance?.SetFlag(key, _behaviourInstance.GetFlagValue(key));
            FindGraveFlags();
        }
        if (_flagGraveAvailable is null)
            return;

        _playerTransform ??= SceneController.Current?.Player.IfExists()?.BehaviourRaycastTarget;
        UnitSpawnerGrave? grave = UnitsHandler.Instance.FindNearestGrave(Position, out float graveDistance);
        bool isHeroNear = _playerTransform.Exists()
            && Vector2.Distance(_behaviourRaycastTarget.Position, _playerTransform.Position) < _graveSearchPlayerMinDistance;
        if (grave is null || graveDistance >= _graveSearchDistance || !isHeroNear)
        {
            _flagGraveAvailable.Value = 0f;
            return;
        }

        _flagGraveAvailable.Value = 1f;
        _flagGraveFlyPosX?.Value = grave.Position.X;
        _flagGraveFlyPosY?.Value = grave.Position.Y + _graveFlyAboveDistance;
    }

    private void FindGraveFlags()
    {
        _flagGraveAvailable = _behaviourInstance?.GetFlag(k_keyGraveAvailable);
        _flagGraveFlyPosX = _behaviourInstance?.GetFlag(k_keyGraveFlyPosX);
        _flagGraveFlyPosY = _behaviourInstance?.GetFlag(k_keyGraveFlyPosY);
    }

    private UnitController? TargetOrWarn(string caller)
    {
        // A fellow that died during the wind-up lies there for a while, past mending.
        if (_behaviourInstance?.PlayerTargetUnit.IfExists() is { IsDead: false } target)
            return target;

        Log.Warning($"UnitControllerEnemy12_Priest::{caller}() - no target");
        return null;
    }
}
