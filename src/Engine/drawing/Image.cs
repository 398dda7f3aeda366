using SkiaSharp;

namespace Frostline.Engine;

/// <summary>Shows a sprite in its node's rectangle.</summary>
public class Image(Sprite? sprite = null) : Graphic
{
    public enum Mode
    {
        /// <summary>Over the whole rectangle; a sprite with borders keeps its corners.</summary>
        Stretch,

        /// <summary>As large as fits, in its own proportions.</summary>
        Fit,

        /// <summary>Over the whole rectangle, in its own proportions, cropped.</summary>
        Cover,

        /// <summary>Repeated at its own size.</summary>
        Tile,
    }

    public enum Fill
    {
        FromLeft,
        FromRight,
        FromBottom,
        FromTop,
        Clockwise,
    }

    /// <summary>With none, nothing is drawn.</summary>
    public Sprite? sprite { get; set; } = sprite;

    public Mode mode { get; set; }

    public Fill fill { get; set; }

    /// <summary>The share that is shown, from 0 to 1.</summary>
    public float fillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Scales the borders of a sliced sprite, and the tiles of a repeated one.</summary>
    public float detailScale { get; set; } = 1;

    /// <summary>Scrolls a repeated sprite, in tiles: a rising x moves the picture left, a rising y moves it down.</summary>
    public Vector2 tileOffset { get; set; }

    public void SetNativeSize() => node.size = sprite?.size ?? Vector2.Zero;

    protected internal override Rect? opaqueArea
    {
        get
        {
            if (mode == Mode.Tile || fillAmount < 1 || material is not (Material.Normal or Material.Grayscale)) return null;
            if (sprite is not { isOpaque: true } shown) return null;

            return mode == Mode.Fit ? Rect.Around(node.rect.center, FitSize(shown)) : node.rect;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (sprite == null || !(fillAmount > 0)) return;

        var (canvas, bounds) = (painter.canvas, painter.bounds);
        var saved = canvas.Save();
        if (fillAmount < 1) ClipToFill(canvas, bounds);
        if (mode == Mode.Cover) canvas.ClipRect(bounds);

        if (mode == Mode.Tile) DrawTiles(painter, sprite);
        else painter.DrawSprite(sprite, Place(sprite, bounds), color, material, detailScale);
        canvas.RestoreToCount(saved);
    }

    private SKRect Place(Sprite shown, SKRect bounds)
    {
        if (mode == Mode.Stretch) return bounds;

        var zoom = node.size / shown.size;
        var size = mode == Mode.Fit ? FitSize(shown) : shown.size * Math.Max(zoom.X, zoom.Y);
        return SKRect.Create(bounds.MidX - size.X / 2, bounds.MidY - size.Y / 2, size.X, size.Y);
    }

    private Vector2 FitSize(Sprite shown)
    {
        var zoom = node.size / shown.size;
        return shown.size * Math.Min(zoom.X, zoom.Y);
    }

    private void DrawTiles(Painter painter, Sprite tile)
    {
        var (pattern, image) = tile.Pattern(painter.density * detailScale, painter.gpu);
        var pixels = new Vector2(image.Width, image.Height);
        var unitsPerPixel = tile.size * detailScale / pixels;
        var start = new Vector2(tileOffset.X % 1, -tileOffset.Y % 1) * pixels;
        var extent = node.size / unitsPerPixel;

        var paint = painter.ImageBrush(color, material);
        paint.Shader = pattern;
        painter.canvas.Translate(painter.bounds.Left, painter.bounds.Top);
        painter.canvas.Scale(unitsPerPixel.X, unitsPerPixel.Y);
        painter.canvas.Translate(-start.X, -start.Y);
        painter.canvas.DrawRect(start.X, start.Y, extent.X, extent.Y, paint);
    }

    private void ClipToFill(SKCanvas canvas, SKRect bounds)
    {
        var hidden = node.size * (1 - fillAmount);
        if (fill != Fill.Clockwise)
        {
            canvas.ClipRect(fill switch
            {
                Fill.FromLeft => bounds with { Right = bounds.Right - hidden.X },
                Fill.FromRight => bounds with { Left = bounds.Left + hidden.X },
                Fill.FromBottom => bounds with { Top = bounds.Top + hidden.Y },
                _ => bounds with { Bottom = bounds.Bottom - hidden.Y },
            });
            return;
        }

        using var outline = new SKPathBuilder();
        outline.MoveTo(bounds.MidX, bounds.MidY);
        outline.ArcTo(SKRect.Inflate(bounds, bounds.Width, bounds.Height), -90, 360 * fillAmount, forceMoveTo: false);
        using var sector = outline.Detach();
        canvas.ClipPath(sector, antialias: true);
    }
}
