namespace Umbrawake.Piloting;

/// <summary>
/// Holds a device, and presses whatever the game has bound to a button on it. By touch, that is a finger on the control that the
/// phone edition draws for the button of its own pad that the game has bound.
/// </summary>
internal sealed class Hands
{
    private const int FirstFinger = 100;
    private const string StickName = "RStick";
    private const string UseName = "BtnAction";

    // How far from the middle of the stick a finger rests to push it, as a share of its height.
    private const float StickPush = 0.4f;

    // Each control as its glyph shows it.
    private static readonly Dictionary<EPadControl, string> DrawnControls = new()
    {
        [EPadControl.DpadUp] = "DpadUp", [EPadControl.DpadDown] = "DpadDown",
        [EPadControl.DpadLeft] = "DpadLeft", [EPadControl.DpadRight] = "DpadRight",
        [EPadControl.LeftStickUp] = "DpadUp", [EPadControl.LeftStickDown] = "DpadDown",
        [EPadControl.LeftStickLeft] = "DpadLeft", [EPadControl.LeftStickRight] = "DpadRight",
        [EPadControl.South] = "BtnJump", [EPadControl.West] = "BtnAttack1", [EPadControl.North] = "BtnAttack2",
        [EPadControl.East] = "BtnDash", [EPadControl.LeftShoulder] = "BtnHeal", [EPadControl.RightShoulder] = "BtnParry",
        [EPadControl.LeftTrigger] = "BtnSpell1", [EPadControl.RightTrigger] = "BtnSpell2",
        [EPadControl.Start] = "BtnInventory", [EPadControl.Select] = "BtnMap",
        [EPadControl.RightStickUp] = StickName, [EPadControl.RightStickDown] = StickName,
        [EPadControl.RightStickLeft] = StickName, [EPadControl.RightStickRight] = StickName,
    };

    private readonly Dictionary<EButton, Grip> _held = [];
    private readonly Dictionary<string, SceneObject> _drawn = [];

    private Gamepad? _pad;
    private UIActionsAsset? _menuActions;

    public Hands(EDevice device) => Device = device;

    public EDevice Device { get; private set; }

    /// <summary>The device to take up when the program starts.</summary>
    public void Choose(EDevice device) => Device = device;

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
        _drawn.Clear();
        _pad = device is EDevice.Keyboard or EDevice.Touch ? null : Devices.Add(new Gamepad(Enum.Parse<EPadFamily>(device.ToString())));
    }

    /// <summary>The program that they belonged to has ended, and with it what was held and the pad.</summary>
    public void Forget()
    {
        _held.Clear();
        _drawn.Clear();
        _pad = null;
    }

    public bool IsHolding(EButton button) => _held.ContainsKey(button);

    public void Set(EButton button, bool down)
    {
        if (down && !_held.ContainsKey(button))
            Queue(button, _held[button] = GripOf(button), down: true);
        else if (!down && _held.Remove(button, out Grip grip))
            Queue(button, grip, down: false);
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

    private Grip GripOf(EButton button)
    {
        if (Device != EDevice.Touch)
            return new Grip(ControlOf(button, _pad ?? (InputDevice)Devices.Keyboard), default);

        Gamepad drawnPad = TouchPad() ?? throw new RouteException(
            "there is no pad on the screen to touch: by touch, the program is started as the phone edition");
        ControlPath control = ControlOf(button, drawnPad);
        var padControl = (EPadControl)control.Control;

        // Using has a button of its own, drawn apart from the arrow that feeds the same control.
        string name = button == EButton.Use && padControl is EPadControl.DpadUp or EPadControl.LeftStickUp ? UseName
            : DrawnControls.GetValueOrDefault(padControl)
                ?? throw new RouteException($"the touch pad draws no control for {button}, which is bound to {control}");
        return new Grip(control, PointOn(Drawn(name, button), padControl));
    }

    private ControlPath ControlOf(EButton button, InputDevice device)
    {
        ActionMap map = button >= EButton.MenuLeft
            ? (_menuActions ??= new UIActionsAsset()).UI
            : (PlayerInputNewUniversal.PlayerActionsAssetInstance ?? new()).MapOf(PlayerActionsAsset.PlatformOf(device));
        (string action, string part) = ActionOf(button);
        return map[action].Bindings.FirstOrDefault(binding => binding.Name == part && IsAtHand(binding.Control))?.Control
            ?? throw new RouteException($"nothing on the {Device} is bound to {button}");

        bool IsAtHand(ControlPath? control) =>
            control is { } path && (path.IsOn(device) || (Device != EDevice.Touch && path.IsOn(Devices.Mouse)));
    }

    private static Gamepad? TouchPad()
    {
        foreach (Gamepad pad in Devices.Pads)
        {
            if (pad.IsVirtual)
                return pad;
        }
        return null;
    }

    private SceneObject Drawn(string name, EButton button)
    {
        if (_drawn.TryGetValue(name, out SceneObject? known) && known.Exists() && known.IsLive)
            return known;

        return _drawn[name] = (Scenes.FindComponent<UmbrawakeTouchControls>() is { } pad ? FindLive(pad.Owner, name) : null)
            ?? throw new RouteException($"the touch pad does not show {name}, for {button}");
    }

    private static SceneObject? FindLive(SceneObject parent, string name)
    {
        if (!parent.IsLive)
            return null;
        if (parent.Name == name)
            return parent;
        foreach (SceneObject child in parent.Children)
        {
            if (FindLive(child, name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The middle of a control, or for the stick a point towards its edge in the direction that it is pushed.</summary>
    private static Vector2 PointOn(SceneObject control, EPadControl pushed)
    {
        UiRect rect = UiRect.Of(control);
        Rect area = rect.ScreenArea;
        Vector2 push = pushed switch
        {
            EPadControl.RightStickUp => Vector2.UnitY,
            EPadControl.RightStickDown => -Vector2.UnitY,
            EPadControl.RightStickLeft => -Vector2.UnitX,
            EPadControl.RightStickRight => Vector2.UnitX,
            _ => Vector2.Zero,
        };
        if (push == Vector2.Zero)
            return area.Center;

        // The screen may count its rows from the top or the bottom: the stick's own space says which way is up.
        Vector2 point = area.Center + (push * area.Size * StickPush);
        Vector2 mirrored = area.Center + (new Vector2(push.X, -push.Y) * area.Size * StickPush);
        return rect.ScreenToLocal(point, out Vector2 local) && rect.ScreenToLocal(area.Center, out Vector2 middle)
            && Vector2.Dot(local - middle, push) > 0f ? point : mirrored;
    }

    private void Queue(EButton button, Grip grip, bool down)
    {
        if (Device == EDevice.Touch)
            Pointers.Queue(FirstFinger + (int)button, grip.Point, down);
        else if (_pad is not null)
            _pad.Queue((EPadControl)grip.Control.Control, down ? 1f : 0f);
        else if (grip.Control.IsOn(Devices.Mouse))
            Devices.Mouse.Queue((EMouseButton)grip.Control.Control, down);
        else
            Devices.Keyboard.Queue((Key)grip.Control.Control, down);
    }

    /// <summary>What a held button presses: a control, and by touch the point on the screen where the finger rests.</summary>
    private readonly record struct Grip(ControlPath Control, Vector2 Point);
}
