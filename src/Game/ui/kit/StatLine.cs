namespace Frostline.Game;

/// <summary>A name and its value, and optionally the value that an upgrade would bring.</summary>
public sealed class StatLine(Glyphs? glyph) : View
{
    /// <summary>Wide enough for five figures, so that the arrows of a column of lines stand one above the other.</summary>
    private const float FIGURE_WIDTH = 72;

    private Image m_Arrow = null!;
    private Label m_NextLabel = null!;

    public StatLine() : this(null) { }

    public Label nameLabel { get; private set; } = null!;

    public Label valueLabel { get; private set; } = null!;

    public StatLine Set(string name, string value, string? next = null)
    {
        nameLabel.text = name;
        return SetValue(value, next);
    }

    public StatLine SetValue(string value, string? next = null)
    {
        (valueLabel.text, m_NextLabel.text) = (value, next);
        m_Arrow.Active(next != null);
        m_NextLabel.Active(next != null);
        return this;
    }

    protected override Node Layout() =>
        Row(Space.s,
            glyph is { } kind ? Glyph(kind, 28).Tinted(Theme.ice) : null,
            nameLabel = Body().Tinted(Theme.muted).Grow(),
            valueLabel = Body().Bold().RightAligned().MinWidth(FIGURE_WIDTH),
            m_Arrow = Glyph(Glyphs.ChevronDoubleRight, 28).Tinted(Theme.gold).Active(false),
            m_NextLabel = Body().Bold().Tinted(Theme.success).RightAligned().MinWidth(FIGURE_WIDTH).Active(false)).MinHeight(40);
}
