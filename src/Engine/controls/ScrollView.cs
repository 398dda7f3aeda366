namespace Frostline.Engine;

/// <summary>A window on a larger content node. Disabled, it ignores the pointer but can still be scrolled by code.</summary>
public partial class ScrollView(Node? content = null) : Component, ILayoutContent
{
    private ScrollAxis m_X;
    private ScrollAxis m_Y;
    private Vector2 m_ShownOffset;

    /// <summary>Along a scrolling axis it has its natural size, and at least the view's.</summary>
    public Node content { get; } = content ?? new Node("Content");

    public bool horizontal { get; init; }

    public bool vertical { get; init; } = true;

    /// <summary>How far the view has moved right and down from the content's top left corner.</summary>
    public Vector2 offset
    {
        get => new(m_X.offset, m_Y.offset);
        set
        {
            node.SettleLayout();
            StopMovement();
            m_X.Shift(m_X.Clamp(value.X) - m_X.offset);
            m_Y.Shift(m_Y.Clamp(value.Y) - m_Y.offset);
            ShowOffset();
        }
    }

    /// <summary>The greatest offset: how much of the content does not fit.</summary>
    public Vector2 range => new(m_X.range, m_Y.range);

    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public Vector2 normalizedPosition
    {
        get => new(m_X.range > 0 ? m_X.offset / m_X.range : 0, m_Y.range > 0 ? 1 - m_Y.offset / m_Y.range : 1);
        set
        {
            node.SettleLayout();
            offset = new Vector2(value.X, 1 - value.Y) * range;
        }
    }

    public float verticalNormalizedPosition
    {
        get => normalizedPosition.Y;
        set => normalizedPosition = normalizedPosition with { Y = value };
    }

    /// <summary>Raised with the normalised position whenever the content has moved.</summary>
    public event Action<Vector2>? OnScrolled;

    bool ILayoutContent.canLoseHeight => vertical;

    public void StopMovement()
    {
        m_X.Stop();
        m_Y.Stop();
    }

    public ValueTween TweenNormalizedPosition(Vector2 to, float duration) =>
        Tweens.Value(this, () => normalizedPosition, value => normalizedPosition = value, to, duration);

    /// <summary>The normalised position that brings a node of the content nearest to the middle of the view.</summary>
    public Vector2 PositionCentering(Node target)
    {
        node.RebuildLayout();
        var away = node.CanvasToLocal(target.canvasRect.center) - node.rect.center;
        return new Vector2(
            m_X.range > 0 ? m_X.Clamp(m_X.offset + away.X) / m_X.range : 0,
            m_Y.range > 0 ? 1 - m_Y.Clamp(m_Y.offset - away.Y) / m_Y.range : 1);
    }

    protected override void OnAttach()
    {
        node.GetOrAdd<Mask>();
        node.GetOrAdd<HitArea>();
        content.SetAnchors(Anchors.topLeft, Anchors.topLeft);
        content.SetParent(node);
        node.layout.content = this;
    }

    /// <summary>The content's size in a view of this size.</summary>
    private protected virtual Vector2 MeasureContent(Vector2 view)
    {
        var item = content.layout;
        var width = Math.Max(horizontal ? item.wantedWidth : 0, item.WidthIn(view.X, Align.Stretch));
        var height = item.HeightIn(view.Y, width, Align.Stretch);
        return new Vector2(width, vertical ? Math.Max(item.WantedHeight(width), height) : height);
    }

    private protected virtual float NaturalHeight(float width) => MeasureContent(new Vector2(width, 0)).Y;

    /// <summary>Another part of the content has come into view.</summary>
    private protected virtual void OnViewChanged() { }

    float ILayoutContent.MeasureWidth() => content.layout.wantedWidth;

    float ILayoutContent.MeasureHeight(float width) => NaturalHeight(width);

    bool ILayoutContent.Manages(Node child) => child == content;

    void ILayoutContent.Arrange()
    {
        var view = node.layout.innerSize;
        var size = MeasureContent(view);
        var hidden = Vector2.Max(Vector2.Zero, size - view);
        m_X.SetRange(horizontal ? hidden.X : 0);
        m_Y.SetRange(vertical ? hidden.Y : 0);

        // Across a scrolling axis, content with a size of its own is centred.
        var centering = (view - size) * new Vector2(horizontal ? 0 : 0.5f, vertical ? 0 : 0.5f);
        var padding = node.layout.padding;
        content.layout.Place(new Vector2(padding.left, padding.top) + centering - m_ShownOffset, size);
        ShowOffset(isForced: true);
    }

    private void ShowOffset(bool isForced = false)
    {
        var moved = offset - m_ShownOffset;
        if (moved == Vector2.Zero && !isForced) return;

        m_ShownOffset = offset;
        content.anchoredPosition += new Vector2(-moved.X, moved.Y);
        ShowScrollbar();
        OnViewChanged();
        if (moved != Vector2.Zero) OnScrolled?.Invoke(normalizedPosition);
    }
}
