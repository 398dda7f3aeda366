namespace Frostline.Engine;

public sealed partial class Node
{
    private LayoutItem? m_Layout;

    /// <summary>How this node takes part in layout.</summary>
    public LayoutItem layout => m_Layout ??= new LayoutItem(this);

    /// <summary>The size that code gave the node, as against the one that layout did; 0 leaves an axis to layout.</summary>
    internal Vector2 ownSize { get; private set; }

    internal ILayoutContent? layoutContent => m_Layout?.content;

    internal bool isStretched => m_AnchorMin != m_AnchorMax;

    /// <summary>Lays out now what would be laid out at the end of the frame, so that sizes and places can be read.</summary>
    public void RebuildLayout()
    {
        SettleLayout();
        foreach (var below in Subtree()) below.m_Layout?.ArrangeIfRoot();
    }

    /// <summary>From the top down, because a node's room comes from those above it.</summary>
    internal void SettleLayout()
    {
        parent?.SettleLayout();
        m_Layout?.ArrangeIfRoot();
    }

    internal void SetLaidOutSize(Vector2 newSize)
    {
        if (m_AnchorMin.X == m_AnchorMax.X) m_SizeDelta.X = newSize.X;
        if (m_AnchorMin.Y == m_AnchorMax.Y) m_SizeDelta.Y = newSize.Y;
        RefreshSize();
    }

    private void SetOwnSize(Vector2 newSizeDelta, Vector2 newOwnSize)
    {
        if (newSizeDelta == m_SizeDelta && newOwnSize == ownSize) return;

        (m_SizeDelta, ownSize) = (newSizeDelta, newOwnSize);
        m_Layout?.Invalidate();
        RefreshSize();
    }
}
