namespace Frostline.Shared;

/// <summary>Completing daily and weekly missions, and the chests that their activity points open.</summary>
public static partial class MissionRules
{
    /// <summary>The hub's red dot looks at this many chests of each race, however many the table has.</summary>
    public const int ChestsWithRedDot = 5;

    public static IReadOnlyList<ActivityMissionRewardConfig> GetChests(MissionRaceType race) =>
        ConfigLoader.GetActivityRewardConfigs(race);

    public static List<int> CompletedIndexes(GameData player, MissionRaceType race) => race switch
    {
        MissionRaceType.Daily => player.flags.dailyMissionCompletedIndexs,
        MissionRaceType.Weekly => player.flags.weeklyMissionCompletedIndexs,
        _ => [],
    };

    public static List<int> ReceivedChests(GameData player, MissionRaceType race) => race switch
    {
        MissionRaceType.Daily => player.flags.dailyMissionRewardReceived,
        MissionRaceType.Weekly => player.flags.weeklyMissionRewardReceived,
        _ => [],
    };

    /// <summary>Never stored: the points of the completed missions of the race.</summary>
    public static int GetTotalActivityPoint(GameData player, MissionRaceType race)
    {
        var missions = race is MissionRaceType.Daily or MissionRaceType.Weekly ? GetActivityMissions(race) : [];
        return CompletedIndexes(player, race).Distinct()
            .Sum(index => missions.ElementAtOrDefault(index)?.activityPoint ?? 0);
    }

    public static bool IsCompleted(GameData player, MissionRaceType race, int index) =>
        CompletedIndexes(player, race).Contains(index);

    /// <summary>A finished mission that has not been completed yet; completing it counts its points.</summary>
    public static bool CanComplete(GameData player, MissionRaceType race, int index) =>
        race is MissionRaceType.Daily or MissionRaceType.Weekly
        && index >= 0 && index < GetActivityMissions(race).Count
        && !IsCompleted(player, race, index)
        && IsFinished(player, race, index);

    public static void Complete(GameData player, MissionRaceType race, int index) => CompletedIndexes(player, race).Add(index);

    public static ActivityMissionRewardConfig? GetChest(MissionRaceType race, int index) =>
        index >= 0 ? GetChests(race).ElementAtOrDefault(index) : null;

    public static bool IsChestReached(GameData player, MissionRaceType race, int index) =>
        GetChest(race, index) is { } chest && GetTotalActivityPoint(player, race) >= chest.activity;

    public static bool CanOpenChest(GameData player, MissionRaceType race, int index) =>
        IsChestReached(player, race, index) && !ReceivedChests(player, race).Contains(index);

    /// <summary>Marks the chest received and answers what it pays; the caller grants that.</summary>
    public static List<Reward> OpenChest(GameData player, MissionRaceType race, int index)
    {
        ReceivedChests(player, race).Add(index);
        return GetChest(race, index)!.rewards;
    }

    /// <summary>Whether a race row is still closed to the player's campaign progress.</summary>
    public static bool IsLocked(GameData player, ActivityMissionConfigBase mission) =>
        player.topChapter < mission.unlockedChapter
        || (player.topChapter == mission.unlockedChapter && player.topLevel < mission.unlockedLevel);
}
