namespace Frostline.Dev;

/// <summary>
/// An attempt to leave a screen, which succeeds when the panel in front has gone, or when the screen has become one that
/// this probe has not met before.
/// </summary>
internal sealed class Way
{
    private readonly UIPanelBase? m_Front;
    private readonly HashSet<string> m_Seen;

    public Way(UIPanelBase? front, HashSet<string> seen)
    {
        (m_Front, m_Seen) = (front, seen);
        seen.Add(Monkey.Signature());
    }

    public bool isLeft => (m_Front != null && !UIManager.showingPanels.Contains(m_Front)) || m_Seen.Add(Monkey.Signature());
}
