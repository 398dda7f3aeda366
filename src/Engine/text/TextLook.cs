using SkiaSharp;

namespace Frostline.Engine;

/// <summary>Everything besides the words and their places that decides a label's pixels.</summary>
internal readonly record struct TextLook(
    SKColor color, SKColor? bottomColor, SKColor outlineColor, float outlineWidth,
    SKColor shadowColor, Vector2 shadowOffset, float shadowBlur, int visibleCount, float alignment)
{
    private const float ItalicReach = 0.25f;
    private const float BlurReach = 3;

    /// <summary>How far ink may lie outside the lines of a block.</summary>
    public float Bleed(float fontSize) => fontSize * ItalicReach + outlineWidth + shadowOffset.Length() + shadowBlur * BlurReach;
}
