namespace Frostline.Game;

/// <summary>
/// The base comes to rest only in its three views (the west end, the recruiting hall, the east end), where every building
/// and its name stand clear of the columns of buttons. A scroll that stops between them glides on to the next view the
/// way it was going, so that even a single notch of the wheel moves the base on.
/// </summary>
public sealed partial class MainMap
{
    private const float RestGlideSeconds = 0.3f;

    /// <summary>Canvas units a frame under which the view counts as still, and within which it stands at a view.</summary>
    private const float Still = 0.5f;

    /// <summary>Canvas units that a scroll must move before it carries the base on to the next view.</summary>
    private const float Nudge = 48;

    private float? m_RestX;
    private float m_LastOffset = float.NaN;
    private Tween? m_Glide;

    /// <summary>Where the base can rest, as normalised positions from west to east.</summary>
    public float[] restingViews
    {
        get
        {
            var hall = m_BuildingRoot.Find(HireName) is { } hire ? Math.Clamp(scrollRect.PositionCentering(hire).X, 0, 1) : 0.5f;
            return [0, hall, 1];
        }
    }

    protected override void LateUpdate()
    {
        var view = scrollRect;
        var offset = view.offset.X;
        var isStill = Math.Abs(offset - m_LastOffset) < Still;
        m_LastOffset = offset;
        if (!isStill || view.isDragging || m_Glide is { isActive: true } || view.range.X <= 0) return;

        var range = view.range.X;
        var x = view.normalizedPosition.X;
        if (m_RestX is { } rest && Math.Abs(x - rest) * range < Still) return;

        Settle(view, x, range);
    }

    /// <summary>
    /// Where a still base that stands at no view goes next. Kept apart from the frame's check, whose base at rest then
    /// allocates nothing for the lambdas below.
    /// </summary>
    private void Settle(ScrollView view, float x, float range)
    {
        var views = restingViews;
        var reached = views.FirstOrDefault(stop => Math.Abs(x - stop) * range < Still, -1f);
        if (reached >= 0)
        {
            m_RestX = reached;
            return;
        }

        // A nudge too small to mean anything settles back where the base was.
        var from = m_RestX ?? x;
        var ahead = Math.Abs(x - from) * range < Nudge ? [from]
            : views.Where(stop => x > from ? stop > from : stop < from).DefaultIfEmpty(x > from ? 1 : 0);
        var to = ahead.MinBy(stop => Math.Abs(stop - x));
        GlideTo(view.normalizedPosition with { X = to });
    }

    private void GlideTo(Vector2 to)
    {
        m_RestX = to.X;
        scrollRect.StopMovement();
        m_Glide = scrollRect.TweenNormalizedPosition(to, RestGlideSeconds);
    }
}
