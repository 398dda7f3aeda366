namespace Frostline.Dev;

/// <summary>The sign-in calendars: seven days of each, every day as full as the cell that shows it.</summary>
internal sealed class WelfareCheck : IContentCheck
{
    /// <summary>The reward cells of a day cell in the welfare window.</summary>
    public const int REWARDS_PER_DAY = WelfareItem.REWARD_CELLS;

    public void Run(CheckReport report)
    {
        var table = report.Table<WelfareSignConfig>();
        foreach (var type in Enum.GetValues<WelfareSignType>())
        {
            var days = WelfareRules.SignRows(type).Count;
            table.Require(days == WelfareRules.SIGN_DAYS, $"has {days} rows of {type}, not {WelfareRules.SIGN_DAYS}");
        }

        foreach (var (row, at) in report.Rows<WelfareSignConfig>())
        {
            at.Require(row.rewards.Count >= REWARDS_PER_DAY, $"pays {row.rewards.Count} rewards, fewer than a day cell shows");
            foreach (var reward in row.rewards)
            {
                at.Require(reward.count > 0, "pays nothing");
                if (reward.rewardType == RewardType.Item) at.Item(reward.itemId);
            }
        }

        report.At("texts").Term("第x天", 1);
        foreach (var type in Enum.GetValues<DailyWelfareType>()) report.At("texts").Term($"每日福利-{type.keyText}");
    }
}
