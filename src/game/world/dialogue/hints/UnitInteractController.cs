namespace Umbrawake.World;

/// <summary>Lets the player talk to a unit: one tree runs on walking up to it, another on holding use beside it.</summary>
public sealed class UnitInteractController : Component
{
    /// <summary>Unit that the hero talks to; talking stops when it dies.</summary>
    [Authored] private UnitPawn _unitPawn = null!;
    /// <summary>Area around the unit in which the hero walks up or holds use.</summary>
    [Authored] private PlayerTrigger _playerTrigger = null!;
    /// <summary>Prompt shown while the use tree can run.</summary>
    [Authored] private HintInteractable _hintInteractable = null!;
    /// <summary>Event tree run when the hero walks up.</summary>
    [Authored] private EventTreeSO? _eventOnEnter;
    /// <summary>Event tree run when he holds use beside it.</summary>
    [Authored] private EventTreeSO? _eventOnAction;

    private EventTreeSO? _runningEvent;
    private HealthEntity? _health;

    /// <summary>Raised when a tree that was started here has finished without being aborted.</summary>
    public event Action? OnEventComplete;

    public EventTreeSO? EventOnEnter
    {
        get => _eventOnEnter;
        set => _eventOnEnter = value;
    }

    public EventTreeSO? EventOnAction
    {
        get => _eventOnAction;
        set => _eventOnAction = value;
    }

    private bool IsBusy => _runningEvent is { IsOver: false };

    protected override void OnEnable()
    {
        _health = _unitPawn.HealthEntity;
        _health.OnDeath += OnUnitDeath;
        _playerTrigger.OnPlayerEnter += OnPlayerEnter;
        _playerTrigger.OnHoldPerformed += OnPlayerAction;
    }

    protected override void OnDisable()
    {
        _health?.OnDeath -= OnUnitDeath;
        _playerTrigger.OnPlayerEnter -= OnPlayerEnter;
        _playerTrigger.OnHoldPerformed -= OnPlayerAction;
    }

    private void OnPlayerEnter(PlayerTrigger trigger, PlayerController player)
    {
        if (IsBusy)
            return;

        Run(_eventOnEnter);
        _hintInteractable.Owner.SetActive(_eventOnAction?.ValidateShouldRun() ?? false);
    }

    // A grave beside a speaker would otherwise never be reached, since talking takes the shorter hold.
    private void OnPlayerAction(PlayerTrigger trigger, PlayerController player)
    {
        if (!IsBusy && PlayerGravesController.Current is not { IsPlayerAtGrave: true })
            Run(_eventOnAction);
    }

    private void Run(EventTreeSO? tree)
    {
        if (tree.Exists() && !_unitPawn.IsDead)
            _runningEvent = EventTreeFacade.Instance.RunEventTree(tree, OnEventOver);
    }

    private void OnEventOver(EventTreeSO copy, bool completed)
    {
        if (completed)
            OnEventComplete?.Invoke();
    }

    private void OnUnitDeath(int animIndex) => Owner.SetActive(false);
}
