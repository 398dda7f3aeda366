/*
 * Binds the shared research and logistics rules to the signed-in player by adding overloads that
 * fill in PlayerBonuses.current or GameData.current. They are static extension members, so callers
 * write them on the rule classes themselves, and the numbers come from the shared methods with the
 * longer argument lists. GameData.current throws while no record is loaded, so the overloads that
 * use it need a loaded player.
 */
using static Frostline.Shared.SpaceTimeIncreaseNameType;

namespace Frostline.Game;

/// <summary>The research and privilege rules as they stand for the signed-in player, and their texts.</summary>
public static class PlayerRuleExtensions
{
    private const int CURRENT_LEVEL = SpaceTimeIncrementManager.CURRENT_LEVEL;

    extension(SpaceTimeIncrementManager)
    {
        public static int GetSpaceTimeIncreaseBuff(SpaceTimeIncreaseNameType nameType, int targetLevel = CURRENT_LEVEL) =>
            SpaceTimeIncrementManager.GetSpaceTimeIncreaseBuff(nameType, PlayerBonuses.current, targetLevel);

        public static int GetSpaceTimeIncreaseCost(SpaceTimeIncreaseNameType nameType) =>
            SpaceTimeIncrementManager.GetSpaceTimeIncreaseCost(nameType, GameData.current);

        public static string GetSpaceTimeIncreaseBuffLabel(SpaceTimeIncreaseNameType nameType, int assignLv = CURRENT_LEVEL)
        {
            var bonus = SpaceTimeIncrementManager.GetSpaceTimeIncreaseBuff(nameType, assignLv);
            // The split is made for every type, though only SpaceTimePositioning shows it, so
            // GetRestartLevel has to accept the bonus of any type.
            var (chapter, level) = SpaceTimeIncrementManager.GetRestartLevel(bonus);
            return nameType switch
            {
                SpaceTimeChariot => $"{bonus}",
                SpeedEngine => "{0}秒".TranslateFormat(SpaceTimeIncrementManager.SPEED_ENGINE_BASE_SECONDS + bonus),
                SpaceTimePositioning => $"{chapter} - {level}",
                HoloRecorder => "{0}分".TranslateFormat(bonus),
                _ => $"{bonus}%",
            };
        }

        public static string GetSpaceTimeIncreaseLevelString(int lv)
        {
            var (rank, step) = SpaceTimeIncrementManager.SplitLevel(lv);
            // The rank counts from zero and is shown from one, while the step is shown as it is: a
            // split of (0, 3) fills the term with 1 and 3.
            return "X阶X级".TranslateFormat(rank + 1, step);
        }
    }

    extension(LogisticsRules)
    {
        public static int GetPrivilegeValue(PrivilegeType type) => LogisticsRules.GetPrivilegeValue(GameData.current, type);

        public static bool HasLogisticsCoordination() => LogisticsRules.HasLogisticsCoordination(GameData.current);
    }
}
