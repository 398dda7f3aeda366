/*
 * Splits the configured name in Initialise, then on each Check asks UIManager about the main panel
 * and, for a two-part name, reads isShow from the sub-panel that Resolve finds by node name.
 */
namespace Frostline.Game;

/// <summary>Whether a panel is shown, or, written "Panel/SubPanel", also one of its sub-panels.</summary>
public sealed class CheckPanelShow : ConditionTask
{
    public Param<string> panelName = new();

    private readonly List<UISubPanelBase> m_AllSubPanels = [];
    private bool m_IsSubPanel;
    private string m_MainPanelName = "";
    private string m_SubPanelName = "";
    private UISubPanelBase? m_CachedSubPanel;

    protected override void Initialise()
    {
        var name = panelName.value ?? "";
        var slash = name.IndexOf('/');
        // Only the first slash divides: "A/B/C" gives main panel "A" and sub-panel name "B/C".
        m_IsSubPanel = slash >= 0;
        (m_MainPanelName, m_SubPanelName) = m_IsSubPanel ? (name[..slash], name[(slash + 1)..]) : (name, "");
    }

    protected override bool Check()
    {
        if (!UIManager.IsPanelShow(m_MainPanelName)) return false;
        if (!m_IsSubPanel) return true;

        return Resolve() is { isShow: true };
    }

    private UISubPanelBase? Resolve()
    {
        // A found sub-panel is reused until it is destroyed; a miss stays null, so the next check
        // searches again.
        if (m_CachedSubPanel is { isDestroyed: false }) return m_CachedSubPanel;

        m_CachedSubPanel = null;
        if (UIManager.FindPanel(m_MainPanelName) is not { } panel) return null;

        m_AllSubPanels.Clear();
        // Inactive nodes count too, so a hidden sub-panel is found and its isShow decides.
        m_AllSubPanels.AddRange(panel.node.GetAllInChildren<UISubPanelBase>(includeInactive: true));
        return m_CachedSubPanel = m_AllSubPanels.Find(sub => sub.node.name == m_SubPanelName);
    }
}
