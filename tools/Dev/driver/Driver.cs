using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;
using Frostline.Desktop;
using Microsoft.Extensions.Configuration;

namespace Frostline.Dev;

/// <summary>Plays the real game on virtual time, as a player would. A logged error fails the step under way.</summary>
public sealed partial class Driver : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    private const double DefaultTimeout = 60;

    private readonly ConcurrentQueue<LogEntry> m_Failures = new();
    private readonly List<string> m_AllowedErrors = [];
    private readonly DriverSession m_Session;
    private readonly VirtualClock m_Clock;

    /// <summary>Starts the game. Also reads --data, --seed, --start, --log, --window and --bare.</summary>
    public Driver(IConfiguration settings)
    {
        Log.OnMessage += OnLogged;
        if (settings.GetValue<bool>("log")) Log.OnMessage += Console.WriteLine;
        Audio.OnPlayed += sounds.Add;

        m_Session = new DriverSession(settings);
        m_Clock = new VirtualClock(m_Session.start);
        window = settings.GetValue<bool>("window") ? new GameWindow(settings) : null;
        host = new GameHost(settings, m_Session.dataFolder, m_Clock, m_Session.seed, window?.platform ?? new Platform());
        if (!settings.GetValue<bool>("bare")) host.Start(network);

        window?.Open(stage);
    }

    public GameHost host { get; }

    public GameWindow? window { get; }

    public Stage stage => host.stage;

    /// <summary>The names of the sounds played so far.</summary>
    public List<string> sounds { get; } = [];

    /// <summary>The messages of the errors that were logged after <see cref="AllowError"/> had allowed them.</summary>
    public List<string> errors { get; } = [];

    /// <summary>With a window, each frame waits for its turn at the game's frame rate; a measurement may not.</summary>
    public bool holdsFrameRate { get; set; } = true;

    /// <summary>
    /// Raised with the wall time of each frame in milliseconds, the wait for the frame rate left out, and so is the wait for
    /// the server that only virtual time makes.
    /// </summary>
    public event Action<double>? OnFrameTimed;

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            var start = Stopwatch.GetTimestamp();
            window?.PollEvents();
            stage.Tick(FrameSeconds);
            window?.Present();
            OnFrameTimed?.Invoke((Stopwatch.GetElapsedTime(start) - stage.externalWait).TotalMilliseconds);
            if (holdsFrameRate) window?.WaitForNextFrame();
            CheckLog();
        }
    }

    [Step("wait")]
    public void Wait(double seconds) => Frames(FramesIn(seconds));

    /// <summary>The wall clock jumps; the game's own time does not.</summary>
    [Step("clock")]
    public void Clock(double seconds)
    {
        m_Clock.Advance(TimeSpan.FromSeconds(seconds));
        Frames();
    }

    public void Until(
        Func<bool> condition, double seconds = DefaultTimeout, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!Within(seconds, condition)) throw Failure($"Waited {seconds} s in vain for {what}.");
    }

    /// <summary>Runs frames until a task of the game is done, and passes on its failure.</summary>
    public void Await(Task task, double seconds = DefaultTimeout, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        Until(() => task.IsCompleted, seconds, what);
        task.GetAwaiter().GetResult();
    }

    public T Await<T>(Task<T> task, double seconds = DefaultTimeout, [CallerArgumentExpression(nameof(task))] string what = "")
    {
        Await((Task)task, seconds, what);
        return task.Result;
    }

    /// <summary>From now on, logged errors that contain this text go to <see cref="errors"/> and fail nothing.</summary>
    [Step("allow")]
    public void AllowError(string text) => m_AllowedErrors.Add(text);

    /// <summary>Fails if an error has been logged that is not allowed.</summary>
    public void CheckLog()
    {
        while (m_Failures.TryDequeue(out var entry))
        {
            if (!m_AllowedErrors.Exists(entry.message.Contains)) throw new StepFailedException($"The game logged {entry}");
            errors.Add(entry.message);
        }
    }

    /// <summary>Closes the game as its window would. Another driver on the same data folder carries on from here.</summary>
    public void Dispose()
    {
        host.Dispose();
        window?.Dispose();
        m_Session.End(m_Clock.GetLocalNow());
        Log.OnMessage -= OnLogged;
    }

    private static int FramesIn(double seconds) => (int)Math.Round(seconds / FrameSeconds);

    private void OnLogged(LogEntry entry)
    {
        if (entry.isFailure) m_Failures.Enqueue(entry);
    }

    private bool Within(double seconds, Func<bool> condition)
    {
        for (var left = FramesIn(seconds); !condition(); left--)
        {
            if (left <= 0) return false;
            Frames();
        }

        return true;
    }

    private StepFailedException Failure(string message) => new($"{message} On the screen:\n{Tree()}");
}
