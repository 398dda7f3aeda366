namespace Frostline.Game;

/// <summary>
/// Marks a screen's scrim, the darkening of all that lies behind it, so that what stands above the screen's layer yet
/// belongs behind it, as the hub's balances do, can darken alike.
/// </summary>
public sealed class Dimming : Component
{
    private static readonly List<Dimming> s_Shown = [];

    /// <summary>The scrims that are on, in no order.</summary>
    public static IReadOnlyList<Dimming> shown => s_Shown;

    /// <summary>How much of what lies behind it the scrim hides now, faded in or out with its screen.</summary>
    public float opacity
    {
        get
        {
            var opacity = node.Get<Graphic>()?.alpha ?? 0;
            for (var above = node; above != null && opacity > 0; above = above.parent)
            {
                if (above.Get<CanvasGroup>() is { enabled: true } group) opacity *= group.alpha;
            }

            return opacity;
        }
    }

    protected override void OnEnable() => s_Shown.Add(this);

    protected override void OnDisable() => s_Shown.Remove(this);
}
