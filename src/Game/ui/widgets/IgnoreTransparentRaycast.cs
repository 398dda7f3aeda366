/*
 * Decides hits by the picture's opacity, read from a small square grid of alpha values. AllowsHit
 * maps the pointer into the drawn picture and looks up one cell; Sample redraws the grid when the
 * sprite is a different one from last time.
 */
using SkiaSharp;

namespace Frostline.Game;

/// <summary>Lets the pointer pass through the transparent parts of its node's picture.</summary>
public sealed class IgnoreTransparentRaycast : Component, IHitFilter
{
    private const int Resolution = 96;
    private const byte AlphaThreshold = 128;

    private Sprite? m_Sampled;
    private byte[] m_Alphas = [];

    /// <summary>Children that reach beyond the picture, such as a name plate, stay clickable.</summary>
    public bool AllowsHit(Vector2 canvasPoint)
    {
        if (node.Get<Image>() is not { sprite: { } sprite } image) return true;

        var zoom = node.size / sprite.size;
        // Fit keeps the proportions: a 100 by 100 sprite in a 200 by 100 node is drawn 100 by 100,
        // centred, and the side strips count as outside.
        var size = image.mode == Image.Mode.Fit ? sprite.size * Math.Min(zoom.X, zoom.Y) : node.size;
        var drawn = Rect.Around(node.rect.center, size);
        var point = node.CanvasToLocal(canvasPoint);
        if (node.children.Any(child => HitTest.At(canvasPoint, child) != null)) return true;
        if (!drawn.Contains(point)) return false;

        if (sprite != m_Sampled) Sample(sprite);
        // A point on the far edge would give cell 96, hence the clamp to 95.
        var cell = Vector2.Min((point - drawn.min) / drawn.size * Resolution, new Vector2(Resolution - 1));
        // Bitmap rows run from the top down while cell.Y runs up, so cell.Y 0 reads row 95.
        return m_Alphas[(Resolution - 1 - (int)cell.Y) * Resolution + (int)cell.X] >= AlphaThreshold;
    }

    private void Sample(Sprite sprite)
    {
        using var bitmap = new SKBitmap(Resolution, Resolution, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(Resolution / sprite.size.X, Resolution / sprite.size.Y);
        sprite.DrawVectors(canvas);
        (m_Sampled, m_Alphas) = (sprite, bitmap.Bytes);
    }
}
