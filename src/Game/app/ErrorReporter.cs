/*
 * Remembers the newest log entries and, when one is a failure, sends them to the backend with the
 * user's id, the time and device details. OnLogReceived does the queueing under a lock, then
 * builds and sends the report outside it from a copy.
 */
using System.Runtime.InteropServices;
using Newtonsoft.Json.Linq;

namespace Frostline.Game;

/// <summary>Keeps the last log messages, and uploads them with every error. It is called on whichever thread logs.</summary>
internal sealed class ErrorReporter
{
    public const string Collection = "error_log";

    private const int KeptMessages = 5;
    private const int BytesPerMegabyte = 1 << 20;

    private readonly Queue<LogEntry> m_Logs = new();
    /// <summary>
    /// Taken at construction, so a stage must exist by then.
    /// </summary>
    private readonly TimeProvider m_Clock = Stage.current.clock;

    public void OnLogReceived(LogEntry entry)
    {
        LogEntry[] logs;
        lock (m_Logs)
        {
            // Making room first keeps the count at five: a sixth entry pushes out the oldest.
            if (m_Logs.Count == KeptMessages) m_Logs.Dequeue();
            m_Logs.Enqueue(entry);
            if (!entry.isFailure) return;

            // Oldest first, with the failure itself last. The copy lets other threads go on
            // logging while the report is built.
            logs = [.. m_Logs];
        }

        try
        {
            // The upload is not awaited, so the logging thread does not wait for its result. The
            // catch covers what building the report or starting the upload throws.
            _ = TcbUtil.app.Collection(Collection).AddAsync(Report(logs));
        }
        catch (Exception)
        {
            // Logging this failure would only report it again.
        }
    }

    /// <summary>
    /// Other types share 4, and 1 is not produced.
    /// </summary>
    private static int CodeOf(LogType type) => type switch
    {
        LogType.Error => 0,
        LogType.Warning => 2,
        LogType.Info => 3,
        _ => 4,
    };

    /// <summary>The runtime does not tell the processor's frequency or the graphics memory.</summary>
    private static JObject DeviceInfo() => new()
    {
        ["deviceName"] = Environment.MachineName,
        ["deviceModel"] = RuntimeInformation.OSDescription,
        ["processorType"] = RuntimeInformation.ProcessArchitecture.ToString(),
        ["processorCount"] = Environment.ProcessorCount,
        ["processorFrequency"] = 0,
        ["systemMemorySize"] = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMegabyte,
        ["graphicsDeviceName"] = "Skia",
        ["graphicsMemorySize"] = 0,
        ["graphicsDeviceVersion"] = SkiaSharp.SkiaSharpVersion.Native.ToString(),
    };

    /// <summary>
    /// A user without an id is written as JSON null, so failures before sign-in can be reported
    /// too.
    /// </summary>
    private JObject Report(LogEntry[] logs) => new()
    {
        ["uid"] = string.IsNullOrEmpty(TcbUtil.userData.uid) ? JValue.CreateNull() : TcbUtil.userData.uid,
        ["time"] = m_Clock.GetLocalNow().ToString("O"),
        ["logs"] = new JArray(logs.Select(log => new JObject
        {
            ["condition"] = log.message,
            ["stackTrace"] = log.stackTrace,
            ["type"] = CodeOf(log.type),
        })),
        ["deviceInfo"] = DeviceInfo(),
    };
}
