namespace Umbrawake.World;

/// <summary>Lets the player talk to a unit: one tree runs on walking up to it, another on holding use beside it.</summary>
public sealed class UnitInteractController : Component
{
    // Nearer than this the hero would stand in the speaker's body for the whole talk, so he steps back; a walk stops a
    // little short of where it was sent.
    private const float TalkingGap = 0.5f;
    private const float StepBackTo = 0.6f;
    private const float LongestStepSeconds = 1f;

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
        if (IsBusy || PlayerGravesController.Current is { IsPlayerAtGrave: true } || !_eventOnAction.Exists() || _unitPawn.IsDead)
            return;

        Run(_eventOnAction);
        if (_runningEvent is not null)
            StartRoutine(CStepToTalkingGap(player));
    }

    private IEnumerator<Wait> CStepToTalkingGap(PlayerController player)
    {
        Vector2 speaker = _unitPawn.Position;
        float offset = player.Position.X - speaker.X;
        if (MathF.Abs(offset) < TalkingGap)
        {
            // Right on the speaker, he goes back the way he came.
            float side = offset != 0f ? MathF.Sign(offset) : player.IsFlipX ? 1f : -1f;
            var step = new UnitCommandMoveTo(player, new Vector2(speaker.X + (side * StepBackTo), player.Position.Y),
                UnitPawn.EMovementAvailabilityCheckType.WallOnly);
            player.SetCommand(step);
            float giveUpTime = Clock.Game.Time + LongestStepSeconds;
            yield return Wait.Until(() => !player.Exists() || player.ActiveCommand != step || Clock.Game.Time > giveUpTime);
            if (player.Exists() && player.ActiveCommand == step)
                player.SetMoveTarget(Vector2.Zero, UnitPawn.EMovementAvailabilityCheckType.WallOnly, false);
        }
        if (player.Exists())
            player.FaceTarget(speaker, ignoreCheck: true);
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
