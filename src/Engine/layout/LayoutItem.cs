namespace Frostline.Engine;

/// <summary>
/// A node's part in layout. On each axis it has the size that code gave it; failing that, what its parent's layout or its
/// anchors give it; failing that, the size of its content.
/// </summary>
public sealed partial class LayoutItem
{
    private bool m_NeedsArrange;
    private bool m_IsScheduled;

    internal LayoutItem(Node node) => this.node = node;

    public float minWidth { get; set => Change(ref field, value); }

    public float minHeight { get; set => Change(ref field, value); }

    public float maxWidth { get; set => Change(ref field, value); } = float.PositiveInfinity;

    public float maxHeight { get; set => Change(ref field, value); } = float.PositiveInfinity;

    /// <summary>Its share of the room that the other children of a row or column leave.</summary>
    public float grow { get; set => Change(ref field, value); }

    /// <summary>Overrides the parent's alignment of its children.</summary>
    public Align? alignX { get; set => Change(ref field, value); }

    public Align? alignY { get; set => Change(ref field, value); }

    public Insets padding { get; set => Change(ref field, value); }

    public Insets margin { get; set => Change(ref field, value); }

    /// <summary>Leaves the node to its anchors. A node whose anchors stretch is always left to them.</summary>
    public bool isIgnored
    {
        get;
        set
        {
            field = value;
            InvalidateWithParent();
        }
    }

    internal Node node { get; }

    internal ILayoutContent? content { get; set => Change(ref field, value); }

    /// <summary>The node's size less its padding.</summary>
    internal Vector2 innerSize => Vector2.Max(Vector2.Zero, node.size - new Vector2(padding.horizontal, padding.vertical));

    private bool isManaged => node.parent?.layoutContent?.Manages(node) ?? false;

    /// <summary>The natural size may have changed, and with it that of every layout around.</summary>
    internal void Invalidate()
    {
        ForgetMeasures();
        m_NeedsArrange = true;
        if (isManaged) node.parent!.layout.Invalidate();
        else Schedule();
    }

    internal void InvalidateWithParent()
    {
        Invalidate();
        if (node.parent?.layoutContent != null) node.parent.layout.Invalidate();
    }

    internal void RequestArrange()
    {
        m_NeedsArrange = true;
        Schedule();
    }

    internal void Schedule()
    {
        if (m_IsScheduled || !m_NeedsArrange || content == null || !node.activeInHierarchy || isManaged) return;

        m_IsScheduled = true;
        Stage.current.layouts.Add(this);
    }

    internal void RunScheduled()
    {
        m_IsScheduled = false;
        if (m_NeedsArrange && node.activeInHierarchy) node.SettleLayout();
    }

    internal void ArrangeIfRoot()
    {
        if (!m_NeedsArrange || content == null || isManaged) return;

        var width = node.anchorMin.X == node.anchorMax.X ? MeasureWidth() : node.width;
        var height = node.anchorMin.Y == node.anchorMax.Y ? MeasureHeight(width) : node.height;
        Resize(new Vector2(width, height));
    }

    /// <summary>Takes a box, margin included, whose corner counts right and down from the parent's top left corner.</summary>
    internal void Place(Vector2 corner, Vector2 box)
    {
        var size = Vector2.Max(Vector2.Zero, box - new Vector2(margin.horizontal, margin.vertical));
        var parent = node.parent!.rect;
        var bottomLeft = new Vector2(parent.min.X + corner.X + margin.left, parent.max.Y - corner.Y - margin.top - size.Y);
        node.localPosition = bottomLeft + size * node.pivot;
        Resize(size);
    }

    private void Resize(Vector2 size)
    {
        node.SetLaidOutSize(size);
        if (!m_NeedsArrange) return;

        m_NeedsArrange = false;
        content?.Arrange();
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value)) return;

        setting = value;
        Invalidate();
    }
}
