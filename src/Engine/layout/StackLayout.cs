/*
 * Gives every child the whole inner room as its cell, so that alignment alone decides where it
 * sits.
 */
namespace Frostline.Engine;

/// <summary>Children on top of one another, as large as the largest.</summary>
public sealed class StackLayout : LayoutGroup
{
    private protected override float MeasureWidth(List<LayoutItem> items) => Widest(items);

    private protected override float MeasureHeight(List<LayoutItem> items, float width)
    {
        var tallest = 0f;
        // Measured at the width the child will take, which may be less than the room.
        foreach (var item in items) tallest = Math.Max(tallest, item.WantedHeight(WidthIn(item, width)));
        return tallest;
    }

    private protected override void Arrange(List<LayoutItem> items, Vector2 room)
    {
        for (var i = 0; i < items.Count; i++) Place(items[i], Vector2.Zero, room);
    }
}
