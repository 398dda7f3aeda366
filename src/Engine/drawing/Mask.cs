using SkiaSharp;

namespace Frostline.Engine;

/// <summary>Confines the drawing and the input of a node and all below it to a shape, or cuts that shape out.</summary>
public sealed class Mask : Component, IHitFilter
{
    public float cornerRadius { get; set; }

    /// <summary>The opaque part of this sprite is the shape. It costs an extra layer, so prefer a corner radius.</summary>
    public Sprite? shape { get; set; }

    /// <summary>Clips to this outline instead, in the node's drawing space: from the pivot, y down.</summary>
    public SKPath? outline { get; set; }

    /// <summary>Makes the shape a hole.</summary>
    public bool isInverted { get; set; }

    /// <summary>The node whose rectangle the shape fills; by default the mask's own.</summary>
    public Node? fitTo { get; set; }

    internal Rect area =>
        fitTo != null ? Rect.FromCorners(node.CanvasToLocal(fitTo.canvasRect.min), node.CanvasToLocal(fitTo.canvasRect.max)) : node.rect;

    public bool AllowsHit(Vector2 canvasPoint)
    {
        var local = node.CanvasToLocal(canvasPoint);
        var inside = outline?.Contains(local.X, -local.Y) ?? area.Contains(local);
        return inside != isInverted;
    }
}
