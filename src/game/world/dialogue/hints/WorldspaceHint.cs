namespace Umbrawake.World;

/// <summary>A lesson written in the world. It shows in its area until the player has done what it teaches.</summary>
public sealed class WorldspaceHint : Component
{
    [Authored, GlobalFlag(Sets = true)] private string _useFlag = "";
    [Authored] private EventTreeSO? _eventTree;
    [Authored] private UIView _canvas = null!;
    [Authored] private PlayerTrigger _playerTrigger = null!;
    [Authored] private bool _completeOnExit;
    [Authored] private TriggerReceiver? _triggerWakeup;
    [Authored] private bool _requireTutorialStep;
    [Authored] private WorldData.ETutorialStage _targetTutorialStage;
    [Authored] private SceneObject[] _hintsForKeyboardOnly = [];
    [Authored] private SceneObject[] _hintsForNotKeyboardOnly = [];

    private PlayerInputNewUniversal? _playerInputInstance;
    private bool _completed;

    public void Complete()
    {
        if (_completed)
            return;

        _completed = true;
        _canvas.Hide();
        StopListening();
        if (_useFlag != "")
            SavesHandler.ActiveSave.GlobalFlags.SetFlag(_useFlag, true);
        if (_eventTree.Exists())
            EventTreeFacade.Instance.RunEventTree(_eventTree);
    }

    public void UpdateHintsVisibility(Constants.EPlatform currentPlatform)
    {
        bool isKeyboard = currentPlatform == Constants.EPlatform.PC;
        foreach (SceneObject hint in _hintsForKeyboardOnly)
            hint.SetActive(isKeyboard);
        foreach (SceneObject hint in _hintsForNotKeyboardOnly)
            hint.SetActive(!isKeyboard);
    }

    protected override void OnCreate()
    {
        _canvas.Hide(instant: true);
        if (_useFlag != "" && SavesHandler.ActiveSave.GlobalFlags.GetFlagValueBool(_useFlag))
        {
            Owner.Destroy();
            return;
        }

        _playerTrigger.OnPlayerEnter += OnPlayerEnter;
        _playerTrigger.OnPlayerExit += OnPlayerExit;
        _playerTrigger.OnPlayerActionTriggeredCallback += OnPlayerAction;
        if (_triggerWakeup.Exists())
        {
            _triggerWakeup.OnReceivedTriggerSimple += OnWakeup;
            _playerTrigger.Owner.SetActive(false);
        }

        _playerInputInstance = PlayerInputNewUniversal.Instance;
        _playerInputInstance?.OnPlatformChanged += UpdateHintsVisibility;
        UpdateHintsVisibility(_playerInputInstance?.CurrentPlatform ?? Constants.DefaultPlatform);
    }

    protected override void OnDestroy()
    {
        StopListening();
        _playerInputInstance?.OnPlatformChanged -= UpdateHintsVisibility;
    }

    private void OnWakeup() => _playerTrigger.Owner.SetActive(true);

    private void OnPlayerEnter(PlayerTrigger trigger, PlayerController player)
    {
        if (!_canvas.IsViewActive && (!_requireTutorialStep || TutorialController.Instance.CurrentStage == _targetTutorialStage))
            _canvas.Show();
    }

    private void OnPlayerExit(PlayerTrigger trigger, PlayerController player)
    {
        if (!_canvas.IsViewActive)
            return;

        if (_completeOnExit)
            Complete();
        else
            _canvas.Hide();
    }

    private void OnPlayerAction(PlayerTrigger trigger, Constants.PlayerRelated.EPlayerAction action) => Complete();

    private void StopListening()
    {
        _playerTrigger.OnPlayerEnter -= OnPlayerEnter;
        _playerTrigger.OnPlayerExit -= OnPlayerExit;
        _playerTrigger.OnPlayerActionTriggeredCallback -= OnPlayerAction;
        _triggerWakeup?.OnReceivedTriggerSimple -= OnWakeup;
    }
}
