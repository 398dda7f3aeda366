/*
 * Tells the subscriptions apart, as the type of a LogisticsServiceConfig row.
 */
namespace Frostline.Shared;

/// <summary>The three subscriptions.</summary>
public enum LogisticsServiceType
{
    [KeyText("物资周转")] GoodsTurnover = 0,
    [KeyText("战略储备")] StrategicReserve = 1,
    [KeyText("后勤统筹")] LogisticsCoordination = 2,
}
