/*
 * Breaks children into lines at the available width and stacks the lines downwards. Measuring and
 * arranging go through the same walk, so both break lines by the same rule, and only arranging
 * moves children. A line's end is found before its children are placed, because the start and gap
 * depend on the whole line.
 */
namespace Frostline.Engine;

/// <summary>A row that goes on in the next line when it is full.</summary>
public sealed class FlowLayout : LayoutGroup
{
    private const float Tolerance = 0.05f;

    public FlowLayout() => (alignX, alignY) = (Align.Start, Align.Center);

    private protected override float MeasureWidth(List<LayoutItem> items)
    {
        // Starting at minus one spacing cancels the one added after the last child: widths 10 and
        // 20 with spacing 5 give 35.
        var width = -spacing;
        foreach (var item in items) width += item.wantedWidth + spacing;
        return width;
    }

    private protected override float MeasureHeight(List<LayoutItem> items, float width) => Walk(items, width, place: false);

    private protected override void Arrange(List<LayoutItem> items, Vector2 room) => Walk(items, room.X, place: true);

    private float Walk(List<LayoutItem> items, float room, bool place)
    {
        var y = 0f;
        for (int first = 0, end; first < items.Count; first = end)
        {
            var (used, height) = (-spacing, 0f);
            for (end = first; end < items.Count; end++)
            {
                var width = items[end].WidthIn(room, Align.Start);
                // A line takes its first child even when that is too wide; otherwise the outer
                // loop would never advance.
                if (end > first && used + spacing + width > room + Tolerance) break;

                used += spacing + width;
                height = Math.Max(height, items[end].WantedHeight(width));
            }

            // With SpaceBetween, spacing 5, three children and 30 to spare, the gap becomes 5 + 30
            // / 2 = 20.
            var (x, gap) = Distribute(room - used, end - first);
            for (var i = first; place && i < end; i++)
            {
                var width = items[i].WidthIn(room, Align.Start);
                Place(items[i], new Vector2(x, y), new Vector2(width, height));
                x += width + gap;
            }

            y += height + spacing;
        }

        return y - spacing;
    }
}
