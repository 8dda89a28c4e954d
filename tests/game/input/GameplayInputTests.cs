/*
 * Plays keys, pads and triggers into the input services and checks what comes out, mostly as one
 * string of notes from an InputRig. Heard steps three frames, joins the notes since its last call
 * and empties the list, so each assertion covers just the input queued since the one before. Tests
 * on bindings also go through the file in the data folder and the glyph table, and the last test
 * uses a plain TestWorld with the polling source in place of the rig.
 */
using Umbrawake.Input;
using UmbrawakeUI;
using static Umbrawake.Foundation.Constants;
using static UmbrawakeUI.InputButtonHoldController;

namespace Umbrawake.Tests;

public sealed class GameplayInputTests
{
    /// <summary>
    /// South and East raise a menu action and a game action together. On a Switch pad the menu pair
    /// is swapped while jump and dash keep their places, hence "cancel jump" for South.
    /// </summary>
    [Theory]
    [InlineData(EPadFamily.Generic, EPlatform.xBox, "submit jump", "cancel dash")]
    [InlineData(EPadFamily.Xbox, EPlatform.xBox, "submit jump", "cancel dash")]
    [InlineData(EPadFamily.PlayStation, EPlatform.PS4, "submit jump", "cancel dash")]
    [InlineData(EPadFamily.Switch, EPlatform.Switch, "cancel jump", "submit dash")]
    public void A_lone_pad_is_heard_once_and_sets_its_own_platform(
        EPadFamily family, EPlatform platform, string south, string east)
    {
        using var rig = new InputRig();
        PlayerInputNewUI.Instance.OnSubmitPressed += () => rig.Note("submit");
        PlayerInputNewUI.Instance.OnCancelPressed += () => rig.Note("cancel");
        rig.Source.OnPlatformChanged += changed => rig.Note($"{changed}");
        Gamepad pad = Devices.Add(new Gamepad(family));

        // The right stick raises no action of its own here, so the platform change is heard alone,
        // before a button is tried.
        pad.Queue(EPadControl.RightStickX, 1f);
        Assert.Equal($"{platform}", rig.Heard());
        pad.Queue(EPadControl.South, 1f);
        Assert.Equal(south, rig.Heard());
        pad.Queue(EPadControl.East, 1f);
        Assert.Equal(east, rig.Heard());
        // Both buttons are still down, so taking the pad away has to raise their releases, or the
        // hero would go on holding them.
        Devices.Remove(pad);
        Assert.Equal("/dash /jump", rig.Heard());

        // The platform must outlive the object that detected it: the play input is destroyed
        // before the menu's copy is made and asked.
        rig.Root.Destroy();
        rig.Step();
        Assets.Load<SceneObject>("input/menu-input").CreateCopy();
        Assert.Equal(platform, InputPlatformSpecificController.Instance.CurrentPlatform);
    }

    [Fact]
    public void The_first_lock_lets_go_of_everything_and_only_the_last_release_opens_again()
    {
        using var rig = new InputRig();
        Devices.Keyboard.Queue(Key.D, true);
        Devices.Keyboard.Queue(Key.Space, true);
        Assert.Equal("run1 jump", rig.Heard());

        // Two retains and one release leave a count of 1. The lock is thus raised once, after the
        // releases of the held keys, and no unlock follows.
        rig.Facade.RetainLockControls();
        rig.Facade.RetainLockControls();
        rig.Facade.ReleaseLockControls();
        Assert.Equal("run0 /jump lock", rig.Heard());

        // Cancel is still raised under the lock and gives back the last retain. East is also dash,
        // so "/lock" with no dash after it shows that the press that opened the controls doesn't
        // reach the hero.
        PlayerInputNewUI.Instance.OnCancelPressed += rig.Facade.ReleaseLockControlsDelayed;
        Devices.Add(new Gamepad()).Queue(EPadControl.East, 1f);
        Assert.Equal("/lock", rig.Heard());
    }

    /// <summary>
    /// An unknown id, an unknown path and a null entry are skipped and reading goes on to the dash.
    /// The entry cut off in the middle of a string breaks the JSON from there on, so only the jump
    /// before it is kept.
    /// </summary>
    [Theory]
    [InlineData("""{ "id": "no-such-binding", "path": "<Keyboard>/q" }""", true)]
    [InlineData("""{ "id": "e4beacae-f771-5401-b8b9-0ffd9ef84185", "path": "<Keyboard>/nothing" }""", true)]
    [InlineData("null", true)]
    [InlineData("""{ "id": "e4beacae-f771""", false)]
    public void A_damaged_bindings_file_keeps_its_good_entries_and_is_only_written_over_after_a_rebinding(
        string damaged, bool keepsTheLast)
    {
        const string Jump = """{ "id": "fbee01b3-e251-5de5-86b6-c0c7c6b48864", "path": "<Keyboard>/z" }""";
        const string Dash = """{ "id": "affabfb8-cf46-5aab-a87c-a844c834f6af", "path": "<Keyboard>/x" }""";
        string text = $$"""{ "bindings": [{{Jump}}, {{damaged}}, {{Dash}}] }""";
        // The file has to be there before the input prefab is created, which is why it is written
        // in the prepare step.
        using var rig = new InputRig(prepare: () => DataFolder.WriteText("CustomInputs.json", text));

        Devices.Keyboard.Queue(Key.Z, true);
        Devices.Keyboard.Queue(Key.X, true);
        Assert.Equal(keepsTheLast ? "jump dash" : "jump", rig.Heard());
        // Nothing was rebound, so this save must leave the damaged text as it is; the copy beside
        // it exists already.
        rig.Source.SaveToFile();
        Assert.Equal(text, DataFolder.ReadText("CustomInputs.json"));
        Assert.Equal(text, DataFolder.ReadText("CustomInputs.json.damaged"));

        KeysUISO keys = Assets.Load<KeysUISO>("input/glyphs/table");
        // A real change, after which the save may replace the file. The jump on z must be carried
        // into the new text, and the copy set aside must keep the old one.
        keys.GetInputActionReference(KeysUISO.EKey.atk1, EPlatform.PC)!.Bindings[0].OverridePath = "<Keyboard>/j";
        rig.Source.SaveToFile();
        // Takes the input through another disable and enable, which must not set the file aside a
        // second time.
        rig.Root.SetActive(false);
        rig.Root.SetActive(true);

        Assert.Contains("<Keyboard>/z", DataFolder.ReadText("CustomInputs.json"));
        Assert.Equal(text, DataFolder.ReadText("CustomInputs.json.damaged"));
        Assert.False(DataFolder.Exists("CustomInputs.json.damaged-2"), "the damaged bindings were set aside twice");
        Assert.Contains(rig.Warnings, warning => warning.Contains("kept as CustomInputs.json.damaged"));
    }

    [Fact]
    public void A_rebound_key_and_its_glyph_outlast_the_scene_until_they_are_reset()
    {
        using var rig = new InputRig();
        KeysUISO keys = Assets.Load<KeysUISO>("input/glyphs/table");
        // Sets the override on the shared action, so both the key that is heard and the glyph that
        // is drawn must follow it.
        keys.GetInputActionReference(KeysUISO.EKey.jump, EPlatform.PC)!.Bindings[0].OverridePath = "<Keyboard>/z";
        rig.Source.SaveToFile();
        rig.Root.SetActive(false);
        rig.Root.SetActive(true);

        Devices.Keyboard.Queue(Key.Z, true);
        Assert.Equal("jump", rig.Heard());
        Assert.Equal("z", keys.GetSpriteAsset(EPlatform.PC).Find("jump")!.Name);

        // The glyph is back to space at once, without switching the root off and on.
        rig.Source.DeleteFile();
        Assert.Equal("space", keys.GetSpriteAsset(EPlatform.PC).Find("jump")!.Name);
    }

    [Fact]
    public void Every_key_has_a_glyph_on_every_platform()
    {
        using var rig = new InputRig();
        KeysUISO keys = Assets.Load<KeysUISO>("input/glyphs/table");
        // Skips the enum's lowest value. A sprite named "blank" counts as missing, and a failure
        // lists the pairs of key and platform that the query found.
        Assert.Empty(
            from key in Enum.GetValues<KeysUISO.EKey>().Skip(1)
            from platform in Enum.GetValues<EPlatform>()
            where keys.GetBoundSprite(key, platform) is null or { Name: "blank" }
            select (key, platform));
    }

    /// <summary>
    /// A PlayStation pad alone is heard without the option, as the first test shows; here the Xbox
    /// pad beside it makes the difference.
    /// </summary>
    [Fact]
    public void A_PlayStation_pad_beside_another_waits_for_its_option()
    {
        using var rig = new InputRig();
        Devices.Add(new Gamepad(EPadFamily.Xbox));
        Gamepad pad = Devices.Add(new Gamepad(EPadFamily.PlayStation));
        pad.Queue(EPadControl.South, 1f);
        Assert.Equal("", rig.Heard());

        InputDualShockDisabler.Instance!.SetDevicesEnabledPS(true);
        pad.Queue(EPadControl.South, 1f);
        Assert.Equal("jump", rig.Heard());
    }

    /// <summary>
    /// With a hold of 1 second, 0.5 ends cancelled at a progress of 0.5, while 1.1 ends performed
    /// with the progress capped at 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, HoldInfo.EStatus.Cancelled)]
    [InlineData(1.1f, HoldInfo.EStatus.Performed)]
    public void A_hold_needs_its_whole_time(float heldSeconds, HoldInfo.EStatus outcome)
    {
        using var rig = new InputRig();
        HoldInfo hold = InputButtonHoldController.Instance.RegisterHold(1f);
        Devices.Keyboard.Queue(Key.Enter, true);
        rig.StepSeconds(heldSeconds);
        Devices.Keyboard.Queue(Key.Enter, false);
        // Another second after the release shows that neither the status nor the progress moves on
        // once the key is up.
        rig.StepSeconds(1f);

        Assert.Equal(outcome, hold.Status);
        Assert.Equal(Math.Min(heldSeconds, 1f), hold.Progress, tolerance: 0.05f);
    }

    /// <summary>
    /// Two runs of 0.6 sum to 1.2 on the left, are capped at 1 and then halved by the strength to
    /// 0.5; capping after the strength would give 0.6. On the right 0.25 twice, halved, is 0.25.
    /// </summary>
    [Fact]
    public void Rumbles_add_up_on_the_pad_in_use_and_stop_at_a_lock()
    {
        using var rig = new InputRig();
        Gamepad pad = Devices.Add(new Gamepad());
        GamepadVibrationController rumble = GamepadVibrationController.Instance;
        var curve = new GamepadVibrationSO.VibrationCurve { Duration = 9f, CurveL = Curve.Constant(0.6f), CurveR =
            Curve.Constant(0.25f) };
        rumble.Strength = 0.5f;
        // Started before the pad has been used, so it is lost and doesn't join later: a third 0.25
        // would make the right side 0.375.
        rumble.RunVibration(curve, useUnscaledTime: false);
        pad.Queue(EPadControl.South, 1f);
        rig.Step(2);
        Assert.Equal(Vector2.Zero, pad.Rumble);

        rumble.RunVibration(curve, useUnscaledTime: false);
        rumble.RunVibration(curve, useUnscaledTime: true);
        rig.Step(2);
        Assert.Equal(new Vector2(0.5f, 0.25f), pad.Rumble);

        // The curves last 9 seconds, so the silence comes from the lock and not from their running
        // out.
        rig.Facade.RetainLockControls();
        rig.Step();
        Assert.Equal(Vector2.Zero, pad.Rumble);
    }

    /// <summary>
    /// Five pulls give two changes, one press and one release. The trigger's value moves while it
    /// is held without raising the spell again.
    /// </summary>
    [Fact]
    public void The_polling_source_presses_a_spell_once_for_each_pull_of_a_trigger()
    {
        using var world = new TestWorld(("polling.yaml", "components: { PlayerInputKeyboard: { _table: input/named-inputs } }"));
        var heard = new List<bool>();
        Assets.Load<PlayerInputKeyboard>("polling").CreateCopy().OnInput += (input, value) =>
        {
            if (input == EGameplayInput.UseSpell1)
                heard.Add(value != 0f);
        };
        Gamepad pad = Devices.Add(new Gamepad());
        foreach (float pull in (float[])[0.2f, 0.75f, 0.9f, 0.6f, 0f])
        {
            pad.Queue(EPadControl.LeftTrigger, pull);
            // One frame for each pull, since a polling source would see only the last of several
            // values queued together.
            world.Step();
        }
        Assert.Equal([true, false], heard);
    }
}
