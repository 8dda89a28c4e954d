/*
 * Turns route phrases for buttons, keys and touches into input that lasts a number of frames.
 * Buttons change state in _hands through Hold and Release, while a raw key and a finger go
 * straight to the device queues. Neither Hold nor Release lets a frame pass, so the phrases built
 * on them add the frames themselves. The repeating forms share RepeatUntil, which tests a
 * condition against _memory between tries.
 */
namespace Umbrawake.Piloting;

// Bare presses.
public sealed partial class Pilot
{
    private const int PressFrames = 3;
    private const int FingerId = 1;

    [Phrase("take DEVICE", "keyboard, xbox, playstation, switch, or touch in the phone edition")]
    private void Take(EDevice device)
    {
        // Before the program starts there is nothing to plug a pad into; it is taken up as the program starts.
        if (_game is null)
            _hands.Choose(device);
        else
            _hands.Take(device);
    }

    /// <summary>
    /// The frames after the release keep two presses in a row apart: down for 3 frames, up for 3,
    /// then down again.
    /// </summary>
    [Phrase("press BUTTONS", "a short tap; several are joined by +")]
    private void Press(params EButton[] buttons)
    {
        Hold(buttons);
        Frames(PressFrames);
        Release(buttons);
        Frames(PressFrames);
    }

    [Phrase("press BUTTONS until CONDITION", "again and again")]
    private void PressUntil(EButton[] buttons, Condition condition) => RepeatUntil(() => Press(buttons), condition);

    /// <summary>
    /// Acts at least once, even if the condition holds already, then watches for it for up to 0.2 s
    /// before the next try.
    /// </summary>
    private void RepeatUntil(Action act, Condition condition)
    {
        const float Pause = 0.2f;
        do
        {
            // Checked before each act, so the last act still gets its pause to take effect before
            // the step fails.
            if (IsLate(WalkSeconds))
                throw new RouteException($"after {SecondsInStep:0.0} s, {condition.Explain(_memory)}");
            act();
        }
        while (!Within(Pause, () => condition.Holds(_memory)));
    }

    [Phrase("press key KEY", "a key of the keyboard, whatever it is bound to")]
    private void PressKey(Key key)
    {
        // Queued on the keyboard itself, past _hands, so neither the device taken nor the button
        // bindings matter.
        Devices.Keyboard.Queue(key, down: true);
        Frames(PressFrames);
        Devices.Keyboard.Queue(key, down: false);
        Frames(PressFrames);
    }

    [Phrase("hold BUTTONS", "until `release`")]
    private void Hold(params EButton[] buttons) => Array.ForEach(buttons, button => _hands.Set(button, true));

    [Phrase("hold BUTTONS for SECONDS", "and then lets go")]
    private void HoldFor(EButton[] buttons, float seconds)
    {
        Hold(buttons);
        Wait(seconds);
        Release(buttons);
        // Gives the release a frame of its own, so a following hold of the same button counts as
        // new.
        Frame();
    }

    [Phrase("hold BUTTONS until CONDITION", "and then lets go")]
    private void HoldUntil(EButton[] buttons, Condition condition)
    {
        Hold(buttons);
        Await(() => condition.Holds(_memory), WalkSeconds, () => condition.Explain(_memory));
        Release(buttons);
        Frame();
    }

    [Phrase("release BUTTONS", "lets go")]
    private void Release(params EButton[] buttons) => Array.ForEach(buttons, button => _hands.Set(button, false));

    [Phrase("release", "lets go of everything")]
    private void ReleaseAll() => _hands.ReleaseAll();

    [Phrase("tap THING", "touches the middle of a menu entry or another part of the screen")]
    private void Tap(string name) => Touch(name, 0f);

    [Phrase("tap THING until CONDITION", "again and again")]
    private void TapUntil(string name, Condition condition) => RepeatUntil(() => Tap(name), condition);

    [Phrase("touch THING for SECONDS", "rests a finger on it")]
    private void Touch(string name, float seconds)
    {
        SceneObject? thing = null;
        // A menu entry wins over a scene object of the same name, and the search repeats because
        // the thing may appear late.
        Await(() => (thing = FindEntry(name)?.Owner ?? Situation.Find(name).FirstOrDefault()) is not null, MenuSeconds, () =>
            $"there is no '{name}'");
        // Worked out once, so the finger stays at this point even if the thing moves.
        Vector2 point = UiRect.Of(thing!).ScreenArea.Center;
        Pointers.Queue(FingerId, point, isDown: true);
        Frames(PressFrames);
        // Comes on top of the 3 frames above, so a tap with 0 seconds still touches for those.
        Wait(seconds);
        Pointers.Queue(FingerId, point, isDown: false);
        Frames(PressFrames);
    }
}
