namespace Frostline.Game;

/// <summary>Where a bubble that is placed by a point of the screen goes, so that it never runs past its edges.</summary>
public static class Placement
{
    /// <summary>
    /// Shifts the node, which is already where it wants to be, by as little as keeps its whole frame within the area, and a
    /// margin clear of its edges. A node larger than the area keeps its top left corner in.
    /// </summary>
    public static void KeepWithin(this Node node, Node area, float margin = Space.s)
    {
        if (node.parent is not { } parent) return;

        var (frame, bounds) = (node.canvasRect, area.canvasRect.Expanded(-margin));
        var shift = new Vector2(Into(frame.min.X, frame.max.X, bounds.min.X, bounds.max.X), -Into(-frame.max.Y, -frame.min.Y, -bounds.max.Y, -bounds.min.Y));
        if (shift == Vector2.Zero) return;

        node.anchoredPosition += parent.CanvasToLocal(frame.center + shift) - parent.CanvasToLocal(frame.center);
    }

    /// <summary>The shift that brings the span from low to high within the span from min to max, the low end first.</summary>
    private static float Into(float low, float high, float min, float max) =>
        low < min || high - low > max - min ? min - low : high > max ? max - high : 0;
}
