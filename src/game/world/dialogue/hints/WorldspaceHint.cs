namespace Umbrawake.World;

/// <summary>A lesson written in the world. It shows in its area until the player has done what it teaches.</summary>
public sealed class WorldspaceHint : Component
{
    /// <summary>Flag set when the lesson is done, and that keeps it gone afterwards.</summary>
    [Authored, GlobalFlag(Sets = true)] private string _useFlag = "";
    /// <summary>Event tree run when the lesson is done.</summary>
    [Authored] private EventTreeSO? _eventTree;
    /// <summary>Text of the lesson in the world.</summary>
    [Authored] private UIView _canvas = null!;
    /// <summary>Area in which the lesson shows.</summary>
    [Authored] private PlayerTrigger _playerTrigger = null!;
    /// <summary>Whether leaving the area counts as having done the lesson.</summary>
    [Authored] private bool _completeOnExit;
    /// <summary>Receiver whose signal makes the area live; live from the start when empty.</summary>
    [Authored] private TriggerReceiver? _triggerWakeup;
    /// <summary>Whether the lesson shows only at one stage of the lessons.</summary>
    [Authored] private bool _requireTutorialStep;
    /// <summary>Stage of the lessons at which it shows.</summary>
    [Authored] private WorldData.ETutorialStage _targetTutorialStage;
    /// <summary>Parts shown only when the player uses a keyboard, or the pad drawn on a touch screen, which has no sticks.</summary>
    [Authored] private SceneObject[] _hintsForKeyboardOnly = [];
    /// <summary>Parts shown only when the player uses a pad that he holds.</summary>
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
        // The drawn pad counts as an Xbox pad, and its glyphs are that pad's; but it moves by arrows alone, as the keys' lines say.
        bool isKeyboard = currentPlatform == Constants.EPlatform.PC || Devices.CurrentPad is { IsVirtual: true };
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
        {
            // A held pad and the drawn one are of one platform, so going from one to the other raises no change.
            UpdateHintsVisibility(_playerInputInstance?.CurrentPlatform ?? Constants.DefaultPlatform);
            _canvas.Show();
        }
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
