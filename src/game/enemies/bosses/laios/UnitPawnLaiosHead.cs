namespace Umbrawake.Enemies;

/// <summary>The head's body. It gathers spits at its hold points and lets them go one by one at the hero.</summary>
public sealed class UnitPawnLaiosHead : UnitPawnAirborne
{
    /// <summary>Greatest flying speed in units a second as it flies in to bite.</summary>
    [Authored] private float _biteFlySpeed = 6f;
    /// <summary>The spit that it gathers, one at each hold point.</summary>
    [Authored] private BossLaiosSpitProjectile? _spitTemplate;
    /// <summary>The points by the head at which its spits hover, let go in this order.</summary>
    [Authored] private SceneObject[] _spitHoldPos = [];

    private readonly Queue<BossLaiosSpitProjectile> _activeSpits = [];
    private PlayerController? _player;
    private float _normalFlySpeed;

    public int QueuedSpits => _activeSpits.Count;

    public void SetSpeedFast() => _flightMaxSpeed = _biteFlySpeed;

    public void SetSpeedNormal() => _flightMaxSpeed = _normalFlySpeed;

    public void OnAnimationSummonSpits()
    {
        if (_spitTemplate is null)
            return;

        foreach (SceneObject hold in _spitHoldPos)
        {
            BossLaiosSpitProjectile spit = _spitTemplate.CreateCopy(Position, rotation: 0f);
            spit.Init(hold);
            _activeSpits.Enqueue(spit);
        }
    }

    public void OnAnimationPopSpit()
    {
        while (_activeSpits.TryDequeue(out BossLaiosSpitProjectile? spit))
        {
            // One that outlived its hover is gone already; the next in line goes instead.
            if (!spit.Exists())
                continue;

            if (_player.Exists())
                spit.ShootTo(_player.BehaviourRaycastTarget.Position, 0f);
            return;
        }
    }

    public void OnPlayerDeath(UnitController player) => DropSpits();

    protected override void OnCreate()
    {
        base.OnCreate();
        _normalFlySpeed = _flightMaxSpeed;
        _player = SceneController.Current?.Player;
        _player?.OnDeathCallback += OnPlayerDeath;
    }

    protected override void OnDestroy()
    {
        _player?.OnDeathCallback -= OnPlayerDeath;
        DropSpits();
        base.OnDestroy();
    }

    private void DropSpits()
    {
        while (_activeSpits.TryDequeue(out BossLaiosSpitProjectile? spit))
        {
            if (spit.Exists())
                spit.Owner.Destroy();
        }
    }
}
