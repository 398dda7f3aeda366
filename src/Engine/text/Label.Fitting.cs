namespace Frostline.Engine;

public partial class Label : ILayoutContent
{
    private readonly TextBlock m_Block = new();
    private bool m_IsParsed;
    private bool m_IsFitted;
    private bool m_Fits;
    private Vector2 m_FittedBox;

    /// <summary>Whether the text sticks out of its rectangle, without having been told to cut or shrink.</summary>
    public bool isOverflowing => Fit() is { atoms.Length: > 0 } && !m_Fits && overflow == TextOverflow.Visible;

    /// <summary>Whether an ellipsis stands for some of the text.</summary>
    public bool isTruncated => Fit() is { atoms.Length: > 0 } && !m_Fits && overflow != TextOverflow.Visible;

    public int characterCount => Parse().atoms.Length;

    /// <summary>The size that the type is drawn at, after any shrinking.</summary>
    public float fittedFontSize => Fit().fontSize;

    /// <summary>The rectangle that the lines take up, around the pivot.</summary>
    public Rect textArea
    {
        get
        {
            var size = new Vector2(Fit().width, m_Block.height);
            var corner = node.rect.min + new Vector2(node.layout.padding.left, node.layout.padding.bottom);
            return new Rect(corner + (m_FittedBox - size) * new Vector2(alignX.Share(), 1 - alignY.Share()), size);
        }
    }

    /// <summary>The id of the link under a point of the canvas, if there is one.</summary>
    public string? LinkAt(Vector2 canvasPoint)
    {
        var (area, lines) = (textArea, m_Block.lines);
        if (lines.Count == 0) return null;

        // A tap just above or below the text, within a target grown beyond it, is meant for the nearest line.
        var point = node.CanvasToLocal(canvasPoint);
        var depth = Math.Clamp(area.max.Y - point.Y, lines[0].top, lines[^1].top + lines[^1].height - 0.5f);
        foreach (var line in lines)
        {
            if (depth < line.top || depth >= line.top + line.height) continue;

            var x = point.X - area.min.X - (area.width - line.width) * alignX.Share();
            foreach (var atom in m_Block.atoms[line.start..line.end])
            {
                if (x >= atom.x && x < atom.x + atom.width) return atom.link;
            }
        }

        return null;
    }

    /// <summary>A point of the canvas in the middle of the link that reads these words, if one line shows it whole.</summary>
    public Vector2? LinkPointOf(string words)
    {
        var area = textArea;
        foreach (var line in m_Block.lines)
        {
            var atoms = m_Block.atoms[line.start..line.end];
            for (var start = 0; start < atoms.Length; start++)
            {
                var link = atoms[start].link;
                if (link == null || (start > 0 && atoms[start - 1].link == link)) continue;

                var end = start;
                var shown = new System.Text.StringBuilder();
                for (; end < atoms.Length && atoms[end].link == link; end++) shown.Append(char.ConvertFromUtf32(atoms[end].codePoint));
                if (shown.ToString() != words) continue;

                var left = area.min.X + (area.width - line.width) * alignX.Share();
                var middle = left + (atoms[start].x + atoms[end - 1].x + atoms[end - 1].width) / 2;
                return node.LocalToCanvas(new Vector2(middle, area.max.Y - line.middle));
            }
        }

        return null;
    }

    /// <summary>The width of the first characters, for placing a caret in one line of plain text.</summary>
    internal float WidthOfFirst(int utf16Length)
    {
        var width = 0f;
        foreach (var atom in Break(fontSize, float.PositiveInfinity).atoms)
        {
            utf16Length -= atom.utf16Length;
            if (utf16Length >= 0) width += atom.width;
        }

        return width;
    }

    /// <summary>The reverse of <see cref="WidthOfFirst"/>.</summary>
    internal int LengthNearest(float width)
    {
        var length = 0;
        foreach (var atom in Break(fontSize, float.PositiveInfinity).atoms)
        {
            if (atom.x + atom.width / 2 < width) length += atom.utf16Length;
        }

        return length;
    }

    float ILayoutContent.MeasureWidth() => Break(fontSize, float.PositiveInfinity).width;

    float ILayoutContent.MeasureHeight(float width) => Break(fontSize, width).HeightOf(maxLines);

    private TextBlock Parse()
    {
        if (m_IsParsed) return m_Block;

        m_Block.Parse(text, richText, fontSize, fontStyle);
        (m_IsParsed, m_IsFitted) = (true, false);
        return m_Block;
    }

    private TextBlock Break(float size, float width)
    {
        Parse().Break(size, lineHeight, wrap && width > 0 ? width : float.PositiveInfinity);
        m_IsFitted = false;
        return m_Block;
    }

    private TextBlock Fit()
    {
        var box = node.layout.innerSize;
        if (box != m_FittedBox) m_Raster.Clear();
        else if (m_IsFitted) return m_Block;

        m_Fits = Break(fontSize, box.X).Fits(box, maxLines);
        for (var size = fontSize - 1; !m_Fits && overflow == TextOverflow.Shrink && size >= minFontSize; size--)
        {
            m_Fits = Break(size, box.X).Fits(box, maxLines);
        }

        if (!m_Fits && overflow != TextOverflow.Visible)
        {
            m_Block.Ellipsize(box, maxLines);
            m_IsParsed = false;
        }

        (m_FittedBox, m_IsFitted) = (box, true);
        return m_Block;
    }
}
