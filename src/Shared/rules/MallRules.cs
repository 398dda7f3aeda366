namespace Frostline.Shared;

/// <summary>The mall's recharge tiers, packages and rebates: what a purchase or a claim pays and marks.</summary>
public static class MallRules
{
    /// <summary>Each badge bought brings this share of an ad ticket.</summary>
    public const int BADGES_PER_AD_TICKET = 20;

    /// <summary>The mall's dot stays lit until these two daily packages are taken.</summary>
    public static readonly int[] DOTTED_DAILY_PACKAGES = [1, 2];

    public const int FIRST_RECHARGE_GOLD = 100000;
    public const int FIRST_RECHARGE_MATERIAL_COUNT = 100;
    public const int FIRST_RECHARGE_HERO_RARITY = 4;

    public static IReadOnlyList<MallRechargeConfig> rechargeConfigs => ConfigLoader.Rows<MallRechargeConfig>();

    public static IReadOnlyList<MallPackageConfig> packageConfigs => ConfigLoader.Rows<MallPackageConfig>();

    public static IReadOnlyList<RechargeRebateConfig> rebateConfigs => ConfigLoader.Rows<RechargeRebateConfig>();

    public static IReadOnlyList<MallExchangeConfig> exchangeConfigs => ConfigLoader.Rows<MallExchangeConfig>();

    public static bool IsFirstRecharge(FlagCollection flags, int tierIndex) => !flags.firstRechargeDoubleIndexs.Contains(tierIndex);

    /// <summary>The badges that a purchase of the tier pays now: double the first time.</summary>
    public static int TierBadges(FlagCollection flags, int tierIndex) =>
        rechargeConfigs[tierIndex].snowFoxBadgeCount * (IsFirstRecharge(flags, tierIndex) ? 2 : 1);

    public static int AdTicketsFor(int badges) => badges / BADGES_PER_AD_TICKET;

    /// <summary>Marks the tier's doubled purchase as used, and answers the badges it pays.</summary>
    public static int MarkTierBought(FlagCollection flags, int tierIndex)
    {
        var badges = TierBadges(flags, tierIndex);
        if (IsFirstRecharge(flags, tierIndex)) flags.firstRechargeDoubleIndexs.Add(tierIndex);
        return badges;
    }

    /// <summary>The period's list of packages taken, made and stored when the period has none yet.</summary>
    public static List<int> GetBoughtIndexs(FlagCollection flags, MallPackageType type)
    {
        if (!flags.boughtPackageDict.TryGetValue(type, out var indexs)) flags.boughtPackageDict[type] = indexs = [];
        return indexs;
    }

    public static bool IsBought(FlagCollection flags, MallPackageConfig row) =>
        flags.boughtPackageDict.GetValueOrDefault(row.type)?.Contains(row.index) == true;

    public static MallPackageConfig? FindPackage(MallPackageType type, int index) =>
        packageConfigs.FirstOrDefault(row => row.type == type && row.index == index);

    public static bool CheckPackagesRedDot(FlagCollection flags)
    {
        var daily = flags.boughtPackageDict.GetValueOrDefault(MallPackageType.DailyGiftPack);
        return daily == null || !DOTTED_DAILY_PACKAGES.All(daily.Contains);
    }

    public static bool CanReceiveRebate(GameData player, RechargeRebateConfig row) =>
        player.statData.totalRecharge >= row.totalRecharge && !player.flags.rebateReceived.Contains(row.level);

    public static bool CheckRebateRedDot(GameData player) => rebateConfigs.Any(row => CanReceiveRebate(player, row));

    public static bool CanReceiveFirstRechargeGift(FlagCollection flags) => flags.firstRecharge && !flags.firstRechargeGiftReceived;

    /// <summary>The manufacture materials of the first rank, a stack of each of which the first-recharge gift holds.</summary>
    public static IEnumerable<MaterialData> FirstRechargeMaterials() =>
        ConfigLoader.materialConfigs.Where(row => row.isEquipmentMaterial && row.rarity == 1);
}
