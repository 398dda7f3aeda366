namespace Frostline.Engine;

/// <summary>Game time, which the time scale stretches or holds, and real time, which it does not. In seconds.</summary>
public static class Time
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>Sixty frames of 1/60 s must count as one second, whatever the rounding.</summary>
    internal const double Tolerance = 1e-5;

    public static float timeScale { get => clock.timeScale; set => clock.timeScale = value; }

    public static long frameCount => clock.frameCount;

    public static float deltaTime => clock.deltaTime;

    public static float unscaledDeltaTime => clock.unscaledDeltaTime;

    public static double time => clock.gameTimers.now;

    public static double unscaledTime => clock.realTimers.now;

    /// <summary>For observable intervals that ignore the time scale; the default provider runs on game time.</summary>
    public static TimeProvider realTimers => clock.realTimers;

    private static FrameClock clock => Stage.current.time;
}
