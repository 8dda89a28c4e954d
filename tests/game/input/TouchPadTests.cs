/*
 * Puts fingers on the drawn touch pad and checks the actions, the layout editor and the stored
 * layout. Most tests build an InputRig, find a control's middle by name and queue pointers there;
 * Swipe includes the lift and three frames, while a bare Queue leaves the finger down. Layout
 * results are read back through a fresh TouchLayout or the preference text, so they show what was
 * stored and not what the live pad holds. The lesson test runs a whole game instead, because its
 * hint reacts to walking.
 */
using Umbrawake.Input;

namespace Umbrawake.Tests;

public sealed class TouchPadTests
{
    [Fact]
    public void Two_fingers_run_and_jump_and_sliding_off_lets_go_without_pressing_the_next_button()
    {
        using var rig = new InputRig(isMobile: true);
        Pointers.Queue(1, rig.MiddleOf("DpadRight"), isDown: true);
        Pointers.Queue(2, rig.MiddleOf("BtnJump"), isDown: true);
        Assert.Equal("run1 jump", rig.Heard());

        // The same finger slides from one button to the other. It lets go of the jump, but a
        // button has to be touched by a landing finger, so no dash is heard.
        Pointers.Queue(2, rig.MiddleOf("BtnDash"), isDown: true);
        Assert.Equal("/jump", rig.Heard());
        // Finger 1 was never lifted, so the run can only end by the loss of focus.
        Devices.LoseFocus();
        Assert.Equal("run0", rig.Heard());
    }

    /// <summary>
    /// The bars mark the ends of frames. Lifting the pad's East and landing on the drawn jump share
    /// the middle frame, so a touch that came one frame late would appear after the second bar.
    /// </summary>
    [Fact]
    public void A_finger_on_the_drawn_pad_acts_in_the_frame_that_it_lands_as_a_pad_button_does()
    {
        using var rig = new InputRig(isMobile: true);
        Gamepad pad = Devices.Add(new Gamepad(EPadFamily.Xbox));
        pad.Queue(EPadControl.East, 1f);
        rig.Step();
        rig.Note("|");
        pad.Queue(EPadControl.East, 0f);
        Pointers.Queue(1, rig.MiddleOf("BtnJump"), isDown: true);
        rig.Step();
        rig.Note("|");
        Pointers.Queue(1, rig.MiddleOf("BtnJump"), isDown: false);
        rig.Step();
        rig.Note("|");
        Assert.Equal("dash | /dash jump | /jump |", rig.Heard());
    }

    /// <summary>
    /// Heard steps three more frames, so a late click would still be in the string. Only the part
    /// before the bar, from the touch's own frame, counts.
    /// </summary>
    [Fact]
    public void The_drawn_jump_button_submits_a_menu_entry_in_the_frame_that_it_is_touched()
    {
        using var rig = new InputRig(isMobile: true);
        UiButton entry = rig.Add(new UiButton());
        entry.Clicked += () => rig.Note("click");
        // The submit goes to the selected entry; the finger lands on the jump button and not on
        // the entry.
        entry.Select();
        rig.Step();
        Pointers.Queue(1, rig.MiddleOf("BtnJump"), isDown: true);
        rig.Step();
        rig.Note("|");
        Assert.Contains("click", rig.Heard().Split('|')[0]);
    }

    [Fact]
    public void A_lesson_names_the_stick_on_a_held_pad_and_the_arrows_on_the_drawn_one()
    {
        using TestGame game = Workshop.With(
            "Lesson: { base: story/hints/hint, at: [0, 0], term: Hints/Move, pad-term: Hints/MovePad, size: [2, 2] }");
        Gamepad held = Devices.Add(new Gamepad(EPadFamily.Xbox));
        // The drawn pad shows up among the devices as a virtual gamepad, and Single fails if there
        // isn't exactly one.
        Gamepad drawn = Devices.Pads.ToArray().Single(pad => pad.IsVirtual);

        // Out of the lesson's area and back, by the pad that is tried.
        string ShownAfterWalkingBy(Gamepad pad)
        {
            // Equal times right and left bring the hero back to the start, and the pauses let each
            // walk end before the next.
            foreach (EPadControl way in new[] { EPadControl.DpadRight, EPadControl.DpadLeft })
            {
                pad.Queue(way, 1f);
                game.Wait(0.6f);
                pad.Queue(way, 0f);
                game.Wait(0.3f);
            }
            return Shown();
        }

        // Names the active lines, so a panel that showed both would give "Keys Pad" and fail.
        string Shown() => string.Join(' ', new[] { "Keys", "Pad" }.Where(line => game.Bench.Find($"Lesson/Panel/{line}")!.IsActive));

        // No pad has been used yet, so the lesson starts on the keys. The later switches go back
        // and forth to show that the last pad used decides, not the first.
        Assert.Equal("Keys", Shown());
        Assert.Equal("Pad", ShownAfterWalkingBy(held));
        Assert.Equal("Keys", ShownAfterWalkingBy(drawn));
        Assert.Equal("Pad", ShownAfterWalkingBy(held));
    }

    [Fact]
    public void The_eye_hides_the_pad_and_that_is_remembered()
    {
        using var rig = new InputRig(isMobile: true);
        // Taken while the pad still shows, so that the second tap lands where the button was.
        Vector2 jump = rig.MiddleOf("BtnJump");
        rig.Swipe(rig.MiddleOf("EyeToggle"));
        rig.Swipe(jump);

        Assert.Equal("", rig.Heard());
        Assert.Equal(1, Preferences.GetInt(UmbrawakeTouchControls.HiddenPrefKey));
    }

    /// <summary>
    /// The drag also selects the button, and a tap on the middle of the slider then sets its scale
    /// to 1.25. Cancel has to undo both the place and the size.
    /// </summary>
    [Theory]
    [InlineData("Btn_Save", true)]
    [InlineData("Btn_Cancel", false)]
    public void The_editor_moves_and_resizes_a_button_without_pressing_it(string closeWith, bool isKept)
    {
        using var rig = new InputRig(isMobile: true);
        (Vector2 home, Vector2 moved) = (rig.MiddleOf("BtnJump"), new Vector2(640f, 300f));
        rig.Touch.BeginEdit();
        rig.Swipe(home, moved);
        rig.Swipe(rig.MiddleOf("Slider_Size"));
        rig.Swipe(rig.MiddleOf(closeWith));

        var stored = new TouchLayout();
        stored.Load();
        // The drag began on the jump button, so an empty list shows that the editor keeps the
        // touch from the game.
        Assert.Equal("", rig.Heard());
        Assert.False(rig.Touch.IsEditing, "the layout editor stayed open after it was closed");
        Assert.InRange(Vector2.Distance(isKept ? moved : home, rig.MiddleOf("BtnJump")), 0f, 1f);
        Assert.Equal(isKept ? 1.25f : 1f, stored["BtnJump"].Scale, tolerance: 0.01f);
    }

    /// <summary>
    /// The finger lands before the editor opens and lifts inside it. If that lift selected the jump
    /// button, the tap on the slider would store 1.25 instead of 1.
    /// </summary>
    [Fact]
    public void The_finger_that_opens_the_editor_by_the_drawn_pad_picks_nothing_in_it()
    {
        using var rig = new InputRig(isMobile: true);
        Vector2 jump = rig.MiddleOf("BtnJump");
        Pointers.Queue(1, jump, isDown: true);
        rig.Step(2);
        rig.Touch.BeginEdit();
        Pointers.Queue(1, jump, isDown: false);
        rig.Swipe(rig.MiddleOf("Slider_Size"));
        rig.Touch.EndEdit(save: true);

        var stored = new TouchLayout();
        stored.Load();
        Assert.Equal(1f, stored["BtnJump"].Scale);
    }

    [Fact]
    public void With_nothing_selected_the_sliders_change_nothing()
    {
        using var rig = new InputRig();
        Assert.False(rig.Control("EyeToggle").IsLive, "the eye toggle showed outside the layout editor");
        // Writes the defaults out, which gives a stored text to compare with after the editor has
        // saved.
        rig.Touch.ResetLayoutToDefault();
        string defaults = Preferences.GetText(TouchLayout.PrefKey);
        rig.Touch.BeginEdit();
        rig.Swipe(rig.MiddleOf("Slider_Size"));
        rig.Touch.EndEdit(save: true);

        Assert.Contains(";DpadUp|300.0000|430.0000|1.000|0.550|0.0000,0.0000;", defaults);
        Assert.Equal(defaults, Preferences.GetText(TouchLayout.PrefKey));
    }

    /// <summary>
    /// Finite numbers are clamped, even -1e30, and a scale of 5 becomes 2. Infinity, NaN or decimal
    /// commas drop the whole position for -420, -400, and rubbish entries are passed over. A place
    /// at -321.5, -119 is moved to that same default with its scale of 1.5 kept, while -318, -120
    /// stays as stored.
    /// </summary>
    [Theory]
    [InlineData("RStick|9999|-9999|5|0|1,1", 0f, -1080f, 2f)]
    [InlineData("RStick|-1400|-300|1|1|1,1", -1400f, -300f, 1f)]
    [InlineData("RStick|Infinity|-300|1|1|1,1", -420f, -400f, 1f)]
    [InlineData("RStick|-300|-1e30|1|1|1,1", -300f, -1080f, 1f)]
    [InlineData("RStick|10,5|20,5|1|1|1,1;;rubbish|1", -420f, -400f, 1f)]
    [InlineData("RStick|NaN|0|1|1|1,1", -420f, -400f, 1f)]
    [InlineData("RStick|-321.5|-119|1.5|1|1,1", -420f, -400f, 1.5f)]
    [InlineData("RStick|-318|-120|1|1|1,1", -318f, -120f, 1f)]
    public void A_stored_layout_is_clamped_mended_and_migrated(string stored, float x, float y, float scale)
    {
        // Stored in the prepare step, because the rig creates the touch controls right after it.
        using var rig = new InputRig(prepare: () => Preferences.SetText(TouchLayout.PrefKey, stored));
        SceneObject stick = rig.Control("RStick");
        Assert.Equal((new Vector2(x, y), scale), (UiRect.Of(stick).Position, stick.LocalScale.X));
    }
}
