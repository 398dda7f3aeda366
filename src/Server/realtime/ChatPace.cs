using Proto;

namespace Frostline.Server;

/// <summary>The chat's own limit on how fast a player speaks, held by the server for clients that skip it.</summary>
internal sealed class ChatPace
{
    private static readonly TimeSpan s_Reset = TimeSpan.FromSeconds(ChatRules.RESET_SPEEK_COUNT_TIME);

    // One line may take longer on its way here than the next, so the count goes back a little before the client's does.
    private static readonly TimeSpan s_Transit = TimeSpan.FromSeconds(1);

    private readonly Dictionary<string, (int count, DateTimeOffset last)> m_Speakers = [];
    private DateTimeOffset m_LastSweep;

    /// <summary>Counts the line, or answers false when the player speaks faster than the chat lets anyone.</summary>
    public bool TryTake(string uid, ChatChannel channel, DateTimeOffset now)
    {
        if (!ChatRules.IsCounted(channel)) return true;

        Sweep(now);
        var count = m_Speakers.TryGetValue(uid, out var speaker) && !IsOver(speaker.last, now) ? speaker.count : 0;
        if (!ChatRules.MaySpeak(channel, count)) return false;

        m_Speakers[uid] = (count + 1, now);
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
    }
}
