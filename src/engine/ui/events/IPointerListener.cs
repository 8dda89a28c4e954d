namespace Umbrawake.Engine;

/// <summary>What the mouse or one finger did, in screen pixels from the bottom left.</summary>
public readonly record struct PointerEvent(int Id, Vector2 Position, Vector2 Delta);

/// <summary>Hears pointers over its rectangle. A press belongs to what it began on until it is released.</summary>
public interface IPointerListener
{
    void OnPointerEnter(PointerEvent pointer)
    {
    }

    void OnPointerExit(PointerEvent pointer)
    {
    }

    void OnPointerDown(PointerEvent pointer)
    {
    }

    /// <summary>The pressed pointer moved, wherever it is now.</summary>
    void OnPointerDrag(PointerEvent pointer)
    {
    }

    /// <summary>The press is over, wherever the pointer is now; also the end of a drag.</summary>
    void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>Follows <see cref="OnPointerUp"/> when the press ended where it began.</summary>
    void OnPointerClick(PointerEvent pointer)
    {
    }
}
