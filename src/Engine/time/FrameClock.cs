/*
 * Advance moves game and real time on by one frame and must come first, since TakeFixedStep and
 * FireTimers work from the times it sets.
 */
namespace Frostline.Engine;

/// <summary>The stage's count of frames, game time and real time.</summary>
internal sealed class FrameClock
{
    /// <summary>A stall slows the game down instead of making it jump.</summary>
    private const double LongestGameStep = 0.25;

    private double m_FixedTime;

    public float timeScale { get; set; } = 1;

    public long frameCount { get; private set; }

    public float deltaTime { get; private set; }

    public float unscaledDeltaTime { get; private set; }

    public FrameTimers gameTimers { get; } = new();

    public FrameTimers realTimers { get; } = new();

    public void Advance(double realSeconds)
    {
        // The cap comes before the scale: a 2 s stall at scale 0.5 adds 0.125 s.
        var gameSeconds = Math.Min(realSeconds, LongestGameStep) * timeScale;
        frameCount++;
        (deltaTime, unscaledDeltaTime) = ((float)gameSeconds, (float)realSeconds);
        gameTimers.now += gameSeconds;
        realTimers.now += realSeconds;
    }

    /// <summary>
    /// Called until false, it lets fixed time catch up: 0.05 s gives two steps, and the rest
    /// carries over.
    /// </summary>
    public bool TakeFixedStep()
    {
        if (m_FixedTime + Time.FixedDeltaTime > gameTimers.now) return false;

        m_FixedTime += Time.FixedDeltaTime;
        return true;
    }

    public void FireTimers()
    {
        gameTimers.Fire();
        realTimers.Fire();
    }
}
