/*
 * Runs the main menu from its first scene, on a desktop in the first class and as a phone in the
 * second. The constructors step 0.4 s so that the menu is ready for input, and Press gives each
 * key the same time to take effect. Tests then compare the selected object, the files in the data
 * folder, the screen settings or the key bindings. OpenOption counts on the menu's first entry
 * being selected, so it has to come before other key presses.
 */
using UmbrawakeUI.MainMenu;

namespace Umbrawake.Tests;

public sealed class MainMenuTests : IDisposable
{
    private readonly TestWorld _world = new(options => options with { FirstScene = "MainMenu" });

    public MainMenuTests() => _world.StepSeconds(0.4f);

    private static string? Selected => UiEvents.Selected?.Owner.Name;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_damaged_slot_is_left_alone_until_its_deletion_is_confirmed()
    {
        string file = Path.Combine(DataFolder.Path, "Slot1_Rel.json");
        File.WriteAllText(file, "{ not a save");

        // The first Enter opens the slots, the second tries the damaged one, X asks about deleting
        // it and Escape declines. The file must still hold the same text after all four.
        Press(Key.Enter, Key.Enter, Key.X, Key.Escape);
        Assert.True(Named<SaveSlotButton>("Slot1").IsCorrupted, "the damaged slot was not shown as damaged");
        Assert.Equal("{ not a save", File.ReadAllText(file));
        Assert.Equal("Slot1", Selected);

        Press(Key.X, Key.Enter);
        Assert.False(File.Exists(file), "the damaged slot's file was still there after its deletion was confirmed");
        Assert.False(GenericPopupWindow.IsAnyActive, "a popup stayed open after the deletion");
        _world.TakeErrors();
    }

    /// <summary>
    /// The empty name blocks the data folder itself, the others only the first slot's file. With
    /// appearsLate the obstacle comes after the slots have been drawn.
    /// </summary>
    [Theory]
    [InlineData("Slot1_Rel.json", false, "English")]
    [InlineData("Slot1_Rel.json", true, "English")]
    [InlineData("", false, "Spanish")]
    public void A_slot_that_cannot_be_written_says_so_and_where_and_begins_no_game(string inTheWay, bool appearsLate, string language)
    {
        Localization.Language = language;
        void Block()
        {
            // In the slot's place a folder, or in the data folder's place a file.
            if (inTheWay == "")
            {
                // The folder has to go first, because a file cannot be written under a name that a
                // folder holds.
                Directory.Delete(DataFolder.Path, recursive: true);
                File.WriteAllText(DataFolder.Path, "");
            }
            else
            {
                // A folder under the save file's own name makes it impossible to write a file
                // there.
                Directory.CreateDirectory(Path.Combine(DataFolder.Path, inTheWay));
            }
        }

        if (!appearsLate)
            Block();
        Press(Key.Enter);
        // An obstacle already there is noticed when the slots open. A late one cannot be, so the
        // slot still shows as empty here and the attempt to begin a game has to find it.
        Assert.Equal(appearsLate, Named<SaveSlotButton>("Slot1").Owner.Find("Empty")!.IsActive);
        if (appearsLate)
            Block();
        // Enter is pressed repeatedly, so that a second or third try on the refused slot cannot
        // begin a game either.
        Press(Key.Enter, Key.Enter, Key.Enter);
        _world.StepSeconds(0.5f);

        SaveSlotButton slot = Named<SaveSlotButton>("Slot1");
        Assert.True(slot.IsUnwritable, "the slot that cannot be written was not shown as unusable");
        Assert.Equal("MainMenu", Scenes.Active.Name);
        Assert.Equal((false, true), (slot.Owner.Find("Empty")!.IsActive, slot.Owner.Find("Unwritable")!.IsActive));
        // The last text under Unwritable carries the folder's path, to tell the player where
        // writing failed.
        Assert.Equal(DataFolder.Path, slot.Owner.Find("Unwritable")!.GetAllInChildren<UiText>()[^1].Text);
        Assert.All(slot.Owner.GetAllInChildren<UiText>(), label => Assert.False(label.Overflows, label.Text));
        _world.TakeErrors();
    }

    [Fact]
    public void A_slot_that_the_system_refuses_to_read_is_shown_as_damaged_and_the_others_as_they_are()
    {
        // Linux answers every read of this file with an error.
        File.CreateSymbolicLink(Path.Combine(DataFolder.Path, "Slot1_Rel.json"), "/proc/self/mem");

        Press(Key.Enter, Key.Enter);

        Assert.True(Named<SaveSlotButton>("Slot1").IsCorrupted,
            "the slot that the system refuses to read was not shown as damaged");
        // The failure to read the first slot must not keep the next one from being read and drawn.
        Assert.True(Named<SaveSlotButton>("Slot2").Owner.Find("Empty")!.IsActive,
            "the empty slot after the damaged one did not show as empty");
        Assert.Equal("MainMenu", Scenes.Active.Name);
    }

    [Fact]
    public void A_desktop_menu_credits_no_touch_edition()
    {
        // The menu is already up from the constructor, so it is loaded again after Install for the
        // credit to have its chance to appear.
        UmbrawakePortIntegration.Install();
        Scenes.Load("MainMenu");
        _world.StepSeconds(0.4f);
        Assert.DoesNotContain(Scenes.Active.Roots, root => root.Find(UmbrawakePortIntegration.CreditObjectName) is not null);
    }

    [Fact]
    public void The_credits_roll_by_themselves_and_lead_back_to_their_button()
    {
        Press(Key.S, Key.S, Key.Enter);
        UiScrollbar roll = Scenes.FindComponent<UiScrollbar>()!;
        // A value of 1 is the top of the credits. No key is pressed while waiting, so only the
        // roll itself can bring it below 0.9.
        Assert.Equal(1f, roll.Value);
        _world.RunUntil(() => roll.Value < 0.9f, 5f);

        Press(Key.Enter);
        Assert.Null(Scenes.FindComponent<CreditsView>());
        Assert.Equal("Credits", Selected);
    }

    [Fact]
    public void Render_scales_do_not_compound_from_one_page_to_the_next()
    {
        Screen.ReportWindow(2400, 1080);
        OpenOption("RenderScale");
        Press(Key.A, Key.A);
        // Choosing a scale changes nothing until Enter applies it. Two steps down give 0.67: 2400
        // × 0.67 = 1608, and 1080 × 0.67 = 723.6, rounded to 724.
        Assert.Equal(2400, Screen.Width);
        Press(Key.Enter);
        Assert.Equal((1608, 724), (Screen.Width, Screen.Height));

        Scenes.Load("MainMenu");
        _world.StepSeconds(0.4f);
        OpenOption("RenderScale");
        Press(Key.A, Key.Enter);
        // One step further is 0.5 and has to be taken from the window: 2400 × 0.5 = 1200. Taken
        // from the scaled 1608 it would give 804.
        Assert.Equal((1200, 540), (Screen.Width, Screen.Height));
    }

    [Fact]
    public void The_frame_cap_holds_in_the_menu_and_stays_locked_under_vertical_sync_after_a_visit_to_the_controls()
    {
        Assert.Equal((0, 60), (Screen.VSyncCount, Screen.TargetFrameRate));
        OpenOption("Vsync");
        // D switches vertical sync on. S must then land on NativePads and not on the frame cap,
        // which is locked.
        Press(Key.D, Key.S);
        Assert.Equal(1, Screen.VSyncCount);
        Assert.Equal("NativePads", Selected);

        // Opens the controls and leaves them again, since coming back to the options must not
        // unlock the cap.
        Press(Key.S, Key.S, Key.Enter, Key.Escape);
        Assert.Equal("P_Controls", Selected);
        Assert.False(Named<SliderExpanded>("FrameCap").Interactable, "the frame cap could be changed under vertical sync");
    }

    /// <summary>
    /// Escape calls the question off, so Jump keeps Space. The other keys have a use in the menu
    /// too, and here they may only be bound.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, "<Keyboard>/space")]
    [InlineData(Key.S, "<Keyboard>/s")]
    [InlineData(Key.X, "<Keyboard>/x")]
    [InlineData(Key.Enter, "<Keyboard>/enter")]
    public void The_key_pressed_for_a_binding_does_not_act_on_the_menu(Key key, string bound)
    {
        OpenOption("P_Controls");
        Press(Key.Enter, Key.S, Key.S, Key.Enter, key);

        Assert.Equal(bound, JumpBindings(Constants.EPlatform.PC).Single());
        Assert.Equal("Jump", Selected);
        // Shows that the menu listens again once the binding is done.
        Press(Key.D);
        Assert.Equal("Dash", Selected);
    }

    /// <summary>
    /// The four keys are those of Jump, Up, Down and Use, which start as space, w, s and w. Jump on
    /// W hands Space to both Up and Use, which shared W. In the refused cases a plain exchange
    /// would double W: Use on S would put it on Up and Down, Up on Space on Jump and Use.
    /// </summary>
    [Theory]
    [InlineData("Jump", Key.S, "s w space w", "")]
    [InlineData("Jump", Key.W, "w space s space", "")]
    [InlineData("Use", Key.S, "space w s w", "Taken by Down")]
    [InlineData("Up", Key.Space, "space w s w", "Taken by Jump")]
    public void A_key_that_another_action_holds_is_exchanged_for_the_old_one_or_refused_with_a_word(
        string row, Key key, string jumpUpDownUse, string refusal)
    {
        OpenOption("P_Controls");
        Press(Key.Enter);
        Named<OptionsElement>(row).Select();
        UiText question = Named<OptionsElement>(row).Owner.Find("Question")!.Require<UiText>();
        Press(Key.Enter);
        Assert.Equal("Press a key…", question.Text);
        Press(key);

        UiText advice = Scenes.FindComponent<OptionsControlsPanel>()!.Owner.Find("Advice")!.Require<UiText>();
        // Only the start of the advice is compared. Without a refusal that is an empty slice, and
        // the question has to be gone; after one it is still being asked, so Escape ends it below.
        Assert.Equal((refusal.Length > 0, refusal), (question.Owner.IsActive, advice.Text[..refusal.Length]));
        if (refusal.Length > 0)
            Press(Key.Escape);
        Assert.Equal("These are the controls of the device you used last.", advice.Text);
        Assert.Equal(jumpUpDownUse, string.Join(' ', Bound(KeysUISO.EKey.jump, ""), Bound(KeysUISO.EKey.moveVertical, "positive"),
            Bound(KeysUISO.EKey.moveVertical, "negative"), Bound(KeysUISO.EKey.useUpDpad, "")));
        Assert.Equal(row, Selected);
    }

    [Fact]
    public void One_press_of_a_pad_rebinds_the_action_on_every_layout()
    {
        Gamepad pad = Devices.Add(new Gamepad(EPadFamily.Xbox));
        OpenOption("P_Controls");
        // The first South opens the page, the second asks for a new Jump button and East answers.
        // Both layouts must then have East from that one press.
        foreach (EPadControl button in (EPadControl[])[EPadControl.South, EPadControl.South, EPadControl.East])
        {
            pad.Queue(button, 1f);
            pad.Queue(button, 0f);
            _world.StepSeconds(0.4f);
        }

        Assert.Equal(["<GXDKGamepad>/buttonEast", "<Gamepad>/buttonEast"], JumpBindings(Constants.EPlatform.xBox));
        Assert.Equal("Jump", Selected);
    }

    /// <summary>
    /// Single throws when no component or more than one has the name, so a test cannot go on with
    /// the wrong one.
    /// </summary>
    internal static T Named<T>(string name) where T : Component =>
        Scenes.FindComponents<T>().Single(part => part.Owner.Name == name);

    private static string[] JumpBindings(Constants.EPlatform platform) =>
    [
        .. AssetDatabaseSO.Instance.KeysUI.GetInputActionReference(KeysUISO.EKey.jump, platform)!.Bindings
            .Select(binding => binding.EffectivePath),
    ];

    /// <summary>
    /// The part is empty for an action with one key, and "positive" or "negative" for one half of
    /// an axis.
    /// </summary>
    private static string Bound(KeysUISO.EKey key, string part) =>
        AssetDatabaseSO.Instance.KeysUI.GetBoundPath(key, Constants.EPlatform.PC, part)!.Replace("<Keyboard>/", "");

    private void OpenOption(string row)
    {
        Press(Key.S, Key.Enter);
        Named<UiSelectable>(row).Select();
    }

    private void Press(params Key[] keys)
    {
        foreach (Key key in keys)
        {
            // Down and up are queued together, so no key is still held when the next one follows.
            Devices.Keyboard.Queue(key, down: true);
            Devices.Keyboard.Queue(key, down: false);
            _world.StepSeconds(0.4f);
        }
    }
}

public sealed class PhoneMainMenuTests : IDisposable
{
    private readonly TestWorld _world = new(options => options with { FirstScene = "MainMenu", IsMobile = true });

    public PhoneMainMenuTests() => _world.StepSeconds(0.4f);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("English", "Touch edition by the Umbrawake team")]
    [InlineData("Spanish", "Edición táctil del equipo de Umbrawake")]
    public void The_corner_line_says_whom_it_credits(string language, string line)
    {
        Localization.Language = language;
        // Language and Install come before the load, so that the menu is built with both in place.
        UmbrawakePortIntegration.Install();
        Scenes.Load("MainMenu");
        _world.StepSeconds(0.4f);
        UiText credit = MainMenuTests.Named<UiText>(UmbrawakePortIntegration.CreditObjectName);
        Assert.Equal(line, credit.Text);
        Assert.False(credit.Overflows);
    }
}
