/*
 * Measures and places children through FlexSlots, one for each child in the same order. Widths are
 * settled first, because a child's wanted height may depend on its width. Measuring and arranging
 * both use Fill, so they work from the same limits.
 */
namespace Frostline.Engine;

/// <summary>Children from top to bottom, each as wide as the column unless told otherwise.</summary>
public sealed class ColumnLayout : LayoutGroup
{
    private protected override float MeasureWidth(List<LayoutItem> items) => Widest(items);

    /// <summary>
    /// Growing children keep their proportions: two with grow 1 that want 30 and 20 measure 60, if
    /// their limits allow it.
    /// </summary>
    private protected override float MeasureHeight(List<LayoutItem> items, float width) =>
        FlexSlot.Measure(Fill(stackalloc FlexSlot[items.Count], items, width)) + Gaps(items);

    private protected override void Arrange(List<LayoutItem> items, Vector2 room)
    {
        var slots = Fill(stackalloc FlexSlot[items.Count], items, room.X);
        // Share writes each slot's length and returns the room left over, so it must run before
        // the lengths are read.
        var (y, gap) = Distribute(FlexSlot.Share(slots, room.Y - Gaps(items)), items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            var height = slots[i].length;
            Place(items[i], new Vector2(0, y), room with { Y = height }, new Vector2(WidthIn(items[i], room.X), height));
            y += height + gap;
        }
    }

    private float Gaps(List<LayoutItem> items) => spacing * (items.Count - 1);

    private Span<FlexSlot> Fill(Span<FlexSlot> slots, List<LayoutItem> items, float width)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var (item, margin) = (items[i], items[i].margin.vertical);
            var wanted = item.WantedHeight(WidthIn(item, width));
            // Margins count towards the limits: a minHeight of 20 with vertical margins of 6 gives
            // 26. A child with its own height has its wanted height as the minimum, so it never
            // shrinks.
            var min = item.hasOwnHeight ? wanted : item.minHeight + margin;
            slots[i] = new FlexSlot(wanted, min, item.maxHeight + margin, item.grow, item.canLoseHeight);
        }

        return slots;
    }
}
