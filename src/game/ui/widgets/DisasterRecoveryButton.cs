namespace UmbrawakeUI;

/// <summary>For a player who is stuck: holding the alternate input on the map returns them to the last save point.</summary>
public sealed class DisasterRecoveryButton : Component
{
    /// <summary>Ring that fills as the input is held.</summary>
    [Authored] private UiImage _fillImage = null!;
    /// <summary>Seconds of real time that it must be held.</summary>
    [Authored] private float _holdDuration = 5f;

    private float _startTime;
    private PlayerInputNewUI? _uiInputInstance;
    private bool _keyHeldDown;

    /// <summary>Whether the way back can be taken now. A hero who has rested nowhere yet goes back to the start of the game.</summary>
    public bool ValidateIsPossible()
    {
        SceneController session = SceneController.Instance;
        return !session.SaveRestricted && session.Player.Exists() && !session.Player.IsDead;
    }

    public void Reset()
    {
        _fillImage.FillAmount = 0f;
        _fillImage.Enabled = false;
        _keyHeldDown = false;
    }

    public void DoTeleport()
    {
        if (ValidateIsPossible())
        {
            ScreenUIController.Instance.ShowCharacterScreen(false);
            ScreenUIController.Instance.HudController.HideForInventory(false);
            SceneController.Instance.TeleportPlayerToLastSavePoint();
        }
        else
        {
            Log.Warning("DISASTER RECOVERY: Attempted to TP to last save point but when time came validation failed.");
        }
        Reset();
    }

    protected override void OnEnable()
    {
        Reset();
        _uiInputInstance = PlayerInputNewUI.Instance;
        _uiInputInstance.OnAlternatePressedOnOff += OnAlternateInput;
    }

    protected override void OnDisable()
    {
        Reset();
        _uiInputInstance?.OnAlternatePressedOnOff -= OnAlternateInput;
        _uiInputInstance = null;
    }

    protected override void OnUpdate()
    {
        if (!_keyHeldDown)
            return;

        _fillImage.FillAmount = (Clock.Real.Time - _startTime) / _holdDuration;
        if (_fillImage.FillAmount >= 1f)
            DoTeleport();
    }

    private void OnAlternateInput(bool isKeyDown)
    {
        if (isKeyDown != _keyHeldDown)
        {
            Reset();
            _fillImage.Enabled = _keyHeldDown = isKeyDown;
            _startTime = Clock.Real.Time;
        }
    }
}
