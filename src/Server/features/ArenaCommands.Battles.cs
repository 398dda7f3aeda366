/*
 * Runs a joint-training challenge in three calls: FetchOpponents stores a list in the training
 * data, EnterBattle charges for one entry of it, and FinishBattle settles the points. The
 * ArenaBattle state carries the chosen opponent between the last two, so a finish without a
 * matching enter is refused. ArenaStandings holds the shared board and is opened before it is
 * searched or ranked. Badges are spent only after the other checks pass, so a refused call costs
 * nothing.
 */
namespace Frostline.Server;

public sealed partial class ArenaCommands
{
    public Reply FetchOpponents(ArenaFetchOpponentsRequest request)
    {
        if (request.arenaType != ArenaType.JointTraining) return Refuse(NotOpen);
        if (!request.autoRefresh)
        {
            // The price is read before CountRefresh, so this refresh does not raise its own cost.
            // Automatic refreshes skip both the charge and the count.
            if (!player.TrySpendBadges(ArenaRules.GetRefreshPrice(training))) return Refuse(NoBadges);

            ArenaRules.CountRefresh(training);
        }

        ArenaStandings.Open(call);
        if (ArenaStandings.Find(call, account.uid) == null) ArenaStandings.Renew(call, account);

        // Copies are stored, so the points and places stay as they were at this moment, and
        // opponentIndex in later calls refers to this sorted order.
        training.opponents = [.. PickOpponents().Select(snapshot => Ranked(snapshot, ArenaStandings.RankingOf(call, snapshot.uid)))];
        return Ok(training.opponents);
    }

    public Reply EnterBattle(ArenaEnterBattleRequest request)
    {
        if (request.arenaType != ArenaType.JointTraining) return Refuse(NotOpen);
        if (training.challengeCount >= ArenaRules.GetTotalChallengeCount(player)) return Refuse("今日挑战次数已用完");
        if (request.opponentIndex < 0 || request.opponentIndex >= training.opponents.Count) return Refuse(BadArgument);
        // Charged before the count goes up, so the price is that of the attempts already made.
        if (!player.TrySpendBadges(ArenaRules.GetChallengePrice(training))) return Refuse(NoBadges);

        training.challengeCount++;
        var opponent = training.opponents[request.opponentIndex];
        // The opponent's points are copied out of the list because a refresh during the battle
        // replaces it; the result is still scored against the opponent that was entered.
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

        // Cleared before the payout, so a repeated finish for the same battle is refused above and
        // cannot score twice.
        battle.isRunning = false;
        training.point += ArenaRules.GetPointChange(training.point, battle.opponentPoint, request.isWin);
        account.Grant(ArenaRules.challengeRewards);

        var board = ArenaStandings.Open(call);
        var entry = ArenaStandings.Find(call, account.uid) ?? ArenaStandings.Renew(call, account);
        (entry.snapshot.point, entry.snapshot.arenaExp, entry.snapshot.level, entry.season) =
            (training.point, player.arenaExp, player.commanderLevel, board.season);
        // The entry must be stored with its new points before RankingOf is asked, or the reply
        // would carry the old place.
        ArenaStandings.Store(call, entry);
        return Ok(new FinishBattleResult(ArenaStandings.RankingOf(call, account.uid), training.point));
    }

    /// <summary>One opponent from each band of points around the player's, or the nearest left over when a band is empty.</summary>
    private List<ArenaPlayerData> PickOpponents()
    {
        var point = training.point;
        // The player's own uid leads the list so that no search can return it; Skip(1) drops it
        // again at the end.
        var taken = new List<string> { account.uid };
        foreach (var band in ConfigLoader.Rows<JointTrainingMatchConfig>())
        {
            // With 1000 points and rates of 0.9 and 1.1, the band is 900 to 1100 and the fallback
            // looks for whoever is nearest to 1000.
            var (low, high) = (point * band.minPointRate, point * band.maxPointRate);
            var inBand = ArenaStandings.WithTeamBetween(call, low, high, taken);
            if ((inBand.Count > 0 ? random.RandomElement(inBand) : ArenaStandings.NearestWithTeam(call, (low + high) / 2, taken))
                is not ({ } uid, _))
            {
                // No match even by the nearest search means nobody with a team is left, so later
                // bands are not tried and the list may be shorter than the table.
                break;
            }

            taken.Add(uid);
        }

        return [.. taken.Skip(1).Select(uid => ArenaStandings.Find(call, uid)!.snapshot).OrderBy(snapshot => snapshot.point)];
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
