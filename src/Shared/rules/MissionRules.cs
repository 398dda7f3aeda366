/*
 * Works out how far the main, daily and weekly missions are and records what the player does
 * towards them. Report turns an action into an amount, picks the missions of that type and has
 * Advance write their progress into player.flags; IsFinished weighs that progress against the
 * target. Some types are measured from the player's own record instead, so the record has to be
 * updated before Report or IsFinished is called.
 */
namespace Frostline.Shared;

/// <summary>The progress of main, daily and weekly missions.</summary>
public static partial class MissionRules
{
    public static IReadOnlyList<MainMissionConfig> mainMissionConfigs => ConfigLoader.Rows<MainMissionConfig>();
    public static IReadOnlyList<DailyMissionConfig> dailyMissionConfigs => ConfigLoader.Rows<DailyMissionConfig>();
    public static IReadOnlyList<WeeklyMissionConfig> weeklyMissionConfigs => ConfigLoader.Rows<WeeklyMissionConfig>();

    /// <summary>The main mission in progress; null once the line is done.</summary>
    public static MainMissionConfig? GetMainMission(GameData player) =>
        mainMissionConfigs.ElementAtOrDefault(player.flags.mainMissionIndex);

    /// <summary>
    /// A race other than Weekly gets the daily table, and ActivityProgress falls back the same way.
    /// The two must agree, because an index into this list is the key into that dictionary.
    /// </summary>
    public static IReadOnlyList<ActivityMissionConfigBase> GetActivityMissions(MissionRaceType race) =>
        race == MissionRaceType.Weekly ? weeklyMissionConfigs : dailyMissionConfigs;

    /// <summary>
    /// PassLevel uses its parameters to name the level to pass, so its target is 1, to match the 0
    /// or 1 of GetCurrentValue.
    /// </summary>
    public static int GetRequiredValue(MissionConfigBase mission) =>
        mission.type == MissionType.PassLevel ? 1 : mission.missionParams[0];

    /// <summary>How far a mission is; some types read the record instead of the stored progress.</summary>
    public static int GetCurrentValue(GameData player, MissionConfigBase mission, int stored) => mission.type switch
    {
        MissionType.PassLevel => player.CheckLevelFinished(mission.missionParams[0], mission.missionParams[1]) ? 1 : 0,
        MissionType.MemberReachLevel => player.characterDatas.Select(member => member.level).Append(stored).Max(),
        MissionType.TimePortalTravels => player.travelCount,
        MissionType.SpaceTimeIncreaseLevelUps => player.spaceTimeIncreaseLevelDict.Values.Sum(),
        _ => stored,
    };

    public static int GetStoredProgress(GameData player, MissionRaceType race, int index) =>
        race == MissionRaceType.Main ? player.flags.mainMissionValue : ActivityProgress(player, race).GetValueOrDefault(index);

    /// <summary>The index names a daily or weekly mission; the main mission is always the current one.</summary>
    public static bool IsFinished(GameData player, MissionRaceType race, int index = 0) =>
        GetMission(player, race, index) is { } mission
        && GetCurrentValue(player, mission, GetStoredProgress(player, race, index)) >= GetRequiredValue(mission);

    /// <summary>Records what the player did and returns the missions that advanced.</summary>
    public static List<(MissionRaceType race, int index)> Report(GameData player, MissionType type, params int[] values)
    {
        // For PassLevel the values name a level, and one that the record does not show as finished
        // gives 0 and advances nothing.
        var amount = type == MissionType.PassLevel ? (player.CheckLevelFinished(values[0], values[1]) ? 1 : 0) : values[0];
        var advanced = new List<(MissionRaceType race, int index)>();
        if (amount < 1) return advanced;

        // The main mission is added even when already finished, so its stored value can pass the
        // target. The 0 is not read for Main.
        if (GetMainMission(player)?.type == type) advanced.Add((MissionRaceType.Main, 0));
        foreach (var race in (ReadOnlySpan<MissionRaceType>)[MissionRaceType.Daily, MissionRaceType.Weekly])
        {
            // With no row of the type this yields index 0 and a null row, so the row is tested
            // before the index is used.
            var (index, first) = GetActivityMissions(race).Index().FirstOrDefault(row => row.Item.type == type);
            if (first != null && !IsFinished(player, race, index)) advanced.Add((race, index));
        }

        foreach (var (race, index) in advanced) Advance(player, race, index, amount);
        return advanced;
    }

    public static void Advance(GameData player, MissionRaceType race, int index, int amount)
    {
        var stored = GetStoredProgress(player, race, index);
        var isLevel = GetMission(player, race, index)?.type == MissionType.MemberReachLevel;
        // A level is a high-water mark, the rest are sums: with 12 stored, a report of 9 leaves 12
        // for MemberReachLevel but makes 21 for a counted type.
        var progress = isLevel ? Math.Max(stored, amount) : stored + amount;
        if (race == MissionRaceType.Main) player.flags.mainMissionValue = progress;
        else ActivityProgress(player, race)[index] = progress;
    }

    /// <summary>Moves on from a main mission whose rewards have been paid.</summary>
    public static void BeginNextMainMission(GameData player)
    {
        player.flags.mainMissionIndex++;
        // One field serves each main mission in turn, so without this the next would start with
        // the last one's count.
        player.flags.mainMissionValue = 0;
    }

    private static MissionConfigBase? GetMission(GameData player, MissionRaceType race, int index) =>
        race == MissionRaceType.Main ? GetMainMission(player) : GetActivityMissions(race).ElementAtOrDefault(index);

    private static Dictionary<int, int> ActivityProgress(GameData player, MissionRaceType race) =>
        race == MissionRaceType.Weekly ? player.flags.weeklyMissionProgressDict : player.flags.dailyMissionProgressDict;
}
