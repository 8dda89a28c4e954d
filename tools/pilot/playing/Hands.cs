namespace Umbrawake.Piloting;

/// <summary>Holds a device, and presses whatever the game has bound to a button on it.</summary>
internal sealed class Hands
{
    private readonly Dictionary<EButton, ControlPath> _held = [];

    private Gamepad? _pad;
    private UIActionsAsset? _menuActions;

    public EDevice Device { get; private set; }

    public void Take(EDevice device)
    {
        ReleaseAll();
        if (_pad is not null)
        {
            // Until it is gone it would count as a second pad, and keep a PlayStation pad switched off.
            _pad.Enabled = false;
            Devices.Remove(_pad);
        }
        Device = device;
        _pad = device == EDevice.Keyboard ? null : Devices.Add(new Gamepad(Enum.Parse<EPadFamily>(device.ToString())));
    }

    /// <summary>The program that they belonged to has ended, and with it what was held and the pad.</summary>
    public void Forget()
    {
        _held.Clear();
        _pad = null;
    }

    public bool IsHolding(EButton button) => _held.ContainsKey(button);

    public void Set(EButton button, bool down)
    {
        if (down && !_held.ContainsKey(button))
            Queue(_held[button] = ControlOf(button), down: true);
        else if (!down && _held.Remove(button, out ControlPath control))
            Queue(control, down: false);
    }

    /// <summary>Holds left or right by the sign, and neither at 0.</summary>
    public void Steer(float direction)
    {
        Set(direction > 0f ? EButton.Left : EButton.Right, false);
        Set(direction > 0f ? EButton.Right : EButton.Left, direction != 0f);
    }

    public void ReleaseAll()
    {
        foreach (EButton button in _held.Keys)
            Set(button, false);
    }

    public override string ToString() => string.Join(' ', _held.Keys);

    private static (string Action, string Part) ActionOf(EButton button) => button switch
    {
        EButton.Left => ("MoveHorizontal", "negative"),
        EButton.Right => ("MoveHorizontal", "positive"),
        EButton.Down => ("MoveVertical", "negative"),
        EButton.Up => ("MoveVertical", "positive"),
        EButton.LookDown => ("CameraVertical", "negative"),
        EButton.Attack => ("Attack1", ""),
        EButton.Special => ("Attack2", ""),
        EButton.Use => ("Action", ""),
        >= EButton.MenuLeft and <= EButton.MenuDown => ("Move", button.ToString()["Menu".Length..].ToLowerInvariant()),
        _ => (button.ToString(), ""),
    };

    private ControlPath ControlOf(EButton button)
    {
        InputDevice device = _pad ?? (InputDevice)Devices.Keyboard;
        ActionMap map = button >= EButton.MenuLeft
            ? (_menuActions ??= new UIActionsAsset()).UI
            : (PlayerInputNewUniversal.PlayerActionsAssetInstance ?? new()).MapOf(PlayerActionsAsset.PlatformOf(device));
        (string action, string part) = ActionOf(button);
        return map[action].Bindings.FirstOrDefault(binding => binding.Name == part && IsAtHand(binding.Control))?.Control
            ?? throw new RouteException($"nothing on the {Device} is bound to {button}");

        bool IsAtHand(ControlPath? control) => control is { } path && (path.IsOn(device) || path.IsOn(Devices.Mouse));
    }

    private void Queue(ControlPath control, bool down)
    {
        if (_pad is not null)
            _pad.Queue((EPadControl)control.Control, down ? 1f : 0f);
        else if (control.IsOn(Devices.Mouse))
            Devices.Mouse.Queue((EMouseButton)control.Control, down);
        else
            Devices.Keyboard.Queue((Key)control.Control, down);
    }
}
