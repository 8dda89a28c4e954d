namespace Umbrawake.Engine;

/// <summary>
/// Spreads the collections that a scene built in the background causes over the frames. Each one stops the game as well as the
/// builder, and what a room builds mostly survives, so each takes a millisecond or more: two or three of them in one frame's
/// length would cost that frame its budget. After a collection, the builder waits for a frame to go by before it goes on.
/// </summary>
internal static class BuildPace
{
    private static readonly TimeSpan FrameGap = TimeSpan.FromMilliseconds(20);
    private static readonly TimeSpan Slice = TimeSpan.FromMilliseconds(2);

    [ThreadStatic] private static bool _isPaced;
    [ThreadStatic] private static int _collectionsSeen;

    /// <summary>How many unpaced threads, such as the game's, wait for the builder's lock: they must not wait longer.</summary>
    internal static int Waiting;

    /// <summary>Whether what the calling thread builds is paced.</summary>
    public static bool IsPaced => _isPaced;

    /// <summary>Paces what the calling thread builds until the result is disposed.</summary>
    public static Scope Paced(bool isPaced) => new(isPaced);

    /// <summary>Called between the objects of a build.</summary>
    public static void Breathe()
    {
        if (!_isPaced)
            return;

        int collections = GC.CollectionCount(0);
        if (collections == _collectionsSeen)
            return;

        _collectionsSeen = collections;
        for (TimeSpan waited = TimeSpan.Zero; waited < FrameGap && Volatile.Read(ref Waiting) == 0; waited += Slice)
            Thread.Sleep(Slice);
    }

    public readonly struct Scope : IDisposable
    {
        private readonly bool _wasPaced;

        internal Scope(bool isPaced)
        {
            _wasPaced = _isPaced;
            _isPaced = isPaced;
            _collectionsSeen = GC.CollectionCount(0);
        }

        public void Dispose() => _isPaced = _wasPaced;
    }
}
