/*
 * Checks the tables behind hiring: treasure box rewards, the summed ten-pull discount,
 * intelligence weights and props, and whether each star count that can be drawn has a common hero.
 */
namespace Frostline.Dev;

/// <summary>The hire treasure box, intelligence collection and the odds that the hire screens promise.</summary>
internal sealed class HireCheck : IContentCheck
{
    private const int WholeDiscount = 100;

    public void Run(CheckReport report)
    {
        var boxes = report.Table<HireTreasureConfig>();
        // Without this an empty table would pass, as the loop below would have no row to test.
        boxes.Require(ConfigLoader.hireTreasureConfigs.Count >= 1, "the hire treasure box needs a row");
        foreach (var (row, at) in report.Rows<HireTreasureConfig>())
        {
            at.Require(row.rewards.Count >= 1 && row.rewards.All(reward => reward.count > 0));
            foreach (var reward in row.rewards.Where(reward => reward.rewardType == RewardType.Item)) at.Item(reward.itemId);
        }

        // Adds the first ten-pull discount of each service, or 0 where it has none. Discounts of
        // 10, 20 and 15 give 45 and pass; 60 and 40 reach 100 and fail.
        var discount = LogisticsRules.logisticsServiceConfigs
            .Sum(service => service.privileges?.Find(privilege => privilege.type == PrivilegeType.TenPullDiscount)?.value ?? 0);
        report.Table<LogisticsServiceConfig>().Require(discount < WholeDiscount, "the ten-pull discounts sum to 100 % or more");

        report.Covers((IntelligenceCollectConfig row) => row.intelligenceType, Enum.GetValues<IntelligenceType>());
        report.Table<IntelligenceCollectConfig>().Require(ConfigLoader.GetIntelligenceTotalWeight() > 0, "the weights sum to 0");
        foreach (var (row, at) in report.Rows<IntelligenceCollectConfig>())
        {
            // A single weight may be 0, as long as the total tested above stays positive.
            at.Require(row is { weight: >= 0, intelligenceCount: >= 1 });
            // The fixed seed makes the draw the same on each run.
            at.Require(HireRules.GetIntelligenceProp(row.intelligenceType, 0, new Random(0)) != null,
                "no prop stands for this intelligence");
        }

        var hires = report.Table<CharacterConfig>();
        for (var stars = 1; stars <= HireRules.rarityPercents.Count; stars++)
        {
            hires.Require(CharacterFactory.characterConfigs.Any(hero => !hero.isRare && hero.rarity == stars),
                $"a hire can draw {stars} stars, but no common hero has them");
        }
    }
}
