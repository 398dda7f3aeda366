namespace Frostline.Game;

/// <summary>Changes scenes, behind the loading panel or behind the input blocker.</summary>
public static class SceneLoader
{
    private const float MusicFadeSeconds = 0.5f;
    private const float SettleSecondsWithPanel = 0.5f;
    private const float SettleSecondsWithout = 0.3f;

    private static readonly List<Task> s_ExtraTasks = [];
    private static readonly Queue<Change> s_Waiting = new();

    /// <summary>Raised with the target's name, before the old scene goes.</summary>
    public static event Action<string>? onPreload;

    /// <summary>Raised once the new scene is uncovered.</summary>
    public static event Action<string>? onLoaded;

    public static string currentSceneName => Stage.current.sceneName;

    public static bool isSplash => currentSceneName == Scene.Splash;

    public static bool isLoading { get; private set; }

    /// <summary>The scene in which the running and waiting changes will end; null while there are none.</summary>
    public static string? targetSceneName { get; private set; }

    /// <summary>A change asked for during another one runs after it.</summary>
    public static void LoadScene(string sceneName, Action? callback = null, bool showLoading = true)
    {
        targetSceneName = sceneName;
        s_Waiting.Enqueue(new Change(sceneName, callback, showLoading));
        if (!isLoading) RunChangesAsync().Forget();
    }

    /// <summary>The next change waits for this task before it loads its scene.</summary>
    public static void AddTask(Task task) => s_ExtraTasks.Add(task);

    public static void PlaySceneBGM()
    {
        Audio.music.FadeTo(1, MusicFadeSeconds);
        if (Audio.music.HasPlaylist(currentSceneName)) Audio.music.StartPlaylist(currentSceneName);
    }

    private static async Task RunChangesAsync()
    {
        isLoading = true;
        while (s_Waiting.TryDequeue(out var change))
        {
            try
            {
                await ChangeAsync(change);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
                s_ExtraTasks.Clear();
                Audio.music.FadeTo(1, MusicFadeSeconds);
                await UncoverAsync(change);
            }
        }

        (isLoading, targetSceneName) = (false, null);
    }

    private static async Task ChangeAsync(Change change)
    {
        Audio.music.FadeTo(0, MusicFadeSeconds);
        await CoverAsync(change);
        onPreload?.Invoke(change.sceneName);

        var tasks = s_ExtraTasks.ToArray();
        s_ExtraTasks.Clear();
        await Task.WhenAll(tasks);

        Scene.Load(change.sceneName);
        await Wait.RealSeconds(change.showLoading ? SettleSecondsWithPanel : SettleSecondsWithout);
        await UncoverAsync(change);

        onLoaded?.Invoke(change.sceneName);
        change.callback?.Invoke();
        PlaySceneBGM();
    }

    private static async Task CoverAsync(Change change)
    {
        if (!change.showLoading) await UIBlocker.FadeInAsync();
        else if (await UIManager.ShowAsync<LoadingPanel>() is { } panel) await panel.FadeInAsync();
        else throw new InvalidOperationException("The loading panel cannot be shown.");
    }

    private static Task UncoverAsync(Change change)
    {
        if (!change.showLoading) return UIBlocker.FadeOutAsync();

        return UIManager.IsPanelShow<LoadingPanel>(out var panel) ? panel.FadeOutAsync() : Task.CompletedTask;
    }

    private sealed record Change(string sceneName, Action? callback, bool showLoading);
}
