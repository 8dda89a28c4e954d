namespace Umbrawake.Bench;

/// <summary>What a frame cost, in milliseconds and in bytes of garbage.</summary>
/// <param name="Time">All of it but the GL calls.</param>
/// <param name="TimeWithGl">From its start until it was on the screen, if it was shown.</param>
/// <param name="Compiling">The part that went on compiling code which had not run before.</param>
/// <param name="Collecting">The part that went on collecting garbage.</param>
/// <param name="Queuing">The part spent waiting for a core that something else was using.</param>
/// <param name="Began">When it began, with the wait for the loading thread.</param>
/// <param name="Ended">When it ended.</param>
internal readonly record struct FrameCost(
    double Time, double TimeWithGl, double Compiling, double Collecting, double Queuing, long Bytes, DateTime Began,
    DateTime Ended)
{
    public override string ToString() =>
        $"{Time:0.00} ms (compiling {Compiling:0.0}, collecting {Collecting:0.0}, queuing {Queuing:0.0}), {Bytes} B";
}
