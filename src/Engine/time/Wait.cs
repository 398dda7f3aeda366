namespace Frostline.Engine;

/// <summary>Awaitable waits. Each resumes inside a later frame, in the order the waits began; a cancelled one throws.</summary>
public static class Wait
{
    public static Task Seconds(double seconds, CancellationToken token = default) =>
        waits.Add(WaitList.Kind.GameTime, Time.time + seconds, token);

    public static Task Milliseconds(double milliseconds, CancellationToken token = default) => Seconds(milliseconds / 1000, token);

    public static Task RealSeconds(double seconds, CancellationToken token = default) =>
        waits.Add(WaitList.Kind.RealTime, Time.unscaledTime + seconds, token);

    public static Task NextFrame(CancellationToken token = default) => Frames(1, token);

    public static Task Frames(int count, CancellationToken token = default) =>
        waits.Add(WaitList.Kind.Frame, Time.frameCount + count, token);

    /// <summary>The condition is tested once a frame, not at the call.</summary>
    public static Task Until(Func<bool> condition, CancellationToken token = default) => waits.Add(condition, token);

    public static Task While(Func<bool> condition, CancellationToken token = default) => Until(() => !condition(), token);

    /// <summary>
    /// Runs work that leaves the game, such as a request, on another thread. Virtual time stands still until it is done,
    /// so it always takes one frame there; the work must therefore end by itself, without the game's help.
    /// </summary>
    public static async Task<T> External<T>(Func<Task<T>> work)
    {
        var task = Task.Run(work);
        await waits.AddExternal(task);
        return await task;
    }

    public static async Task External(Func<Task> work)
    {
        var task = Task.Run(work);
        await waits.AddExternal(task);
        await task;
    }

    /// <summary>Lets a task run on with nobody waiting. Its failure is logged; its cancellation is not.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            if (exception is not OperationCanceledException) Log.Exception(exception);
        }
    }

    public static bool hasExternalWork => waits.hasExternalWork;

    private static WaitList waits => Stage.current.waits;
}
