namespace Umbrawake.Engine;

/// <summary>The mouse or one finger. A lifted finger is listed for one more frame, with <see cref="WentUp"/> set.</summary>
public sealed class Pointer(int id)
{
    public const int MouseId = 0;

    public int Id { get; } = id;

    public bool IsTouch => Id != MouseId;

    /// <summary>In screen pixels from the bottom left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>How far it has moved in this frame.</summary>
    public Vector2 Delta { get; internal set; }

    public bool IsDown { get; internal set; }
    public bool WentDown { get; internal set; }
    public bool WentUp { get; internal set; }

    /// <summary>The press that ends in this frame was broken off, as by losing focus, and is no click.</summary>
    public bool WasCancelled { get; internal set; }
}
