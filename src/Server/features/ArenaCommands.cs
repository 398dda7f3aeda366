namespace Frostline.Server;

/// <summary>
/// The arena's joint training: snapshots of other players and of the rivals to fight, matched by points, with a daily
/// limit, paid refreshes, seasons and their ranking mails.
/// </summary>
public sealed partial class ArenaCommands : Commands
{
    private const string NotOpen = "该竞技场暂未开放";
    private const string NoBadges = "雪狐徽章余额不足";

    /// <summary>The longest leaderboard that is sent.</summary>
    private const int LEADERBOARD_SIZE = 100;

    private JointTrainingData training => player.jointTrainingData;

    public Reply FetchDuration(ArenaFetchDurationRequest request)
    {
        if (request.arenaType != ArenaType.JointTraining) return Refuse(NotOpen);

        var (start, end) = ArenaRules.GetSeasonDuration(ArenaRules.GetSeason(call.today));
        return Ok(new ArenaDuration(start, end));
    }

    public Reply FetchRanking(ArenaFetchRankingRequest request)
    {
        if (request.arenaType != ArenaType.JointTraining) return Refuse(NotOpen);

        ArenaStandings.Open(call);
        return Ok(ArenaStandings.RankingOf(call, account.uid));
    }

    public Reply FetchLeaderboard(ArenaFetchLeaderboardRequest request)
    {
        if (request.arenaType != ArenaType.JointTraining) return Refuse(NotOpen);

        ArenaStandings.Open(call);
        var ranked = ArenaStandings.Ranked(call, LEADERBOARD_SIZE);
        return Ok(ranked.Select((snapshot, place) => Ranked(snapshot, place + 1)).ToList());
    }

    public Reply SaveTeamConfig(ArenaSaveTeamConfigRequest request)
    {
        if (request.arenaType != ArenaType.JointTraining) return Refuse(NotOpen);
        if (request.team.Count != GameDefine.MAX_BATTLE_UNIT_COUNT) return Refuse(BadArgument);
        if (request.team.Any(uuid => uuid != null && player.FindCharacter(uuid) == null)) return Refuse("队员不存在");
        if (request.team.OfType<string>().Distinct().Count() != request.team.Count(uuid => uuid != null)) return Refuse(BadArgument);

        player.battleTeamDict[BattleFieldType.JointTraining] = [.. request.team];
        ArenaStandings.Open(call);
        ArenaStandings.Renew(call, account);
        return Ok(request.team.Select(uuid => uuid ?? "").ToList());
    }

    /// <summary>An opponent or leaderboard entry as it is sent: a copy, with its place filled in.</summary>
    private static ArenaPlayerData Ranked(ArenaPlayerData snapshot, int ranking)
    {
        var copy = GameJson.Copy(snapshot);
        copy.ranking = ranking;
        return copy;
    }
}
