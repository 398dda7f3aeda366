namespace Frostline.Engine;

/// <summary>Sits on the node that holds the world and moves it so that the target stays in view, never showing past the bounds.</summary>
public sealed class Camera2D : Component
{
    /// <summary>Canvas units per world unit.</summary>
    public float zoom { get; set; } = 80;

    public Node? target { get; set; }

    /// <summary>The area that may be shown, in world units; none lets the camera go anywhere.</summary>
    public Rect? bounds { get; set; }

    /// <summary>How quickly it catches up: the share of the distance closed per second. 0 snaps.</summary>
    public float smoothing { get; set; }

    /// <summary>The world point shown at the screen's centre.</summary>
    public Vector2 center { get; private set; }

    public Vector2 viewSize => Stage.size / zoom;

    /// <summary>Jumps to the target at once, as a new run begins.</summary>
    public void Snap()
    {
        if (target != null) center = Clamp(target.localPosition);
        Apply();
    }

    protected internal override void LateUpdate()
    {
        if (target == null) return;

        var wanted = Clamp(target.localPosition);
        center = smoothing <= 0 ? wanted : Vector2.Lerp(center, wanted, Math.Clamp(smoothing * Time.unscaledDeltaTime, 0, 1));
        Apply();
    }

    private Vector2 Clamp(Vector2 point)
    {
        if (bounds is not { } area) return point;

        var half = viewSize / 2;
        var x = area.size.X <= viewSize.X ? area.center.X : Math.Clamp(point.X, area.min.X + half.X, area.max.X - half.X);
        var y = area.size.Y <= viewSize.Y ? area.center.Y : Math.Clamp(point.Y, area.min.Y + half.Y, area.max.Y - half.Y);
        return new Vector2(x, y);
    }

    private void Apply()
    {
        node.scale = new Vector2(zoom);
        node.localPosition = -center * zoom;
    }
}
