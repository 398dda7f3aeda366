namespace Frostline.Server;

public sealed partial class ArenaCommands
{
    public Reply FetchOpponents(ArenaFetchOpponentsRequest request)
    {
        if (request.arenaType != ArenaType.JointTraining) return Refuse(NotOpen);
        if (!request.autoRefresh)
        {
            if (!player.TrySpendBadges(ArenaRules.GetRefreshPrice(training))) return Refuse(NoBadges);

            ArenaRules.CountRefresh(training);
        }

        var board = ArenaStandings.Open(call);
        if (!board.entries.ContainsKey(account.uid)) ArenaStandings.Renew(board, account);

        training.opponents = [.. PickOpponents(board).Select(snapshot => Ranked(snapshot, ArenaStandings.RankingOf(board, snapshot.uid)))];
        return Ok(training.opponents);
    }

    public Reply EnterBattle(ArenaEnterBattleRequest request)
    {
        if (request.arenaType != ArenaType.JointTraining) return Refuse(NotOpen);
        if (training.challengeCount >= ArenaRules.GetTotalChallengeCount(player)) return Refuse("今日挑战次数已用完");
        if (request.opponentIndex < 0 || request.opponentIndex >= training.opponents.Count) return Refuse(BadArgument);
        if (!player.TrySpendBadges(ArenaRules.GetChallengePrice(training))) return Refuse(NoBadges);

        training.challengeCount++;
        var opponent = training.opponents[request.opponentIndex];
        var battle = account.State<ArenaBattle>();
        (battle.isRunning, battle.opponentIndex, battle.opponentUid, battle.opponentPoint) =
            (true, request.opponentIndex, opponent.uid, opponent.point);
        return Ok(training.challengeCount);
    }

    public Reply FinishBattle(ArenaFinishBattleRequest request)
    {
        if (request.arenaType != ArenaType.JointTraining) return Refuse(NotOpen);

        var battle = account.State<ArenaBattle>();
        if (!battle.isRunning || battle.opponentIndex != request.opponentIndex) return Refuse("没有进行中的挑战");

        battle.isRunning = false;
        training.point += ArenaRules.GetPointChange(training.point, battle.opponentPoint, request.isWin);
        account.Grant(ArenaRules.challengeRewards);

        var board = ArenaStandings.Open(call);
        var entry = board.entries.GetValueOrDefault(account.uid) ?? ArenaStandings.Renew(board, account);
        (entry.snapshot.point, entry.snapshot.arenaExp, entry.snapshot.level, entry.season) =
            (training.point, player.arenaExp, player.commanderLevel, board.season);
        return Ok(new FinishBattleResult(ArenaStandings.RankingOf(board, account.uid), training.point));
    }

    /// <summary>One opponent from each band of points around the player's, or the nearest left over when a band is empty.</summary>
    private List<ArenaPlayerData> PickOpponents(ArenaBoard board)
    {
        var point = training.point;
        var candidates = board.entries.Values.Select(entry => entry.snapshot)
            .Where(snapshot => snapshot.uid != account.uid && snapshot.team.Any(hero => hero != null))
            .ToList();
        var picked = new List<ArenaPlayerData>();
        foreach (var band in ConfigLoader.Rows<JointTrainingMatchConfig>())
        {
            var left = candidates.Except(picked).ToList();
            if (left.Count == 0) break;

            var (low, high) = (point * band.minPointRate, point * band.maxPointRate);
            var inBand = left.Where(snapshot => snapshot.point >= low && snapshot.point <= high).ToList();
            var middle = (low + high) / 2;
            picked.Add(random.RandomElement(inBand) ?? left.MinBy(snapshot => Math.Abs(snapshot.point - middle))!);
        }

        return [.. picked.OrderBy(snapshot => snapshot.point)];
    }

    /// <summary>The challenge between "enterBattle" and "finishBattle".</summary>
    private sealed class ArenaBattle
    {
        public bool isRunning;
        public int opponentIndex;
        public string opponentUid = "";
        public int opponentPoint;
    }
}
