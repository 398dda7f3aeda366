using SkiaSharp;

namespace Frostline.Engine;

/// <summary>Everything besides the words and their places that decides a label's pixels.</summary>
internal readonly record struct TextLook(
    SKColor color, SKColor? bottomColor, SKColor outlineColor, float outlineWidth,
    SKColor shadowColor, Vector2 shadowOffset, float shadowBlur, int visibleCount);
