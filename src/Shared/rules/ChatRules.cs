namespace Frostline.Shared;

/// <summary>When a player may speak in the chat.</summary>
public static class ChatRules
{
    /// <summary>
    /// What a muted player is told, or nothing when the mute is over. The remaining time is given by its parts, each only
    /// when there is at least one of it; <paramref name="units"/> turns "天", "时", "分" and "秒" into what is shown.
    /// </summary>
    public static string? MuteNotice(DateTimeOffset silentTime, DateTimeOffset now, Func<string, string>? units = null)
    {
        var remaining = silentTime - now;
        if (remaining <= TimeSpan.Zero) return null;
        if (silentTime.Year == DateTimeOffset.MaxValue.Year) return "您已被系统永久禁言";

        units ??= unit => unit;
        var parts = new (int amount, string unit)[]
        {
            (remaining.Days, "天"), (remaining.Hours, "时"), (remaining.Minutes, "分"), (remaining.Seconds, "秒"),
        };
        return "禁言中，剩余" + string.Concat(parts.Where(part => part.amount >= 1).Select(part => $"{part.amount}{units(part.unit)}"));
    }
}
