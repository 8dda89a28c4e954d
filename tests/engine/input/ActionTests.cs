/*
 * Drives an ActionSet through simulated devices and compares the events that it raises as text.
 * The constructor enables one set built from Json, and Listen writes the events of that set into
 * _heard. A test queues device changes and then calls Heard, which steps the world by one frame
 * and returns what was noted in it. Other tests add a second set beside the first, rebind
 * controls, or save and load overrides by binding id.
 */
namespace Umbrawake.Tests;

public sealed class ActionTests : IDisposable
{
    /// <summary>
    /// Order matters as well as ids: the tests reach Jump's bindings as 0 to 3, and the d key as
    /// Run's binding 2, after the composite and its a key.
    /// </summary>
    private const string Json = """
        { "name": "Test", "maps": [{ "name": "Play",
          "actions": [{ "name": "Jump", "type": "Button", "id": "jump" }, { "name": "Run", "type": "Value", "id": "run" }],
          "bindings": [
            { "id": "key", "action": "Jump", "path": "<Keyboard>/space" },
            { "id": "any", "action": "Jump", "path": "<Gamepad>/buttonSouth" },
            { "id": "own", "action": "Jump", "path": "<DualShockGamepad>/buttonSouth" },
            { "id": "absent", "action": "Jump", "path": "<NPad>/buttonEast" },
            { "id": "keys", "action": "Run", "path": "1DAxis", "isComposite": true },
            { "id": "a", "action": "Run", "name": "negative", "path": "<Keyboard>/a", "isPartOfComposite": true },
            { "id": "d", "action": "Run", "name": "positive", "path": "<Keyboard>/d", "isPartOfComposite": true },
            { "id": "stick", "action": "Run", "path": "<Gamepad>/leftStick/x", "processors": "AxisDeadzone(min=0.5,max=0.5)" }
          ] }] }
        """;

    private readonly TestWorld _world = new();
    private readonly List<string> _heard = [];
    private readonly ActionSet _set;

    public ActionTests() => _set = Listen("");

    private BoundAction Jump => _set["Play"]["Jump"];

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_tap_shorter_than_a_frame_still_lasts_one()
    {
        Devices.Keyboard.Queue(Key.Space, true);
        Devices.Keyboard.Queue(Key.Space, false);
        // Both changes arrive in one frame, but the release is held back to the next so that the
        // press can be seen.
        Assert.Equal("Jump=1", Heard());
        Assert.True(Devices.Keyboard.WentDown(Key.Space), "the space key's press was not seen in the frame that it went down");
        Assert.Equal("Jump=0", Heard());
    }

    [Fact]
    public void Opposite_keys_cancel_and_a_stick_counts_from_half_way()
    {
        Gamepad pad = Devices.Add(new Gamepad());
        Devices.Keyboard.Queue(Key.A, true);
        Devices.Keyboard.Queue(Key.D, true);
        pad.Queue(EPadControl.LeftStickX, 0.4f);
        // A alone gives -1, then D brings the sum to 0; the stick's 0.4 is under the dead zone's
        // 0.5 and adds no event.
        Assert.Equal("Run=-1 Run=0", Heard());
        pad.Queue(EPadControl.LeftStickX, 0.6f);
        pad.Queue(EPadControl.LeftStickX, 0.9f);
        // With min and max both 0.5, a push of 0.6 already counts as 1, so the move on to 0.9
        // changes nothing and raises no second event.
        Assert.Equal("Run=1", Heard());
    }

    [Theory]
    [InlineData(EPadFamily.PlayStation)]
    [InlineData(EPadFamily.Switch)]
    public void A_pad_fires_once_however_many_paths_match_and_lets_go_when_unplugged(EPadFamily family)
    {
        Gamepad pad = Devices.Add(new Gamepad(family));
        pad.Queue(EPadControl.East, 1f);
        // The NPad path must match neither family here, so the east button stays silent.
        Assert.Equal("", Heard());
        pad.Queue(EPadControl.South, 1f);
        Assert.Equal("Jump=1", Heard());
        Devices.Remove(pad);
        Assert.Equal("Jump=0", Heard());
    }

    [Fact]
    public void A_late_report_from_an_unplugged_pad_holds_up_no_other_device()
    {
        Gamepad pad = Devices.Add(new Gamepad());
        pad.Queue(EPadControl.South, 1f);
        Heard();
        Devices.Remove(pad);
        Assert.Equal("Jump=0", Heard());

        // Its last report still holds the south button, which the unplugging has let go of.
        pad.Queue(EPadControl.East, 1f);
        Devices.Keyboard.Queue(Key.Space, true);
        // Joining two frames lets the press come in either of them, yet still fails on a repeated
        // press or a release.
        Assert.Equal("Jump=1", Heard() + Heard());
    }

    [Fact]
    public void A_new_menu_set_takes_up_a_held_direction_but_not_a_held_button_and_then_hears_first()
    {
        Devices.Keyboard.Queue(Key.Space, true);
        Devices.Keyboard.Queue(Key.D, true);
        Heard();
        Listen("Menu", isMenu: true);
        // Space is held as well, yet no MenuJump comes, since a button has to be pressed anew for
        // the new set.
        Assert.Equal("MenuRun=1", Heard());
        Devices.Keyboard.Queue(Key.D, false);
        // Both sets write into _heard, so the text shows the newer menu set being told before the
        // older one.
        Assert.Equal("MenuRun=0 Run=0", Heard());
    }

    [Fact]
    public void Several_rebindings_take_the_same_press_and_pass_over_what_they_exclude()
    {
        Gamepad pad = Devices.Add(new Gamepad(EPadFamily.Xbox));
        string[] excluded = ["<Keyboard>/*", "*/dpad/*"];
        string? applied = null;
        new Rebinding(Jump, 1) { Exclude = excluded }.Start();
        new Rebinding(Jump, 2) { Exclude = excluded, Apply = path => applied = path }.Start();
        Rebinding keys = new Rebinding(Jump) { Include = ["<Keyboard>"], CancelPath = "<Keyboard>/escape" }.Start();

        pad.Queue(EPadControl.DpadUp, 1f);
        // Escape is excluded for the first two rebindings and cancels the third, which takes only
        // keyboard paths.
        Devices.Keyboard.Queue(Key.Escape, true);
        pad.Queue(EPadControl.RightTrigger, 0.8f);
        _world.Step();

        Assert.False(keys.IsWaiting, "the rebinding still waited after a press that it does not exclude");
        // Binding 2 keeps null because its rebinding hands the path to Apply instead of storing
        // it.
        Assert.Equal([null, "<XInputController>/rightTrigger", null, null], Jump.Bindings.Select(one => one.OverridePath));
        Assert.Equal("<XInputController>/rightTrigger", applied);
    }

    [Fact]
    public void Saved_overrides_work_in_a_fresh_set()
    {
        Jump.Bindings[0].OverridePath = "<Mouse>/rightButton";
        _set.Disable();
        Listen("New").LoadOverrides(_set.SaveOverrides());

        Devices.Keyboard.Queue(Key.Space, true);
        Assert.Equal("", Heard());
        Devices.Mouse.Queue(EMouseButton.Right, true);
        Assert.Equal("NewJump=1", Heard());
    }

    [Theory]
    [InlineData("{ \"id\": \"nowhere\", \"path\": \"<Keyboard>/z\" }", true)]
    [InlineData("{ \"id\": \"a\", \"path\": \"<Keyboard>/nope\" }", true)]
    [InlineData("null", true)]
    [InlineData("17", true)]
    [InlineData("{ \"id\": \"a\", \"pa", false)]
    public void A_damaged_entry_is_passed_over_and_the_others_are_kept(string damaged, bool keepsTheRest)
    {
        string json = $$"""
            { "bindings": [{ "id": "key", "path": "<Keyboard>/x" }, {{damaged}}, { "id": "d", "path": "<Keyboard>/l" }] }
            """;

        Assert.False(_set.LoadOverrides(json), "a damaged bindings file read as sound");

        Assert.Equal("<Keyboard>/x", Jump.Bindings[0].OverridePath);
        // An entry that is whole but unusable costs only itself; text cut off in the middle also
        // loses what follows, though not the entry before it.
        Assert.Equal(keepsTheRest ? "<Keyboard>/l" : null, _set["Play"]["Run"].Bindings[2].OverridePath);
        Assert.Single(_world.Warnings);
        Assert.True(_set.LoadOverrides(_set.SaveOverrides()), "the bindings written back could not be read again");
    }

    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("{ \"bindings\": 3 }")]
    public void A_text_with_no_list_gives_a_warning_and_the_defaults(string json)
    {
        Jump.Bindings[0].OverridePath = "<Keyboard>/x";

        Assert.False(_set.LoadOverrides(json), "a bindings text without a list read as sound");

        Devices.Keyboard.Queue(Key.Space, true);
        Assert.Equal("Jump=1", Heard());
        Assert.Single(_world.Warnings);
    }

    private ActionSet Listen(string prefix, bool isMenu = false)
    {
        var set = new ActionSet(Json, isMenu);
        foreach (BoundAction action in set.Actions)
        {
            action.Performed += Note;
            action.Canceled += Note;
        }
        set.Enable();
        return set;

        // The prefix tells the sets apart, and the invariant culture keeps the text of the values
        // independent of the machine's settings.
        void Note(ActionEvent change) => _heard.Add(FormattableString.Invariant($"{prefix}{change.Action.Name}={change.Value}"));
    }

    private string Heard()
    {
        // Events noted before this step are dropped, so the text covers exactly one frame.
        _heard.Clear();
        _world.Step();
        return string.Join(' ', _heard);
    }
}
