namespace Frostline.Game.Tests;

/// <summary>Puts the wall clock where the game's day turns.</summary>
public static class Midnight
{
    /// <summary>
    /// Right after a tick, sets the wall clock this many seconds from the start of the next day, before it or past it. The
    /// server begins the day with the first call it answers in it; the game's clock, at its next tick, most of a second on.
    /// </summary>
    public static void ClockToMidnight(this Driver game, double seconds)
    {
        var ticked = false;
        void OnTick(TimeSpan _) => ticked = true;
        TimeManager.onTimeChanged += OnTick;
        game.Until(() => ticked);
        TimeManager.onTimeChanged -= OnTick;

        var now = WallClock.utcNow;
        var dayStart = ResetRules.GetDayStart(ResetRules.GetDay(now).AddDays(1));
        game.Clock((dayStart - now).TotalSeconds + seconds);
    }
}
