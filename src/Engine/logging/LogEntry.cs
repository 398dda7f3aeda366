/*
 * Carries one message to the log's listeners, with an empty stackTrace when none was taken.
 */
namespace Frostline.Engine;

public sealed record LogEntry(LogType type, string message, string stackTrace)
{
    public bool isFailure => type is LogType.Error or LogType.Exception;

    public override string ToString() => stackTrace.Length == 0 ? $"{type}: {message}" : $"{type}: {message}\n{stackTrace}";
}
