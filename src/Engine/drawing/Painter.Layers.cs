namespace Frostline.Engine;

public sealed partial class Painter
{
    private readonly List<Layered> m_Layered = [];
    private readonly List<(int first, int end, Rect area)> m_Layers = [];

    /// <summary>The places of the children's graphics, each once, in an order that agrees with every child's own.</summary>
    private readonly List<int> m_Places = [];

    /// <summary>Where the graphics of the child being listed begin.</summary>
    private int m_ChildStart;

    private void PaintChildren(Node node, in Inherited state)
    {
        var isLayered = node.drawingParts.layered is { enabled: true } && !m_IsBeforeCut && m_Rehearsed == null;
        if (isLayered && TryPaintInLayers(node, state)) return;

        for (var i = 0; i < node.children.Count; i++) PaintNode(node.children[i], state);
    }

    /// <summary>Draws nothing, and answers false, if the children clip or overlapping graphics would change order.</summary>
    private bool TryPaintInLayers(Node node, in Inherited state)
    {
        m_Layered.Clear();
        m_Layers.Clear();
        m_Places.Clear();
        for (var i = 0; i < node.children.Count; i++)
        {
            var first = m_ChildStart = m_Layered.Count;
            if (!CollectLayered(node.children[i], state, place: 0)) return false;
            if (m_Layered.Count > first) m_Layers.Add((first, m_Layered.Count, AreaOf(first, m_Layered.Count)));
        }

        for (var i = 0; i < m_Layers.Count; i++)
        {
            for (var j = 0; j < i; j++)
            {
                if (m_Layers[j].area.Overlaps(m_Layers[i].area) && !KeepsOrder(m_Layers[j], m_Layers[i])) return false;
            }
        }

        // Each child's graphics are in the order of their layers, so each needs only to know how far it has come.
        for (var layer = 0; layer < m_Places.Count; layer++)
        {
            for (var i = 0; i < m_Layers.Count; i++)
            {
                var (next, end, area) = m_Layers[i];
                if (next == end || m_Layered[next].layer != layer) continue;

                var (graphic, drawn) = (m_Layered[next].graphic, m_Layered[next].state);
                Enter(graphic.node.rect, drawn);
                Log.Guard(static call => call.graphic.Draw(call.painter), (graphic, painter: this));
                Drew(m_Layered[next].onScreen.width, m_Layered[next].onScreen.height);
                m_Layers[i] = (next + 1, end, area);
            }
        }

        return true;
    }

    /// <summary>
    /// Lists the graphics of a node and all below it as <see cref="PaintNode"/> would draw them, each in the layer of its
    /// place in the child, so that the same part of every cell comes in the same layer. False at a mask.
    /// </summary>
    private bool CollectLayered(Node node, Inherited state, int place)
    {
        if (!node.activeSelf || node.layer == DrawLayer.Invisible) return true;

        if (node.drawingParts.group is { enabled: true } group)
        {
            state.alpha *= group.alpha;
            state.isGrayscale |= group.isGrayscale;
            if (state.alpha < FaintestAlpha || group.isHeldBack) return true;
        }

        if (node.drawingParts.mask is { enabled: true }) return false;

        state.toPixels = node.localToParent * state.toPixels;
        foreach (var (graphic, i) in node.drawingParts.graphics)
        {
            if (graphic is not { enabled: true, alpha: >= FaintestAlpha }) continue;
            if (IsCovered(graphic)) continue;
            if (m_Shown.ContainsKey(graphic)) return false;

            var onScreen = graphic.DrawnAreaIn(m_Paints).Transformed(state.toPixels);
            if (!onScreen.Overlaps(state.visible)) continue;

            var layer = LayerOf(HashCode.Combine(place, i));
            m_Layered.Add(new Layered(graphic, state, onScreen.Intersect(state.visible), layer));
        }

        for (var i = 0; i < node.children.Count; i++)
        {
            if (!CollectLayered(node.children[i], state, HashCode.Combine(place, -1 - i))) return false;
        }

        return true;
    }

    /// <summary>The layer of a place, after that of the child's graphic before; a place not seen there gets a new one.</summary>
    private int LayerOf(int place)
    {
        var after = m_Layered.Count > m_ChildStart ? m_Layered[^1].layer : -1;
        var found = m_Places.IndexOf(place, after + 1);
        if (found >= 0) return found;

        m_Places.Insert(after + 1, place);
        for (var i = 0; i < m_Layered.Count; i++)
        {
            if (m_Layered[i].layer > after) m_Layered[i] = m_Layered[i] with { layer = m_Layered[i].layer + 1 };
        }

        return after + 1;
    }

    private Rect AreaOf(int first, int end)
    {
        var area = m_Layered[first].onScreen;
        for (var i = first + 1; i < end; i++)
        {
            var onScreen = m_Layered[i].onScreen;
            area = Rect.FromCorners(Vector2.Min(area.min, onScreen.min), Vector2.Max(area.max, onScreen.max));
        }

        return area;
    }

    /// <summary>
    /// Whether drawing by layers leaves every pair of overlapping graphics of an earlier child and a later one in their order:
    /// a glow may reach into the room between two cells, where only the neighbour's own glow lies. Pictures and text are
    /// drawn without antialiasing, so rectangles that merely touch share no pixel.
    /// </summary>
    private bool KeepsOrder((int first, int end, Rect area) earlier, (int first, int end, Rect area) later)
    {
        for (var i = earlier.first; i < earlier.end; i++)
        {
            for (var j = later.first; j < later.end; j++)
            {
                var (drawnFirst, drawnLater) = (m_Layered[j], m_Layered[i]);
                if (drawnFirst.layer < drawnLater.layer && drawnFirst.onScreen.Overlaps(drawnLater.onScreen)) return false;
            }
        }

        return true;
    }

    private readonly record struct Layered(Graphic graphic, Inherited state, Rect onScreen, int layer);
}
