/*
 * Drives the stage's UI through a running TestGame and checks what is drawn, selected, faded or
 * called back. A test changes something through ScreenUIController, the hero's health or the
 * inventory, lets frames or seconds pass where layout and fades need them, then reads scene
 * objects found by path below the UI root. Those paths are plain strings, so renaming or moving a
 * UI object breaks the tests that look it up. The game comes from a field and is disposed after
 * each test case, so no case inherits another's popups, fades or wounds.
 */
using Umbrawake.Input;
using EAnnouncement = UmbrawakeUI.AnnouncementsController.EAnnouncementType;

namespace Umbrawake.Tests;

public sealed class ScreenUITests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each InlineData row gets a
    /// freshly started stage.
    /// </summary>
    private readonly TestGame _game = TestGame.In("stage");

    /// <summary>
    /// Looked up at each use rather than stored, because the instance belongs to the stage that
    /// _game's initializer starts.
    /// </summary>
    private static ScreenUIController Ui => ScreenUIController.Instance;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1280, 800)]
    [InlineData(2340, 1080)]
    [InlineData(2560, 1080)]
    public void The_drawn_pad_leaves_the_bosses_bars_and_names_and_the_slots_clear(int width, int height)
    {
        // The size is reported before the bars are switched on and the two frames run, so the
        // layout that gets measured is the one for this window.
        Screen.ReportWindow(width, height);
        Ui.Owner.Find("HUD/Spells/Weapon")!.SetActive(true);
        // Both bars are switched on directly, with no boss bound, to measure the HUD with the two
        // of them present at once.
        Array.ForEach(["BossBar", "BossBar2"], bar => Ui.Owner.Find(bar)!.SetActive(true));
        _game.Frames(2);

        SceneObject pad = Scenes.FindComponent<UmbrawakeTouchControls>()!.Owner;
        // Takes the direct children of the two clusters only. The clusters themselves and deeper
        // parts are left out, so empty space between buttons doesn't count as covered.
        Rect[] controls = [.. pad.SelfAndDescendants().Where(part => part.Parent?.Name is "LeftCluster" or "RightCluster")
            .Select(part => UiRect.Of(part).ScreenArea)];
        // Without this count the overlap check would pass on an empty array, for instance after a
        // cluster is renamed.
        Assert.Equal(16, controls.Length);
        string[] parts =
        [
            "BossBar/Bar", "BossBar/Bar/Name", "BossBar2/Bar", "BossBar2/Bar/Name",
            "HUD/Spells/Spell1", "HUD/Spells/Spell2", "HUD/Spells/Weapon",
        ];
        foreach (string part in parts)
        {
            Rect area = UiRect.Of(Ui.Owner.Find(part)!).ScreenArea;
            Assert.False(controls.Any(area.Overlaps), $"a drawn control covers {part} at {area}");
        }
    }

    [Fact]
    public void Showing_a_view_that_is_fading_out_keeps_it()
    {
        BraveryStatus view = Scenes.FindComponent<BraveryStatus>(includeInactive: true)!;
        view.Show(instant: true);
        view.Hide(instant: false);
        // Short enough to land inside the fade-out. The 0.5 s after the second Show then gives a
        // fade that was not cancelled time to finish and switch the view off.
        _game.Wait(0.1f);
        view.Show(instant: true);
        _game.Wait(0.5f);

        Assert.True(view.Owner.IsLive, "the view that was shown again while fading out was switched off");
        Assert.Equal(1f, view.Require<UiGroup>().Alpha);
    }

    [Fact]
    public void A_popup_holds_the_controls_ignores_the_first_press_and_can_ask_again_from_its_answer()
    {
        var answers = new List<string>();
        // The second popup is opened from inside the first one's answer. The same
        // GenericPopupWindow must show both, as the reference taken below is read again for
        // "Second".
        Ui.ShowGenericPopupWindowSimple("First", "", () =>
            Ui.ShowGenericPopupWindowYesNo("Second", "", () => answers.Add("yes"), () => answers.Add("no")));
        GenericPopupWindow popup = Scenes.FindComponent<GenericPopupWindow>()!;

        // Both keys arrive about 0.1 s after opening, too early to count, so the header must still
        // read "First".
        _game.Wait(0.1f).Press(Key.Enter).Press(Key.Escape);
        Assert.Equal("First", popup.HeaderText);
        Assert.False(PlayerInputFacade.Instance.GameInputEnabled, "the hero could move while the second popup was open");

        // Now some 0.6 s have passed since opening, so Escape answers the one-button popup and its
        // callback puts up the second.
        _game.Wait(0.5f).Press(Key.Escape);
        Assert.Equal("Second", popup.HeaderText);
        // The new popup needs its own 0.6 s before it listens. The first Escape answers "no"; the
        // list of exactly one entry shows that the second Escape adds no further answer.
        _game.Wait(0.6f).Press(Key.Escape).Press(Key.Escape).UntilInControl();
        Assert.Equal(["no"], answers);
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Enter)]
    public void A_notice_keeps_the_selection_that_the_screen_beneath_takes_and_closes_on_cancel_or_submit(Key key)
    {
        // The extra 0.6 s outlasts the time in which a fresh popup ignores presses; otherwise the
        // key below would be swallowed.
        _game.Press(Key.Tab).Until(() => GenericPopupWindow.IsAnyActive).Wait(0.6f);
        // Selects a tab of the screen under the notice, as that screen may do itself. The two
        // frames that follow let the notice take the selection back before the key is pressed.
        Scenes.FindComponents<UiToggle>().First(tab => tab.Owner.Name == "MapTab").Select();

        _game.Frames(2).Press(key).Frames(2);
        Assert.False(GenericPopupWindow.IsAnyActive);
        // The inventory must still be there, which shows that the key closed the notice alone.
        Assert.NotNull(Scenes.FindComponent<InventoryController>());

        _game.Press(Key.Escape).UntilInControl();
    }

    [Fact]
    public void A_bad_popup_index_is_logged_and_still_answered()
    {
        bool answered = false;
        // No frame runs before the checks, so the callback has to be called within this call. A
        // caller that waits for the answer would otherwise be stuck.
        Ui.TutorialUIController.ShowPopupIndexed(99, () => answered = true);

        Assert.True(answered, "the popup with a bad index was never answered");
        Assert.Contains("99", Assert.Single(_game.TakeErrors()));
    }

    [Fact]
    public void Every_announcement_is_shown_in_turn_in_letters_that_the_display_face_has()
    {
        EAnnouncement[] types = Enum.GetValues<EAnnouncement>();
        UiText label = Ui.Owner.Find("Announcements/Banner/Title")!.Require<UiText>();
        // Spanish needs accented letters, which a display face can easily lack.
        Localization.Language = "Spanish";
        var shown = new HashSet<string>();
        // All are requested without a frame between them, so they have to queue up rather than
        // replace one another.
        Array.ForEach(types, type => Ui.ShowAnnouncement(type, "Lanza"));

        _game.FrameSeconds = 0.1f;
        // The condition also collects: Add returns true only for a text not seen before, so the
        // count is compared just on the frame when a new one appears. Two types with the same text
        // would never reach types.Length and the wait would run out.
        _game.Until(() => label.Text.Length > 0 && shown.Add(label.Text) && shown.Count == types.Length, within: 150f);
        Assert.All(string.Concat(shown), letter => Assert.True(FontAsset.Current.Display.Has(letter), $"'{letter}' is missing"));
    }

    [Fact]
    public void A_boss_bar_that_is_bound_again_forgets_its_first_entity()
    {
        HealthEntity other = _game.Add(new HealthEntity());
        other.SetMaxHP(100, keepRelativeCurrent: false);
        other.SetHP(100);
        Ui.ShowUnitHealthbar(_game.Health, "First");
        // Binds the same bar a second time, while the first entity is still alive and can still be
        // hurt.
        Ui.ShowUnitHealthbar(other, "Second");
        UiImage fill = Ui.Owner.Find("BossBar/Bar/Current")!.Require<UiImage>();

        // The hero's health is the forgotten entity, so its loss of 30 must leave the fill at
        // exactly 1.
        _game.Health.TakeDamage(30, null, out _);
        Assert.Equal(1f, fill.FillAmount);
        // Half of 100 is 50, so the fill should read 0.5. No frame runs in between, so the bar has
        // to follow the damage at once.
        other.TakeDamage(other.MaxHP / 2, null, out _);
        Assert.Equal(0.5f, fill.FillAmount, 0.05f);
    }

    [Fact]
    public void The_heal_hint_shows_for_the_first_wound_only()
    {
        SceneObject hint = Ui.Owner.Find("HUD/Status/HealHint")!;
        _game.Health.TakeDamage(50, null, out _);
        Assert.True(hint.IsActive, "the first wound showed no heal hint");

        // Healing the full 50 makes the second wound equal to the first; the only difference left
        // is that one has gone before.
        _game.Health.TakeHeal(50);
        _game.Health.TakeDamage(50, null, out _);
        Assert.False(hint.IsActive, "the heal hint showed again for a later wound");
    }

    [Fact]
    public void Ichor_debt_is_drawn_as_long_as_the_ichor_that_it_ties_up()
    {
        UiSlider debt = Ui.Owner.Find("HUD/Status/Ichor/Layers/Debt")!.Require<UiSlider>();
        UiRect frame = Ui.Owner.Find("HUD/Status/Ichor")!.Require<UiRect>();
        PlayerInventory.AddManaDebt(100);
        _game.Frames(1);

        // 100 of debt reads as 0.1, so the slider's full length stands for 1000, whatever the
        // hero's maximum is.
        Assert.Equal(0.1f, debt.Value, 0.001f);
        (Rect whole, Rect gauge) = (frame.ScreenArea, debt.Rect.ScreenArea);
        // Compares drawn lengths, not slider values, since the gauge and the frame may differ in
        // width. With a maximum of 500, for example, a debt of 100 would have to cover a fifth of
        // the frame.
        Assert.Equal(whole.Width * 100f / PlayerInventory.ManaMaxAvailable, debt.Value * gauge.Width, 0.5f);
        Assert.Equal(whole.Max.X, gauge.Max.X, 0.5f);
    }

    [Fact]
    public void Every_word_and_number_of_the_HUD_stands_on_a_backing_over_busy_rooms()
    {
        PlayerInventory.AddGlands(3);
        _game.Health.TakeDamage(50, null, out _);
        _game.Frames(2);

        List<UiText> texts = Ui.HudController.Owner.GetAllInChildren<UiText>().FindAll(text => text.Text.Length > 0);
        // Assert.All passes on an empty list, so this makes sure that a number was really
        // collected.
        Assert.Contains(texts, text => text.Owner.Name == "Amount");
        Assert.All(texts, text => Assert.True(IsBacked(text), $"{text.Owner.Path} '{text.Text}' has nothing behind it"));
    }

    // A graphic of one of its holders, or a holder's backing, that covers the text's middle.
    private static bool IsBacked(UiText text)
    {
        Vector2 middle = text.Rect.ScreenArea.Center;
        // Climbs from the text's parent and stops before the HUD root, so a graphic on the root
        // itself would not count as a backing.
        for (SceneObject? holder = text.Owner.Parent; holder is not null && holder != Ui.HudController.Owner; holder = holder.Parent)
        {
            if (holder.Get<UiImage>() is { Enabled: true } own && own.Rect.ScreenArea.Contains(middle))
                return true;
            foreach (SceneObject child in holder.Children)
            {
                // Only a child outside the layout counts as a backing. A neighbour that the layout
                // places, such as an icon in the same row, is not accepted.
                if (child.IsActive && UiRect.Of(child).IgnoresLayout && child.Get<UiImage>() is { Enabled: true } backing
                    && backing.Rect.ScreenArea.Contains(middle))
                    return true;
            }
        }
        return false;
    }

    [Fact]
    public void A_replaced_fade_is_silent_and_a_replaced_slide_calls_back()
    {
        var calls = new List<string>();
        BlackScreenController black = Ui.BlackScreenController;
        black.FadeInOut(0.2f, 0f, 1f, Color.Black, onFullSolid: () => calls.Add("solid"), onFullClear: () => calls.Add("clear"));
        Ui.LetterBoxController.Slide(true, 5f, () => calls.Add("in"));
        // By now the fade has been solid but is not yet clear, and the 5 s slide is far from done,
        // so both are replaced midway.
        _game.Wait(0.5f);
        black.FadeIn(0.1f, Color.Black);
        Ui.LetterBoxController.Slide(false, 0.1f, () => calls.Add("out"));
        _game.Wait(2f);

        // The dropped fade never reports "clear", while the dropped slide still reports "in", and
        // does so before its successor's "out".
        Assert.Equal(["solid", "in", "out"], calls);
        Assert.Equal(1f, black.Alpha);
    }

    [Fact]
    public void The_HUD_goes_while_the_letterbox_is_in_and_comes_back_with_the_picture()
    {
        UiGroup hud = Ui.HudController.Require<UiGroup>();
        Ui.LetterBoxController.Slide(true, 0.3f);
        _game.Wait(0.6f);
        Assert.Equal(0f, hud.Alpha);

        Ui.LetterBoxController.Slide(false, 0.3f);
        _game.Wait(0.6f);
        Assert.Equal(1f, hud.Alpha);
    }

    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(2.5f, 1)]
    public void A_hold_button_completes_once_however_long_submit_is_held(float seconds, int completions)
    {
        ButtonExpanded button = Assets.Load<ButtonExpanded>("ui/kit/hold-button").CreateCopy(Ui.Owner);
        int completed = 0;
        button.OnHoldCompleted += () => completed++;
        button.Select();

        // The button must be selected before Enter goes down. Half a second is too short to
        // complete and 2.5 s is enough; the last second would catch a completion that comes after
        // the release.
        _game.Frames(2).Hold(Key.Enter).Wait(seconds).Release(Key.Enter).Wait(1f);
        Assert.Equal(completions, completed);
    }

    [Fact]
    public void A_menu_hold_is_performed_once_its_time_is_past_and_its_fill_is_full()
    {
        // 0.125 is exact in binary, so four frames add up to precisely 0.5 with no rounding to
        // blur the boundary.
        _game.FrameSeconds = 0.125f;
        InputButtonHoldController.HoldInfo hold = InputButtonHoldController.Instance.RegisterHold(0.5f);
        _game.Frames(1).Hold(Key.Enter).Until(() => hold.Status == InputButtonHoldController.HoldInfo.EStatus.Waiting);

        // 4 × 0.125 = 0.5: the fill is full, but the hold time is only reached, not passed, so the
        // status stays Waiting. The fifth frame makes it 0.625 and performs the hold.
        _game.Frames(4);
        Assert.Equal((InputButtonHoldController.HoldInfo.EStatus.Waiting, 1f), (hold.Status, hold.Progress));
        _game.Frames(1);
        Assert.Equal(InputButtonHoldController.HoldInfo.EStatus.Performed, hold.Status);
    }
}
