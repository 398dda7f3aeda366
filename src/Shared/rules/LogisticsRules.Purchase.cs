namespace Frostline.Shared;

public static partial class LogisticsRules
{
    public const int REDEEM_EXP = 30;
    public const int REDEEM_DAYS = 6;

    /// <summary>The service that logistics experience extends.</summary>
    public const LogisticsServiceType REDEEMED_SERVICE = LogisticsServiceType.GoodsTurnover;

    public static int GetRemainDays(GameData player, LogisticsServiceType type) =>
        player.flags.logisticsServiceRemainDaysDict.GetValueOrDefault(type);

    /// <summary>A permanent service is bought once; a timed one can always be extended.</summary>
    public static bool CanBuy(GameData player, LogisticsServiceConfig service) =>
        !service.isPermanent || GetRemainDays(player, service.type) != PERMANENT;

    /// <summary>
    /// Adds a purchase's days and answers whether the service was new. The day of purchase counts as the first, so a new
    /// timed service gets one day less; a new permanent one stores <see cref="PERMANENT"/>.
    /// </summary>
    public static bool AddPurchasedDays(GameData player, LogisticsServiceConfig service)
    {
        var days = GetRemainDays(player, service.type);
        var isNew = days == 0;
        var added = isNew && !service.isPermanent ? service.durationDays - 1 : service.durationDays;
        player.flags.logisticsServiceRemainDaysDict[service.type] = days + added;
        return isNew;
    }

    /// <summary>The rebate, and for a new or permanent service a mail with its rewards, follow every purchase.</summary>
    public static bool SendsMail(LogisticsServiceConfig service, bool isNew) => isNew || service.isPermanent;

    public static bool CanRedeem(GameData player) => player.logisticsExp >= REDEEM_EXP;

    public static void Redeem(GameData player)
    {
        player.logisticsExp -= REDEEM_EXP;
        var days = player.flags.logisticsServiceRemainDaysDict;
        days[REDEEMED_SERVICE] = days.GetValueOrDefault(REDEEMED_SERVICE) + REDEEM_DAYS;
    }
}
