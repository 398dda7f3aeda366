using System.Runtime.InteropServices;

namespace Frostline.Engine;

/// <summary>A parsed text broken into lines. Its buffers are reused, so a new text allocates nothing.</summary>
internal sealed class TextBlock
{
    public const float SpriteSize = 1.2f;

    /// <summary>Lets a text fit a box that was sized from it, whatever rounding came between.</summary>
    public const float Tolerance = 0.05f;

    public readonly List<TextLine> lines = [];

    private readonly List<TextAtom> m_Atoms = [];
    private float m_LineHeight;

    public Span<TextAtom> atoms => CollectionsMarshal.AsSpan(m_Atoms);
    public float fontSize { get; private set; }
    public float width { get; private set; }
    public float height => lines.Count == 0 ? 0 : lines[^1].top + lines[^1].height;

    public void Parse(string text, bool rich, float size, FontStyle style)
    {
        Markup.Parse(text, rich, size, style, m_Atoms);
        foreach (ref var atom in atoms)
        {
            if (atom.sprite == null && atom.codePoint != '\n')
                atom.glyph = Fonts.GetGlyph(atom.codePoint, (atom.style & FontStyle.Bold) != 0);
        }
    }

    /// <summary>Breaks the text into lines; <paramref name="lineHeight"/> is a multiple of the font size.</summary>
    public void Break(float size, float lineHeight, float maxWidth)
    {
        (fontSize, m_LineHeight, width) = (size, lineHeight, 0);
        lines.Clear();
        foreach (ref var atom in atoms)
            atom.width = size * atom.scale * (atom.sprite == null ? atom.glyph.advance : SpriteSize);

        var start = 0;
        do
        {
            var end = FindLineEnd(start, maxWidth);
            AddLine(start, end);
            start = end;
        }
        while (start < m_Atoms.Count);
    }

    public bool Fits(Vector2 box, int maxLines) =>
        width <= box.X + Tolerance && lines.Count <= LinesWithin(box.Y, maxLines) && lines[0].fontSize <= box.Y + Tolerance;

    /// <summary>Drops what does not fit and marks the cut. The text must be parsed anew before the next break.</summary>
    public void Ellipsize(Vector2 box, int maxLines)
    {
        var last = LinesWithin(box.Y, maxLines) - 1;
        var tooWide = lines.FindIndex(line => line.width > box.X + Tolerance);
        if (tooWide >= 0)
            last = Math.Min(last, tooWide);
        else if (last == lines.Count - 1)
            return;

        var (start, end) = (lines[last].start, lines[last].end);
        var dots = atoms[end - 1] with { codePoint = '…', sprite = null };
        dots.glyph = Fonts.GetGlyph('…', (dots.style & FontStyle.Bold) != 0);
        dots.width = fontSize * dots.scale * dots.glyph.advance;
        while (end > start && (atoms[end - 1].codePoint == '\n' || atoms[end - 1].x + atoms[end - 1].width + dots.width > box.X))
            end--;

        m_Atoms.RemoveRange(end, m_Atoms.Count - end);
        m_Atoms.Add(dots);
        lines.RemoveRange(last, lines.Count - last);
        width = last == 0 ? 0 : lines.Max(line => line.width);
        AddLine(start, end + 1);
    }

    /// <summary>The height of the first lines; 0 means all of them.</summary>
    public float HeightOf(int maxLines) => maxLines > 0 && maxLines < lines.Count ? lines[maxLines].top : height;

    private int LinesWithin(float maxHeight, int maxLines)
    {
        var count = maxLines > 0 ? Math.Min(maxLines, lines.Count) : lines.Count;

        // The blank space above the first line and below the last may stick out.
        while (count > 1 && HeightOf(count) - fontSize * (m_LineHeight - 1) > maxHeight + Tolerance)
            count--;
        return count;
    }

    private int FindLineEnd(int start, float maxWidth)
    {
        var text = atoms;
        var (x, lastBreak) = (0f, start);
        for (var i = start; i < text.Length; i++)
        {
            if (text[i].codePoint == '\n')
                return i + 1;

            if (i > start && LineBreaking.CanBreak(text[i - 1], text[i]))
                lastBreak = i;

            x += text[i].width;
            if (i == start || x <= maxWidth + Tolerance || LineBreaking.IsSpace(text[i].codePoint))
                continue;

            if (lastBreak > start)
                return lastBreak;

            // A word longer than the line is cut anywhere that punctuation allows.
            return i - 1 > start && !LineBreaking.PunctuationAllows(text[i - 1].codePoint, text[i].codePoint) ? i - 1 : i;
        }
        return text.Length;
    }

    private void AddLine(int start, int end)
    {
        var (x, inkWidth, scale) = (0f, 0f, start == end ? 1f : 0f);
        var endsText = end == m_Atoms.Count;
        foreach (ref var atom in atoms[start..end])
        {
            atom.x = x;
            x += atom.width;
            scale = Math.Max(scale, atom.scale);
            if (endsText || (atom.codePoint != '\n' && !LineBreaking.IsSpace(atom.codePoint)))
                inkWidth = x;
        }
        lines.Add(new TextLine(start, end, inkWidth, height, fontSize * scale * m_LineHeight, fontSize * scale));
        width = Math.Max(width, inkWidth);
    }
}
