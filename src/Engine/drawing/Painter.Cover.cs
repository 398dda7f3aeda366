namespace Frostline.Engine;

public sealed partial class Painter
{
    private readonly List<Cover> m_Covers = [];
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
        CollectCovers(root, state, state.visible);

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

        if (node.Get<CanvasGroup>() is { enabled: true } group)
        {
            state.alpha *= group.alpha;
            if (state.alpha < FaintestAlpha || group.isHeldBack) return;
        }

        state.toPixels = node.localToParent * state.toPixels;
        var isUpright = state.toPixels is { M12: 0, M21: 0 };
        if (node.Get<Mask>() is { enabled: true } mask)
        {
            var isRectangle = isUpright && !mask.isInverted && mask is { shape: null, outline: null, cornerRadius: <= 0 };
            clip = isRectangle && clip is { } outer ? outer.Intersect(mask.area.Transformed(state.toPixels)) : null;
        }

        if (clip is { } within && state.alpha >= 1 && isUpright && IsAsWideAsView(node.rect, state, within))
        {
            for (var i = 0; i < node.components.Count; i++)
            {
                if (node.components[i] is not Graphic { enabled: true, alpha: >= 1, opaqueArea: { } area }) continue;
                if (!IsAsWideAsView(area, state, within)) continue;

                var onScreen = area.Transformed(state.toPixels).Intersect(within);
                m_Covers.Add(new Cover(node, i, (onScreen.min.Y, onScreen.max.Y)));
            }
        }

        for (var i = 0; i < node.children.Count; i++) CollectCovers(node.children[i], state, clip);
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

    private readonly record struct Cover(Node node, int component, (float top, float bottom) span);
}
