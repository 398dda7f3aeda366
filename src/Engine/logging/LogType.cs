/*
 * Sorts log entries by kind; LogEntry treats the last two as failures.
 */
namespace Frostline.Engine;

public enum LogType
{
    Info,
    Warning,
    Error,
    Exception,
}
