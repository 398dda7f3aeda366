namespace Frostline.Server;

/// <summary>A rival's day in joint training: a few challenges, won more often below its usual points than above them.</summary>
public sealed class RivalArenaDays : IRivalDailyAction
{
    private const int CHALLENGES_A_DAY = 5;

    /// <summary>How far from its usual points a rival's chances reach their limit.</summary>
    private const double PULL = 400;

    private const double MIN_CHANCE = 0.2;
    private const double MAX_CHANCE = 0.8;

    public void OnRivalDay(Call call, Account rival, RivalProfile profile, DateOnly day, Random random)
    {
        var data = rival.player.jointTrainingData;
        var home = profile.homePoint;
        for (var challenge = 0; challenge < CHALLENGES_A_DAY; challenge++)
        {
            var chance = Math.Clamp(0.5 + (home - data.point) / PULL, MIN_CHANCE, MAX_CHANCE);
            data.point += ArenaRules.GetPointChange(data.point, data.point, random.NextDouble() < chance);
        }

        ArenaStandings.SetPoint(call, rival.uid, data.point);
    }
}
