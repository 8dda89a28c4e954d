namespace Umbrawake.Input;

/// <summary>A control of the touch pad. Sliding off it lets go of it, and sliding on to it does not press it.</summary>
public abstract class TouchWidget : UiElement, IPointerListener
{
    private const float DipSeconds = 0.06f;

    private int? _pointer;
    private Routine? _dip;

    protected UmbrawakeTouchControls Pad { get; private set; } = null!;

    public virtual void Bind(UmbrawakeTouchControls owner) => Pad = owner;

    public void OnPointerDown(PointerEvent pointer)
    {
        _pointer = pointer.Id;
        Press(pointer);
    }

    public void OnPointerDrag(PointerEvent pointer) => Drag(pointer);

    public void OnPointerUp(PointerEvent pointer) => OnPointerExit(pointer);

    // Another finger that brushes past must not let go for the one that presses.
    public void OnPointerExit(PointerEvent pointer)
    {
        if (pointer.Id == _pointer)
            Release();
    }

    protected abstract void Press(PointerEvent pointer);

    protected abstract void Release();

    protected virtual void Drag(PointerEvent pointer)
    {
    }

    /// <summary>Eases a part down from its resting place, or with a depth of 0 back to it.</summary>
    protected void Dip(SceneObject part, float depth)
    {
        StopRoutine(ref _dip);
        var target = new Vector2(0f, -depth);
        if (IsRunning)
            _dip = StartRoutine(CDip(part, target));
        else
            part.LocalPosition = target;
    }

    private static IEnumerator<Wait> CDip(SceneObject part, Vector2 target)
    {
        Vector2 from = part.LocalPosition;
        foreach (float progress in Clock.Real.Over(DipSeconds))
        {
            part.LocalPosition = Vector2.Lerp(from, target, progress);
            yield return Wait.Frame;
        }
        part.LocalPosition = target;
    }
}
