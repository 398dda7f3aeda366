/*
 * Sums what a player's services grant for one privilege type, by matching the stored remaining
 * days against the configured services, and derives the idle-time cap from that sum.
 */
namespace Frostline.Shared;

/// <summary>The privileges of a player's running logistics services.</summary>
public static partial class LogisticsRules
{
    /// <summary>The days of a service that never ends.</summary>
    public const int PERMANENT = -1;

    /// <summary>
    /// Without a privilege the cap is 8 * 3600 = 28800 seconds; a privilege sum of 2 makes it
    /// 36000.
    /// </summary>
    private const int BASE_IDLE_HOURS = 8;

    public static IReadOnlyList<LogisticsServiceConfig> logisticsServiceConfigs => ConfigLoader.Rows<LogisticsServiceConfig>();

    public static int GetPrivilegeValue(GameData player, PrivilegeType type)
    {
        var remainingDays = player.flags.logisticsServiceRemainDaysDict;
        return remainingDays.Count == 0 ? 0 : SumPrivileges(remainingDays, type);
    }

    public static bool HasLogisticsCoordination(GameData player) =>
        player.flags.logisticsServiceRemainDaysDict.ContainsKey(LogisticsServiceType.LogisticsCoordination);

    /// <summary>The most idle time that is paid for.</summary>
    public static int GetMaxOfflineSeconds(GameData player) =>
        (BASE_IDLE_HOURS + GetPrivilegeValue(player, PrivilegeType.IdleTimeCap)) * (int)TimeSpan.SecondsPerHour;

    /// <summary>
    /// Tests for nonzero, not positive, so that a permanent service's -1 counts; a service missing
    /// from the dictionary reads as 0 and is skipped.
    /// </summary>
    private static int SumPrivileges(Dictionary<LogisticsServiceType, int> remainingDays, PrivilegeType type) =>
        logisticsServiceConfigs.Where(service => remainingDays.GetValueOrDefault(service.type) != 0)
            .Sum(service => service.privileges?.Find(privilege => privilege.type == type)?.value ?? 0);
}
