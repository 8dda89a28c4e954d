namespace Umbrawake.Enemies;

/// <summary>Goes to whichever fellow is nearest the hero, so that its cloud wraps them both; with none about, to the hero.</summary>
public sealed class UnitControllerEnemy15_Toxic : UnitController
{
    public const string k_searchRange = "searchRange";

    /// <summary>
    /// Seconds between two looks for the fellow nearest the hero, no farther from him in units than its behaviour's <c>searchRange</c>
    /// flag.
    /// </summary>
    [Authored] private float _unitSearchInterval = 0.5f;

    private float _lastCheckTimestamp = float.NegativeInfinity;
    private PlayerController? _playerCached;
    private BehaviourFlag? _flagSearchRange;

    private PlayerController? PlayerCached => _playerCached.Exists()
        ? _playerCached
        : _playerCached = SceneController.Current?.Player.IfExists();

    protected override void OnStart()
    {
        base.OnStart();
        _flagSearchRange = _behaviourInstance?.GetFlag(k_searchRange);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (IsDead || _behaviourInstance is not { } behaviour || PlayerCached is not { } player
            || Clock.Game.Time < _lastCheckTimestamp + _unitSearchInterval)
            return;

        _lastCheckTimestamp = Clock.Game.Time;
        _flagSearchRange ??= behaviour.GetFlag(k_searchRange);
        behaviour.PlayerTargetOverride = FellowNearest(player.Position, _flagSearchRange?.Value ?? 0f);
    }

    private UnitController? FellowNearest(Vector2 hero, float bound)
    {
        UnitController? nearest = null;
        float nearestDistance = bound;
        IReadOnlyList<UnitController> units = UnitsHandler.Instance.ActiveUnitsInPlace;
        for (int i = 0; i < units.Count; i++)
        {
            UnitController unit = units[i];
            if (unit == this || unit.IsDead)
                continue;

            float distance = Vector2.Distance(unit.Position, hero);
            if (distance < nearestDistance)
                (nearest, nearestDistance) = (unit, distance);
        }
        return nearest;
    }
}
