/*
 * Checks that bonus tables are complete, are numbered without gaps and stay under fixed ceilings.
 * Research is tested against its cost table as well as its own rows, because levels, ranks and
 * prices must fit together. Services are tested row by row and then as a whole for their order and
 * combined discount.
 */
namespace Frostline.Dev;

/// <summary>The tables behind lasting bonuses: research, the combat lab and the logistics services.</summary>
internal sealed class BonusCheck : IContentCheck
{
    private const int LevelsPerRank = 10;

    public void Run(CheckReport report)
    {
        CheckResearch(report);
        CheckServices(report);
        // With 1 as both first and last number, the table needs at least one row and must count up
        // from 1, but may be of any length.
        report.Counts((CombatLabLevelUpConfig row) => row.level, 1, 1);
        report.Counts((CareerAdditionLevelUpConfig row) => row.level, 1, 1);
    }

    private static void CheckResearch(CheckReport report)
    {
        report.Covers((SpaceTimeIncreaseConfig row) => row.nameType, Enum.GetValues<SpaceTimeIncreaseNameType>());
        report.Counts((SpaceTimeIncreaseCostConfig row) => row.level, 1, LevelsPerRank);
        report.At("texts").Term("X阶X级", 2);
        // The row with the fewest rank prices sets the limit, so that a rank within it has a price
        // at each level in the cost table.
        var pricedRanks = ConfigLoader.Rows<SpaceTimeIncreaseCostConfig>().Min(row => row.rankCost.Length);
        foreach (var (row, at) in report.Rows<SpaceTimeIncreaseConfig>())
        {
            var gains = row.upgradeIncrementGains;
            at.Sprite($"Icon_Research_{row.nameType.keyText}");
            var namesStage = row.nameType == SpaceTimeIncreaseNameType.SpaceTimePositioning;
            at.Term($"增幅效果说明-{row.nameType.keyText}", namesStage ? 2 : 1);
            at.Require(gains.Length <= pricedRanks);
            // Each entry of gains serves one rank of ten levels, so two entries allow a top level
            // of 20 at most.
            at.Require(row.maxUpgradeLevel > 0 && row.maxUpgradeLevel <= LevelsPerRank * gains.Length);

            // Spreads each gain over its ten levels and sums up to the top level. Gains of 1 and 2
            // with a top level of 15 give 10 × 1 + 5 × 2 = 20.
            var topBonus = gains.SelectMany(gain => Enumerable.Repeat(gain, LevelsPerRank)).Take(row.maxUpgradeLevel).Sum();
            var limit = row.nameType switch
            {
                SpaceTimeIncreaseNameType.SpaceTimeChariot => 9,
                SpaceTimeIncreaseNameType.MagicPocket => 100,
                SpaceTimeIncreaseNameType.SpaceTimePositioning => 200,
                _ => int.MaxValue,
            };
            at.Require(topBonus <= limit, $"reaches {topBonus}, above its limit of {limit}");
        }
    }

    private static void CheckServices(CheckReport report)
    {
        var services = ConfigLoader.Rows<LogisticsServiceConfig>();
        var table = report.Table<LogisticsServiceConfig>();
        report.Covers((LogisticsServiceConfig row) => row.type, Enum.GetValues<LogisticsServiceType>());
        // The pattern fixes a position: GoodsTurnover must be the second row, so rows cannot be
        // reordered freely.
        table.Require(services is [_, { type: LogisticsServiceType.GoodsTurnover }, ..]);
        foreach (var (row, at) in report.Rows<LogisticsServiceConfig>())
        {
            at.Require(row.type == LogisticsServiceType.LogisticsCoordination ? row.isPermanent : row.durationDays >= 2);
        }

        var discounts = services.SelectMany(row => row.privileges).Where(entry => entry.type == PrivilegeType.TenPullDiscount);
        // The discounts are added up over the whole table, as if the services ran together: 30 and
        // 50 pass, 60 and 40 do not.
        table.Require(discounts.Sum(entry => entry.value) < 100);
    }
}
