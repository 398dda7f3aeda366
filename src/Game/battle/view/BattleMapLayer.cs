using SkiaSharp;

namespace Frostline.Game;

/// <summary>One strip of a battlefield, repeated sideways without end.</summary>
public sealed class BattleMapLayer(Sprite sprite, float top, float scrollDelta) : Graphic
{
    // Beyond the screen on both sides, so that a shake shows no edge.
    private const float OVERHANG = 32;

    /// <summary>In widths of the sprite.</summary>
    public float offset { get; private set; }

    public void Scroll(float duration, bool ignoreTimescale) =>
        Tweens.Value(this, offset, offset + scrollDelta, duration, value => offset = value % 1)
            .Eased(Ease.Linear)
            .Unscaled(ignoreTimescale);

    /// <summary>Repeated without a gap across the screen, it hides what lies behind wherever its picture does.</summary>
    protected override Rect? opaqueArea => material == Frostline.Engine.Material.Normal && sprite.isOpaque
        ? new Rect(node.rect.min + new Vector2(OVERHANG, 0), node.size - new Vector2(2 * OVERHANG, 0))
        : null;

    protected override void OnAttach()
    {
        node.pivot = new Vector2(0.5f, 1);
        node.size = new Vector2(Stage.Width + 2 * OVERHANG, sprite.size.Y);
        node.anchoredPosition = new Vector2(0, Stage.Height / 2f - top);
    }

    protected override void Draw(Painter painter)
    {
        var (bounds, width) = (painter.bounds, sprite.size.X);
        var brush = painter.ImageBrush(color, material);
        for (var x = bounds.Left + OVERHANG - (offset + 1) * width; x < bounds.Right; x += width)
        {
            if (x + width > bounds.Left) painter.DrawSprite(sprite, SKRect.Create(x, bounds.Top, width, bounds.Height), brush);
        }
    }
}
