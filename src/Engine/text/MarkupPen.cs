/*
 * Keeps the style that the open tags have set and stamps it on each atom. Colours and sizes nest,
 * each on its own stack, so closing one brings back the one before; link, nobr and the font style
 * flags are simply on or off, and one closing tag ends them however often they were opened. The
 * pen is a mutable struct, so it must be passed by reference, or changes made to a copy are lost.
 */
using SkiaSharp;

namespace Frostline.Engine;

/// <summary>The style in force at one point of a rich text.</summary>
internal struct MarkupPen(FontStyle baseStyle)
{
    public string? link;

    /// <summary>
    /// Both stacks are made on first use, so text without such tags allocates neither.
    /// </summary>
    private Stack<SKColor>? m_Colors;
    private Stack<float>? m_Scales;
    private FontStyle m_Style;
    private bool m_NoBreak;

    /// <summary>
    /// The base style is added here and kept out of m_Style, so closing "b" cannot remove a label's
    /// own bold. Sizes do not multiply: 2 inside 1.5 gives 2.
    /// </summary>
    public readonly TextAtom Write(int codePoint) => new()
    {
        codePoint = codePoint,
        style = baseStyle | m_Style,
        color = m_Colors is { Count: > 0 } ? m_Colors.Peek() : null,
        scale = m_Scales is { Count: > 0 } ? m_Scales.Peek() : 1,
        noBreak = m_NoBreak,
        link = link,
    };

    public void PushColor(SKColor color) => (m_Colors ??= new()).Push(color);

    public void PushScale(float scale) => (m_Scales ??= new()).Push(scale);

    public bool Close(ReadOnlySpan<char> name)
    {
        switch (name)
        {
            case "color":
                // Closing a colour that was never opened changes nothing, yet it counts as a tag
                // and is not shown.
                m_Colors?.TryPop(out _);
                return true;
            case "size":
                m_Scales?.TryPop(out _);
                return true;
            case "link":
                link = null;
                return true;
            default:
                return Switch(name, false);
        }
    }

    /// <summary>Turns a tag that takes no value on or off; false when there is no such tag.</summary>
    public bool Switch(ReadOnlySpan<char> name, bool on)
    {
        if (name is "nobr")
        {
            m_NoBreak = on;
            return true;
        }
        var flag = name switch
        {
            "b" => FontStyle.Bold,
            "i" => FontStyle.Italic,
            "u" => FontStyle.Underline,
            _ => FontStyle.Normal,
        };
        // For an unknown name the flag is 0, so this line leaves the style as it was and the
        // answer is false.
        m_Style = on ? m_Style | flag : m_Style & ~flag;
        return flag != FontStyle.Normal;
    }
}
