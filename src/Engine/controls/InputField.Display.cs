namespace Frostline.Engine;

public partial class InputField : ILayoutContent
{
    private const char PasswordDot = '•';
    private const float CaretWidth = 2;
    private const float CaretHeightInEms = 1.2f;
    private const float SelectionAlpha = 0.35f;
    private const float NaturalWidthInEms = 8;
    private const double BlinkSeconds = 0.53;

    private readonly Node m_Viewport = Node.With(new Mask(), "Viewport").node;
    private readonly Box m_Caret = Node.With(new Box(), "Caret");

    /// <summary>Marks the selection, or underlines what the input method is composing.</summary>
    private readonly Box m_Highlight = Node.With(new Box(), "Highlight");
    private float m_Scroll;
    private double m_BlinkStart;
    private Rect m_ReportedCaret;

    public Color caretColor { get; init; } = Color.Hex("#5FD4FF");

    protected override void OnAttach()
    {
        base.OnAttach();
        (label.richText, label.wrap) = (false, false);
        m_Caret.color = caretColor;
        m_Viewport.Children(
            m_Highlight.Anchor(Anchors.left), placeholder?.Fill(), label.Anchor(Anchors.left), m_Caret.Anchor(Anchors.left));
        node.AddChild(m_Viewport.Fill());
        node.layout.content = this;
        Show();
    }

    protected internal override void LateUpdate()
    {
        if (!isFocused) return;
        if (!isInteractable)
        {
            Unfocus();
            return;
        }

        m_Caret.enabled = (long)((Time.unscaledTime - m_BlinkStart) / BlinkSeconds) % 2 == 0;
        var caret = m_Caret.node.canvasRect;
        if (caret != m_ReportedCaret) Platform.current.StartTextInput(m_ReportedCaret = caret);
    }

    float ILayoutContent.MeasureWidth() => label.fontSize * NaturalWidthInEms;

    float ILayoutContent.MeasureHeight(float width) => label.fontSize * label.lineHeight;

    void ILayoutContent.Arrange()
    {
        m_Viewport.FillParent(node.layout.padding.left, 0, node.layout.padding.right, 0);
        Show();
    }

    private void Show()
    {
        var (caret, composed) = (m_Editor.caret, m_Composition.Length);
        var shown = text.Insert(caret, m_Composition);
        var rich = markup != null && !isPassword;
        label.richText = rich;
        label.text = isPassword ? new string(PasswordDot, shown.Length) : rich ? markup!.Render(shown) : shown;
        placeholder?.node.SetActive(shown.Length == 0);
        float XOf(int position) => label.WidthOfFirst(rich ? markup!.ShownBefore(shown, position) : position);

        var caretX = XOf(caret + composed);
        ScrollToShow(caretX);
        label.node.anchoredPosition = new Vector2(-m_Scroll, 0);

        var height = label.fontSize * CaretHeightInEms;
        m_Caret.Active(isFocused).Size(CaretWidth, height).node.anchoredPosition = new Vector2(caretX - m_Scroll, 0);
        if (isFocused) m_BlinkStart = Time.unscaledTime;

        var otherX = XOf(composed > 0 ? caret : m_Editor.anchor);
        m_Highlight.Active(otherX != caretX).Size(Math.Abs(caretX - otherX), composed > 0 ? CaretWidth : height);
        m_Highlight.node.anchoredPosition = new Vector2(Math.Min(caretX, otherX) - m_Scroll, composed > 0 ? -height / 2 : 0);
        m_Highlight.color = caretColor.WithAlpha(composed > 0 ? 1 : SelectionAlpha);
    }

    private void ScrollToShow(float caretX)
    {
        var room = Math.Max(0, m_Viewport.width - CaretWidth);
        var hidden = label.WidthOfFirst(label.text.Length) - room;
        if (hidden <= 0) m_Scroll = hidden * label.alignX.Share();
        else m_Scroll = isFocused ? Math.Clamp(Math.Clamp(m_Scroll, caretX - room, caretX), 0, hidden) : 0;
    }

    private int PositionAt(Vector2 canvasPoint)
    {
        var x = m_Viewport.CanvasToLocal(canvasPoint).X - m_Viewport.rect.min.X + m_Scroll;
        if (markup == null || isPassword) return label.LengthNearest(x);

        // The caret's stops are the positions outside every unit; the nearest of them on the screen wins.
        var units = markup.Units(text).Select(unit => unit.GetOffsetAndLength(text.Length)).ToList();
        return Enumerable.Range(0, text.Length + 1)
            .Where(position => !units.Exists(unit => position > unit.Offset && position < unit.Offset + unit.Length))
            .MinBy(position => Math.Abs(label.WidthOfFirst(markup.ShownBefore(text, position)) - x));
    }
}
