/*
 * Lays children out in one line by turning each into a FlexSlot with its wanted, least and
 * greatest width. Share sets the slots' lengths for a given room and returns what is left over,
 * which Distribute turns into a start and a gap. Measuring the height shares the width first,
 * because a child's height depends on the width it ends up with.
 */
namespace Frostline.Engine;

/// <summary>Children from left to right, centred vertically unless told otherwise.</summary>
public sealed class RowLayout : LayoutGroup
{
    public RowLayout() => alignY = Align.Center;

    private protected override float MeasureWidth(List<LayoutItem> items) =>
        FlexSlot.Measure(Fill(stackalloc FlexSlot[items.Count], items)) + Gaps(items);

    private protected override float MeasureHeight(List<LayoutItem> items, float width)
    {
        var slots = Fill(stackalloc FlexSlot[items.Count], items);
        FlexSlot.Share(slots, width - Gaps(items));
        var tallest = 0f;
        for (var i = 0; i < items.Count; i++) tallest = Math.Max(tallest, items[i].WantedHeight(slots[i].length));
        return tallest;
    }

    private protected override void Arrange(List<LayoutItem> items, Vector2 room)
    {
        var slots = Fill(stackalloc FlexSlot[items.Count], items);
        var (x, gap) = Distribute(FlexSlot.Share(slots, room.X - Gaps(items)), items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            var width = slots[i].length;
            // The cell is as wide as the child, so only vertical alignment can move it.
            Place(items[i], new Vector2(x, 0), room with { X = width }, new Vector2(width, HeightIn(items[i], room.Y, width)));
            x += width + gap;
        }
    }

    /// <summary>
    /// Three children with spacing 10 need 20.
    /// </summary>
    private float Gaps(List<LayoutItem> items) => spacing * (items.Count - 1);

    private static Span<FlexSlot> Fill(Span<FlexSlot> slots, List<LayoutItem> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var (item, margin) = (items[i], items[i].margin.horizontal);
            // A fixed width is its own minimum, so a crowded row takes its room from the other
            // children.
            var min = item.hasOwnWidth ? item.wantedWidth : item.minWidth + margin;
            slots[i] = new FlexSlot(item.wantedWidth, min, item.maxWidth + margin, item.grow, canShrink: true);
        }

        return slots;
    }
}
