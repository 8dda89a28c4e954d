namespace Umbrawake.Player;

/// <summary>Makes a jumper cling to the enemy that it reaches, and sicken all around it for a while.</summary>
public sealed class PlayerItemSpellParasite : Component
{
    /// <summary>Carries the parasite to a foe.</summary>
    [Authored] private ChainUnitJumper _chainJumper = null!;
    /// <summary>Trail of the parasite in flight, hidden once it clings.</summary>
    [Authored] private TrailRenderer? _trailRenderer;
    /// <summary>Seconds that the parasite clings to its host.</summary>
    [Authored] private float _lifeTime = 5f;
    /// <summary>Area around the host that weakens the foes in it while the parasite clings.</summary>
    [Authored] private SceneObject _debuffArea = null!;

    private float _dieTime = float.PositiveInfinity;
    private SceneObject? _unitFollow;

    protected override void OnCreate()
    {
        _chainJumper.OnJumpDone += Cling;
        _chainJumper.OnChainDone += DieWithoutHost;
    }

    protected override void OnLateUpdate()
    {
        if (_unitFollow is null)
            return;
        if (_unitFollow.Exists() && Clock.Game.Time <= _dieTime)
            Position = _unitFollow.DrawnPosition;
        else
            Owner.Destroy();
    }

    private void Cling(UnitController target)
    {
        // The area is authored for a walker, whose origin is at its feet.
        if (target is UnitControllerAirborne)
            _debuffArea.LocalPosition = Vector2.Zero;
        _debuffArea.SetActive(true);
        _trailRenderer?.Owner.SetActive(false);
        _unitFollow = target.Owner;
        _dieTime = Clock.Game.Time + _lifeTime;
    }

    private void DieWithoutHost()
    {
        if (_unitFollow is null)
            Owner.Destroy();
    }
}
