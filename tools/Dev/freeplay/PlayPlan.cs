namespace Frostline.Dev;

/// <summary>Whether the player spends what the game gives: levels, promotions, gear, hires.</summary>
public enum PlayStyle
{
    Upgrading,
    NeverUpgrading,
}

/// <summary>How the free player plays: in which style, for how many days and for how long each day.</summary>
public sealed record PlayPlan(PlayStyle style, int days, int minutesPerDay)
{
    public const int Week = 7;

    /// <summary>A week to the first stall, and a week more for the travel and the re-climb past it.</summary>
    public const int TwoWeeks = 2 * Week;

    public bool upgrades => style == PlayStyle.Upgrading;
}
