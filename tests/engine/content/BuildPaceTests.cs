/*
 * Checks that BuildPace.Breathe pauses a paced build after a garbage collection, unless a thread
 * is counted in BuildPace.Waiting.
 */
using System.Diagnostics;

namespace Umbrawake.Tests;

public sealed class BuildPaceTests
{
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void A_paced_build_lets_a_frame_pass_after_a_collection_unless_an_unpaced_thread_waits_for_it(
        bool isPaced, bool isAwaited, bool pauses)
    {
        // The counter is static, so the finally block takes the same one off again even when the
        // assertion fails.
        if (isAwaited)
            Interlocked.Increment(ref BuildPace.Waiting);
        try
        {
            using (BuildPace.Paced(isPaced))
            {
                GC.Collect(0);
                var watch = Stopwatch.StartNew();
                BuildPace.Breathe();
                Assert.Equal(pauses, watch.ElapsedMilliseconds >= 15);
            }
        }
        finally
        {
            if (isAwaited)
                Interlocked.Decrement(ref BuildPace.Waiting);
        }
    }
}
