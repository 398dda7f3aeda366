namespace Frostline.Shared;

/// <summary>Claiming the stages of an achievement, one after another.</summary>
public static partial class StatRules
{
    /// <summary>The number of stages claimed, which is also the stage now shown.</summary>
    public static int GetStage(GameData player, StatType type) => player.flags.achievementStageDict.GetValueOrDefault(type);

    /// <summary>The stage is the one now shown, the target is that stage's, and the statistic has reached it.</summary>
    public static bool CanClaimStage(GameData player, StatType type, int statValue, int stage) =>
        Enum.IsDefined(type)
        && stage == GetStage(player, type)
        && GetAchievementConfig(type, stage) is { } row
        && row.statValue == statValue
        && GetValue(player, type) >= row.statValue;

    /// <summary>Moves on to the next stage and answers what the claimed one pays; the caller grants that.</summary>
    public static List<Reward> ClaimStage(GameData player, StatType type)
    {
        var stage = GetStage(player, type);
        player.flags.achievementStageDict[type] = stage + 1;
        return GetAchievementConfig(type, stage)?.rewards ?? [];
    }
}
