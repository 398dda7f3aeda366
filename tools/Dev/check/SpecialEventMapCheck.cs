/*
 * Run makes sure the driving maps are registered, pairs maps with events by position, and then
 * checks maps, story and amplifications. CheckMap tests one map's layout, its robots through
 * RobotCheck, the car's routes, and the reward and monster rows that belong to its event. Routes
 * are searched over windows of 2 by 2 cells, the room the car takes up, each named by its lowest x
 * and y; Near and Touching turn a cell into the windows that count as arriving. CheckStory
 * compares the plot numbers tested in the dialogue graph with the triggers of the built maps.
 */
using System.Text.Json;

namespace Frostline.Dev;

/// <summary>
/// The special events: map k for event k + 1, each with one start and no goal; every box, encounter and story point reachable
/// by the car from the start without driving through an encounter; a reward row for each box and a monster row for each encounter.
/// </summary>
internal sealed class SpecialEventMapCheck : IContentCheck
{
    /// <summary>
    /// The car must be able to cover these tiles. Encounters are left out because they are solid to
    /// the route search and are checked from beside.
    /// </summary>
    private static readonly char[] s_Reached = [Tiles.Box, EventTiles.Supply, EventTiles.Amplification, EventTiles.Dialogue];

    public void Run(CheckReport report)
    {
        // Registers the maps only when no block of the Begin kind is listed yet; this has to come
        // before Blocks is read.
        if (!Assets.List<MapBlock>(MapBlock.Begin).Any()) DrivingMaps.Register();
        var maps = DrivingMaps.Blocks(MapBlock.Special);
        var events = ConfigLoader.specialEventConfigs;
        report.At("maps/events").Require(maps.Count == events.Count, $"holds {maps.Count} maps for {events.Count} special events");
        // The position k counts from 0 and event ids from 1, so the row at position 2 must be
        // event 3. The maps below are matched to events by the same shift.
        foreach (var (k, row) in events.Index())
        {
            report.Table<SpecialEventConfig>().Require(row.eventId == k + 1, $"numbers event {row.eventId} where {k + 1} belongs");
        }

        foreach (var (k, map) in maps.Index()) CheckMap(report, map, k + 1);
        CheckStory(report, maps);

        var amplifications = report.Table<SpecialEventAmplificationConfig>();
        foreach (var type in Enum.GetValues<AmplificationType>())
        {
            var row = ConfigLoader.GetSpecialEventAmplificationConfig(type);
            amplifications.Require(row != null, $"has no row for {type}");
            // The description must be longer than this nine-character lead-in, so one that has
            // nothing beyond the lead-in's length fails.
            if (row != null) amplifications.Require(AmplificationPanel.Describe(type, new()).Length > "本次挑战中所有队员".Length, $"describes nothing for {type}");
        }
    }

    /// <summary>
    /// The eventId counts from 1 and picks the reward and monster rows that this map must match.
    /// </summary>
    private static void CheckMap(CheckReport report, MapBlock map, int eventId)
    {
        var at = report.At($"maps/{map.kind}/{map.name}{DrivingMaps.Suffix}");
        at.Require(map.rows.All(row => row.Length == map.width), "has rows of different lengths");
        at.Require(map.rows.All(row => row.All(tile => IsKnown(tile))), "holds a tile letter that no map piece knows");
        var starts = map.Find(Tiles.Start).ToList();
        at.Require(starts.Count == 1, "holds no start point, or more than one");
        at.Require(!map.Find(Tiles.Goal).Any(), "holds a goal point");
        RobotCheck.Run(at, map);
        // The routes below need one definite start, so without it the rest of this map's checks
        // are skipped, reward and monster rows included.
        if (starts.Count != 1) return;

        // Unbeaten encounters are solid: what lies behind one must be reachable around it.
        char Solid(int x, int y) => EventTiles.IsBattlePoint(map.At(x, y)) ? Tiles.Rock : map.At(x, y);
        // A start at (5, 5) gives the windows (4, 4), (5, 4), (4, 5) and (5, 5), and a route may
        // set out from any of them.
        var from = Near(starts[0]);
        foreach (var tile in s_Reached)
        {
            foreach (var cell in map.Find(tile))
            {
                var windows = Near(cell);
                // The search ends at any window that covers the cell; null means that none can be
                // reached.
                var path = MapRoutes.FindPath(Solid, map.width, map.height, from, (x, y) => windows.Contains((x, y)));
                at.Require(path != null, $"leaves the '{tile}' at {cell} out of the car's reach");
            }
        }

        // Subtracting '0' turns the digit on the map into the encounter's number, so '3' becomes
        // 3. Distinct keeps one entry for an encounter drawn on several cells.
        var points = map.rows.SelectMany(row => row).Where(EventTiles.IsBattlePoint).Select(tile => tile - '0').Distinct().ToList();
        foreach (var (x, y) in Enumerable.Range(0, map.width).SelectMany(x => Enumerable.Range(0, map.height).Select(y => (x, y))))
        {
            if (!EventTiles.IsBattlePoint(map.At(x, y))) continue;

            // No window can cover a solid cell, so reaching an encounter means standing against
            // one of its sides. For a cell at (5, 5), the window (5, 3) covers rows 3 and 4 and so
            // touches it. Each cell of an encounter is tested, not just one.
            var touching = Touching((x, y));
            var path = MapRoutes.FindPath(Solid, map.width, map.height, from, (wx, wy) => touching.Contains((wx, wy)));
            at.Require(path != null, $"leaves the encounter at {(x, y)} out of the car's reach");
        }

        var boxes = map.Find(Tiles.Box).Count();
        var rewards = ConfigLoader.specialEventRewardConfigs.Where(row => row.eventId == eventId).Select(row => row.index).Order().ToList();
        // Sorted indices must equal 1 up to the number of boxes: for three boxes 1, 2, 3 passes,
        // while 1, 1, 2 and 1, 2, 4 fail. A map without boxes must have no rows.
        report.Table<SpecialEventRewardConfig>().Require(rewards.SequenceEqual(Enumerable.Range(1, boxes)),
            $"has not exactly one row for each of the {boxes} boxes of event {eventId}");
        foreach (var index in points)
        {
            report.Table<SpecialEventMonsterConfig>().Require(ConfigLoader.GetSpecialEventMonsterSpawnConfig(eventId, index) != null,
                $"has no monsters for encounter {index} of event {eventId}");
        }
    }

    /// <summary>The story tree says lines for every story point of the maps: it tests "PlotId" against each point's number.</summary>
    private static void CheckStory(CheckReport report, List<MapBlock> maps)
    {
        var at = report.At($"dialogues/{DialogueTreeController.GRAPH}{GraphAsset.Suffix}");
        var path = Assets.Files(GraphAsset.Suffix).FirstOrDefault(file => Path.GetFileName(file) == DialogueTreeController.GRAPH + GraphAsset.Suffix);
        if (path == null)
        {
            at.Require(false, "is missing");
            return;
        }

        var told = new HashSet<int>();
        // The graph file may hold comments and trailing commas, which the parser rejects by
        // default.
        using var document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        Collect(document.RootElement, told);
        foreach (var map in maps)
        {
            var root = new Node("Check");
            // The map is built for real, because the plot numbers are read from the
            // DialogueTrigger nodes and not from the tile letters. Inactive nodes count too, and
            // the tree is destroyed before the next map.
            MapBuilder.Build(map, root, Vector2.Zero);
            foreach (var point in root.GetAllInChildren<DialogueTrigger>(includeInactive: true))
            {
                at.Require(told.Contains(point.plotId), $"says nothing for the story point {point.plotId} of {map.name}");
            }

            root.Destroy();
        }

        static void Collect(JsonElement json, HashSet<int> told)
        {
            if (json.ValueKind == JsonValueKind.Array)
            {
                foreach (var item in json.EnumerateArray()) Collect(item, told);
            }
            else if (json.ValueKind == JsonValueKind.Object)
            {
                // An object such as {"var": "PlotId", "equals": 3} adds 3 to the set; a comparison
                // on another variable adds nothing.
                if (json.TryGetProperty("var", out var name) && name.GetString() == DialogueTreeController.PLOT_ID
                    && json.TryGetProperty("equals", out var value) && value.TryGetInt32(out var plot)) told.Add(plot);
                // The walk goes on into every property, even of an object that matched, so tests
                // nested at any depth are found.
                foreach (var property in json.EnumerateObject()) Collect(property.Value, told);
            }
        }
    }

    /// <summary>
    /// A letter added to the maps must be accepted here, by IsRobot or by EventTiles.IsKnown, or
    /// each map using it is reported.
    /// </summary>
    private static bool IsKnown(char tile) =>
        tile is Tiles.Ground or Tiles.Ice or Tiles.Snow or Tiles.Rock or Tiles.Tree or Tiles.Start or Tiles.Box or Tiles.SmallHeart
            or Tiles.BigHeart || Tiles.IsRobot(tile) || EventTiles.IsKnown(tile);

    /// <summary>The windows of 2 by 2 cells that hold a cell.</summary>
    private static List<(int x, int y)> Near((int x, int y) cell) =>
        [(cell.x - 1, cell.y - 1), (cell.x, cell.y - 1), (cell.x - 1, cell.y), (cell.x, cell.y)];

    /// <summary>The windows beside a solid cell, on any of its four sides.</summary>
    private static List<(int x, int y)> Touching((int x, int y) cell) =>
        [(cell.x - 1, cell.y + 1), (cell.x, cell.y + 1), (cell.x - 1, cell.y - 2), (cell.x, cell.y - 2),
            (cell.x - 2, cell.y - 1), (cell.x - 2, cell.y), (cell.x + 1, cell.y - 1), (cell.x + 1, cell.y)];
}
