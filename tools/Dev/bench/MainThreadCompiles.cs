using System.Collections.Concurrent;
using System.Diagnostics.Tracing;

namespace Frostline.Dev;

/// <summary>
/// Notes each method that the runtime compiles on the thread that made this, from the runtime's own events. The events
/// arrive late and on another thread, so they are matched to what happened by their times.
/// </summary>
internal sealed class MainThreadCompiles : EventListener
{
    private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
    private const EventKeywords JitKeyword = (EventKeywords)0x10;
    private const int MethodJittingStarted = 145;
    private const int NamespaceField = 4;
    private const int NameField = 5;

    /// <summary>Long enough for the runtime to hand on the last events.</summary>
    private static readonly TimeSpan s_Delivery = TimeSpan.FromSeconds(2);

    // Field initializers run before the base constructor, which already announces the runtime's source.
    private readonly long m_Thread = SystemThreadId();
    private readonly ConcurrentQueue<(DateTime time, string method)> m_Compiled = new();

    /// <summary>
    /// The methods compiled in each stretch that has a name, given each stretch's start in universal time, oldest first. A
    /// stretch without a name ends the one before it.
    /// </summary>
    public Dictionary<string, List<string>> During(List<(DateTime start, string? name)> stretches)
    {
        Thread.Sleep(s_Delivery);
        var found = stretches.Where(stretch => stretch.name != null).DistinctBy(stretch => stretch.name)
            .ToDictionary(stretch => stretch.name!, _ => new List<string>());
        foreach (var (time, method) in m_Compiled)
        {
            var stretch = stretches.FindLastIndex(stretch => stretch.start <= time);
            if (stretch >= 0 && stretches[stretch].name is { } name) found[name].Add(method);
        }

        return found;
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == RuntimeSource) EnableEvents(source, EventLevel.Verbose, JitKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs data)
    {
        if (data.EventId != MethodJittingStarted || data.OSThreadId != m_Thread || data.Payload is not { Count: > NameField } fields)
            return;

        m_Compiled.Enqueue((data.TimeStamp.ToUniversalTime(), $"{fields[NamespaceField]}::{fields[NameField]}"));
    }

    /// <summary>The system's number of the calling thread, which the events carry; where it cannot be read, none matches.</summary>
    private static long SystemThreadId() =>
        long.TryParse(Path.GetFileName(new DirectoryInfo("/proc/thread-self").LinkTarget), out var id) ? id : -1;
}
