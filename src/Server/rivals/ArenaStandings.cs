namespace Frostline.Server;

/// <summary>
/// The arena's standings: one snapshot for every player who has entered joint training and for every rival, ranked by
/// points, and the final rankings of past seasons until their players collect the season mail.
/// </summary>
public static class ArenaStandings
{
    /// <summary>How many seasons' results wait for players who are away.</summary>
    private const int SEASONS_KEPT = 26;

    /// <summary>The standings as they are now: the rivals have lived up to today and ended seasons are settled.</summary>
    public static ArenaBoard Open(Call call)
    {
        Rivals.CatchUp(call);
        var board = call.WorldState<ArenaBoard>();
        BeginDay(call, call.today);
        return board;
    }

    /// <summary>Everyone on the board, first place first.</summary>
    public static List<ArenaPlayerData> Ranked(ArenaBoard board) =>
    [
        .. board.entries.Values.Select(entry => entry.snapshot)
            .OrderByDescending(snapshot => snapshot.point)
            .ThenBy(snapshot => snapshot.uid, StringComparer.Ordinal),
    ];

    /// <summary>The place of a player, from 1; 0 for one who is not on the board.</summary>
    public static int RankingOf(ArenaBoard board, string uid)
    {
        if (!board.entries.TryGetValue(uid, out var entry)) return 0;

        var point = entry.snapshot.point;
        return 1 + board.entries.Values.Count(other =>
            other.snapshot.point > point
            || (other.snapshot.point == point && string.CompareOrdinal(other.snapshot.uid, uid) < 0));
    }

    /// <summary>Takes the player's team as it stands now, keeping the points that the board holds.</summary>
    public static ArenaEntry Renew(ArenaBoard board, Account account)
    {
        var snapshot = PlayerSnapshots.Take(account);
        if (!board.entries.TryGetValue(account.uid, out var entry)) return board.entries[account.uid] = new ArenaEntry { snapshot = snapshot };

        entry.snapshot = snapshot;
        return entry;
    }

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

        var results = new Dictionary<string, int>();
        foreach (var (place, snapshot) in Ranked(board).Index())
        {
            var entry = board.entries[snapshot.uid];
            if (!Rivals.IsRival(snapshot.uid) && entry.season == board.season) results[snapshot.uid] = place + 1;
        }

        board.results[board.season] = results;
        foreach (var old in board.results.Keys.Where(old => old < season - SEASONS_KEPT).ToList()) board.results.Remove(old);
        foreach (var entry in board.entries.Values)
        {
            var rival = Rivals.FindProfile(entry.snapshot.uid);
            entry.snapshot.point = rival?.homePoint ?? JointTrainingData.INITIAL_POINT;
        }

        board.season = season;
    }

    /// <summary>The final place of a player in a season, if the player fought in it.</summary>
    public static int? FinalRanking(ArenaBoard board, int season, string uid) =>
        board.results.GetValueOrDefault(season)?.TryGetValue(uid, out var ranking) == true ? ranking : null;
}
