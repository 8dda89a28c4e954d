namespace Umbrawake.Enemies;

// His two pools, the repeat of a call, and the count that queues a pace breaker. The behaviour reads the answers from its flags.
public sealed partial class UnitControllerBossSculptor
{
    private const string k_flagStage2Started = "_stage2Started";
    private const string k_flagAnyMeleeAvailable = "_anyMeleeAvailable";
    private const string k_flagMeleeIndex = "_meleeIndex";
    private const string k_flagAnyGlobalAvailable = "_anyGlobalAvailable";
    private const string k_flagGlobalIndex = "_globalIndex";
    private const string k_flagGlobalRepeatedIndex = "_globalRepeatedIndex";
    private const string k_flagAttackCount = "_attackCount";
    private const string k_flagPaceBreakerQueued = "_paceBreakerQueued";
    private const string k_flagPaceBreaking = "_paceBreaking";

    public enum EMeleeAttacks
    {
        Spear,
        AoE,
    }

    public enum EGlobalAttacks
    {
        SpearsVertical,
        SpearsFan,
        SpearsHorizontal,
        SpearsLateral,
        SpearBoomerang,
        SummonAngel,
    }

    /// <summary>One blow of his own.</summary>
    public sealed class AttackMeleeSettings
    {
        /// <summary>Which blow; the last settings given for one count.</summary>
        public EMeleeAttacks AttackType;
        /// <summary>Behaviour flag that holds its cooldown in seconds.</summary>
        public string FlagCooldown = "";
        /// <summary>Behaviour flag that holds the game time of its last use.</summary>
        public string FlagTimestamp = "";
        /// <summary>Whether it may be offered at all.</summary>
        public bool AvailableToUse = true;
    }

    /// <summary>One call on the workshop.</summary>
    public sealed class AttackGlobalSettings
    {
        /// <summary>Which call; the last settings given for one count.</summary>
        public EGlobalAttacks AttackType;
        /// <summary>Behaviour flag that holds its cooldown in seconds.</summary>
        public string FlagCooldown = "";
        /// <summary>Behaviour flag that holds the game time of its last use.</summary>
        public string FlagTimestamp = "";
        /// <summary>Whether it may be offered at all; the arena switches the spears' calls as their groups come and go.</summary>
        public bool AvailableToUse = true;
        /// <summary>Seconds after he lands before it may be called again.</summary>
        public float InitialCooldown;
    }

    /// <summary>An attack of either pool, with the behaviour flags of its cooldown and its last use.</summary>
    private interface IAttackInfo
    {
        BehaviourFlag CooldownFlag { get; }
        BehaviourFlag TimestampFlag { get; }
        bool IsOffered { get; }
        string Name { get; }
    }

    private sealed record MeleeAttackInfo(AttackMeleeSettings Settings, BehaviourFlag CooldownFlag, BehaviourFlag TimestampFlag)
        : IAttackInfo
    {
        public bool IsOffered => Settings.AvailableToUse;
        public string Name => Settings.AttackType.ToString();
    }

    private sealed record GlobalAttackInfo(AttackGlobalSettings Settings, BehaviourFlag CooldownFlag, BehaviourFlag TimestampFlag)
        : IAttackInfo
    {
        public bool IsOffered => Settings.AvailableToUse;
        public string Name => Settings.AttackType.ToString();
    }

    private readonly OrderedMap<EMeleeAttacks, MeleeAttackInfo> _meleeInfos = new();
    private readonly OrderedMap<EGlobalAttacks, GlobalAttackInfo> _globalInfos = new();
    private readonly List<MeleeAttackInfo> _meleesAvailable = [];
    private readonly List<GlobalAttackInfo> _globalsAvailable = [];
    private readonly List<GlobalAttackInfo> _repeatCandidates = [];
    private BehaviourFlag? _repeatedIndexFlag;
    private BehaviourFlag? _attackCountFlag;
    private BehaviourFlag? _paceBreakerQueuedFlag;

    public int MeleesReady => _meleesAvailable.Count;
    public int GlobalsReady => _globalsAvailable.Count;

    public bool IsGlobalReady(EGlobalAttacks attack) => _globalsAvailable.Exists(info => info.Settings.AttackType == attack);

    public void SetGlobalAvailable(EGlobalAttacks attack, bool newState)
    {
        if (!_globalInfos.TryGetValue(attack, out GlobalAttackInfo? info))
            return;

        info!.Settings.AvailableToUse = newState;
        if (!newState)
            _globalsAvailable.Remove(info);
        Log.Info(string.Format("AV: <color=cyan>{0}</color> is now <color={2}>{1}</color>", attack, newState ? "True" : "False",
            newState ? "green" : "red"));
    }

    public bool GetGlobalAvailable(EGlobalAttacks attack) =>
        _globalInfos.TryGetValue(attack, out GlobalAttackInfo? info) && info!.Settings.AvailableToUse;

    /// <summary>Calls on the workshop, and may line up a different call to follow at once.</summary>
    internal void ProcessGlobal(EGlobalAttacks lastUsed)
    {
        OnInvokedGlobal?.Invoke(lastUsed);
        if (_repeatedIndexFlag is { Value: -1f } && lastUsed != EGlobalAttacks.SummonAngel && Rng.Value < _repeatGlobalChance)
            ChooseRepeat(lastUsed);
        else
            ResetRepeat();
    }

    private static BehaviourFlag FlagOf(BehaviourSO behaviour, string key, float initial)
    {
        if (behaviour.GetFlag(key) is { } flag)
            return flag;

        behaviour.SetFlag(key, initial);
        return behaviour.GetFlag(key)!;
    }

    private void BuildPools(BehaviourSO behaviour)
    {
        foreach (AttackMeleeSettings settings in _attacksMeleeSettings)
        {
            if (behaviour.GetFlag(settings.FlagCooldown) is { } cooldown && behaviour.GetFlag(settings.FlagTimestamp) is { } stamp)
                _meleeInfos[settings.AttackType] = new MeleeAttackInfo(settings, cooldown, stamp);
            else
                Log.Warning($"UnitControllerBossSculptor::Start() - no flags for {settings.AttackType}");
        }
        foreach (AttackGlobalSettings settings in _attacksGlobalSettings)
        {
            if (behaviour.GetFlag(settings.FlagCooldown) is { } cooldown && behaviour.GetFlag(settings.FlagTimestamp) is { } stamp)
                _globalInfos[settings.AttackType] = new GlobalAttackInfo(settings, cooldown, stamp);
            else
                Log.Warning($"UnitControllerBossSculptor::Start() - no flags for {settings.AttackType}");
        }
    }

    private void RefillPools()
    {
        float now = Clock.Game.Time;
        Refill(_meleeInfos, _meleesAvailable, now);
        Refill(_globalInfos, _globalsAvailable, now);
    }

    /// <summary>Puts back each attack on offer whose cooldown has passed since its last use.</summary>
    private static void Refill<TKey, TInfo>(OrderedMap<TKey, TInfo> infos, List<TInfo> available, float now)
        where TKey : notnull where TInfo : class, IAttackInfo
    {
        for (int i = 0; i < infos.Count; i++)
        {
            TInfo info = infos.ValueAt(i);
            if (!info.IsOffered || available.Contains(info) || now <= info.TimestampFlag.Value + info.CooldownFlag.Value)
                continue;

            available.Add(info);
            Log.Info("CD: <color=green>+" + info.Name + "</color>");
        }
    }

    /// <summary>Takes out of the pool the attack whose last use the flag stamps. True if there was one.</summary>
    private static bool Withdraw<TInfo>(List<TInfo> available, BehaviourFlag flag) where TInfo : class, IAttackInfo
    {
        foreach (TInfo info in available)
        {
            if (info.TimestampFlag != flag)
                continue;

            available.Remove(info);
            Log.Info("CD: <color=red>-" + info.Name + "</color>");
            return true;
        }
        return false;
    }

    private void AnswerPools()
    {
        if (_behaviourInstance is not { } behaviour)
            return;

        behaviour.SetFlag(k_flagAnyMeleeAvailable, _meleesAvailable.Count);
        if (_meleesAvailable.Count != 0)
            behaviour.SetFlag(k_flagMeleeIndex, (int)Rng.Pick(_meleesAvailable).Settings.AttackType);
        behaviour.SetFlag(k_flagAnyGlobalAvailable, _globalsAvailable.Count);
        if (_globalsAvailable.Count != 0)
            behaviour.SetFlag(k_flagGlobalIndex, (int)Rng.Pick(_globalsAvailable).Settings.AttackType);
    }

    private void OnFlagChanged(BehaviourFlag flag)
    {
        if (flag == _attackCountFlag)
        {
            if (flag.Value > _paceBreakerAttackCount)
            {
                flag.Value = 0f;
                _paceBreakerQueuedFlag?.Value = 1f;
            }
            return;
        }

        if (!Withdraw(_meleesAvailable, flag))
            Withdraw(_globalsAvailable, flag);
    }

    private void ChooseRepeat(EGlobalAttacks lastUsed)
    {
        _repeatCandidates.Clear();
        for (int i = 0; i < _globalInfos.Count; i++)
        {
            GlobalAttackInfo info = _globalInfos.ValueAt(i);
            EGlobalAttacks kind = info.Settings.AttackType;
            if (info.Settings.AvailableToUse && kind != lastUsed && kind != EGlobalAttacks.SummonAngel)
                _repeatCandidates.Add(info);
        }
        if (_repeatCandidates.Count == 0 || _behaviourInstance is not { } behaviour)
        {
            ResetRepeat();
            return;
        }

        string names = "";
        foreach (GlobalAttackInfo info in _repeatCandidates)
            names += info.Settings.AttackType + ",";
        Log.Info("<color=yellow>Availables:</color> " + names);

        GlobalAttackInfo chosen = Rng.Pick(_repeatCandidates);
        int index = (int)chosen.Settings.AttackType;
        _repeatedIndexFlag!.Value = index;
        behaviour.SetFlag(k_flagGlobalIndex, -1f);
        behaviour.SetFlag(k_flagAnyGlobalAvailable, 0f);
        Log.Info("Repeated chose with <color=yellow>" + chosen.Settings.AttackType + "</color> with index " + index);
    }

    private void ResetRepeat()
    {
        Log.Info("<color=yellow>Resetting</color> repeatables");
        _repeatedIndexFlag?.Value = -1f;
    }
}

/// <summary>A map that is walked in the order its keys were first added; a later value for a key takes the earlier one's place.</summary>
internal sealed class OrderedMap<TKey, TValue> where TKey : notnull
{
    private readonly List<TKey> _keys = [];
    private readonly Dictionary<TKey, TValue> _values = [];

    public int Count => _keys.Count;

    public IEnumerable<TValue> Values
    {
        get
        {
            foreach (TKey key in _keys)
                yield return _values[key];
        }
    }

    public TValue this[TKey key]
    {
        get => _values[key];
        set
        {
            if (!_values.ContainsKey(key))
                _keys.Add(key);
            _values[key] = value;
        }
    }

    public TValue ValueAt(int index) => _values[_keys[index]];

    public bool TryGetValue(TKey key, out TValue? value) => _values.TryGetValue(key, out value);
}
