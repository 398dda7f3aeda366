namespace Frostline.Server;

public sealed partial class Account
{
    /// <summary>
    /// A client ticks its seconds on a beat of its own, which need not start with the sign-in: an honest count may run a
    /// tick ahead of what the server has seen.
    /// </summary>
    private const int ONLINE_LEEWAY_SECONDS = 2;

    /// <summary>How often a client uploads its time.</summary>
    private const long UPLOAD_MILLISECONDS = 60_000;

    private PlayerClock clock => State<PlayerClock>();

    /// <summary>Takes the record through the daily resets that it has missed, as each of the player's calls does first.</summary>
    public void CatchUp()
    {
        var sight = State<OnlineSight>();
        (sight.previousCall, sight.lastCall) = (sight.lastCall, call.now.ToUnixTimeMilliseconds());

        while (clock.day < ResetRules.GetDay(call.now))
        {
            var day = clock.day = clock.day.AddDays(1);
            ResetRules.BeginDay(player, day, deviceOffset);
            user.aaData.childPlayedTime = 0;
            if (day.Day == 1) user.aaData.childMonthCharge = 0;
            foreach (var feature in CommandTable.FeaturesFor(this)) feature.OnNewDay(day);
        }
    }

    /// <summary>The offset from UTC of the player's device, as its last start told; weeks and months follow its date.</summary>
    public TimeSpan deviceOffset => TimeSpan.FromMinutes(clock.deviceOffsetMinutes);

    /// <summary>Keeps the device's offset for the resets to come. Answers false for one that no time zone has.</summary>
    public bool SetDeviceOffset(int minutes)
    {
        if (!ResetRules.IsDeviceOffset(minutes)) return false;

        clock.deviceOffsetMinutes = minutes;
        return true;
    }

    /// <summary>Stores the idle seconds as they stand now; time away is counted from here.</summary>
    public void SetOfflineSeconds(long seconds)
    {
        player.offlineSeconds = (int)Math.Clamp(seconds, 0, LogisticsRules.GetMaxOfflineSeconds(player));
        clock.idleCountedAt = call.now.ToUnixTimeSeconds();
    }

    /// <summary>Adds the time since the idle seconds were last stored.</summary>
    public void CountTimeAway() =>
        SetOfflineSeconds(player.offlineSeconds + Math.Max(0, call.now.ToUnixTimeSeconds() - clock.idleCountedAt));

    /// <summary>
    /// The most that the player can have been online today as the server has seen it: what the day held at sign-in, and
    /// the time since then. A client's count of its own seconds is believed up to here.
    /// </summary>
    public int SeenOnlineSeconds() =>
        (int)Math.Min(int.MaxValue, SeenOnlineSeconds(call.now.ToUnixTimeMilliseconds()) + ONLINE_LEEWAY_SECONDS);

    /// <summary>
    /// A sign-in: the day's seconds so far count as far as the server saw the player, from the last sign-in to the last
    /// call before this one. A session long enough to have uploaded its time may have counted a tick more than it lasted.
    /// </summary>
    public void BeginOnlineSession()
    {
        var sight = State<OnlineSight>();
        var now = call.now.ToUnixTimeMilliseconds();
        var uploaded = sight.previousCall - sight.signedInAt >= UPLOAD_MILLISECONDS;
        var seen = sight.signedInAt == 0
            ? SeenOnlineSeconds(now)
            : SeenOnlineSeconds(sight.previousCall) + (uploaded ? ONLINE_LEEWAY_SECONDS : 0);
        (sight.day, sight.seconds, sight.signedInAt) = (call.today, (int)Math.Min(player.onlineSeconds, seen), now);
    }

    /// <summary>Sets today's seconds online as though the server had seen them all: for a record prepared by hand.</summary>
    public void SetOnlineSeconds(int seconds)
    {
        player.onlineSeconds = seconds;
        var sight = State<OnlineSight>();
        (sight.day, sight.seconds, sight.signedInAt) = (call.today, seconds, call.now.ToUnixTimeMilliseconds());
    }

    private double SeenOnlineSeconds(long untilMilliseconds)
    {
        var sight = State<OnlineSight>();
        var from = Math.Max(sight.signedInAt, ResetRules.GetDayStart(call.today).ToUnixTimeMilliseconds());
        var before = sight.day == call.today ? sight.seconds : 0;
        return before + Math.Max(0, untilMilliseconds - from) / 1000.0;
    }

    internal void StartClock()
    {
        (clock.day, clock.loginDay) = (ResetRules.GetDay(call.now), default);
        (State<OnlineSight>().day, State<OnlineSight>().signedInAt) = (call.today, call.now.ToUnixTimeMilliseconds());
        SetOfflineSeconds(0);
    }

    internal void CountLoginDay()
    {
        if (clock.loginDay >= clock.day) return;

        clock.loginDay = clock.day;
        player.statData.totalLoginDays++;
    }

    /// <summary>What the server has seen of a player's time online: the sign-in, the day's seconds then, and the calls.</summary>
    private sealed class OnlineSight
    {
        public DateOnly day;
        public int seconds;
        public long signedInAt;
        public long lastCall;
        public long previousCall;
    }

    /// <summary>How far the server has counted a player's days and idle time.</summary>
    private sealed class PlayerClock
    {
        public DateOnly day;
        public DateOnly loginDay;
        public long idleCountedAt;
        public int deviceOffsetMinutes = (int)ResetRules.DEFAULT_DEVICE_OFFSET.TotalMinutes;
    }
}
