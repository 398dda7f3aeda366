namespace Frostline.Server;

public sealed partial class Account
{
    private PlayerClock clock => State<PlayerClock>();

    /// <summary>Takes the record through the daily resets that it has missed, as each of the player's calls does first.</summary>
    public void CatchUp()
    {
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

    internal void StartClock()
    {
        (clock.day, clock.loginDay) = (ResetRules.GetDay(call.now), default);
        SetOfflineSeconds(0);
    }

    internal void CountLoginDay()
    {
        if (clock.loginDay >= clock.day) return;

        clock.loginDay = clock.day;
        player.statData.totalLoginDays++;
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
