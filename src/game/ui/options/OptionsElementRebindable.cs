namespace UmbrawakeUI;

/// <summary>A row that rebinds one gameplay action, or one direction of it, on the device in use.</summary>
public sealed class OptionsElementRebindable : OptionsElementButton
{
    private const string CancelPath = "<Keyboard>/escape";

    private static readonly string[] KeyboardDevices = ["<Keyboard>", "<Mouse>"];

    private static readonly string[] KeyboardExcluded =
    [
        CancelPath, "<Keyboard>/printScreen", "<Keyboard>/scrollLock", "<Keyboard>/pause", "<Keyboard>/numLock",
        "<Keyboard>/anyKey",
    ];

    private static readonly string[] PadExcluded =
    [
        "<Keyboard>/*", "<Mouse>/*", "*/dpad/*", "*/leftStick/*", "*/leftStick", "*/leftStickPress",
        "*/rightStick/up", "*/rightStick/left", "*/rightStick/right", "*/rightStickPress",
    ];

    // A pad action has a binding for each layout, and all of them wait for the same press.
    private readonly List<Rebinding> _waiting = [];

    [Authored] private KeysUISO.EKey _key;
    [Authored] private string _compositeBindingName = "";
    [Authored] private KeyImagePlatformSpecific _imagePlatformSpecific = null!;
    [Authored] private UiText _hintQuestion = null!;

    private ActionSet? _silencedActions;

    public event Action<OptionsElementRebindable>? OnStartRebinding;
    public event Action<OptionsElementRebindable>? OnStopRebinding;

    public void StartRebinding()
    {
        if (_waiting.Count > 0)
        {
            Log.Error("rebinding count not 0 - can't start rebiding!");
            return;
        }

        Constants.EPlatform platform = InputPlatformSpecificController.Instance.CurrentPlatform;
        if (AssetDatabaseSO.Instance.KeysUI.GetInputActionReference(_key, platform) is not { } action)
        {
            Log.Error("OptionsElementRebindable::StartRebinding() - not action reference!");
            return;
        }

        foreach ((int index, Binding binding) in action.Bindings.Index())
        {
            if (!binding.IsComposite && (_compositeBindingName.Length == 0 || binding.Name == _compositeBindingName))
                _waiting.Add((platform == Constants.EPlatform.PC ? ForKeyboard(action, index) : ForPad(action, index)).Start());
        }
        if (_waiting.Count > 0)
        {
            Log.Info($"On rebind start: {Owner.Name}");
            _silencedActions = PlayerInputNewUniversal.PlayerActionsAssetInstance;
            _silencedActions?.Disable();
            ShowWaiting(true);
            OnStartRebinding?.Invoke(this);
        }
    }

    public void UpdateImage()
    {
        if (Owner.IsLive)
            _imagePlatformSpecific.UpdateImage(false);
    }

    protected override void OnClicked()
    {
        if (_waiting.Count == 0)
            StartRebinding();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        foreach (Rebinding operation in _waiting.ToArray())
            operation.Cancel();
    }

    /// <summary>The pressed control on the binding's own layout, so that it holds for every pad of that layout.</summary>
    private static void ApplyKeepingLayout(Binding binding, string detected)
    {
        int layoutEnd = binding.Path.IndexOf('>');
        if (layoutEnd < 0)
        {
            Log.Warning($"previous path not containing <: {binding.Path}");
            return;
        }

        binding.OverridePath = binding.Path[..layoutEnd] + detected[detected.IndexOf('>')..];
        Log.Info($"<color=green>new modified</color> path: {binding.OverridePath}");
    }

    private Rebinding ForKeyboard(BoundAction action, int index) => new(action, index)
    {
        Include = KeyboardDevices,
        Exclude = KeyboardExcluded,
        CancelPath = CancelPath,
        Ended = OnRebindComplete,
    };

    // Escape gives up here too, or unplugging the pad would leave the page waiting for ever.
    private Rebinding ForPad(BoundAction action, int index) => new(action, index)
    {
        Exclude = PadExcluded,
        CancelPath = CancelPath,
        Apply = detected => ApplyKeepingLayout(action.Bindings[index], detected),
        Ended = OnRebindComplete,
    };

    private void OnRebindComplete(Rebinding operation)
    {
        Log.Info("<color=pink>REBIND COMPLETE</color>");
        if (!_waiting.Remove(operation) || _waiting.Count > 0)
            return;

        Log.Info($"On rebind stop: {Owner.Name}");
        _silencedActions?.Enable();
        ShowWaiting(false);
        OnStopRebinding?.Invoke(this);
        UpdateImage();
    }

    private void ShowWaiting(bool waiting)
    {
        _imagePlatformSpecific.Owner.SetActive(!waiting);
        _hintQuestion.Owner.SetActive(waiting);
    }
}
