namespace Frostline.Engine;

public sealed partial class Painter
{
    private readonly List<Cover> m_Covers = [];

    /// <summary>Every graphic that may be drawn, in the order of drawing, with where it is drawn.</summary>
    private readonly List<(Graphic graphic, Matrix3x2 toPixels)> m_Candidates = [];

    /// <summary>The rows of the screen to which a graphic that is mostly covered is confined.</summary>
    private readonly Dictionary<Graphic, (float top, float bottom)> m_Shown = [];
    private readonly List<(float top, float bottom)> m_Spans = [];
    private readonly List<Node> m_CutPath = [];
    private Node? m_CutNode;
    private int m_CutComponent;
    private bool m_IsBeforeCut;

    /// <summary>
    /// Finds the last graphic from which on opaque graphics as wide as the view cover all of it: nothing drawn before that one
    /// can show, so it is not drawn at all.
    /// </summary>
    private void FindCut(Node root, in Inherited state)
    {
        m_Covers.Clear();
        m_Candidates.Clear();
        CollectCovers(root, state, state.visible);
        HideCovered(state.visible);

        (m_CutNode, m_IsBeforeCut) = (null, false);
        m_Spans.Clear();
        for (var i = m_Covers.Count - 1; i >= 0; i--)
        {
            m_Spans.Add(m_Covers[i].span);
            if (!SpansCover(state.visible)) continue;

            (m_CutNode, m_CutComponent, m_IsBeforeCut) = (m_Covers[i].node, m_Covers[i].component, true);
            break;
        }

        m_CutPath.Clear();
        for (var node = m_CutNode; node != null; node = node.parent) m_CutPath.Add(node);
    }

    /// <summary>
    /// Follows the rules of <see cref="PaintNode"/>. A plain rectangular mask narrows what its graphics cover; what any
    /// other mask clips, or a group fades, covers nothing.
    /// </summary>
    private void CollectCovers(Node node, Inherited state, Rect? clip)
    {
        if (!node.activeSelf || node.layer == DrawLayer.Invisible) return;

        if (node.drawingParts.group is { enabled: true } group)
        {
            state.alpha *= group.alpha;
            if (state.alpha < FaintestAlpha || group.isHeldBack) return;
        }

        state.toPixels = node.localToParent * state.toPixels;
        var isUpright = state.toPixels is { M12: 0, M21: 0 };
        if (node.drawingParts.mask is { enabled: true } mask)
        {
            var isRectangle = isUpright && !mask.isInverted && mask is { shape: null, outline: null, cornerRadius: <= 0 };
            clip = isRectangle && clip is { } outer ? outer.Intersect(mask.area.Transformed(state.toPixels)) : null;
        }

        var within = clip.GetValueOrDefault();
        var mayCover = clip != null && state.alpha >= 1 && isUpright && IsAsWideAsView(node.rect, state, within);
        foreach (var (graphic, i) in node.drawingParts.graphics)
        {
            if (graphic is not { enabled: true, alpha: >= FaintestAlpha }) continue;

            m_Candidates.Add((graphic, state.toPixels));
            if (!mayCover || graphic is not { alpha: >= 1, opaqueArea: { } area }) continue;
            if (!IsAsWideAsView(area, state, within)) continue;

            var onScreen = area.Transformed(state.toPixels).Intersect(within);
            m_Covers.Add(new Cover(node, i, (onScreen.min.Y, onScreen.max.Y), m_Candidates.Count - 1));
        }

        for (var i = 0; i < node.children.Count; i++) CollectCovers(node.children[i], state, clip);
    }

    /// <summary>
    /// Marks the graphics that those drawn later cover entirely, such as what a screen leaves above and below a panel that
    /// lies over it, and confines those of which they cover most, such as the screen's backdrop, to the rows that show:
    /// drawing what is hidden would cost the GPU calls and pixels for nothing.
    /// </summary>
    private void HideCovered(Rect visible)
    {
        m_Shown.Clear();
        var (next, openFor, open) = (0, -1, ((float top, float bottom)?)null);
        for (var i = 0; m_Covers.Count > 0 && i < m_Covers[^1].order; i++)
        {
            while (m_Covers[next].order <= i) next++;

            // Rows outside those that show anywhere are painted over, however far a graphic reaches.
            if (openFor != next) (openFor, open) = (next, OpenRows(visible.min.Y, visible.max.Y, next));

            var (graphic, toPixels) = m_Candidates[i];
            var onScreen = graphic.DrawnAreaIn(m_Paints).Transformed(toPixels);
            if (!onScreen.Overlaps(visible)) continue;

            onScreen = onScreen.Intersect(visible);
            if (open is not { } rows || OpenRows(onScreen.min.Y, onScreen.max.Y, next) == null) graphic.coveredInPaint = m_Paints;
            else if (rows.bottom - rows.top <= onScreen.height / 2) m_Shown[graphic] = rows;
        }
    }

    /// <summary>The rows from the first to the last that the covers from <paramref name="first"/> on leave open.</summary>
    private (float top, float bottom)? OpenRows(float top, float bottom, int first)
    {
        m_Spans.Clear();
        for (var i = first; i < m_Covers.Count; i++)
        {
            if (m_Covers[i].span.top < bottom && m_Covers[i].span.bottom > top) m_Spans.Add(m_Covers[i].span);
        }

        m_Spans.Sort(static (a, b) => a.top.CompareTo(b.top));
        var (firstOpen, lastOpen, reached) = (float.NaN, float.NaN, top);
        foreach (var span in m_Spans)
        {
            if (span.top > reached) (firstOpen, lastOpen) = (float.IsNaN(firstOpen) ? reached : firstOpen, span.top);
            reached = MathF.Max(reached, span.bottom);
        }

        if (reached < bottom) (firstOpen, lastOpen) = (float.IsNaN(firstOpen) ? reached : firstOpen, bottom);
        return float.IsNaN(firstOpen) ? null : (firstOpen, lastOpen);
    }

    /// <summary>Whether the area reaches across the whole view, where a mask lets it show.</summary>
    private static bool IsAsWideAsView(Rect area, in Inherited state, Rect clip)
    {
        var onScreen = area.Transformed(state.toPixels).Intersect(clip);
        return onScreen.min.X <= state.visible.min.X && onScreen.max.X >= state.visible.max.X;
    }

    private bool SpansCover(Rect visible)
    {
        m_Spans.Sort(static (a, b) => a.top.CompareTo(b.top));
        var reached = visible.min.Y;
        foreach (var (top, bottom) in m_Spans)
        {
            if (top > reached) return false;

            reached = MathF.Max(reached, bottom);
        }

        return reached >= visible.max.Y;
    }

    /// <summary>Whether a node can hold anything that shows: false for those wholly before the cut.</summary>
    private bool IsPastCut(Node node) => !m_IsBeforeCut || m_CutPath.Contains(node);

    /// <summary>Whether a node's graphic shows; the cut itself is the first that does.</summary>
    private bool ShowsGraphic(Node node, int component)
    {
        if (!m_IsBeforeCut) return true;
        if (node != m_CutNode || component != m_CutComponent) return false;

        m_IsBeforeCut = false;
        return true;
    }

    /// <param name="order">Its place among <see cref="m_Candidates"/>.</param>
    private readonly record struct Cover(Node node, int component, (float top, float bottom) span, int order);
}
