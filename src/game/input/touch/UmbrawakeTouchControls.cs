/*
 * Turns touches into the state of a virtual gamepad. The keys and the stick call the setters,
 * which record what is held, and PushState builds one whole state from that and queues it if it
 * differs from the last. OnCreate keeps a single instance across scenes, adds the gamepad and
 * builds the pad. Visibility combines three things: whether the pad is wanted, whether the player
 * hid it, and whether the editor is open.
 */
namespace Umbrawake.Input;

/// <summary>The on-screen pad. It feeds a virtual gamepad, so nothing else in the game knows about touch.</summary>
public sealed partial class UmbrawakeTouchControls : Component
{
    public const string ObjectName = "UmbrawakeTouchControls";
    public const string HiddenPrefKey = "Umbrawake.Controls.Hidden";

    private const float StickDeadZone = 0.2f;
    private const float AlphaOverMenus = 0.45f;
    private const float FadeSpeed = 4f;

    private static UmbrawakeTouchControls? s_instance;

    private readonly HashSet<PadButton> _held = [];

    private Gamepad? _pad;
    /// <summary>
    /// Whether the pad is wanted at all, at first by device; _padHidden is the player's own choice,
    /// kept in the preferences.
    /// </summary>
    private bool _visible = true;
    private bool _padHidden;
    private bool _dpadUp;
    private bool _dpadDown;
    private bool _dpadLeft;
    private bool _dpadRight;
    private Vector2 _rightStick;
    /// <summary>
    /// Null until the first push, so that the first state is sent whatever it holds.
    /// </summary>
    private PadState? _lastState;

    /// <summary>
    /// The numbers index kActionGlyphResources and the names form layout keys. A new button needs a
    /// glyph at its index, a default under "Btn" plus its name, and a case in ControlOf.
    /// </summary>
    public enum PadButton { Jump, Attack1, Attack2, Dash, Action, Heal, Parry, Spell1, Spell2, Inventory, Map }

    public static void Bootstrap() => EnsureExists();

    public static UmbrawakeTouchControls EnsureExists() =>
        s_instance.Exists() ? s_instance : SceneObject.Create(ObjectName).Add<UmbrawakeTouchControls>();

    public static bool ShouldShowByDefault() => Application.IsMobile || Devices.HasTouchscreen;

    public bool Held(PadButton button) => _held.Contains(button);

    // Each change goes to the pad at once, so that a finger acts in the frame that it lands, as a real pad's button does.
    public void SetButton(PadButton button, bool down)
    {
        _ = down ? _held.Add(button) : _held.Remove(button);
        PushState();
    }

    /// <summary>
    /// Only one arrow changes per call, and vertical wins: (0.7, 0.7) counts as up. A direction
    /// within 0.5 on both axes changes none.
    /// </summary>
    public void SetDpadButton(Vector2 direction, bool down)
    {
        if (direction.Y > 0.5f)
            _dpadUp = down;
        else if (direction.Y < -0.5f)
            _dpadDown = down;
        else if (direction.X < -0.5f)
            _dpadLeft = down;
        else if (direction.X > 0.5f)
            _dpadRight = down;
        PushState();
    }

    public void SetRightStick(Vector2 value)
    {
        // A length of 0.14, as from (0.1, 0.1), becomes zero, and (3, 4) becomes (0.6, 0.8).
        // Lengths from 0.2 to 1 pass unscaled, so the output jumps from 0 to 0.2 at the edge.
        _rightStick = value.Length() switch
        {
            < StickDeadZone => Vector2.Zero,
            > 1f => value.Normalized(),
            _ => value,
        };
        PushState();
    }

    public void ResetRightStick()
    {
        _rightStick = Vector2.Zero;
        PushState();
    }

    public void SetVisible(bool visible)
    {
        _visible = visible;
        ApplyPadVisibility();
    }

    public void TogglePadVisible()
    {
        // The editor shows the pad regardless, so a toggle here would change the stored choice
        // with nothing to see.
        if (IsEditing)
            return;

        _padHidden = !_padHidden;
        Preferences.SetInt(HiddenPrefKey, _padHidden ? 1 : 0);
        Preferences.Save();
        ApplyPadVisibility();
    }

    protected override void OnCreate()
    {
        // A second instance removes itself before it adds a gamepad, so its OnDestroy takes
        // nothing from the first.
        if (s_instance.Exists())
        {
            Owner.Destroy();
            return;
        }

        s_instance = this;
        _padHidden = Preferences.GetInt(HiddenPrefKey) == 1;
        _pad = Devices.Add(new Gamepad(isVirtual: true));
        Owner.KeepAcrossScenes();
        // The order matters: ApplyAll needs the controls built and the layout loaded, and
        // SetVisible needs the clusters and the eye.
        BuildUi();
        _layout.Load();
        ApplyAll();
        SetVisible(ShouldShowByDefault());
        LogBuilt();
    }

    protected override void OnUpdate()
    {
        // The setters push too; this also sends changes made while the gamepad was not connected,
        // once it is.
        PushState();

        // The pad lies over a menu's words, which have to be read through it.
        float alpha = UiEvents.Selected is { IsRunning: true } && !IsEditing ? AlphaOverMenus : 1f;
        // At 4 per second, fading from 1 to 0.45 takes about 0.14 seconds. Both groups follow the
        // left one's value, so they stay equal.
        _leftFade.Alpha = _rightFade.Alpha = MathUtil.MoveTowards(_leftFade.Alpha, alpha, FadeSpeed * Clock.Real.Delta);
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
        if (_pad is not null)
            Devices.Remove(_pad);
    }

    /// <summary>
    /// Map falls to the last case, as would a new button without a case of its own. Action shares
    /// DpadUp with the up arrow, which PushState has to allow for.
    /// </summary>
    private static EPadControl ControlOf(PadButton button) => button switch
    {
        PadButton.Jump => EPadControl.South,
        PadButton.Attack1 => EPadControl.West,
        PadButton.Attack2 => EPadControl.North,
        PadButton.Dash => EPadControl.East,
        PadButton.Action => EPadControl.DpadUp,
        PadButton.Heal => EPadControl.LeftShoulder,
        PadButton.Parry => EPadControl.RightShoulder,
        PadButton.Spell1 => EPadControl.LeftTrigger,
        PadButton.Spell2 => EPadControl.RightTrigger,
        PadButton.Inventory => EPadControl.Start,
        _ => EPadControl.Select,
    };

    /// <summary>
    /// Clears the buttons and arrows before the stick, whose reset pushes, so the release goes out
    /// as a single state.
    /// </summary>
    private void ReleaseAll()
    {
        _held.Clear();
        _dpadUp = _dpadDown = _dpadLeft = _dpadRight = false;
        ResetRightStick();
    }

    private void ApplyPadVisibility()
    {
        // Hidden by the eye, the pad still shows while editing. When it is not shown, everything
        // is released, so that no button stays held by a key that is gone.
        bool shown = (_visible && !_padHidden) || IsEditing;
        if (!shown)
            ReleaseAll();
        _leftCluster.SetActive(shown);
        _rightCluster.SetActive(shown);

        // Where there is no pad to show, the eye would do nothing but sit on every screen.
        _eyeImage.Owner.SetActive(_visible);
        _eyeImage.Sprite = LoadSprite(_padHidden ? "EyeClosed" : "EyeOpen") ?? LoadSprite(KeycapSprite);
    }

    private void PushState()
    {
        if (_pad is not { IsConnected: true })
            return;

        // Opposite arrows cancel out: left and right together give 0. Up and right give (1, 1),
        // which is not shortened to length 1.
        var move = new Vector2((_dpadRight ? 1f : 0f) - (_dpadLeft ? 1f : 0f), (_dpadUp ? 1f : 0f) - (_dpadDown ? 1f : 0f));
        var state = new PadState { LeftStick = move, RightStick = _rightStick };
        if (move.X != 0f)
            state = state.With(move.X > 0f ? EPadControl.DpadRight : EPadControl.DpadLeft, 1f);
        // Action itself presses DpadUp, so with the down arrow held too the D-pad would point both
        // ways. The left stick still carries the arrow's direction.
        if (move.Y != 0f && !Held(PadButton.Action))
            state = state.With(move.Y > 0f ? EPadControl.DpadUp : EPadControl.DpadDown, 1f);
        foreach (PadButton button in _held)
            state = state.With(ControlOf(button), 1f);

        // Pushes come from each setter and each frame, so unchanged states are kept out of the
        // queue.
        if (state != _lastState)
            _pad.Queue(state);
        _lastState = state;
    }
}
