namespace Umbrawake.Engine;

/// <summary>
/// A component that reads some of its values only when it first uses them, and can read them once it is built instead: a
/// value may be a template with pictures, and building one on the game's thread costs that frame.
/// </summary>
public interface IReadiesContent
{
    /// <summary>Called when everything has been read, on the thread that built the thing. A value that fails is left for later.</summary>
    void Ready();
}
