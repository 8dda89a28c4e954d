namespace Umbrawake.Enemies;

/// <summary>
/// A set of spears that appear together at fixed points of the Sculptor's workshop and fly off one by one: on a timer, or as the
/// hero steps into the trigger that matches each. While any waits, the group is not available to be deployed again.
/// </summary>
public sealed class GlobalSpearsGroup : Component
{
    private const float SpearDepth = -1.2f;

    public enum ETriggerType
    {
        Time,
        CollisionTrigger,
    }

    /// <summary>Where the spears appear; each points the way its spear flies.</summary>
    [Authored] private SceneObject[] _spawnPositions = [];
    /// <summary>One for each place, in the same order: entering it looses that spear. Used only when launched by trigger.</summary>
    [Authored] private PlayerTrigger[] _triggers = [];
    /// <summary>The spear.</summary>
    [Authored] private SculptorArenaSpear _spearTemplate = null!;
    /// <summary>Whether the spears are loosed on a timer or by the hero stepping into their triggers.</summary>
    [Authored] private ETriggerType _triggerType;
    /// <summary>Whether the timer looses the spears in a random order rather than in the order of their places.</summary>
    [Authored] private bool _timedRandomOrder = true;
    /// <summary>Seconds from the spears' appearance to the first loosed on the timer.</summary>
    [Authored] private float _initialDelay = 3f;
    /// <summary>Seconds between two spears loosed on the timer.</summary>
    [Authored] private float _interval = 1f;

    private readonly List<SculptorArenaSpear?> _activeSpears = [];
    private bool _isAvailable = true;
    private Routine? _launchRoutine;

    public event Action<GlobalSpearsGroup, bool>? OnAvailabilityChanged;

    /// <summary>No spear of the group is waiting.</summary>
    public bool IsAvailable => _isAvailable;

    public int WaitingCount
    {
        get
        {
            int count = 0;
            foreach (SculptorArenaSpear? spear in _activeSpears)
                count += spear is null ? 0 : 1;
            return count;
        }
    }

    public void Deploy()
    {
        if (!_isAvailable)
        {
            Log.Error("Attempting to launch " + Owner.Name + " when it's still active");
            return;
        }

        _activeSpears.Clear();
        foreach (SceneObject place in _spawnPositions)
            _activeSpears.Add(_spearTemplate.CreateCopy(place.Position, SpearDepth, place.Rotation, Owner));
        SetAvailable(false);
        if (_triggerType == ETriggerType.Time)
            _launchRoutine = StartRoutine(CTimedLaunch());
    }

    /// <summary>Looses every waiting spear at once.</summary>
    public void LaunchExpedite()
    {
        StopRoutine(ref _launchRoutine);
        for (int i = 0; i < _activeSpears.Count; i++)
        {
            if (_activeSpears[i].IfExists() is { } spear)
                spear.Launch();
        }
        _activeSpears.Clear();
        SetAvailable(true);
    }

    protected override void OnCreate()
    {
        if (_triggerType != ETriggerType.CollisionTrigger)
            return;

        foreach (PlayerTrigger trigger in _triggers)
            trigger.OnPlayerEnter += OnPlayerEnteredTrigger;
    }

    protected override void OnDestroy()
    {
        if (_triggerType != ETriggerType.CollisionTrigger)
            return;

        foreach (PlayerTrigger trigger in _triggers)
            trigger.OnPlayerEnter -= OnPlayerEnteredTrigger;
    }

    private IEnumerator<Wait> CTimedLaunch()
    {
        yield return Wait.Seconds(_initialDelay);
        int count = _activeSpears.Count;
        for (int i = 0; i < count; i++)
        {
            int index = _timedRandomOrder ? Rng.Range(0, _activeSpears.Count) : 0;
            SculptorArenaSpear? spear = _activeSpears[index];
            _activeSpears.RemoveAt(index);
            spear.IfExists()?.Launch();
            yield return Wait.Seconds(_interval);
        }
        _launchRoutine = null;
        SetAvailable(true);
    }

    private void OnPlayerEnteredTrigger(PlayerTrigger entered, PlayerController player)
    {
        if (_isAvailable)
            return;

        for (int i = 0; i < _triggers.Length; i++)
        {
            if (_triggers[i] != entered || i >= _activeSpears.Count || _activeSpears[i] is not { } spear)
                continue;

            spear.IfExists()?.Launch();
            _activeSpears[i] = null;
        }
        if (WaitingCount > 0)
            return;

        _activeSpears.Clear();
        SetAvailable(true);
    }

    private void SetAvailable(bool isAvailable)
    {
        _isAvailable = isAvailable;
        OnAvailabilityChanged?.Invoke(this, isAvailable);
    }
}
