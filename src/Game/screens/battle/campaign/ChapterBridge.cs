namespace Frostline.Game;

/// <summary>The path between two nodes of a chapter map: a bright line when the way is open, dashes when it is not.</summary>
public sealed class ChapterBridge : Component
{
    private const float DashLength = 14;

    private LineGraphic m_BridgeLine = null!;
    private Vector2 m_From;
    private Vector2 m_To;

    public Color connectColor { get; set; } = Theme.ice;

    public Color disconnectColor { get; set; } = Color.Hex("#8FA9C9A0");

    public bool isConnected
    {
        get;
        set
        {
            field = value;
            m_BridgeLine.color = value ? connectColor : disconnectColor;
            m_BridgeLine.endColor = value ? Color.white : null;
            m_BridgeLine.isSegmented = !value;
            m_BridgeLine.points = value ? [m_From, m_To] : Dashes();
        }
    } = true;

    /// <summary>From one node's centre to the next, in the map's own space, y up from its top left.</summary>
    public ChapterBridge Between(Vector2 from, Vector2 to, bool connected = true)
    {
        (m_From, m_To) = (from, to);
        isConnected = connected;
        return this;
    }

    protected override void OnAttach()
    {
        m_BridgeLine = node.GetOrAdd<LineGraphic>();
        m_BridgeLine.thickness = 6;
    }

    private List<Vector2> Dashes()
    {
        var length = Vector2.Distance(m_From, m_To);
        var count = Math.Max(1, (int)(length / (2 * DashLength)));
        var points = new List<Vector2>();
        for (var i = 0; i < count; i++)
        {
            points.Add(Vector2.Lerp(m_From, m_To, (2 * i + 0.5f) / (2 * count)));
            points.Add(Vector2.Lerp(m_From, m_To, (2 * i + 1.5f) / (2 * count)));
        }

        return points;
    }
}
