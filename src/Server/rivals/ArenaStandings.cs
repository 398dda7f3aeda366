namespace Frostline.Server;

/// <summary>
/// The arena's standings: one snapshot for every player who has entered joint training and for every rival, ranked by
/// points, and the final rankings of past seasons until their players collect the season mail. Each entry is a row, so
/// that the cost of a call does not grow with the number of players who have ever entered.
/// </summary>
public static class ArenaStandings
{
    /// <summary>How many seasons' results wait for players who are away.</summary>
    private const int SEASONS_KEPT = 26;

    /// <summary>First place first; among equal points the lower uid, in ordinal order.</summary>
    private const string Order = "point DESC, uid COLLATE BINARY";

    /// <summary>The standings as they are now: the rivals have lived up to today and ended seasons are settled.</summary>
    public static ArenaBoard Open(Call call)
    {
        Rivals.CatchUp(call);
        var board = call.WorldState<ArenaBoard>();
        BeginDay(call, call.today);
        return board;
    }

    /// <summary>The first places, first place first.</summary>
    public static List<ArenaPlayerData> Ranked(Call call, int count) =>
        call.db.Rows($"SELECT snapshot, point FROM arena_entries ORDER BY {Order} LIMIT $1", ReadSnapshot, count);

    /// <summary>The place of a player, from 1; 0 for one who is not on the board.</summary>
    public static int RankingOf(Call call, string uid)
    {
        if (call.db.Rows("SELECT point FROM arena_entries WHERE uid = $1", row => row.GetInt64(0), uid) is not [var point]) return 0;

        return 1 + (int)call.db.Scalar<long>(
            "SELECT count(*) FROM arena_entries WHERE point > $1 OR (point = $1 AND uid < $2)", point, uid);
    }

    public static ArenaEntry? Find(Call call, string uid) =>
        call.db.Rows("SELECT snapshot, point, season FROM arena_entries WHERE uid = $1", row => new ArenaEntry
        {
            snapshot = ReadSnapshot(row),
            season = row.GetInt32(2),
        }, uid).FirstOrDefault();

    /// <summary>Takes the player's team as it stands now, keeping the season of the player's last challenge.</summary>
    public static ArenaEntry Renew(Call call, Account account)
    {
        var entry = new ArenaEntry { snapshot = PlayerSnapshots.Take(account), season = Find(call, account.uid)?.season ?? ArenaBoard.NEW };
        Store(call, entry);
        return entry;
    }

    /// <summary>Writes the entry back, in the place that it already has among those of equal standing.</summary>
    public static void Store(Call call, ArenaEntry entry)
    {
        var snapshot = entry.snapshot;
        call.db.Execute(
            """
            INSERT INTO arena_entries VALUES ($1, $2, $3, $4, $5)
            ON CONFLICT DO UPDATE SET point = excluded.point, season = excluded.season, has_team = excluded.has_team,
                snapshot = excluded.snapshot
            """,
            snapshot.uid, snapshot.point, entry.season, snapshot.team.Any(hero => hero != null), GameJson.Serialize(snapshot));
    }

    public static void SetPoint(Call call, string uid, int point) =>
        call.db.Execute("UPDATE arena_entries SET point = $2 WHERE uid = $1", uid, point);

    /// <summary>
    /// Those with a team whose points lie in the range, both ends included, leaving out the uids given; in the order in
    /// which they first entered.
    /// </summary>
    public static List<(string uid, int point)> WithTeamBetween(Call call, double low, double high, IReadOnlyCollection<string> without) =>
        call.db.Rows(
                "SELECT uid, point FROM arena_entries WHERE has_team AND point >= $1 AND point <= $2 ORDER BY rowid",
                row => (row.GetString(0), row.GetInt32(1)), low, high)
            .Where(entry => !without.Contains(entry.Item1))
            .ToList();

    /// <summary>The one with a team whose points lie nearest, leaving out the uids given; the first to enter among equals.</summary>
    public static (string uid, int point)? NearestWithTeam(Call call, double point, IReadOnlyCollection<string> without) =>
        call.db.Rows(
                "SELECT uid, point FROM arena_entries WHERE has_team ORDER BY abs(point - $1), rowid LIMIT $2",
                row => (row.GetString(0), row.GetInt32(1)), point, without.Count + 1)
            .Cast<(string uid, int point)?>()
            .FirstOrDefault(entry => !without.Contains(entry!.Value.uid));

    /// <summary>Settles the season that ends as this day begins: ranks it, keeps the places of those who fought, resets points.</summary>
    internal static void BeginDay(Call call, DateOnly day)
    {
        var board = call.WorldState<ArenaBoard>();
        var season = ArenaRules.GetSeason(day);
        if (board.season == ArenaBoard.NEW)
        {
            board.season = season;
            return;
        }

        if (board.season >= season) return;

        var db = call.db;
        db.Execute(
            $"""
            INSERT INTO arena_results
                SELECT $1, uid, place FROM (SELECT uid, season, row_number() OVER (ORDER BY {Order}) AS place FROM arena_entries)
                WHERE season = $1 AND uid NOT LIKE '{Rivals.UID_PREFIX}%'
            """,
            board.season);
        db.Execute("DELETE FROM arena_results WHERE season < $1", season - SEASONS_KEPT);
        db.Execute("UPDATE arena_entries SET point = $1", JointTrainingData.INITIAL_POINT);
        foreach (var rival in Rivals.roster) SetPoint(call, rival.uid, rival.homePoint);

        board.season = season;
    }

    /// <summary>The final place of a player in a season, if the player fought in it.</summary>
    public static int? FinalRanking(Call call, int season, string uid) =>
        call.db.Rows("SELECT place FROM arena_results WHERE season = $1 AND uid = $2", row => (int?)row.GetInt32(0), season, uid)
            .FirstOrDefault();

    /// <summary>The snapshot as stored, with the points that the row holds now.</summary>
    private static ArenaPlayerData ReadSnapshot(Microsoft.Data.Sqlite.SqliteDataReader row)
    {
        var snapshot = GameJson.Deserialize<ArenaPlayerData>(row.GetString(0))!;
        snapshot.point = row.GetInt32(1);
        return snapshot;
    }
}
