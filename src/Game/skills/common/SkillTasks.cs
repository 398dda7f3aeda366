namespace Frostline.Game;

/// <summary>How a skill runs work side by side: it starts all of it and waits for the last piece.</summary>
public static class SkillTasks
{
    /// <summary>Starts the work for each item in order, and waits for the last one's only. The action learns which is last.</summary>
    public static Task StartAllAwaitLast<T>(this IReadOnlyList<T> items, Func<T, bool, Task> action)
    {
        for (var i = 0; i < items.Count - 1; i++) action(items[i], false).Forget();
        return items.Count > 0 ? action(items[^1], true) : Task.CompletedTask;
    }

    /// <summary>The task itself when it is to be awaited; else it runs on alone and this completes at once.</summary>
    public static Task AwaitedIf(this Task task, bool awaited)
    {
        if (awaited) return task;

        task.Forget();
        return Task.CompletedTask;
    }
}
