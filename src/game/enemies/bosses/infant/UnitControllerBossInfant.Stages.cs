namespace Umbrawake.Enemies;

// The stages by health, the scream that answers a flurry of blows, and the clones.
public partial class UnitControllerBossInfant
{
    /// <summary>Share of health below which the boss lands and the second stage begins.</summary>
    [Authored] private float _healthStage1 = 0.45f;
    /// <summary>Share of health below which the third stage begins.</summary>
    [Authored] private float _healthStage2 = 0.1f;
    /// <summary>In the first stage, the range from which the damage that makes it scream is drawn, taken within the window below.</summary>
    [Authored] private Vector2 _screamDmgLimitStage0;
    /// <summary>Seconds over which damage is counted towards a scream in the first stage.</summary>
    [Authored] private float _screamRetentionTimeStage0;
    /// <summary>From the second stage on, the range from which the damage that makes it scream is drawn.</summary>
    [Authored] private Vector2 _screamDmgLimitStage1;
    /// <summary>Seconds over which damage is counted towards a scream from the second stage on.</summary>
    [Authored] private float _screamRetentionTimeStage1;
    /// <summary>The clone that splits off in the first stage.</summary>
    [Authored] private UnitController? _cloneStage0Template;
    /// <summary>Seconds after the last clone dies before it can split again.</summary>
    [Authored] private float _cloneStage0Cooldown = 10f;

    /// <summary>The chance that a split makes two clones instead of one.</summary>
    [Authored] private float _cloneStage1ChanceDouble = 0.3f;

    /// <summary>The shadow that follows the hero in the second stage.</summary>
    [Authored] private UnitController? _cloneStage1Template;

    private readonly List<UnitController> _activeClones = [];
    private int _stageCurrent;
    private float _allClonesDeathTimestamp;
    private bool _cloningAvailable;

    /// <summary>From 0, flying, to 2.</summary>
    public int StageCurrent => _stageCurrent;

    public IReadOnlyList<UnitController> ActiveClones => _activeClones;
    public bool CloningAvailable => _cloningAvailable;

    public void SetCloningAvailable(bool available)
    {
        _cloningAvailable = available;
        BehaviourInstance?.SetFlag("s0cloningAvailable", available ? 1f : 0f);
    }

    public void OnAnimationCallbackSetStage1()
    {
        ReleasePosition();
        _unitPawnInfant.SetStage1();
    }

    public void OnAnimationCallbackSetStage2() => _unitPawnInfant.SetStage2();

    public void OnAnimationCallbackCloneStage0()
    {
        SetCloningAvailable(false);
        _allClonesDeathTimestamp = float.PositiveInfinity;
        int count = Rng.Value < _cloneStage1ChanceDouble ? 2 : 1;
        for (int i = 0; i < count && _cloneStage0Template.Exists(); i++)
        {
            UnitController clone = SpawnClone(_cloneStage0Template);
            _activeClones.Add(clone);
            clone.OnDeathCallback += OnCloneDeath;
            OnCloneSpawned?.Invoke(clone);
        }
    }

    public void OnAnimationCallbackCloneStage1()
    {
        KillClones();
        if (!_cloneStage1Template.Exists())
            return;

        // Listed, so that it falls with the boss, but not watched: its death starts no cooldown.
        UnitController shadow = SpawnClone(_cloneStage1Template);
        _activeClones.Add(shadow);
        OnCloneSpawned?.Invoke(shadow);
    }

    protected override void OnHealthChanged(float current, int total, float delta, HealthEntity.EHealthChangeType changeType, bool isCrit)
    {
        base.OnHealthChanged(current, total, delta, changeType, isCrit);
        if (_isClone || total <= 0)
            return;

        if (_stageCurrent == 0 && current / total < _healthStage1)
            SwitchStage(1);
        else if (_stageCurrent == 1 && _healthStage2 > current / total)
            SwitchStage(2);
    }

    protected void KillClones()
    {
        foreach (UnitController clone in _activeClones)
        {
            clone.OnDeathCallback -= OnCloneDeath;
            if (clone.Exists() && !clone.IsDead)
                clone.HealthEntity.Die(0);
        }
        _activeClones.Clear();
    }

    private void ForgetClones()
    {
        foreach (UnitController clone in _activeClones)
            clone.OnDeathCallback -= OnCloneDeath;
    }

    private UnitController SpawnClone(UnitController template) => template.CreateCopy(Position, Owner.Depth, 0f, Owner.Parent);

    private void SwitchStage(int stage)
    {
        _stageCurrent = stage;
        BehaviourInstance?.SetFlag("stage", stage);
        OnStageSwitched?.Invoke(stage);
    }

    private void OnCloneDeath(UnitController clone)
    {
        clone.OnDeathCallback -= OnCloneDeath;
        _activeClones.Remove(clone);
        if (_activeClones.Count == 0)
            _allClonesDeathTimestamp = Clock.Game.Time;
    }

    // Only a mind that is running screams.
    private void OnEnoughDamageTaken()
    {
        if (BehaviourInstance is not { } behaviour)
            return;

        behaviour.SetFlag("screamQueued", 1f);
        if (_stageCurrent == 0)
            SetupScream(_screamDmgLimitStage0, _screamRetentionTimeStage0);
        else
            SetupScream(_screamDmgLimitStage1, _screamRetentionTimeStage1);
    }

    private void SetupScream(Vector2 limits, float window) =>
        _healthEntityInfant.Setup((int)Rng.Range(limits.X, limits.Y), window);
}
