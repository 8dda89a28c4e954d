/*
 * Keeps one Track per pointer between frames and compares it with the device's present state to
 * raise enter, exit, down, drag, up and click. Follow handles each listed pointer in a fixed
 * order: hover, drag, press, release, wheel. Update then closes the tracks of pointers that are no
 * longer listed. Events go through Send to the listeners on the object concerned.
 */
namespace Umbrawake.Engine;

/// <summary>Follows the mouse and every finger, and tells the objects under them what they do.</summary>
internal sealed class PointerRouter
{
    // How far, as a part of the screen's height, a press on a row has to travel before it scrolls the list instead.
    private const float ScrollThreshold = 0.02f;

    private readonly List<Track> _tracks = [];

    public void Update()
    {
        foreach (Pointer pointer in Pointers.All)
            Follow(TrackOf(pointer), pointer);

        // Runs backwards because tracks are removed on the way. A vanished pointer ends its press
        // without a click and leaves what it hovered.
        for (int i = _tracks.Count - 1; i >= 0; i--)
        {
            Track track = _tracks[i];
            if (track.SeenInFrame != Clock.Frame)
            {
                var last = new PointerEvent(track.Id, track.Position, Vector2.Zero);
                Release(track, last, clicks: false);
                Hover(track, null, last);
                _tracks.RemoveAt(i);
            }
        }
    }

    private static void Follow(Track track, Pointer pointer)
    {
        var now = new PointerEvent(pointer.Id, pointer.Position, pointer.Position - track.Position);
        bool moved = now.Delta != Vector2.Zero;
        float wheel = pointer.IsTouch ? 0f : Pointers.Wheel;
        // Only ever turns the cursor on; Navigator hides it when a key or pad moves the selection.
        Devices.Mouse.IsCursorVisible |= moved && !pointer.IsTouch;
        track.Position = pointer.Position;
        track.SeenInFrame = Clock.Frame;

        // A resting mouse must not take the selection from the keys when a screen opens beneath it.
        if (moved || pointer.WentDown || pointer.WentUp || wheel != 0f)
            Hover(track, UiCanvas.HitAny(pointer.Position), now);
        // In the frame of a press, Pressed and PressedAt still describe the press before it, so no
        // drag is sent.
        if (moved && !pointer.WentDown)
            Drag(track, now);
        // Needs the hover above to have run, since a press takes its object from Hovered. A press
        // and release within one frame still click, as the release comes after.
        if (pointer.WentDown)
            Press(track, now);
        // Runs in every frame the pointer is up; with nothing pressed it tells no one.
        if (!pointer.IsDown)
            Release(track, now, clicks: !pointer.WasCancelled);
        if (wheel != 0f)
            track.Hovered?.GetInParents<UiScrollArea>()?.OnWheel(wheel);
    }

    private static void Hover(Track track, SceneObject? target, PointerEvent now)
    {
        SceneObject? before = track.Hovered;
        if (target == before)
            return;

        track.Hovered = target;
        Send(before, now, static (listener, pointer) => listener.OnPointerExit(pointer));
        // During a press, other objects hear no enter, though the hovered one still hears its
        // exit.
        if (track.Pressed is null)
            Send(target, now, static (listener, pointer) => listener.OnPointerEnter(pointer));
    }

    private static void Press(Track track, PointerEvent now)
    {
        // Ends a press that is still open, so its object hears its up before a new one begins.
        Release(track, now, clicks: false);
        track.Pressed = track.Hovered;
        track.PressedAt = now.Position;
        if (track.Pressed is null && UiEvents.DeselectOnBackgroundPress)
            UiEvents.Select(null);
        Send(track.Pressed, now, static (listener, pointer) => listener.OnPointerDown(pointer));
    }

    private static void Drag(Track track, PointerEvent now)
    {
        // On a screen 1000 pixels high, more than 20 pixels of vertical travel from the press
        // hands it from the button to the scroll area around it. The button hears an up but no
        // click, and this drag and later ones go to the list.
        if (MathF.Abs(now.Position.Y - track.PressedAt.Y) > ScrollThreshold * Screen.Height
            && track.Pressed?.Get<UiButton>() is not null
            && track.Pressed.GetInParents<UiScrollArea>() is { } list)
        {
            Release(track, now, clicks: false);
            track.Pressed = list.Owner;
        }
        Send(track.Pressed, now, static (listener, pointer) => listener.OnPointerDrag(pointer));
    }

    private static void Release(Track track, PointerEvent now, bool clicks)
    {
        SceneObject? pressed = track.Pressed;
        // Cleared before the listeners run, so one that throws does not leave the press open for
        // the next frame.
        track.Pressed = null;
        Send(pressed, now, static (listener, pointer) => listener.OnPointerUp(pointer));
        if (clicks && pressed == track.Hovered)
            Send(pressed, now, static (listener, pointer) => listener.OnPointerClick(pointer));
    }

    private static void Send(SceneObject? target, PointerEvent pointer, Action<IPointerListener, PointerEvent> tell)
    {
        // Existence and length are checked again at each step, because a listener may destroy the
        // object or change its components.
        for (int i = 0; target.Exists() && i < target.Components.Length; i++)
        {
            if (target.Components[i] is IPointerListener listener and Component { Enabled: true })
                tell(listener, pointer);
        }
    }

    private Track TrackOf(Pointer pointer)
    {
        foreach (Track known in _tracks)
        {
            if (known.Id == pointer.Id)
                return known;
        }
        // Starting at the pointer's own position makes the first delta zero, so a new finger does
        // not count as moved.
        _tracks.Add(new Track { Id = pointer.Id, Position = pointer.Position });
        return _tracks[^1];
    }

    private sealed class Track
    {
        public int Id;
        public int SeenInFrame;
        public Vector2 Position;
        /// <summary>
        /// Means something only while Pressed is set; the scroll threshold is measured from here.
        /// </summary>
        public Vector2 PressedAt;
        public SceneObject? Hovered;
        public SceneObject? Pressed;
    }
}
