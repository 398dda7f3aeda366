using Proto;

namespace Frostline.Shared;

/// <summary>When a player may speak in the chat.</summary>
public static class ChatRules
{
    /// <summary>Lines counted before the count goes back to 0.</summary>
    public const int MAX_SPEEK_COUNT = 3;

    /// <summary>Seconds after the last counted line at which the count goes back to 0.</summary>
    public const float RESET_SPEEK_COUNT_TIME = 20;

    /// <summary>The longest line, shares and emoji included: what the chat's input takes.</summary>
    public const int MAX_LINE_LENGTH = 120;

    /// <summary>Private lines are never counted, so a conversation is never held up by the public limit.</summary>
    public static bool IsCounted(ChatChannel channel) => channel != ChatChannel.Private;

    /// <summary>Whether a line may go out on the channel after <paramref name="count"/> counted lines.</summary>
    public static bool MaySpeak(ChatChannel channel, int count) => !IsCounted(channel) || count < MAX_SPEEK_COUNT;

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
