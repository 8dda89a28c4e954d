namespace Umbrawake.Engine;

/// <summary>A control that is clicked by a pointer or by the submit input.</summary>
public class UiButton : UiSelectable
{
    public event Action? Clicked;

    public void RemoveClickListeners() => Clicked = null;

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (TakesPointer)
            UiEvents.Submit(this);
    }

    protected internal override void OnSubmit() => Clicked?.Invoke();
}
