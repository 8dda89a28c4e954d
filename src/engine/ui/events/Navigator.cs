/*
 * Reduces the keyboard and all pads to one direction along a single axis, and passes it to the
 * selected control through OnMove, or else a submit press through UiEvents.Submit. UiEvents sets
 * Seen as the frame begins, and Update acts only if that control is still selected.
 */
namespace Umbrawake.Engine;

/// <summary>Turns keys and pads into moves and submits of the selection. A held direction repeats.</summary>
internal sealed class Navigator
{
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.1f;
    private const float PushThreshold = 0.5f;

    private Vector2 _held;
    private float _nextRepeat;

    /// <summary>The control that was selected when the frame began; one selected since has not been seen by the player.</summary>
    public UiSelectable? Seen { get; set; }

    public void Update()
    {
        Vector2 direction = ReadDirection();
        // Held from second 0, a direction moves at about 0, 0.4, 0.5 and 0.6; a changed one moves
        // at once.
        bool moves = direction != Vector2.Zero && (direction != _held || Clock.Real.Time >= _nextRepeat);
        if (moves)
            _nextRepeat = Clock.Real.Time + (direction != _held ? RepeatDelay : RepeatInterval);
        // Stored only after the comparisons above, yet before the return below, so a direction
        // held while navigation is off is not a new push afterwards.
        _held = direction;

        if (!UiEvents.NavigationEnabled || UiEvents.Selected is not { IsRunning: true } selected || selected != Seen)
            return;

        if (moves)
        {
            Devices.Mouse.IsCursorVisible = false;
            selected.OnMove(direction);
        }
        else if (SubmitWentDown())
        {
            UiEvents.Submit(selected);
        }
    }

    private static Vector2 ReadDirection()
    {
        var push = new Vector2(
            Held(Key.D, Key.RightArrow) - Held(Key.A, Key.LeftArrow), Held(Key.W, Key.UpArrow) - Held(Key.S, Key.DownArrow));
        foreach (Gamepad pad in Devices.Pads)
            push += pad.Dpad + (pad.LeftStick.Length() >= PushThreshold ? pad.LeftStick : Vector2.Zero);
        // The larger axis wins and a tie goes to the vertical: (1, 1) becomes (0, 1). Opposite
        // keys cancel to zero.
        return MathF.Abs(push.X) > MathF.Abs(push.Y) ? new Vector2(MathF.Sign(push.X), 0f) : new Vector2(0f, MathF.Sign(push.Y));
    }

    private static float Held(Key one, Key other) => Devices.Keyboard.IsDown(one) || Devices.Keyboard.IsDown(other) ? 1f : 0f;

    private static bool SubmitWentDown()
    {
        bool pressed = Devices.Keyboard.WentDown(Key.Enter) || Devices.Keyboard.WentDown(Key.Space);
        foreach (Gamepad pad in Devices.Pads)
            pressed |= pad.WentDown(pad.SubmitButton);
        return pressed;
    }
}
