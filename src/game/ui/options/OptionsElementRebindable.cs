namespace UmbrawakeUI;

/// <summary>A row that rebinds one gameplay action, or one direction of it, on the device in use.</summary>
public sealed class OptionsElementRebindable : OptionsElementButton
{
    private const string CancelPath = "<Keyboard>/escape";
    private const string WaitingTerm = "UI/Controls/Waiting";
    private const string WaitingKeyTerm = "UI/Controls/WaitingKey";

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

    /// <summary>Action that the row rebinds.</summary>
    [Authored] private KeysUISO.EKey _key;
    /// <summary>Part of a composite binding that it rebinds, such as up of a move; any when empty.</summary>
    [Authored] private string _compositeBindingName = "";
    /// <summary>Glyph of the key bound now.</summary>
    [Authored] private KeyImagePlatformSpecific _imagePlatformSpecific = null!;
    /// <summary>Text that asks for a key while it waits for one.</summary>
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

        bool onKeyboard = platform == Constants.EPlatform.PC;
        foreach ((int index, Binding binding) in action.Bindings.Index())
        {
            if (!binding.IsComposite && (_compositeBindingName.Length == 0 || binding.Name == _compositeBindingName))
                Await(action, index, onKeyboard);
        }
        if (_waiting.Count > 0)
        {
            Log.Info($"On rebind start: {Owner.Name}");
            _silencedActions = PlayerInputNewUniversal.PlayerActionsAssetInstance;
            _silencedActions?.Disable();
            _hintQuestion.Text = (onKeyboard ? WaitingKeyTerm : WaitingTerm).ToLocalized();
            ShowWaiting(true);
            OnStartRebinding?.Invoke(this);
        }
    }

    /// <summary>Whether this row rebinds that binding of that action on the device in use.</summary>
    public bool Rebinds(BoundAction action, Binding binding) =>
        AssetDatabaseSO.Instance.KeysUI.GetInputActionReference(_key, InputPlatformSpecificController.Instance.CurrentPlatform)
            == action
        && (_compositeBindingName.Length == 0 || binding.Name == _compositeBindingName);

    /// <summary>The row's name, as the player reads it.</summary>
    public string Title => Owner.Find("Label")?.Get<UiText>()?.Text ?? Owner.Name;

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
    private static string? KeepingLayout(Binding binding, string detected)
    {
        int layoutEnd = binding.Path.IndexOf('>');
        if (layoutEnd < 0)
        {
            Log.Warning($"previous path not containing <: {binding.Path}");
            return null;
        }

        string path = binding.Path[..layoutEnd] + detected[detected.IndexOf('>')..];
        Log.Info($"<color=green>new modified</color> path: {path}");
        return path;
    }

    // Escape gives up on a pad as well, or unplugging the pad would leave the page waiting for ever.
    private void Await(BoundAction action, int index, bool onKeyboard) => _waiting.Add(new Rebinding(action, index)
    {
        Include = onKeyboard ? KeyboardDevices : [],
        Exclude = onKeyboard ? KeyboardExcluded : PadExcluded,
        CancelPath = CancelPath,
        Apply = detected => Bind(action, index, onKeyboard, onKeyboard ? detected : KeepingLayout(action.Bindings[index], detected)),
        Ended = OnRebindComplete,
    }.Start());

    // A refused control leaves the row waiting for another, and the page says whose it is.
    private void Bind(BoundAction action, int index, bool onKeyboard, string? path)
    {
        if (path is null || BindingExchange.Take(action.Map, action.Bindings[index], path) is not { } keeper)
            return;

        OptionsControlsPanel? page = Owner.GetInParents<OptionsControlsPanel>();
        string owner = page?.TitleOf(action.Map, keeper) ?? BindingExchange.ActionOf(action.Map, keeper)?.Name ?? "";
        Log.Info($"Rebinding refused: {path} stays with {owner}");
        page?.ShowRefusal(owner);
        Await(action, index, onKeyboard);
    }

    private void OnRebindComplete(Rebinding operation)
    {
        Log.Info("<color=pink>REBIND COMPLETE</color>");
        if (!_waiting.Remove(operation) || _waiting.Count > 0)
            return;

        Log.Info($"On rebind stop: {Owner.Name}");
        _silencedActions?.Enable();
        ShowWaiting(false);
        OnStopRebinding?.Invoke(this);
        PlatformGlyph.RedrawAll();
    }

    private void ShowWaiting(bool waiting)
    {
        _imagePlatformSpecific.Owner.SetActive(!waiting);
        _hintQuestion.Owner.SetActive(waiting);
    }
}
