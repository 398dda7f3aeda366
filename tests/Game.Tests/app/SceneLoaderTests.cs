/*
 * Checks the way from the splash to the login screen, and the queue in which scene changes run. A
 * change raises onPreload, waits for the tasks given to AddTask, loads, raises onLoaded and then
 * runs its callback. A failed change must release the screen and the queue, so the tests follow
 * failures with further changes.
 */
namespace Frostline.Game.Tests;

public class SceneLoaderTests
{
    [Fact]
    public void TheSplashLeadsToTheLoginScreenAndCanBeSkipped() => Scenario.Play(game =>
    {
        Assert.True(SceneLoader.isSplash);
        // This early press must not skip the splash: 0.8 seconds later nothing is loading. Only
        // the second press starts the change.
        game.Key("Space");
        game.Wait(0.8);
        Assert.False(SceneLoader.isLoading);

        game.Key("Space");
        game.Until(() => SceneLoader.isLoading, seconds: 0.6);
        game.Until(() => !SceneLoader.isLoading);
        Assert.Equal((Scene.Home, Scene.Home), (SceneLoader.currentSceneName, Audio.music.playlist));
        Assert.True(UIManager.IsPanelShow<AuthPanel>());
    });

    [Fact]
    public void ChangesRunInTurnAndAFailedOneUncoversTheScreen() => Scenario.bare.Play(game =>
    {
        game.StartShell();
        game.AllowError("Nowhere");
        var events = new List<string>();
        SceneLoader.onPreload += name => events.Add($"pre {name}");
        SceneLoader.onLoaded += name => events.Add($"loaded {name}");

        // The unfinished task holds up the first change, so the scene is still Main after five
        // seconds, and the second change waits behind it.
        var preload = new TaskCompletionSource();
        SceneLoader.AddTask(preload.Task);
        SceneLoader.LoadScene(Scene.Home, () => events.Add("callback"));
        SceneLoader.LoadScene("Nowhere", () => events.Add("never"));
        game.Wait(5);
        Assert.Equal(Scene.Main, SceneLoader.currentSceneName);

        preload.SetResult();
        game.Until(() => !SceneLoader.isLoading);
        // The failed change gets as far as its preload event; neither onLoaded nor its callback
        // may run.
        Assert.Equal(["pre Home", "loaded Home", "callback", "pre Nowhere"], events);
        Assert.Equal((1, false), (game.errors.Count, UIManager.IsPanelShow<LoadingPanel>()));

        // Without the loading panel, the input blocker is what a failed change could leave behind.
        SceneLoader.LoadScene("Nowhere", showLoading: false);
        game.Until(() => !SceneLoader.isLoading);
        Assert.False(UIBlocker.isBlocking);

        // A change that fails before it waits for the tasks drops them: the next one must not hang on them.
        SceneLoader.AddTask(new TaskCompletionSource().Task);
        Action<string> refuse = name => throw new InvalidOperationException($"Nowhere to preload {name}");
        SceneLoader.onPreload += refuse;
        SceneLoader.LoadScene(Scene.Home);
        game.Until(() => !SceneLoader.isLoading);
        // The refusal has to go first, or the next change would fail in the same place and never
        // show whether the unfinished task was dropped.
        SceneLoader.onPreload -= refuse;
        SceneLoader.LoadScene(Scene.Home, () => events.Add("again"));
        game.Until(() => !SceneLoader.isLoading);
        Assert.Equal("again", events[^1]);
    });
}
