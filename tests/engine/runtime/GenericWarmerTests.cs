using System.Reflection;
using System.Runtime.CompilerServices;

namespace Umbrawake.Tests;

public class GenericWarmerTests
{
    private enum Warmed { One, Two }

    private enum Cold { One, Two }

    [Fact]
    public void LeavesNothingToCompileInTheGenericCodeThatAMethodReaches()
    {
        MethodInfo warmed = typeof(GenericWarmerTests).GetMethod(nameof(RunWarmed), BindingFlags.NonPublic | BindingFlags.Static)!;
        RuntimeHelpers.PrepareMethod(warmed.MethodHandle);
        new GenericWarmer([typeof(GenericWarmerTests).Assembly]).Follow(warmed);

        Assert.Equal(0, CompiledWhileRunning(RunWarmed));
        // The same code over an enum that nothing warmed shows that the count sees what running it compiles.
        Assert.True(CompiledWhileRunning(RunCold) > 0, "code that nothing warmed compiled nothing as it ran, so the count cannot see what it is for");
    }

    private static int RunWarmed() => new Keeper<Warmed>().Run();

    private static int RunCold() => new Keeper<Cold>().Run();

    private static long CompiledWhileRunning(Func<int> run)
    {
        long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        run();
        return System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - before;
    }

    // A dictionary keyed by an enum and read through an interface, and a list of the enum in a loop.
    private sealed class Keeper<T> where T : struct, Enum
    {
        private readonly Dictionary<T, int> _counts = [];
        private readonly List<T> _seen = [];

        private IReadOnlyDictionary<T, int> Counts => _counts;

        public int Run()
        {
            _counts[default] = 1;
            _seen.Add(default);
            int total = 0;
            foreach (T seen in _seen)
                total += Counts.TryGetValue(seen, out int count) ? count : 0;
            return total;
        }
    }
}
