namespace Umbrawake.Input;

/// <summary>Lets the layout editor pick up the touch control that it sits on.</summary>
public sealed class UmbrawakeLayoutHandle : UiElement, IPointerListener
{
    private UmbrawakeTouchControls _owner = null!;

    public void Bind(UmbrawakeTouchControls owner) => _owner = owner;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (_owner.IsEditing)
            _owner.SelectControl(Rect);
    }

    public void OnPointerDrag(PointerEvent pointer) => _owner.DragControl(pointer);

    public void OnPointerUp(PointerEvent pointer) => _owner.EndDragControl();
}
