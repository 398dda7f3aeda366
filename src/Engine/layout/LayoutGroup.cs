/*
 * Connects a node's children to layout. Once attached, it is the content of its node's LayoutItem,
 * which asks it for a natural width or for the height at a given width, and tells it to arrange.
 * Each request gathers the managed children afresh and passes them to the subclass, which works
 * out cells and hands them to Place. Changed settings or children invalidate the node's layout, so
 * that these requests come again.
 */
namespace Frostline.Engine;

/// <summary>Sizes and places its node's active children, except those that are left to their anchors.</summary>
public abstract class LayoutGroup : Component, ILayoutContent
{
    /// <summary>
    /// Shared by all requests: the next Gather clears and refills it, so a subclass must not keep
    /// the list it is given.
    /// </summary>
    private readonly List<LayoutItem> m_Items = [];

    public float spacing { get; set => Change(ref field, value); }

    public Align alignX { get; set => Change(ref field, value); } = Align.Stretch;

    public Align alignY { get; set => Change(ref field, value); } = Align.Stretch;

    /// <summary>For rows, columns and flows.</summary>
    public Justify justify { get; set => Change(ref field, value); }

    bool ILayoutContent.canLoseHeight => Gather().Exists(static item => item.canLoseHeight);

    protected override void OnAttach() => node.layout.content = this;

    protected override void OnDestroy() => node.layout.content = null;

    protected internal override void OnChildrenChanged() => node.layout.Invalidate();

    /// <summary>
    /// Subclasses may count on at least one child. Without this check, a sum that takes off one
    /// spacing would go negative for an empty group.
    /// </summary>
    float ILayoutContent.MeasureWidth() => Gather().Count == 0 ? 0 : MeasureWidth(m_Items);

    float ILayoutContent.MeasureHeight(float width) => Gather().Count == 0 ? 0 : MeasureHeight(m_Items, width);

    bool ILayoutContent.Manages(Node child) => Manages(child);

    void ILayoutContent.Arrange()
    {
        if (Gather().Count > 0) Arrange(m_Items, node.layout.innerSize);
    }

    private protected abstract float MeasureWidth(List<LayoutItem> items);

    private protected abstract float MeasureHeight(List<LayoutItem> items, float width);

    private protected abstract void Arrange(List<LayoutItem> items, Vector2 room);

    private protected void Change<T>(ref T setting, T value)
    {
        // The value is stored even before the group is attached, when there is no layout to
        // invalidate yet. This lets constructors and object initializers set it.
        setting = value;
        if (isAttached) node.layout.Invalidate();
    }

    private protected static float Widest(List<LayoutItem> items)
    {
        var widest = 0f;
        foreach (var item in items) widest = Math.Max(widest, item.wantedWidth);
        return widest;
    }

    /// <summary>
    /// The child's own alignment wins over the group's.
    /// </summary>
    private protected float WidthIn(LayoutItem item, float room) => item.WidthIn(room, item.alignX ?? alignX);

    private protected float HeightIn(LayoutItem item, float room, float width) =>
        item.HeightIn(room, width, item.alignY ?? alignY);

    /// <summary>Aligns a child in a cell whose corner counts from the top left, inside the padding.</summary>
    private protected void Place(LayoutItem item, Vector2 corner, Vector2 cell, Vector2 size)
    {
        var share = new Vector2((item.alignX ?? alignX).Share(), (item.alignY ?? alignY).Share());
        var padding = node.layout.padding;
        // The share is the part of the leftover room that goes before the child: a cell of 100, a
        // size of 40 and a share of 0.5 shift it by 30.
        item.Place(new Vector2(padding.left, padding.top) + corner + (cell - size) * share, size);
    }

    private protected void Place(LayoutItem item, Vector2 corner, Vector2 cell)
    {
        // The width comes first because the wanted height depends on it.
        var width = WidthIn(item, cell.X);
        Place(item, corner, cell, new Vector2(width, HeightIn(item, cell.Y, width)));
    }

    /// <summary>Where a line of children starts, and the gap between them, given the room that they leave over.</summary>
    private protected (float start, float gap) Distribute(float spare, int count) => justify switch
    {
        Justify.Center => (spare / 2, spacing),
        Justify.End => (spare, spacing),
        Justify.SpaceBetween when spare > 0 && count > 1 => (0, spacing + spare / (count - 1)),
        Justify.SpaceEvenly when spare > 0 => (spare / (count + 1), spacing + spare / (count + 1)),
        _ => (0, spacing),
    };

    /// <summary>
    /// Inactive, ignored and stretched children take no room here.
    /// </summary>
    private static bool Manages(Node child) => child is { activeSelf: true, layout.isIgnored: false, isStretched: false };

    private List<LayoutItem> Gather()
    {
        m_Items.Clear();
        for (var i = 0; i < node.children.Count; i++)
        {
            if (Manages(node.children[i])) m_Items.Add(node.children[i].layout);
        }

        return m_Items;
    }
}
