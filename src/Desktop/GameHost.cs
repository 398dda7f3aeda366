using System.Diagnostics;
using Frostline.Game;
using Frostline.Shared;
using Microsoft.Extensions.Configuration;

namespace Frostline.Desktop;

/// <summary>Boots the engine, the backend and the game: the same way with a window and without. One to a process.</summary>
public sealed class GameHost : IDisposable
{
    private static readonly TimeSpan s_ClosingLimit = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan s_ClosingStep = TimeSpan.FromMilliseconds(5);

    private readonly int m_Seed;

    /// <summary>Makes an empty stage with the content mounted, on the calling thread.</summary>
    public GameHost(IConfiguration settings, string dataFolder, TimeProvider clock, int seed, Platform platform)
    {
        NativeHeap.ShareAmongThreads();
        m_Seed = seed;
        AppEnvironment.settings = settings;
        AppEnvironment.dataFolder = Directory.CreateDirectory(dataFolder).FullName;
        stage = new Stage(clock, seed, platform);
        Assets.Mount(ContentFolder.path);
        Audio.library = new SoundLibrary(Path.Combine(ContentFolder.path, "sounds"));
    }

    public Stage stage { get; }

    public BackendLink? backend { get; private set; }

    /// <inheritdoc cref="BackendLink.Start" path="/exception"/>
    /// <param name="network">Carries the game's calls in place of the machine's network.</param>
    public void StartBackend(HttpMessageHandler? network = null)
    {
        if (backend != null) return;

        backend = BackendLink.Start(AppEnvironment.dataFolder, AppEnvironment.settings, stage.clock, m_Seed);
        if (network != null) CloudEnvironment.current = CloudEnvironment.current! with { network = network };
    }

    /// <inheritdoc cref="StartBackend"/>
    public void Start(HttpMessageHandler? network = null)
    {
        // The backend opens its database on another thread while the first scene is made, which has no need of it yet.
        var backendStarting = Task.Run(() => StartBackend(network));
        try
        {
            FrostlineApp.Start();
        }
        finally
        {
            backendStarting.GetAwaiter().GetResult();
        }
    }

    /// <summary>Pauses the game as a phone does before it quits, and lets calls in flight finish.</summary>
    public void Dispose()
    {
        Log.Guard(stage.platform.SetFocus, false);
        for (var waited = Stopwatch.StartNew(); Wait.hasExternalWork && waited.Elapsed < s_ClosingLimit;)
        {
            Thread.Sleep(s_ClosingStep);
            stage.Tick(s_ClosingStep.TotalSeconds);
        }

        stage.Dispose();
        backend?.Dispose();
    }
}
