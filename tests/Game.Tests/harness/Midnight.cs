namespace Frostline.Game.Tests;

/// <summary>Puts the wall clock where the game's day turns.</summary>
public static class Midnight
{
    /// <summary>
    /// Jumps just past the start of the next day right after a tick. The server begins the day with the next call it
    /// answers; the game's clock, at its next tick, most of a second later.
    /// </summary>
    public static void JumpPastMidnightBeforeTheTick(this Driver game)
    {
        var ticked = false;
        void OnTick(TimeSpan _) => ticked = true;
        TimeManager.onTimeChanged += OnTick;
        game.Until(() => ticked);
        TimeManager.onTimeChanged -= OnTick;

        var now = WallClock.utcNow;
        var dayStart = ResetRules.GetDayStart(ResetRules.GetDay(now).AddDays(1));
        game.Clock((dayStart - now).TotalSeconds + 0.1);
    }
}
