using System.Diagnostics;

namespace Frostline.Engine;

/// <summary>The game's log. It prints nothing itself: the host and the game listen.</summary>
public static class Log
{
    /// <summary>Raised on the thread that logs.</summary>
    public static event Action<LogEntry>? OnMessage;

    public static void Info(string message) => OnMessage?.Invoke(new LogEntry(LogType.Info, message, ""));

    public static void Warning(string message) => OnMessage?.Invoke(new LogEntry(LogType.Warning, message, ""));

    public static void Error(string message) =>
        OnMessage?.Invoke(new LogEntry(LogType.Error, message, new StackTrace(skipFrames: 1, fNeedFileInfo: true).ToString()));

    public static void Exception(Exception exception) =>
        OnMessage?.Invoke(new LogEntry(LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString()));

    /// <summary>Runs a callback whose failure must not end the frame.</summary>
    public static void Guard(Action? callback)
    {
        if (callback != null) Guard(static action => action(), callback);
    }

    public static void Guard<T>(Action<T> callback, T argument)
    {
        try
        {
            callback(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
