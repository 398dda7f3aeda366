namespace Frostline.Server;

/// <summary>
/// The server's own commanders, so that a player alone still finds opponents and company on the leaderboards. Each is
/// stored as a player is, under a uid that no sign-in can reach, and lives through its days when the clock is asked.
/// </summary>
public static class Rivals
{
    public const string UID_PREFIX = "rival-";

    internal const int Seed = 20260112;

    /// <summary>The oldest day that a catch-up still plays; a server that slept longer skips the days before.</summary>
    private const int MAX_DAYS_REPLAYED = 400;

    private const int AvatarCount = 9;

    private static readonly string[] s_Names =
    [
        "苔原新兵", "冻土学徒", "雪线巡逻员", "白桦哨兵", "冰湖渡者", "寒汐", "北风信使", "暮光测绘员",
        "破冰者", "霜刃", "苍穹观测员", "雪原孤狼", "冰川哨兵", "极昼旅人", "白夜行者", "苔原之鹰",
        "凛冬营长", "冰封要塞", "极光守望者", "霜语者", "永冻之心", "北境寒鸦", "风暴眼", "极夜统帅",
    ];

    private static readonly IRivalDailyAction[] s_DailyActions =
    [
        .. typeof(Rivals).Assembly.GetTypes()
            .Where(type => typeof(IRivalDailyAction).IsAssignableFrom(type) && type is { IsClass: true, IsAbstract: false })
            .OrderBy(type => type.Name, StringComparer.Ordinal)
            .Select(type => (IRivalDailyAction)Activator.CreateInstance(type)!),
    ];

    /// <summary>Weakest first.</summary>
    public static IReadOnlyList<RivalProfile> roster { get; } =
    [
        .. s_Names.Select((name, index) =>
            new RivalProfile($"{UID_PREFIX}{index + 1:D2}", name, $"Avatar{index % AvatarCount + 1:D2}", index + 1)),
    ];

    public static bool IsRival(string uid) => uid.StartsWith(UID_PREFIX, StringComparison.Ordinal);

    public static RivalProfile? FindProfile(string uid) => roster.FirstOrDefault(profile => profile.uid == uid);

    /// <summary>Every rival's record, strongest first. Their missed days are played first.</summary>
    public static IEnumerable<Account> ByStrength(Call call)
    {
        CatchUp(call);
        return roster.Reverse().Select(profile => call.FindAccount(profile.uid)!);
    }

    /// <summary>The rivals whose strength lies in the range, both ends included, strongest first.</summary>
    public static IEnumerable<Account> ByStrength(Call call, int weakest, int strongest) =>
        ByStrength(call).Where(rival => FindProfile(rival.uid) is { } profile && profile.strength >= weakest && profile.strength <= strongest);

    /// <summary>A rival's arena team as another player meets it.</summary>
    public static ArenaPlayerData GetSnapshot(Call call, string uid)
    {
        CatchUp(call);
        var account = call.FindAccount(uid) ?? throw new ArgumentException($"No rival {uid}.", nameof(uid));
        return PlayerSnapshots.Take(account);
    }

    /// <summary>
    /// Makes the roster if it is missing and plays every day that has passed since the last catch-up, so that the
    /// rivals are where they would be had the server run throughout. Cheap when nothing is due.
    /// </summary>
    public static void CatchUp(Call call)
    {
        var clock = call.WorldState<RivalClock>();
        var today = call.today;
        if (clock.rosterSize < roster.Count)
        {
            foreach (var profile in roster.Where(profile => call.FindAccount(profile.uid) == null))
            {
                RivalRecords.Create(call, profile);
                ArenaStandings.Store(call, new ArenaEntry { snapshot = PlayerSnapshots.Take(call.FindAccount(profile.uid)!) });
            }

            clock.rosterSize = roster.Count;
        }

        if (clock.day == default)
        {
            clock.day = today;
            ArenaStandings.BeginDay(call, today);
            return;
        }

        if (clock.day < today.AddDays(-MAX_DAYS_REPLAYED)) clock.day = today.AddDays(-MAX_DAYS_REPLAYED);
        while (clock.day < today)
        {
            var day = clock.day = clock.day.AddDays(1);
            ArenaStandings.BeginDay(call, day);
            foreach (var profile in roster)
            {
                var rival = call.FindAccount(profile.uid)!;
                ResetRules.BeginDay(rival.player, day, ResetRules.DEFAULT_DEVICE_OFFSET);
                if (ArenaRules.IsSeasonStart(day)) rival.player.jointTrainingData.point = profile.homePoint;
                foreach (var (index, action) in s_DailyActions.Index())
                {
                    action.OnRivalDay(call, rival, profile, day, profile.NewRandom(day.DayNumber * 31 + index));
                }
            }
        }
    }

    /// <summary>The last day that the rivals have lived through.</summary>
    private sealed class RivalClock
    {
        public DateOnly day;

        /// <summary>How much of the roster has been made; a longer roster makes the rest.</summary>
        public int rosterSize;
    }
}
