/*
 * Builds an area's reward list from a tier that rises every ten areas: Calculate takes either the
 * cold-area or the training list and appends intelligence to it.
 */
namespace Frostline.Shared;

/// <summary>What an edge-zone area pays. Single precision on purpose: area 20 pays 4319 gold, not 4320.</summary>
internal static class EdgeZoneRewards
{
    public static List<Reward> Calculate(EdgeZoneType zoneType, int area)
    {
        var tier = area / 10 + 1;
        var rewards = zoneType == EdgeZoneType.ColdArea ? ColdArea(area, tier) : Training(zoneType, tier);
        var intelligence = area % 5 == 0 ? PropData.FOUR_STAR_INTEL_ID : PropData.THREE_STAR_INTEL_ID;
        // The cast truncates the root before the multiplication, so the count moves in fives: area
        // 50 gives 2 * 5 + 5 = 15.
        rewards.Add(Reward.OfItem(intelligence, (int)MathF.Sqrt(area / 10f) * 5 + 5));
        return rewards;
    }

    private static List<Reward> ColdArea(int area, int tier)
    {
        var growth = Growth(tier);
        // The bands meet without a drop: area 99 pays 50 and area 100 pays 55, area 199 pays 75
        // and area 200 pays 80.
        var badges = area switch
        {
            < 100 => tier * 5,
            < 200 => (area / 20 + 1) * 5 + 25,
            _ => area / 40 * 5 + 55,
        };
        return
        [
            Reward.Of(RewardType.Gold, (int)(growth * growth * (tier * 1000))),
            Reward.Of(RewardType.TrainingBook, (int)(growth * growth * (tier * 800))),
            Reward.Of(RewardType.SnowFoxBadge, badges),
            Reward.Of(RewardType.UnpurifiedSpaceTimeCrystal, (int)(5 + Growth(area / 20 + 1) * (tier * 5))),
        ];
    }

    private static List<Reward> Training(EdgeZoneType zoneType, int tier)
    {
        var certificate = zoneType switch
        {
            EdgeZoneType.CombatTraining => MaterialData.CERTIFICATE_BATTLE_ID,
            EdgeZoneType.TechTraining => MaterialData.CERTIFICATE_TECH_ID,
            EdgeZoneType.StrategyTraining => MaterialData.CERTIFICATE_STRATEGY_ID,
            _ => 0,
        };
        return [Reward.OfItem(MaterialData.CAREER_CONVERT_MANUAL_ID, tier * 100), Reward.OfItem(certificate, tier * 5)];
    }

    /// <summary>
    /// Step 1 gives about 1.0 and each further step 0.1 more; reordering the terms can change the
    /// rounding, and with it the truncated rewards.
    /// </summary>
    private static float Growth(int step) => step / 10f + 1 - 0.1f;
}
