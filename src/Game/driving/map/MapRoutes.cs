namespace Frostline.Game;

/// <summary>Ways through a map for a car two cells wide, kept away from rocks: for the content check and for autopilots.</summary>
public static class MapRoutes
{
    /// <summary>The car's box must fit a 2 by 2 window of cells that holds no solid and no robot.</summary>
    public static bool Fits(Func<int, int, char> at, int x, int y) =>
        !Tiles.IsObstacle(at(x, y)) && !Tiles.IsObstacle(at(x + 1, y)) && !Tiles.IsObstacle(at(x, y + 1)) && !Tiles.IsObstacle(at(x + 1, y + 1));

    /// <summary>
    /// The cheapest chain of 2 by 2 windows (named by their lower-left cell) from a start window to one that
    /// <paramref name="isGoal"/> accepts; windows beside rocks cost more, so the way keeps to the middle of lanes.
    /// </summary>
    public static List<(int x, int y)>? FindPath(Func<int, int, char> at, int width, int height, IEnumerable<(int x, int y)> starts,
        Func<int, int, bool> isGoal)
    {
        var cost = new Dictionary<(int, int), float>();
        var from = new Dictionary<(int, int), (int, int)>();
        var open = new PriorityQueue<(int x, int y), float>();
        foreach (var start in starts.Where(start => Fits(at, start.x, start.y)))
        {
            cost[start] = 0;
            open.Enqueue(start, 0);
        }

        while (open.TryDequeue(out var cell, out var spent))
        {
            if (spent > cost[cell]) continue;
            if (isGoal(cell.x, cell.y)) return Trace(from, cell);

            foreach (var (dx, dy) in s_Steps)
            {
                var next = (x: cell.x + dx, y: cell.y + dy);
                if (next.x < 0 || next.y < 0 || next.x > width - 2 || next.y > height - 2 || !Fits(at, next.x, next.y)) continue;
                if (dx != 0 && dy != 0 && (!Fits(at, cell.x + dx, cell.y) || !Fits(at, cell.x, cell.y + dy))) continue;

                var step = (dx != 0 && dy != 0 ? 1.41f : 1) + Crowding(at, next.x, next.y);
                if (cost.TryGetValue(next, out var known) && known <= spent + step) continue;

                cost[next] = spent + step;
                from[next] = cell;
                open.Enqueue(next, spent + step);
            }
        }

        return null;
    }

    private static readonly (int, int)[] s_Steps = [(0, 1), (1, 0), (-1, 0), (0, -1), (1, 1), (-1, 1), (1, -1), (-1, -1)];

    /// <summary>Rocks, robots and the map's edge one cell around the window make it dearer.</summary>
    private static float Crowding(Func<int, int, char> at, int x, int y)
    {
        var count = 0;
        for (var dx = -1; dx <= 2; dx++)
        {
            for (var dy = -1; dy <= 2; dy++)
            {
                if (Tiles.IsObstacle(at(x + dx, y + dy))) count++;
            }
        }

        return count * 0.6f;
    }

    private static List<(int x, int y)> Trace(Dictionary<(int, int), (int, int)> from, (int x, int y) end)
    {
        var path = new List<(int x, int y)> { end };
        while (from.TryGetValue(path[^1], out var previous)) path.Add(previous);
        path.Reverse();
        return path;
    }
}
