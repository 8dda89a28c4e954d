/*
 * Collects what the .NET runtime reports about itself, so that a slow frame can be explained by
 * what happened during it. Listen creates the one listener; from then on the runtime calls
 * OnEventWritten, which turns the events of interest into short phrases with their times and
 * queues them. Between then picks out those of one span. Without a call to Listen, Current stays
 * null and nothing is recorded.
 */
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Umbrawake.Bench;

/// <summary>
/// What the runtime did on the main thread: the methods that it compiled and the collections that it made. Only the details ask
/// for it, as the listening costs a little.
/// </summary>
internal sealed class RuntimeEvents : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const long GcKeyword = 0x1, JitKeyword = 0x10, ContentionKeyword = 0x4000, WaitHandleKeyword = 0x40000000000;

    /// <summary>
    /// Field initialisers run before the base constructor, which already announces the existing
    /// event sources and can so set events flowing. Filled in the constructor's body, these two
    /// would still be null and 0 when the first event came. Events arrive on several threads, hence
    /// the concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<(DateTime When, string What)> _seen = [];
    /// <summary>
    /// The thread that creates the listener counts as the main one, so Listen must be called from
    /// there.
    /// </summary>
    private readonly long _mainThread = OsThreadId();

    private RuntimeEvents()
    {
    }

    public static RuntimeEvents? Current { get; private set; }

    public static void Listen() => Current ??= new RuntimeEvents();

    /// <summary>What happened between two moments, oldest first.</summary>
    public IEnumerable<string> Between(DateTime start, DateTime end) =>
        _seen.Where(seen => seen.When >= start && seen.When <= end).OrderBy(seen => seen.When)
            .Select(seen => $"{(seen.When - start).TotalMilliseconds:0.00} {seen.What}");

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource)
            EnableEvents(source, EventLevel.Verbose, (EventKeywords)(GcKeyword | JitKeyword | ContentionKeyword | WaitHandleKeyword));
    }

    protected override void OnEventWritten(EventWrittenEventArgs written)
    {
        // Compiling and waiting count only on the main thread, as the same on another thread does
        // not by itself hold up a frame. Collections count from whichever thread reports them,
        // since a suspended runtime stops the main thread too.
        string? what = written.EventName switch
        {
            "MethodJittingStarted_V1" when written.OSThreadId == _mainThread =>
                $"compiles {Payload(written, "MethodNamespace")}::{Payload(written, "MethodName")}",
            "ContentionStart" when written.OSThreadId == _mainThread => "waits for a lock",
            "ContentionStop" when written.OSThreadId == _mainThread => "has the lock",
            "WaitHandleWaitStart" when written.OSThreadId == _mainThread => $"waits for a handle ({Payload(written, "WaitSource")})",
            "WaitHandleWaitStop" when written.OSThreadId == _mainThread => "has waited",
            "GCSuspendEEBegin_V1" => $"suspends the runtime ({Payload(written, "Reason")})",
            "GCSuspendEEEnd_V1" => "has suspended the runtime",
            "GCRestartEEEnd_V1" => "resumes the runtime",
            "GCStart_V2" => $"collects generation {Payload(written, "Depth")} ({CollectionKind(Payload(written, "Type"))})",
            "GCEnd_V1" => "ends the collection",
            "GCHeapStats_V2" =>
                $"has kept {Payload(written, "TotalPromotedSize0")} B of generation 0 and {Payload(written, "TotalPromotedSize1")} B of 1",
            _ => null,
        };
        // Comparing two DateTime values ignores their kind, so times are stored in UTC and Between
        // must be given UTC moments.
        if (what is not null)
            _seen.Enqueue((written.TimeStamp.ToUniversalTime(), what));
    }

    private static string CollectionKind(string type) => type switch
    {
        "0" => "blocking",
        "1" => "in the background",
        "2" => "blocking, within one in the background",
        _ => type,
    };

    /// <summary>
    /// An event without the named field gives "?" rather than an exception: a missing list of names
    /// yields null and an unknown name -1, and neither matches the pattern.
    /// </summary>
    private static string Payload(EventWrittenEventArgs written, string name) =>
        written.PayloadNames?.IndexOf(name) is >= 0 and var index ? $"{written.Payload![index]}" : "?";

    // Linux names the thread in a link of /proc; elsewhere no thread is told apart.
    private static long OsThreadId() =>
        File.ResolveLinkTarget("/proc/thread-self", returnFinalTarget: false)?.Name is { } name && long.TryParse(name, out long id)
            ? id
            : -1;
}
