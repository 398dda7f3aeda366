/*
 * Builds a bold, centred, outlined label on a new child node of the given parent and returns it
 * for the caller to fill, with wrapping off so that a number stays on one line.
 */
namespace Frostline.Game;

/// <summary>Makes the small outlined numbers that stand on the battlefield.</summary>
internal static class StatusLabel
{
    private const float FONT_SIZE = 20;
    private static readonly Color s_Outline = Color.Hex("#0B1426");

    public static Label Create(Node parent, string name, Vector2 position)
    {
        var label = new Node(name, parent) { anchoredPosition = position, size = new Vector2(120, 28) }.Add(new Label());
        (label.fontSize, label.fontStyle) = (FONT_SIZE, FontStyle.Bold);
        (label.alignX, label.wrap, label.richText) = (Align.Center, false, false);
        (label.outlineColor, label.outlineWidth) = (s_Outline, 2);
        return label;
    }
}
