/*
 * Run checks the progress tables one after another: main, daily and weekly missions, activity
 * chests, achievements, unlocks, and commander levels. CheckMission holds the rules common to
 * every mission, and CheckActivity adds those for the daily and weekly tables, including whether
 * their points reach the last chest. Stages and texts are tested through the Place of each row,
 * which records problems in the report.
 */
namespace Frostline.Dev;

/// <summary>Missions, achievements, unlock points and commander levels.</summary>
internal sealed class ProgressCheck : IContentCheck
{
    private const int ChestCount = 5;
    private const int TopCommanderLevel = 100;

    /// <summary>These read the record instead of counting reports, so a daily or weekly reset could not empty them.</summary>
    private static readonly MissionType[] s_Uncounted =
    [
        MissionType.PassLevel, MissionType.MemberReachLevel, MissionType.TimePortalTravels, MissionType.SpaceTimeIncreaseLevelUps,
    ];

    /// <summary>
    /// An achievement on one of these statistics is refused below.
    /// </summary>
    private static readonly StatType[] s_Unreported =
        [StatType.TotalMonsterKilled, StatType.TotalBossKilled, StatType.SkillLabLevelUpCount];

    public void Run(CheckReport report)
    {
        foreach (var (mission, at) in report.Rows<MainMissionConfig>()) CheckMission(mission, at);
        CheckActivity<DailyMissionConfig>(report, MissionRaceType.Daily);
        CheckActivity<WeeklyMissionConfig>(report, MissionRaceType.Weekly);
        report.Rises((ActivityMissionRewardConfig row) => row.activity, row => row.raceType);

        report.Rises((AchievementConfig row) => row.statValue, row => row.statType);
        // A fresh GameData stands for a new player, whose statistics need not be 0. If one starts
        // at 1, a target of 1 fails and 2 passes.
        var start = new GameData();
        foreach (var (row, at) in report.Rows<AchievementConfig>())
        {
            at.Require(!s_Unreported.Contains(row.statType));
            var already = StatRules.GetValue(start, row.statType);
            at.Require(row.statValue > already, $"is already reached at the start, where {row.statType} counts {already}");
        }

        report.Unique((UnlockConfig row) => row.unlockType);
        foreach (var (row, at) in report.Rows<UnlockConfig>()) at.Stage(row.chapter, row.level);
        report.At("texts").Term("通关X-X解锁", 2);
        for (var chapter = 1; chapter <= GameDefine.TOTAL_CHAPTER_COUNT; chapter++) report.At("texts").Term($"章节名{chapter}");

        report.Counts((CommanderConfig row) => row.level, 1, TopCommanderLevel);
        // The cast to long lets the sum go past the int range and be compared; adding ints would
        // throw on overflow before the rule could report it.
        report.Table<CommanderConfig>().Require(ConfigLoader.commanderConfigs.Sum(row => (long)row.exp) <= int.MaxValue);
        foreach (var (row, at) in report.Rows<CommanderConfig>()) at.Require(row.level == 1 ? row.exp == 0 : row.exp > 0);
    }

    private static void CheckMission(MissionConfigBase mission, Place at)
    {
        // A PassLevel mission names a chapter and a level; the other types carry a single number.
        // The mission's text must take the same number of placeholders.
        var parameters = mission.type == MissionType.PassLevel ? 2 : 1;
        at.Require(mission.missionParams.Length == parameters && mission.missionParams.All(value => value > 0));
        at.Term($"任务-{mission.type.keyText}", parameters);
        // The pattern matches an array of exactly two, so parameters of another length skip the
        // stage test and are reported only by the length rule above.
        if (mission.missionParams is [var chapter, var level]) at.Stage(chapter, level);
    }

    private static void CheckActivity<T>(CheckReport report, MissionRaceType race) where T : ActivityMissionConfigBase
    {
        report.Unique((T mission) => mission.type);
        foreach (var (mission, at) in report.Rows<T>())
        {
            CheckMission(mission, at);
            at.Require(!s_Uncounted.Contains(mission.type));
            // Stage accepts 0-0, so a mission may be open from the very start.
            at.Stage(mission.unlockedChapter, mission.unlockedLevel);
        }

        var chests = ConfigLoader.GetActivityRewardConfigs(race);
        // This is the total from doing each mission of the table once. The last chest may ask for
        // no more; the count is tested before that chest is read, so an empty list is reported
        // rather than indexed.
        var points = ConfigLoader.Rows<T>().Sum(mission => mission.activityPoint);
        report.Table<ActivityMissionRewardConfig>().Require(
            chests.Count == ChestCount && chests[^1].activity <= points,
            $"needs {ChestCount} {race} chests within reach of {points} points");
    }
}
