namespace Frostline.Engine;

/// <summary>Everything that decides the pixels of a label's text: labels that agree on all of it look the same.</summary>
internal readonly record struct TextKey(
    string text, bool richText, float fontSize, FontStyle fontStyle, float lineHeight, bool wrap, int maxLines,
    TextOverflow overflow, float minFontSize, Vector2 box, TextLook look, float density);
