using SkiaSharp;

namespace Frostline.Engine;

/// <summary>A character's shape in one typeface, with its advance in ems.</summary>
internal readonly record struct Glyph(SKTypeface typeface, ushort id, float advance);
