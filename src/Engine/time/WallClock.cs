/*
 * Reads the current stage's clock at each access, so the clock set there decides the date, time
 * and zone.
 */
namespace Frostline.Engine;

/// <summary>The date and time of day.</summary>
public static class WallClock
{
    public static DateTimeOffset utcNow => Stage.current.clock.GetUtcNow();

    public static DateTimeOffset localNow => Stage.current.clock.GetLocalNow();

    public static TimeZoneInfo timeZone => Stage.current.clock.LocalTimeZone;
}
