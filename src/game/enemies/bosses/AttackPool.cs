namespace Umbrawake.Enemies;

/// <summary>One attack of a pool, with the behaviour flags that hold its cooldown and the game time of its last use.</summary>
public sealed class ActionSettings<TAction> where TAction : struct, Enum
{
    /// <summary>Which of the boss's attacks these settings are for; the last settings given for one count.</summary>
    public TAction ActionType;
    /// <summary>Behaviour flag that holds the attack's cooldown in seconds.</summary>
    public string KeyCooldown = "";
    /// <summary>Behaviour flag that holds the game time of the attack's last use; the behaviour stamps it to take the attack.</summary>
    public string KeyTimestamp = "";

    /// <summary>Whether the attack may be offered at all; a boss switches it to unlock the attack.</summary>
    public bool AvaialableToUse;
}

/// <summary>
/// The attacks that a boss may use now. Its behaviour asks by a message, reads the answer from two flags, and takes an attack
/// out of the pool by stamping its timestamp flag.
/// </summary>
public sealed class AttackPool<TAction> : IDisposable where TAction : struct, Enum
{
    private readonly BehaviourSO _behaviour;
    private readonly List<Attack> _attacks = [];
    private readonly List<Attack> _available = [];
    private readonly string _countKey;
    private readonly string _indexKey;

    /// <summary>
    /// The behaviour must have created the attacks' flags by now; an attack without them is never offered. The log names each
    /// attack by <paramref name="logName"/>, or else by its kind.
    /// </summary>
    public AttackPool(
        BehaviourSO behaviour, IEnumerable<ActionSettings<TAction>> settings, string countKey, string indexKey,
        Func<TAction, string>? logName = null)
    {
        (_behaviour, _countKey, _indexKey) = (behaviour, countKey, indexKey);
        foreach (ActionSettings<TAction> attack in LastOfEachKind(settings))
        {
            if (behaviour.GetFlag(attack.KeyCooldown) is { } cooldown && behaviour.GetFlag(attack.KeyTimestamp) is { } timestamp)
            {
                string name = logName?.Invoke(attack.ActionType) ?? attack.ActionType.ToString();
                _attacks.Add(new Attack(attack, cooldown, timestamp, name));
            }
            else
                Log.Warning($"AttackPool - {behaviour.Name} has no flags for {attack.ActionType}");
        }
        behaviour.OnFlagChanged += OnFlagChanged;
    }

    // The last settings given for an attack count, and attacks go in the order of their kinds. A pool is set up in play, where
    // LINQ's sorting by an enum would first have to be compiled.
    private static List<ActionSettings<TAction>> LastOfEachKind(IEnumerable<ActionSettings<TAction>> settings)
    {
        List<ActionSettings<TAction>> chosen = [];
        foreach (ActionSettings<TAction> attack in settings)
        {
            chosen.RemoveAll(one => one.ActionType.Equals(attack.ActionType));
            chosen.Add(attack);
        }
        chosen.Sort((one, other) => one.ActionType.CompareTo(other.ActionType));
        return chosen;
    }

    /// <summary>Locking an attack only keeps it from coming back; <see cref="Clear"/> withdraws what is on offer.</summary>
    public void SetUnlocked(TAction action, bool isUnlocked) =>
        _attacks.Find(attack => attack.Settings.ActionType.Equals(action))?.Settings.AvaialableToUse = isUnlocked;

    public void Clear() => _available.Clear();

    /// <summary>Once a frame: puts back the unlocked attacks whose cooldown has passed. True if there were any.</summary>
    public bool Refill()
    {
        int before = _available.Count;
        foreach (Attack attack in _attacks)
        {
            bool isReady = Clock.Game.Time > attack.Timestamp.Value + attack.Cooldown.Value;
            if (!attack.Settings.AvaialableToUse || !isReady || _available.Contains(attack))
                continue;

            _available.Add(attack);
            Log.Info($"<color=green>{attack.LogName} +</color>");
        }
        return _available.Count > before;
    }

    /// <summary>Writes how many attacks are on offer and, if any is, one of them at random.</summary>
    public void Answer()
    {
        _behaviour.SetFlag(_countKey, _available.Count);
        if (_available.Count > 0)
            _behaviour.SetFlag(_indexKey, Rng.Pick(_available).Index);
    }

    public void Dispose() => _behaviour.OnFlagChanged -= OnFlagChanged;

    private void OnFlagChanged(BehaviourFlag flag)
    {
        foreach (Attack attack in _attacks)
        {
            if (attack.Timestamp != flag || !_available.Remove(attack))
                continue;

            Log.Info($"<color=red>{attack.LogName} -</color>");
            return;
        }
    }

    private sealed class Attack(ActionSettings<TAction> settings, BehaviourFlag cooldown, BehaviourFlag timestamp, string logName)
    {
        public string LogName { get; } = logName;
        public ActionSettings<TAction> Settings { get; } = settings;
        public BehaviourFlag Cooldown { get; } = cooldown;
        public BehaviourFlag Timestamp { get; } = timestamp;
        public int Index { get; } = Convert.ToInt32(settings.ActionType, null);
    }
}
