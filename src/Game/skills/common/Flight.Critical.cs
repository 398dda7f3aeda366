namespace Frostline.Game;

/// <summary>A critical rate raised for the length of a bombing run, and given back once, however the run ends.</summary>
public sealed class CriticalRaise : IDisposable
{
    private const float BUFF_FX_LIFETIME = 0.5f;
    private const float NOTE_RISE = 100;
    private const int NOTE_FONT_SIZE = 50;

    private readonly BattleUnit m_User;
    private readonly int m_Points;
    private readonly CancellationToken m_Life;
    private bool m_IsOver;

    private CriticalRaise(BattleUnit user, int points)
    {
        (m_User, m_Points, m_Life) = (user, points, user.lifetime);
        user.attribute.cri += points;
    }

    /// <summary>Raises the rate, and says so over the user in red.</summary>
    public static CriticalRaise Announce(BattleUnit user, int points)
    {
        var raise = new CriticalRaise(user, points);
        user.battleExecuter.SpawnEffect("BuffFX", user.node.position, BUFF_FX_LIFETIME);
        FloatingText.Create(user.moveableTransform, new Color(1, 0, 0, 1), new Vector2(0, NOTE_RISE))
            .SetFontSize(NOTE_FONT_SIZE)
            .SetParent(user.battleExecuter.textLayer)
            .SetTimeScale(user.battleExecuter.timeScale)
            .Show($"{"暴击率".Translate()}+{points}%");
        return raise;
    }

    public void Dispose()
    {
        if (m_IsOver) return;

        m_IsOver = true;

        // A unit that has left the field gets its attributes anew when it comes back.
        if (!m_Life.IsCancellationRequested) m_User.attribute.cri -= m_Points;
    }
}
