/*
 * Run takes the mall's config tables in turn, then the product list and its texts, and states one
 * requirement for each rule a row must keep. Nothing is returned: a broken rule goes into the
 * CheckReport through the Place for that table, row or text, and the run carries on to the next
 * rule. Rewards is the step shared by the three tables whose rows carry reward lists.
 */
namespace Frostline.Dev;

/// <summary>The mall's tables: one row for every card, every product sold and named, and nothing that needs a uuid.</summary>
internal sealed class MallCheck : IContentCheck
{
    private const int RECHARGE_TIERS = 6;
    private const int LOGISTICS_CARDS = 3;

    public void Run(CheckReport report)
    {
        var tiers = MallRules.rechargeConfigs;
        report.Table<MallRechargeConfig>().Require(tiers.Count == RECHARGE_TIERS, $"has {tiers.Count} tiers for {RECHARGE_TIERS} cards");
        foreach (var (row, at) in report.Rows<MallRechargeConfig>())
        {
            // The price is stored as a float, so comparing it with its own floor finds fractions:
            // 6.5 floors to 6 and fails. Zero passes that half and is caught by the second.
            at.Require(row.CNY == MathF.Floor(row.CNY) && row.CNY > 0, "is not a whole number of yuan");
            at.Sprite(row.iconPath);
        }

        var services = LogisticsRules.logisticsServiceConfigs;
        var table = report.Table<LogisticsServiceConfig>();
        table.Require(services.Count >= LOGISTICS_CARDS, $"has {services.Count} rows for {LOGISTICS_CARDS} cards");
        // On a table with fewer than two rows this yields null, which differs from the constant,
        // so the rule fails with its message instead of throwing.
        table.Require(services.ElementAtOrDefault(1)?.type == LogisticsRules.REDEEMED_SERVICE, "does not list the redeemed service second");
        foreach (var (row, at) in report.Rows<LogisticsServiceConfig>())
        {
            at.Require(row.isPermanent || row.durationDays >= 2, "runs out on the day it is bought");
            at.Sprite($"Logistics_{row.type}");
            Rewards(at, row.rewards);
        }

        // An index may repeat under another type; only the pair must be unique, the same pair
        // FindPackage looks up below.
        report.Unique<MallPackageConfig, (MallPackageType, int)>(row => (row.type, row.index));
        foreach (var index in MallRules.DOTTED_DAILY_PACKAGES)
        {
            var row = MallRules.FindPackage(MallPackageType.DailyGiftPack, index);
            // The property pattern also fails on null, so a missing package and a paid one are
            // both reported here.
            report.Table<MallPackageConfig>().Require(row is { purchaseMethod: not MallPackagePurchaseMethod.Paid },
                $"has no free daily package {index}, so the mall's dot would never clear");
        }

        foreach (var (row, at) in report.Rows<MallPackageConfig>())
        {
            Rewards(at, row.rewards);
            if (row.purchaseMethod == MallPackagePurchaseMethod.Paid) at.Require(row.CNYPrice == MathF.Floor(row.CNYPrice) && row.CNYPrice > 0);
        }

        report.Unique<RechargeRebateConfig, int>(row => row.level);
        foreach (var (row, at) in report.Rows<RechargeRebateConfig>()) Rewards(at, row.rewards);
        foreach (var (row, at) in report.Rows<MallExchangeConfig>()) at.Sprite(row.iconPath);

        var products = ProductRules.products;
        report.At("Configs").Require(products.Distinct().Count() == products.Count, "sell one product twice");
        // With no count given, Term demands a text without placeholders; the keys below must take
        // exactly one.
        foreach (var product in products) report.At("texts").Term(product);
        foreach (var key in (string[])["加x小时", "加x次", "赠送x", "随机x星队员"]) report.At("texts").Term(key, 1);

        // Logistics experience comes only from rewards, so some reward must pay it.
        report.At("Configs").Require(MallRules.packageConfigs.Any(row => row.rewards.Any(reward => reward.rewardType == RewardType.LogisticsExp)),
            "pay no logistics experience, which the redeem needs");
    }

    /// <summary>The client copies a table's items without a uuid, so none may be equipment.</summary>
    private static void Rewards(Place at, IEnumerable<Reward> rewards)
    {
        foreach (var reward in rewards)
        {
            at.Require(reward.count > 0, "pays nothing");
            if (reward.rewardType != RewardType.Item) continue;

            at.Item(reward.itemId);
            // An unknown id gives null, which passes this test, so a missing item is reported
            // once, by the line above.
            at.Require(ConfigLoader.FindItemConfig(reward.itemId) is not EquipmentDataBase, $"pays equipment {reward.itemId}");
        }
    }
}
