/*
 * Checks the driving maps block by block, then the plans and rewards that use them. Each block is
 * tested alone for its size, tile letters, open edge rows and a way through, which is what lets
 * blocks be joined in any order. The difficulties of the connectors are collected on the way and
 * tested for gaps at the end. Robots have their own rules in RobotCheck, which reports to the same
 * place.
 */
namespace Frostline.Dev;

/// <summary>
/// The driving maps: one begin and one end block or more, connectors of every difficulty from first to last, and every
/// block passable by the car in any order: its bottom and top rows are open, a way two cells wide joins them, and its
/// robots leave the car gaps to get through.
/// </summary>
internal sealed class DrivingMapCheck : IContentCheck
{
    public void Run(CheckReport report)
    {
        // Registers the maps only if no begin block is listed yet, so maps that are already there
        // are not registered a second time.
        if (!Assets.List<MapBlock>(MapBlock.Begin).Any()) DrivingMaps.Register();
        var (width, height) = DrivingGameManager.SINGLE_MAP_BLOCK_SIZE;
        var begins = DrivingMaps.Blocks(MapBlock.Begin);
        var connectors = DrivingMaps.Blocks(MapBlock.Connector);
        var ends = DrivingMaps.Blocks(MapBlock.End);
        var maps = report.At("maps");
        maps.Require(begins.Count > 0, "has no begin block");
        maps.Require(ends.Count > 0, "has no end block");
        maps.Require(connectors.Count >= 12, $"has {connectors.Count} connectors, fewer than 12");

        var difficulties = new SortedSet<int>();
        foreach (var block in begins.Concat(connectors).Concat(ends))
        {
            var at = report.At($"maps/{block.kind}/{block.name}{DrivingMaps.Suffix}");
            at.Require(block.height == height && block.rows.All(row => row.Length == width), $"is not {width} by {height} tiles");
            at.Require(block.rows.All(row => row.All(IsKnown)), "holds a tile letter that no map piece knows");
            if (block.kind == MapBlock.Connector)
            {
                // The length test comes first because AsSpan(9, 2) throws on a name shorter than
                // 11. "Connector07" has its digits at positions 9 and 10 and gives 7.
                var parsed = block.name.Length >= 11 && int.TryParse(block.name.AsSpan(9, 2), out var difficulty);
                at.Require(parsed, "is not named with nine letters and two digits of difficulty");
                // The difficulty comes from the game's own method and not from the number parsed
                // above, so the gap test sees what the game would use. A badly named block never
                // gets that far.
                if (parsed) difficulties.Add(DrivingGameManager.GetConnectorDifficultyRatio(block));
                at.Require(block.Find(Tiles.Box).Count() == 1, "holds no treasure box, or more than one");
            }

            if (block.kind == MapBlock.Begin) at.Require(block.Find(Tiles.Start).Count() == 1, "holds no start point, or more than one");
            if (block.kind == MapBlock.End) at.Require(block.Find(Tiles.Goal).Count() == 1, "holds no goal, or more than one");
            // Both edge rows must be free of solid tiles over their full width, since the
            // neighbouring block may lead the car in or out at any column.
            at.Require(IsOpen(block, 0) && IsOpen(block, height - 1), "blocks its bottom or top row, so it cannot follow any block");
            at.Require(IsPassable(block), "leaves the car no way through two cells wide, clear of rocks and robots");
            RobotCheck.Run(at, block);
            if (block.kind == MapBlock.Begin) at.Require(!block.rows.Any(row => row.Any(Tiles.IsRobot)), "puts a robot where the car starts");
        }

        CheckPlans(report);
        // Min and Max of an empty set of integers are 0, so without this test a lack of connectors
        // would also be reported as a missing difficulty 0.
        if (difficulties.Count > 0)
        {
            // Looks only between the lowest and highest difficulty found: 1, 2 and 4 report 3,
            // while nothing is said about what lies outside them.
            var gaps = Enumerable.Range(difficulties.Min, difficulties.Max - difficulties.Min + 1).Where(d => !difficulties.Contains(d)).ToList();
            maps.Require(gaps.Count == 0, $"has no connector of difficulty {string.Join(", ", gaps)}");
        }
    }

    /// <summary>A plan of each difficulty, and a reward tier for every box of the longest run and for its goal.</summary>
    private static void CheckPlans(CheckReport report)
    {
        var plans = report.Table<SurfaceDetectConfig>();
        var rows = ConfigLoader.surfaceDetectConfigs;
        foreach (var difficulty in Enum.GetValues<SurfaceDetectDifficulty>())
        {
            // Comparing with exactly 1 catches both a missing plan and a duplicate one.
            plans.Require(rows.Count(row => row.difficulty == difficulty) == 1, $"has no single plan of difficulty {difficulty}");
        }

        foreach (var (row, at) in report.Rows<SurfaceDetectConfig>())
        {
            at.Require(row.levelCount > 0, "drives no connector");
            at.Require(row.unlockChapter > 0 && row.unlockLevel > 0, "unlocks at no campaign level");
        }

        // Max throws on an empty table, so no plans count as a longest run of 0, which any number
        // of tiers satisfies.
        var longest = rows.Count == 0 ? 0 : rows.Max(row => row.levelCount);
        var tiers = ConfigLoader.surfaceDetectRewardConfigs.Count;
        // A levelCount of 5 stands for 4 boxes and the goal, as the message counts them, and so
        // needs 5 tiers.
        report.Table<SurfaceDetectRewardConfig>().Require(tiers >= longest, $"has {tiers} tiers for a run of {longest - 1} boxes and its goal");
        foreach (var (row, at) in report.Rows<SurfaceDetectRewardConfig>())
        {
            at.Require(row.rewards.Count > 0 && row.rewards.All(reward => reward.count > 0), "pays nothing");
            foreach (var reward in row.rewards.Where(reward => reward.rewardType == RewardType.Item)) at.Item(reward.itemId);
        }
    }

    /// <summary>
    /// A new tile letter must be added here as well, or each block that uses it is reported.
    /// </summary>
    private static bool IsKnown(char tile) =>
        tile is Tiles.Ground or Tiles.Ice or Tiles.Snow or Tiles.Rock or Tiles.Tree or Tiles.Start or Tiles.Goal or Tiles.Box
            or Tiles.Crystal or Tiles.SmallHeart or Tiles.BigHeart || Tiles.IsRobot(tile);

    private static bool IsOpen(MapBlock block, int y) => Enumerable.Range(0, block.width).All(x => !Tiles.IsSolid(block.At(x, y)));

    /// <summary>From the start point or the bottom row to the goal or the top row.</summary>
    private static bool IsPassable(MapBlock block)
    {
        // A position is the corner with the lowest x and y of a window of 2 by 2 cells. That is
        // why starts along the bottom stop at x = width - 2, and why the top is reached at y =
        // height - 2, where the window covers the last two rows. A connector normally has neither
        // start nor goal and is searched from edge to edge.
        var (start, goal) = (block.Find(Tiles.Start).ToList(), block.Find(Tiles.Goal).ToList());
        var starts = start.Count > 0
            ? Near(start[0])
            : Enumerable.Range(0, block.width - 1).Select(x => (x, 0));
        // With a goal tile, reaching any of the four windows that hold it is enough. For a goal at
        // (3, 5) these are (2, 4), (3, 4), (2, 5) and (3, 5).
        Func<int, int, bool> isGoal = goal.Count > 0
            ? (x, y) => Near(goal[0]).Contains((x, y))
            : (_, y) => y == block.height - 2;
        return MapRoutes.FindPath(block.At, block.width, block.height, starts, isGoal) != null;
    }

    /// <summary>The windows of 2 by 2 cells that hold a cell.</summary>
    private static List<(int x, int y)> Near((int x, int y) cell) =>
        [(cell.x - 1, cell.y - 1), (cell.x, cell.y - 1), (cell.x - 1, cell.y), (cell.x, cell.y)];
}
