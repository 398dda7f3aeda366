/*
 * Splits the width into equal cells and fills them row by row. One walk serves measuring and
 * arranging, so the column count and row heights come from the same sums in both. A row's height
 * must be known before its children are placed, since it is the height of their cells.
 */
namespace Frostline.Engine;

/// <summary>Columns of equal width, filled row by row. Each row is as tall as its tallest child.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>0 makes as many as fit.</summary>
    public int columns { get; set => Change(ref field, value); }

    /// <summary>
    /// Without a fixed count, the natural width is that of all children in a single row.
    /// </summary>
    private protected override float MeasureWidth(List<LayoutItem> items) =>
        (Widest(items) + spacing) * (columns > 0 ? columns : items.Count) - spacing;

    private protected override float MeasureHeight(List<LayoutItem> items, float width) => Walk(items, width, place: false);

    private protected override void Arrange(List<LayoutItem> items, Vector2 room) => Walk(items, room.X, place: true);

    private float Walk(List<LayoutItem> items, float width, bool place)
    {
        // Adding one spacing to the width makes each column cost its width plus a spacing: 320
        // wide, spacing 10 and widest 100 give 330.5 / 110, so 3 columns of 100.
        var count = columns > 0 ? columns : Math.Max(1, (int)((width + spacing + 0.5f) / Math.Max(1, Widest(items) + spacing)));
        var cellWidth = (width + spacing) / count - spacing;
        var y = 0f;
        for (var first = 0; first < items.Count; first += count)
        {
            var end = Math.Min(first + count, items.Count);
            var height = 0f;
            for (var i = first; i < end; i++) height = Math.Max(height, items[i].WantedHeight(WidthIn(items[i], cellWidth)));
            for (var i = first; place && i < end; i++)
            {
                Place(items[i], new Vector2((i - first) * (cellWidth + spacing), y), new Vector2(cellWidth, height));
            }

            y += height + spacing;
        }

        return y - spacing;
    }
}
