namespace Umbrawake.Units;

// What comes out of a cocoon: a foe, an ally, bone powder or a blast.
public sealed partial class Cocoon
{
    private const int OrbsPerStep = 2;
    private const float OrbScatter = 0.1f;
    private const float OrbSpeedScatter = 1.5f;

    private static readonly Vector2 _orbOffset = new(0f, 0.2f);
    private static readonly Vector2 _orbVelocity = new(0f, 2f);

    /// <summary>Foes, one picked at random, that can hatch.</summary>
    [Authored] private UnitController[] _hostileUnits = [];
    /// <summary>Allies, one picked at random, that the hero can hatch.</summary>
    [Authored] private UnitController[] _friendlyUnits = [];
    /// <summary>Least and most bone powder that a rewarding cocoon drops.</summary>
    [Authored] private Int2 _rewardBonePowderRange;
    /// <summary>Sound of the cocoon hatching.</summary>
    [Authored, SoundId] private string _hatchSoundId = "";
    /// <summary>Effect shown where it hatches.</summary>
    [Authored] private SceneObject? _spawnFX;
    /// <summary>Burst left where it hatches.</summary>
    [Authored] private SceneObject? _explosion;

    public void SpawnEnemy(bool friendly, bool forceRavenous)
    {
        _playerTriggerUse.Owner.SetActive(false);
        _egg.Owner.SetActive(false);
        HideHints();
        _loopParticles.Emitting = false;
        _spawnParticles.SetActive(true);

        if (_reward)
            GiveReward();
        else
            Hatch(friendly, forceRavenous);
    }

    public void Explode()
    {
        _explosion?.CreateCopy(Position);
        OnRewardDropped?.Invoke(this);
        SignalDeathTrigger();
        _triggerReceiver?.OnReceivedTriggerSimple -= HatchFoe;
        _triggerReceiver?.DestroyComponent();
        Owner.Destroy();
    }

    // Only the player's own hand finds a reward: left to itself, a cocoon always holds a foe.
    private void HatchFoe()
    {
        if (!IsWhole)
            return;

        _reward = false;
        SpawnEnemy(friendly: false, forceRavenous: false);
    }

    private void Hatch(bool friendly, bool forceRavenous)
    {
        IsFriendly = friendly;
        UnitController unit = BringOut(Rng.Pick(friendly ? _friendlyUnits : _hostileUnits));
        unit.ParentCocoon = this;
        unit.PermanentlyDead = _permanentlyDead;
        if (!friendly)
            unit.OnDeathTrigger = _onDeathTrigger;
        if (forceRavenous || RollRavenous())
            unit.SetRavenous();

        Audio.PlayAt(_hatchSoundId, Position);
        if (_isInAir)
            _spawnFX?.CreateCopy(Position);
        AnnounceSpawn(unit);
        if (friendly)
            SignalDeathTrigger();
    }

    private void GiveReward()
    {
        _spawnedUnitDead = true;
        StartRoutine(CDropOrbs(Rng.Range(_rewardBonePowderRange.X, _rewardBonePowderRange.Y)));
        OnRewardDropped?.Invoke(this);
        SignalDeathTrigger();
    }

    private IEnumerator<Wait> CDropOrbs(int amount)
    {
        for (int dropped = 1; dropped <= amount; dropped++)
        {
            Vector2 place = Position + _orbOffset + Rng.InsideUnitCircle * OrbScatter;
            AssetDatabaseSO.Instance.CurrencyOrb.CreateCopy(place).SetVelocity(_orbVelocity + Rng.InsideUnitCircle * OrbSpeedScatter);
            if (dropped % OrbsPerStep == 0)
                yield return Wait.PhysicsStep;
        }
    }

    private void SignalDeathTrigger()
    {
        if (_onDeathTrigger != "")
            TriggerReceiver.GetTrigger(_onDeathTrigger)?.TriggerSimple();
    }
}
