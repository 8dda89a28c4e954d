/*
 * Works the controls of a test screen through simulated keys, mouse, fingers and a gamepad, and
 * reads back clicks, values and positions. Find and AreaOf come from the static using and look
 * controls up by the names that the screen gives them. Input is queued and takes effect when the
 * screen steps, which Press and the timed helpers are used for as well. xUnit makes a new instance
 * for each test case, so each starts with a fresh screen and disposes it.
 */
using static Umbrawake.Tests.TestScreen;

namespace Umbrawake.Tests;

public sealed class ControlsTests : IDisposable
{
    private readonly TestScreen _screen = new();

    /// <summary>
    /// Null while nothing is selected.
    /// </summary>
    private static string? Selected => UiEvents.Selected?.Owner.Name;

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void The_keyboard_reaches_and_works_every_control()
    {
        // Right and down lead from the first selection to D, which Enter clicks.
        _screen.Press(Key.RightArrow, Key.DownArrow, Key.Enter);
        // Down reaches the slider, where three steps up and one back leave 2.
        _screen.Press(Key.DownArrow, Key.RightArrow, Key.RightArrow, Key.RightArrow, Key.LeftArrow);
        _screen.Press(Key.DownArrow, Key.Space);

        Assert.Equal(["D", "Toggle"], _screen.Clicks);
        Assert.Equal(2f, Find<UiSlider>("Slider").Value);
        Assert.True(Find<UiToggle>("Toggle").IsOn, "the toggle did not turn on when it was clicked");
    }

    [Fact]
    public void A_held_direction_repeats_and_the_list_follows_the_selection()
    {
        Find<UiButton>("R1").Select();
        Devices.Keyboard.Queue(Key.S, down: true);
        _screen.StepSeconds(0.3f);
        // After 0.3 s the held key has moved once only, so the repeat has not begun; the other
        // three moves must then come within half a second.
        Assert.Equal("R2", Selected);

        _screen.RunUntil(() => Selected == "R5", 0.5f);
        // Y grows upwards, so equal lower edges mean that the list has scrolled just far enough to
        // show its last row.
        Assert.Equal(AreaOf("List").Min.Y, AreaOf("R5").Min.Y);
    }

    [Fact]
    public void A_scrollbar_keeps_a_value_past_either_end_and_the_list_stops_at_its_end()
    {
        UiScrollArea list = Find<UiScrollArea>("List");
        UiScrollbar bar = SceneObject.Create("Bar", list.Owner).Add<UiScrollbar>();
        list.Scrollbar = bar;

        bar.Value = 1.1f;
        _screen.Step();
        // The bar keeps what it was given while the list clamps it to 1, which is the top, with
        // the first row at the upper edge. Below, -0.1 becomes 0, the bottom.
        Assert.Equal((1.1f, 1f), (bar.Value, list.Value));
        Assert.Equal(AreaOf("List").Max.Y, AreaOf("R1").Max.Y);

        bar.Value = -0.1f;
        _screen.Step();
        Assert.Equal((-0.1f, 0f), (bar.Value, list.Value));
        Assert.Equal(AreaOf("List").Min.Y, AreaOf("R5").Min.Y);
    }

    [Fact]
    public void The_mouse_clicks_only_where_it_pressed_and_cannot_reach_what_is_clipped()
    {
        (string Down, string Up)[] presses = [("A", "B"), ("C", "C"), ("R5", "R5")];
        // Only C is clicked: A is released over B, and R5 lies outside the visible part of the
        // list.
        foreach ((string down, string up) in presses)
        {
            _screen.Point(Pointer.MouseId, AreaOf(down).Center, isDown: true);
            _screen.Point(Pointer.MouseId, AreaOf(up).Center, isDown: false);
        }
        Assert.Equal(["C"], _screen.Clicks);

        // The wheel goes to what is under the pointer, so the mouse is moved over the list first.
        _screen.Point(Pointer.MouseId, AreaOf("List").Center, isDown: false);
        Pointers.QueueWheel(-5f);
        _screen.Step();
        Assert.Equal(0f, Find<UiScrollArea>("List").Value);
    }

    [Fact]
    public void Two_fingers_each_keep_what_they_pressed()
    {
        // Taken before the drag, because the row moves along with the list.
        Vector2 row = AreaOf("R3").Center;
        _screen.Point(1, AreaOf("Slider").Center, isDown: true);
        _screen.Point(2, row, isDown: true);
        // The first finger leaves the slider for the list but still drives the slider, while the
        // second drags the list by 40 pixels, which is no click on the row.
        _screen.Point(1, AreaOf("List").Center, isDown: true);
        _screen.Point(2, row + new Vector2(0f, 40f), isDown: true);
        _screen.Point(1, AreaOf("List").Center, isDown: false);
        _screen.Point(2, row + new Vector2(0f, 40f), isDown: false);

        Assert.Equal(10f, Find<UiSlider>("Slider").Value);
        Assert.Equal(0.5f, Find<UiScrollArea>("List").Value, 0.01f);
        Assert.Empty(_screen.Clicks);
    }

    [Fact]
    public void A_pad_that_is_pulled_out_mid_press_stops_moving_the_slider()
    {
        Gamepad pad = Devices.Add(new Gamepad());
        pad.Queue(EPadControl.South, 1f);
        // The button is held from here on and must click just once.
        _screen.Step(2);
        Find<UiSlider>("Slider").Select();
        pad.Queue(EPadControl.LeftStickX, 1f);
        _screen.StepSeconds(0.2f);
        Devices.Remove(pad);
        // Had the stick still counted as held, a second would be long enough for repeats to push
        // the value past 1.
        _screen.StepSeconds(1f);

        Assert.Equal(["A"], _screen.Clicks);
        Assert.Equal(1f, Find<UiSlider>("Slider").Value);
    }

    [Fact]
    public void Navigation_passes_over_what_is_not_interactable_and_stops_when_it_is_off()
    {
        Find<UiSlider>("Slider").Interactable = false;
        // The second press would land on the slider, so it goes on to the toggle.
        _screen.Press(Key.S, Key.S);
        UiEvents.NavigationEnabled = false;
        _screen.Press(Key.W, Key.Enter);

        Assert.Equal("Toggle", Selected);
        Assert.Empty(_screen.Clicks);
    }

    [Fact]
    public void Reselecting_raises_nothing_and_a_handler_cannot_move_the_selection()
    {
        Meddler meddler = Find<UiButton>("B").Owner.Add<Meddler>();
        Find<UiButton>("B").Select();
        // The repeated selection must not reach the listener, which would count 2.
        Find<UiButton>("B").Select();

        Assert.Equal((1, "B"), (meddler.Selections, Selected));
    }

    /// <summary>
    /// The scale is the smaller of width / 640 and height / 360. For 1024 by 768 that is 1.6 rather
    /// than 2.13, and for 2560 by 1080 it is 3 rather than 4.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2f)]
    [InlineData(1920, 1080, 3f)]
    [InlineData(1024, 768, 1.6f)]
    [InlineData(2560, 1080, 3f)]
    public void Corners_keep_their_distance_from_the_safe_area_at_any_size(int width, int height, float scale)
    {
        // The first component is the share of the width that is unsafe at the left edge.
        Screen.ReportWindow(width, height, new Vector4(0.05f, 0f, 0f, 0f));
        _screen.Step();

        (Rect grid, Rect list) = (AreaOf("Grid"), AreaOf("List"));
        Assert.Equal(204f * scale, grid.Width, 0.01f);
        // At 1280 by 720 this is 64 for the unsafe edge plus 20 for the margin, so 84, give or
        // take one unscaled unit.
        Assert.Equal((0.05f * width) + (10f * scale), grid.Min.X, scale);
        Assert.Equal(height - (10f * scale), grid.Max.Y, scale);
        Assert.Equal(width - (10f * scale), list.Max.X, scale);
        Assert.False(grid.Overlaps(list), "the grid and the list overlap");
    }

    private sealed class Meddler : Component, ISelectionListener
    {
        public int Selections { get; private set; }

        public void OnSelect()
        {
            Selections++;
            // Tries to move the selection from within the notice of it; the selection must stay on
            // B.
            Find<UiButton>("C").Select();
        }

        public void OnSubmit()
        {
        }
    }
}
