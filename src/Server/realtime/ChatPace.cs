using Proto;

namespace Frostline.Server;

/// <summary>The chat's own limit on how fast a player speaks, held by the server for clients that skip it.</summary>
internal sealed class ChatPace
{
    // Private lines are never held to the public count, yet nobody types this fast. A flood of them would only fill the
    // listener's queue until the server drops that player's line.
    private const int MaxPrivateLines = 20;

    private static readonly TimeSpan s_PrivateWindow = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan s_Reset = TimeSpan.FromSeconds(ChatRules.RESET_SPEEK_COUNT_TIME);

    // One line may take longer on its way here than the next, so the count goes back a little before the client's does.
    private static readonly TimeSpan s_Transit = TimeSpan.FromSeconds(1);

    private readonly Dictionary<string, (int count, DateTimeOffset last)> m_Speakers = [];
    private readonly Dictionary<string, (int count, DateTimeOffset start)> m_Whisperers = [];
    private DateTimeOffset m_LastSweep;

    /// <summary>Counts the line, or answers false when the player speaks faster than the chat lets anyone.</summary>
    public bool TryTake(string uid, ChatChannel channel, DateTimeOffset now)
    {
        Sweep(now);
        if (!ChatRules.IsCounted(channel)) return TryTakePrivate(uid, now);

        var count = m_Speakers.TryGetValue(uid, out var speaker) && !IsOver(speaker.last, now) ? speaker.count : 0;
        if (!ChatRules.MaySpeak(channel, count)) return false;

        m_Speakers[uid] = (count + 1, now);
        return true;
    }

    private bool TryTakePrivate(string uid, DateTimeOffset now)
    {
        var (count, start) = m_Whisperers.TryGetValue(uid, out var whisperer) && now - whisperer.start < s_PrivateWindow
            ? whisperer
            : (0, now);
        if (count >= MaxPrivateLines) return false;

        m_Whisperers[uid] = (count + 1, start);
        return true;
    }

    private static bool IsOver(DateTimeOffset last, DateTimeOffset now) => now - last >= s_Reset - s_Transit;

    private void Sweep(DateTimeOffset now)
    {
        if (!IsOver(m_LastSweep, now)) return;

        m_LastSweep = now;
        foreach (var (uid, speaker) in m_Speakers)
        {
            if (IsOver(speaker.last, now)) m_Speakers.Remove(uid);
        }

        foreach (var (uid, whisperer) in m_Whisperers)
        {
            if (now - whisperer.start >= s_PrivateWindow) m_Whisperers.Remove(uid);
        }
    }

    /// <summary>
    /// What one realtime line may hand to the call lock: never fewer lines than the pace above could let through, so that
    /// the frames past it, which the pace would refuse anyway, are dropped before they take a turn from everyone else.
    /// </summary>
    internal sealed class Line(TimeProvider clock)
    {
        // Any ten seconds hold parts of at most two private windows, and a player speaks the counted lines in one burst.
        private const int MaxInWindow = 2 * MaxPrivateLines + ChatRules.MAX_SPEEK_COUNT;

        private DateTimeOffset m_Start = DateTimeOffset.MinValue;
        private int m_Count;

        /// <summary>Counts a frame; false past the most that the window can hold.</summary>
        public bool TryTake()
        {
            var now = clock.GetUtcNow();
            if (now - m_Start >= s_PrivateWindow) (m_Start, m_Count) = (now, 0);
            return ++m_Count <= MaxInWindow;
        }
    }
}
