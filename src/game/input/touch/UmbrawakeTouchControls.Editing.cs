/*
 * Lets the player move, size and fade the pad's controls while it is in use. BeginEdit forces the
 * pad into view, touches then select and drag a control, and the sliders act on the one last
 * selected. Each change goes into the layout first and is then applied to the control from there,
 * so the screen shows the clamped values. EndEdit stores the layout or reads the stored one back.
 */
namespace Umbrawake.Input;

public sealed partial class UmbrawakeTouchControls
{
    private readonly TouchLayout _layout = new();

    /// <summary>
    /// Stays set after the finger lifts, since the sliders still act on this control.
    /// </summary>
    private UiRect? _dragged;
    private bool _visibleBeforeEdit;

    /// <summary>While the editor is open, touches move the controls and press nothing.</summary>
    public bool IsEditing { get; private set; }

    public void BeginEdit()
    {
        // On a second call _visible is already forced to true, and saving it would leave the pad
        // shown after closing.
        if (!IsEditing)
            _visibleBeforeEdit = _visible;
        // Set before SetVisible, which shows a pad hidden by the eye only while this is true.
        IsEditing = true;

        // The finger that opened the editor, by the pad's own button, has picked nothing in it.
        _dragged = null;
        // Buttons held as the editor opens would otherwise stay pressed in the game.
        ReleaseAll();
        SetVisible(true);
        _editBar.Open();
        SyncSlidersToSelection();
        Log.Info("[TouchControls] edit mode ON - tap a control, drag it, use Size + Opacity, then Save.");
    }

    /// <summary>Closes the editor, and shows or hides the pad as it was before it opened.</summary>
    public void EndEdit(bool save)
    {
        if (!IsEditing)
            return;

        IsEditing = false;
        // Must be restored before ApplyPadVisibility, which reads it together with IsEditing.
        _visible = _visibleBeforeEdit;
        _editBar.Owner.SetActive(false);
        if (save)
        {
            _layout.Save();
        }
        else
        {
            // Reading the preferences again drops the edits, and ApplyAll moves the controls back.
            // Saving needs no such step, as each edit was applied when it was made.
            _layout.Load();
            ApplyAll();
        }
        ApplyPadVisibility();
        _dragged = null;
        Log.Info($"[TouchControls] edit mode OFF (saved={save}).");
    }

    /// <summary>Opens the editor, or saves and closes it.</summary>
    public void ToggleEdit()
    {
        if (IsEditing)
            EndEdit(save: true);
        else
            BeginEdit();
    }

    /// <summary>
    /// Saves at once, so a later Cancel reloads the defaults and not the layout from before the
    /// reset.
    /// </summary>
    public void ResetLayoutToDefault()
    {
        _layout.Reset();
        ApplyAll();
        _layout.Save();
        SyncSlidersToSelection();
        Log.Info("[TouchControls] layout reset to defaults.");
    }

    public void SelectControl(UiRect control)
    {
        _dragged = control;
        if (!IsEditing)
            return;

        SyncSlidersToSelection();
        _editBar.ShowInfo(TouchEditBar.EInfo.Selected, control.Owner.Name);
    }

    /// <summary>Puts the selected control under the pointer.</summary>
    public void DragControl(PointerEvent pointer)
    {
        if (!IsEditing || _dragged is null)
            return;

        UiRect parent = UiRect.Of(_dragged.Owner.Parent!);
        if (!parent.ScreenToLocal(pointer.Position, out Vector2 local))
            return;

        // The local point is measured from the parent's pivot, the stored position from the
        // anchor. In a 1920 x 1080 parent with pivot (0.5, 0.5), anchor (1, 0) lies at (960,
        // -540), so a pointer at (600, -400) gives (-360, 140).
        EditSelected(item => item with { Position = local - ((item.Anchor - parent.Pivot) * parent.Area.Size) });
        _editBar.ShowInfo(TouchEditBar.EInfo.Moving, _dragged.Owner.Name);
    }

    public void EndDragControl()
    {
        if (IsEditing && _dragged is not null)
            _editBar.ShowInfo(TouchEditBar.EInfo.Dropped, _dragged.Owner.Name);
    }

    public void ScaleSelected(float scale) => EditSelected(item => item with { Scale = scale });

    public void AlphaSelected(float alpha) => EditSelected(item => item with { Alpha = alpha });

    private void EditSelected(Func<TouchLayout.Item, TouchLayout.Item> change)
    {
        if (_dragged is null)
            return;

        // The write clamps scale and opacity, so ApplyItem reads the entry again and does not use
        // the changed value directly.
        _layout[_dragged.Owner.Name] = change(_layout[_dragged.Owner.Name]);
        ApplyItem(_dragged);
    }

    private void SyncSlidersToSelection()
    {
        if (_dragged is not null)
            _editBar.ShowValues(_layout[_dragged.Owner.Name]);
    }

    private void ApplyAll() => _controls.ForEach(ApplyItem);

    private void ApplyItem(UiRect control)
    {
        TouchLayout.Item item = _layout[control.Owner.Name];
        // With both anchors on one point the control keeps its own size and does not stretch with
        // its parent.
        control.AnchorMin = control.AnchorMax = item.Anchor;
        control.Position = item.Position;
        control.Owner.LocalScale = new Vector2(item.Scale);
        control.Require<UiGroup>().Alpha = item.Alpha;
    }
}
