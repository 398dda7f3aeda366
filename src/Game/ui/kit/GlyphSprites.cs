/*
 * Builds a 24 by 24 sprite from a glyph's SVG path when it is first asked for. The static
 * dictionary keeps it, so later calls for that glyph share one instance, which callers should not
 * alter.
 */
using SkiaSharp;

namespace Frostline.Game;

/// <summary>White sprites of the icon library's glyphs.</summary>
public static class GlyphSprites
{
    private const float Side = 24;

    private static readonly Dictionary<Glyphs, Sprite> s_Sprites = [];

    public static Sprite Get(Glyphs glyph)
    {
        if (s_Sprites.TryGetValue(glyph, out var sprite)) return sprite;

        return s_Sprites[glyph] = new Sprite("Glyph", new Vector2(Side), canvas =>
        {
            using var path = SKPath.ParseSvgPathData(GlyphPaths.Of(glyph));
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawPath(path, paint);
        })
        {
            drawsOnAnyThread = true,
        };
    }
}
