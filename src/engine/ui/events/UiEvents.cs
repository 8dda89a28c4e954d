namespace Umbrawake.Engine;

/// <summary>The selection, and the step of the frame that turns devices into pointer and navigation events.</summary>
public static class UiEvents
{
    private static State _state = new();

    /// <summary>The control that navigation and submit act on.</summary>
    public static UiSelectable? Selected => _state.Selected.Exists() ? _state.Selected : null;

    /// <summary>While off, controls take no input. Plain pointer listeners, such as a touch pad, go on working.</summary>
    public static bool NavigationEnabled
    {
        get => _state.NavigationEnabled && _state.Suspensions == 0;
        set => _state.NavigationEnabled = value;
    }

    public static bool DeselectOnBackgroundPress
    {
        get => _state.DeselectOnBackgroundPress;
        set => _state.DeselectOnBackgroundPress = value;
    }

    /// <summary>Holds navigation off until the matching <see cref="Resume"/>, whoever else switches it on.</summary>
    public static void Suspend() => _state.Suspensions++;

    public static void Resume() => _state.Suspensions--;

    /// <summary>Selects a control, or none. Reselecting raises nothing, and a call from a selection handler is ignored.</summary>
    public static void Select(UiSelectable? control) => Select(control, reveal: true);

    /// <summary>Does what the submit input does to a control.</summary>
    public static void Submit(UiSelectable control)
    {
        if (control.IsUsable)
        {
            Notify(control, static listener => listener.OnSubmit());
            control.OnSubmit();
        }
    }

    // Scrolling a half-hidden row into view would pull the next one under the pointer, and so on down the list.
    internal static void SelectByPointer(UiSelectable control) => Select(control, reveal: false);

    /// <summary>Before input actions fire: a press that closes a popup must not act on the control behind it.</summary>
    internal static void BeginFrame() => _state.Navigator.Seen = Selected;

    internal static void Update()
    {
        try
        {
            Announce(reveal: true);
            _state.Pointers.Update();

            // A pad drawn on the screen has just heard of its fingers, and its buttons navigate as a real pad's do.
            Devices.PlayVirtual();
            _state.Navigator.Update();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static void Select(UiSelectable? control, bool reveal)
    {
        UiSelectable? before = Selected;
        if (_state.Selecting || control == before || (control is not null && !control.Exists()))
            return;

        _state.Selecting = true;
        try
        {
            _state.Selected = control;
            before?.OnDeselect();
            _state.Unannounced = control;
        }
        finally
        {
            _state.Selecting = false;
        }
        Announce(reveal);
    }

    // A screen may select a control that it has not enabled yet; that control hears of it in the next frame.
    private static void Announce(bool reveal)
    {
        if (_state.Unannounced is not { IsRunning: true } control)
            return;

        _state.Unannounced = null;
        _state.Selecting = true;
        try
        {
            if (reveal)
                control.Owner.GetInParents<UiScrollArea>()?.Reveal(control.Rect);
            control.OnSelect();
            Notify(control, static listener => listener.OnSelect());
        }
        finally
        {
            _state.Selecting = false;
        }
    }

    [ResetOnBoot]
    private static void Reset() => _state = new State();

    private static void Notify(UiSelectable control, Action<ISelectionListener> tell)
    {
        for (int i = 0; i < control.Owner.Components.Length; i++)
        {
            if (control.Owner.Components[i] is ISelectionListener listener and Component { IsRunning: true })
                tell(listener);
        }
    }

    private sealed class State
    {
        public readonly PointerRouter Pointers = new();
        public readonly Navigator Navigator = new();
        public UiSelectable? Selected;
        public UiSelectable? Unannounced;
        public bool Selecting;
        public bool NavigationEnabled = true;
        public int Suspensions;
        public bool DeselectOnBackgroundPress = true;
    }
}
