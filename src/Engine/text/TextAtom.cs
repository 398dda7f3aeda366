using SkiaSharp;

namespace Frostline.Engine;

/// <summary>One visible character or inline sprite: the style that its tags gave it and, once laid out, its place.</summary>
internal struct TextAtom
{
    public const int SpriteCodePoint = 0xFFFC;

    public int codePoint;
    public FontStyle style;
    public SKColor? color;

    /// <summary>Font size as a multiple of the label's.</summary>
    public float scale;
    public bool noBreak;
    public string? link;
    public string? sprite;

    public Glyph glyph;
    public float x;
    public float width;

    public readonly int utf16Length => codePoint > char.MaxValue ? 2 : 1;
}
