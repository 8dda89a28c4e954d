/*
 * Loads a scene of widgets into a TestWorld and offers the input to work them. The constructor
 * loads the scene, notes the name of each button clicked in Clicks and selects button A. Tests
 * then send keys or pointer events, which run the frames they need, and look at Clicks or at a
 * widget got by Find.
 */
namespace Umbrawake.Tests;

/// <summary>A screen with a grid of buttons, a slider, a toggle and a scrolling list, and the hands to work it.</summary>
public sealed class TestScreen : TestWorld
{
    private const string Button = """
        components:
          UiRect: { Anchor: TopEdge, Size: [0, 20] }
          UiButton: {}
        """;

    /// <summary>
    /// The grid's two rows of 40 with a gap of 4 reach from -10 down to -94, clear of the slider at
    /// -110. The list's five rows of 20 need at least 100 in an area 60 high, so there is something
    /// to scroll.
    /// </summary>
    private const string Scene = """
        objects:
          Canvas:
            components: { UiCanvas: {} }
            children:
              Safe:
                components: { UiSafeArea: {} }
                children:
                  Grid:
                    components:
                      UiRect: { Anchor: TopLeft, Position: [10, -10] }
                      UiGrid: { Columns: 2, Cell: [100, 40], Spacing: [4, 4] }
                    children: { A: test/button, B: test/button, C: test/button, D: test/button }
                  Slider:
                    components:
                      UiRect: { Anchor: TopLeft, Position: [10, -110], Size: [200, 20] }
                      UiSlider: { Max: 10, WholeNumbers: true }
                  Toggle:
                    components:
                      UiRect: { Anchor: TopLeft, Position: [10, -140], Size: [200, 20] }
                      UiToggle: {}
                  List:
                    components:
                      UiRect: { Anchor: TopRight, Position: [-10, -10], Size: [200, 60] }
                      UiScrollArea: { Content: $Rows }
                    children:
                      Rows:
                        components: { UiRect: { Anchor: TopEdge }, UiStack: {} }
                        children: { R1: test/button, R2: test/button, R3: test/button, R4: test/button, R5: test/button }
        """;

    public TestScreen() : base(("test/button.yaml", Button), ("test/Widgets.scene.yaml", Scene))
    {
        Scenes.Load("Widgets");
        // Done before the buttons are looked up and A is selected.
        Step(2);
        foreach (UiButton button in Scenes.FindComponents<UiButton>())
            button.Clicked += () => Clicks.Add(button.Owner.Name);
        Find<UiButton>("A").Select();
    }

    public List<string> Clicks { get; } = [];

    /// <summary>
    /// Names must be unique among parts of one type, since Single throws on none and on more than
    /// one.
    /// </summary>
    public static T Find<T>(string name) where T : Component =>
        Scenes.FindComponents<T>().Single(part => part.Owner.Name == name);

    public static Rect AreaOf(string name) => Find<UiRect>(name).ScreenArea;

    public void Press(params Key[] keys)
    {
        foreach (Key key in keys)
        {
            // Down and up are queued together before the frames run, so each key is a short tap
            // and is dealt with before the next.
            Devices.Keyboard.Queue(key, down: true);
            Devices.Keyboard.Queue(key, down: false);
            Step(2);
        }
    }

    /// <summary>
    /// A pointer put down stays down until a call with isDown false, so a tap takes two calls and a
    /// drag has moves in between.
    /// </summary>
    public void Point(int pointer, Vector2 position, bool isDown)
    {
        Pointers.Queue(pointer, position, isDown);
        Step();
    }
}
