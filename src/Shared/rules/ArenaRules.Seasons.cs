namespace Frostline.Shared;

/// <summary>Arena seasons: two weeks each, one after another from a fixed Monday, and the points they begin with.</summary>
public static partial class ArenaRules
{
    public const int SEASON_DAYS = 14;

    /// <summary>The first day of the first season.</summary>
    public static readonly DateOnly FIRST_SEASON_DAY = new(2024, 12, 30);

    /// <summary>The season that a game day belongs to; days before the first belong to season 0 too.</summary>
    public static int GetSeason(DateOnly day) => Math.Max(0, (day.DayNumber - FIRST_SEASON_DAY.DayNumber) / SEASON_DAYS);

    public static DateOnly GetSeasonFirstDay(int season) => FIRST_SEASON_DAY.AddDays(season * SEASON_DAYS);

    public static bool IsSeasonStart(DateOnly day) => day > FIRST_SEASON_DAY && GetSeasonFirstDay(GetSeason(day)) == day;

    /// <summary>The moments at which the season begins and ends, on the game's clock.</summary>
    public static (DateTimeOffset startTime, DateTimeOffset endTime) GetSeasonDuration(int season) =>
        (ResetRules.GetDayStart(GetSeasonFirstDay(season)), ResetRules.GetDayStart(GetSeasonFirstDay(season + 1)));

    /// <summary>A new season starts everybody from the same points.</summary>
    public static void BeginSeason(GameData player) => player.jointTrainingData.point = JointTrainingData.INITIAL_POINT;
}
