namespace Frostline.Server;

/// <summary>
/// What a feature lets every rival do once a day, such as fighting the storm boss. Each public class that implements it
/// is found by itself; it needs a constructor without arguments.
/// </summary>
public interface IRivalDailyAction
{
    /// <summary>Runs once for each rival and each day, in the order of the days, including days the server was off.</summary>
    /// <param name="random">Drawn from the rival and the day alone, so the same days always go the same way.</param>
    void OnRivalDay(Call call, Account rival, RivalProfile profile, DateOnly day, Random random);
}
