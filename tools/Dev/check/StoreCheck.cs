/*
 * Reports offers, rewards and page rows whose table data contradicts the rules or the page that
 * shows them. Run takes the tables in turn, hands each row's place to the checks, and ends with
 * the texts that the pages fill in. Store and human-resources rows share Discounts and Priced,
 * which differ only in the currency that the caller names.
 */
namespace Frostline.Dev;

/// <summary>
/// The store, the human-resources department, the turntable and the rebate and online-time pages: every offer is an
/// item with a price in its currency, every stage has its entry, and the rows that a page lists in order are in order.
/// </summary>
internal sealed class StoreCheck : IContentCheck
{
    private const int STAGES = 5;

    public void Run(CheckReport report)
    {
        report.Counts((StoreConfig row) => row.index, 1, 1);
        foreach (var (row, at) in report.Rows<StoreConfig>())
        {
            at.Require(row.generateInfos.Length == STAGES, $"has {row.generateInfos.Length} stage entries, not {STAGES}");
            foreach (var entry in row.generateInfos)
            {
                Discounts(at, entry.discountRange);
                // An id of 0 marks a stage without an offer, yet its discounts are still checked,
                // because Discounts runs before this skip.
                if (entry.id == 0) continue;

                at.Item(entry.id);
                at.Require(entry.count >= 1, "offers nothing");
                Priced(at, entry.id, row.paymentType);
            }
        }

        foreach (var (row, at) in report.Rows<MRDConfig>())
        {
            at.Item(row.id);
            at.Require(row.count >= 1 && row.weight >= 1, "offers nothing");
            Discounts(at, row.discountRange);
            Priced(at, row.id, StorePaymentType.HumanResourcePoints);
        }

        report.Table<MRDConfig>().Require(ConfigLoader.Rows<MRDConfig>().Count >= StoreRules.MRD_OFFERS,
            $"has fewer rows than the {StoreRules.MRD_OFFERS} offers a day");

        foreach (var (row, at) in report.Rows<TurntableConfig>())
        {
            // Unlike the offers above, a weight of 0 is accepted here.
            at.Require(row.count > 0 && row.weight >= 0, "pays nothing");
            at.Sprite(row.iconPath);
        }

        // Chapter and level fold into one ascending number: were there 10 levels to a chapter,
        // chapter 2 level 3 would give 23.
        report.Rises((WelfareLevelConfig row) => row.chapter * GameDefine.TOTAL_LEVEL_PER_CHAPTER + row.level);
        var passBadges = ConfigLoader.welfareLevelConfigs.Sum(row => row.passCount);
        report.Table<WelfareLevelConfig>().Require(passBadges == WelfareRules.FOX_BADGE_CASH_BACK_COUNT,
            $"pays {passBadges} pass badges, not the {WelfareRules.FOX_BADGE_CASH_BACK_COUNT} that the page promises");

        report.Rises((WelfareOnlineConfig row) => row.minutes);
        foreach (var (row, at) in report.Rows<WelfareOnlineConfig>()) at.Sprite(row.iconPath);

        var texts = report.At("texts");
        texts.Term("通关X-X可引进更高级的商品", 2);
        texts.Term("过关返利描述", 1);
        texts.Term("在线达到x分钟可领取", 1);
        texts.Term("今日剩余次数：X", 1);
    }

    /// <summary>
    /// The length is tested apart because All is true of an empty array. A 0 passes and a 10 does
    /// not.
    /// </summary>
    private static void Discounts(Place at, int[] discounts) =>
        at.Require(discounts.Length > 0 && discounts.All(tenths => tenths is >= 0 and < 10), "needs discounts of 0 to 9 tenths");

    private static void Priced(Place at, int id, StorePaymentType payment)
    {
        // An unknown id ends here quietly, since both callers have already passed it to at.Item.
        if (ConfigLoader.FindItemConfig(id) is not { } item) return;

        // Every payment type but Gold is priced by the badge price, including the
        // HumanResourcePoints of the MRDConfig rows.
        var price = payment == StorePaymentType.Gold ? item.GetGoldPrice() : item.GetBadgePrice();
        at.Require(price > 0, $"sells item {id} for no {payment.keyText}");
    }
}
