namespace Frostline.Game;

/// <summary>While enabled, lets the pointer through the mask's hole to what lies beneath.</summary>
public sealed class CutoutRaycastFilter : Component, IHitFilter
{
    public Func<Vector2, bool> isInHole { get; set; } = _ => false;

    public bool AllowsHit(Vector2 canvasPoint) => !enabled || !isInHole(canvasPoint);
}
