namespace Umbrawake.Units;

/// <summary>A trigger volume that pushes the bodies of units.</summary>
public abstract class PushForceBase : Component
{
    /// <summary>Whether it pushes the hero.</summary>
    [Authored] protected bool _affectPlayer;
    /// <summary>Whether it pushes other units.</summary>
    [Authored] protected bool _affectNonPlayer = true;
    /// <summary>Whether it switches itself off a while after it is switched on.</summary>
    [Authored] protected bool _autoDisable = true;
    /// <summary>Seconds after which it switches itself off.</summary>
    [Authored] protected float _autoDisableTime = 0.5f;

    /// <summary>Whether a body that leaves and comes back is spared until the volume is switched on again.</summary>
    [Authored] protected bool _triggerOnce = true;

    /// <summary>Whether it pushes the units inside it on every physics step, not only when they enter.</summary>
    [Authored] protected bool _pushEachFixedUpdate;

    protected readonly List<UnitPawn> _pushedUnits = [];

    private float _enableTimestamp;

    public bool AffectPlayer
    {
        get => _affectPlayer;
        set => _affectPlayer = value;
    }

    public bool AffectNonPlayer
    {
        get => _affectNonPlayer;
        set => _affectNonPlayer = value;
    }

    protected abstract void PushUnit(UnitPawn pawn);

    protected virtual void OnUnitEnter(UnitPawn pawn)
    {
        if (!(pawn is PlayerPawn ? _affectPlayer : _affectNonPlayer) || _pushedUnits.Contains(pawn))
            return;

        _pushedUnits.Add(pawn);
        pawn.OnDestroying += OnUnitDestroying;
        PushUnit(pawn);
    }

    protected virtual void OnUnitExit(UnitPawn pawn)
    {
        if (!_triggerOnce)
            Forget(pawn);
    }

    protected virtual void OnUnitDestroying(UnitPawn pawn) => Forget(pawn);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.TryGet(out UnitPawn? pawn))
            OnUnitEnter(pawn);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.TryGet(out UnitPawn? pawn))
            OnUnitExit(pawn);
    }

    protected override void OnUpdate()
    {
        if (_autoDisable && Clock.Game.Time > _enableTimestamp + _autoDisableTime)
            Owner.SetActive(false);
    }

    protected override void OnPhysicsStep()
    {
        if (!_pushEachFixedUpdate)
            return;

        foreach (UnitPawn pawn in _pushedUnits)
            PushUnit(pawn);
    }

    protected override void OnEnable() => _enableTimestamp = Clock.Game.Time;

    protected override void OnDisable()
    {
        while (_pushedUnits.Count > 0)
            Forget(_pushedUnits[^1]);
    }

    private void Forget(UnitPawn pawn)
    {
        _pushedUnits.Remove(pawn);
        pawn.OnDestroying -= OnUnitDestroying;
    }
}
