/*
 * Works out a node's natural size and the size it takes in a given room, caching the former until
 * ForgetMeasures. Internal sizes include the margin, while the private measures and the limits
 * leave it out, so the margin is taken off before each limit and added back after it.
 */
namespace Frostline.Engine;

public sealed partial class LayoutItem
{
    private float m_MeasuredWidth = float.NaN;
    private float m_MeasuredHeight;
    /// <summary>
    /// The width for which the cached height holds. NaN differs from every number, so it forces a
    /// new measure.
    /// </summary>
    private float m_HeightMeasuredAt = float.NaN;

    internal bool hasOwnWidth => node.ownSize.X > 0;

    internal bool hasOwnHeight => node.ownSize.Y > 0;

    internal bool canLoseHeight => !hasOwnHeight && content is { canLoseHeight: true };

    /// <summary>With the margin, as are all the sizes that a parent's layout deals in.</summary>
    internal float wantedWidth => MeasureWidth() + margin.horizontal;

    internal float WantedHeight(float width) => MeasureHeight(width - margin.horizontal) + margin.vertical;

    internal float WidthIn(float room, Align align)
    {
        if (hasOwnWidth) return wantedWidth;

        var width = align == Align.Stretch ? room : Math.Min(room, wantedWidth);
        // Stretched into a room of 100 with margins totalling 10 and a maxWidth of 50, this gives
        // 90, then 50, then 60.
        return Limit(width - margin.horizontal, minWidth, maxWidth) + margin.horizontal;
    }

    internal float HeightIn(float room, float width, Align align)
    {
        var wanted = WantedHeight(width);
        if (hasOwnHeight) return wanted;

        // Content that can scroll gives way when the room is too low; other content keeps its
        // wanted height and overflows.
        var height = align == Align.Stretch || (canLoseHeight && room < wanted) ? room : wanted;
        return Limit(height - margin.vertical, minHeight, maxHeight) + margin.vertical;
    }

    private float MeasureWidth()
    {
        if (float.IsNaN(m_MeasuredWidth))
        {
            var width = hasOwnWidth ? node.ownSize.X : (content?.MeasureWidth() ?? 0) + padding.horizontal;
            m_MeasuredWidth = Limit(width, minWidth, maxWidth);
        }

        return m_MeasuredWidth;
    }

    private float MeasureHeight(float width)
    {
        if (m_HeightMeasuredAt != width)
        {
            // Padding wider than the node leaves its content no width, rather than a negative one.
            var inner = Math.Max(0, width - padding.horizontal);
            var height = hasOwnHeight ? node.ownSize.Y : (content?.MeasureHeight(inner) ?? 0) + padding.vertical;
            (m_MeasuredHeight, m_HeightMeasuredAt) = (Limit(height, minHeight, maxHeight), width);
        }

        return m_MeasuredHeight;
    }

    private void ForgetMeasures() => m_MeasuredWidth = m_HeightMeasuredAt = float.NaN;

    /// <summary>
    /// The minimum is applied last, so it wins when it exceeds the maximum.
    /// </summary>
    private static float Limit(float size, float min, float max) => Math.Max(min, Math.Min(size, max));
}
