using System.Runtime.InteropServices;

namespace Umbrawake.Engine;

/// <summary>The mouse, once it has been used, and every finger on the screen.</summary>
public static class Pointers
{
    private static readonly List<Pointer> _pointers = [];
    private static readonly Queue<Change> _changes = [];
    private static float _queuedWheel;

    public static ReadOnlySpan<Pointer> All => CollectionsMarshal.AsSpan(_pointers);

    /// <summary>The notches that the mouse wheel has turned in this frame; away from the player is positive.</summary>
    public static float Wheel { get; private set; }

    public static Pointer? Find(int id)
    {
        foreach (Pointer pointer in All)
        {
            if (pointer.Id == id)
                return pointer;
        }
        return null;
    }

    /// <summary>Reports where a pointer is, in screen pixels. Fingers have any id but <see cref="Pointer.MouseId"/>.</summary>
    public static void Queue(int id, Vector2 position, bool isDown, bool isCancelled = false) =>
        _changes.Enqueue(new Change(id, position, isDown, isCancelled));

    public static void QueueWheel(float notches) => _queuedWheel += notches;

    internal static void CancelAll()
    {
        _changes.Clear();
        foreach (Pointer pointer in All)
        {
            if (pointer.IsDown)
                Queue(pointer.Id, pointer.Position, isDown: false, isCancelled: true);
        }
    }

    internal static void Update()
    {
        (Wheel, _queuedWheel) = (_queuedWheel, 0f);
        _pointers.RemoveAll(static pointer => pointer.IsTouch && !pointer.IsDown);
        foreach (Pointer pointer in All)
            (pointer.Delta, pointer.WentDown, pointer.WentUp, pointer.WasCancelled) = (Vector2.Zero, false, false, false);

        while (_changes.TryPeek(out Change change) && TryApply(change))
            _changes.Dequeue();
    }

    private static bool TryApply(Change change)
    {
        Pointer? pointer = Find(change.Id);
        if (pointer is null)
            _pointers.Add(pointer = new Pointer(change.Id) { Position = change.Position });

        // A press or release is seen where it happened, for a whole frame, before the pointer does anything else.
        if (pointer.WentDown || pointer.WentUp)
            return false;

        pointer.Delta += change.Position - pointer.Position;
        pointer.Position = change.Position;
        pointer.WentDown = change.IsDown && !pointer.IsDown;
        pointer.WentUp = !change.IsDown && pointer.IsDown;
        pointer.WasCancelled = change.IsCancelled;
        pointer.IsDown = change.IsDown;
        return true;
    }

    [ResetOnBoot]
    private static void Reset()
    {
        _pointers.Clear();
        _changes.Clear();
        Wheel = _queuedWheel = 0f;
    }

    private readonly record struct Change(int Id, Vector2 Position, bool IsDown, bool IsCancelled);
}
