/*
 * Walks the ranking rewards in table order and requires the bands to join without gap or overlap,
 * from ranking 1 to a last open one. It then requires each matching row to span a positive,
 * non-empty range of point rates. Problems go to the shared report with the row they concern, and
 * the walk continues after them.
 */
namespace Frostline.Dev;

/// <summary>The arena's tables: season rewards in bands from first place up, the last open; matching bands that make sense.</summary>
internal sealed class ArenaCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        var bands = report.Rows<JointTrainingRewardConfig>().ToList();
        report.Table<JointTrainingRewardConfig>().Require(bands.Count > 0, "has no rows");
        var next = 1;
        foreach (var (row, at) in bands)
        {
            var range = row.rankingRange;
            at.Require(range.x == next, $"starts at ranking {range.x}, not {next}");
            at.Require(range.y == RankingRange.OPEN || range.y >= range.x, "ends before it starts");
            at.Require(row.rewards.Count > 0, "pays nothing");
            foreach (var reward in row.rewards)
            {
                at.Require(reward.count > 0, "pays nothing");
                if (reward.rewardType == RewardType.Item) at.Item(reward.itemId);
            }

            // For bands 1 to 1, 2 to 5 and 6 to open, the expected starts are 1, 2 and 6. Taking
            // it from this row's end keeps one wrong start from being blamed on later rows.
            next = range.y + 1;
        }

        // The count is tested again because indexing the last band of an empty list would throw;
        // the empty table is already reported above.
        if (bands.Count > 0) bands[^1].at.Require(bands[^1].row.rankingRange.y == RankingRange.OPEN, "leaves the rankings after it without a reward");

        var matches = report.Rows<JointTrainingMatchConfig>().ToList();
        report.Table<JointTrainingMatchConfig>().Require(matches.Count > 0, "has no rows");
        foreach (var (row, at) in matches)
        {
            at.Require(row.minPointRate > 0 && row.minPointRate < row.maxPointRate, "is an empty band of points");
        }
    }
}
