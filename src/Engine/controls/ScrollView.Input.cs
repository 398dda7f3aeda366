namespace Frostline.Engine;

public partial class ScrollView : IDragHandler, IWheelHandler
{
    private const float WheelStep = 120;
    private const float ScrollbarWidth = 4;
    private const float ShortestScrollbar = 40;
    private const float ScrollbarAlpha = 0.22f;

    private Node? m_Scrollbar;

    /// <summary>Whether the content can be pulled past its ends, to spring back.</summary>
    public bool elastic { get; set; } = true;

    /// <summary>Whether a view that scrolls only vertically marks its position with a thin bar.</summary>
    public bool showsScrollbar { get; set; } = true;

    /// <summary>A mark, outside the content, that is shown only while more of a vertical list lies below the view.</summary>
    public Node? moreBelow { get; set; }

    public bool isDragging { get; private set; }

    protected override void OnDisable()
    {
        isDragging = false;
        StopMovement();
        m_X.SetRange(m_X.range, clamp: true);
        m_Y.SetRange(m_Y.range, clamp: true);
        if (!node.isDestroyed) node.layout.Invalidate();
    }

    protected internal override void LateUpdate()
    {
        var deltaTime = Time.unscaledDeltaTime;
        if (deltaTime <= 0) return;

        if (isDragging)
        {
            m_X.TrackVelocity(deltaTime);
            m_Y.TrackVelocity(deltaTime);
            return;
        }

        if (Input.wasPointerPressed && Input.isPointerHeld && Input.pointer.hit?.IsWithin(node) == true) StopMovement();
        m_X.Glide(deltaTime, elastic);
        m_Y.Glide(deltaTime, elastic);
        ShowOffset();
    }

    /// <summary>A drag that this view cannot follow goes to a view around it, if there is one.</summary>
    bool IDragHandler.WantsDrag(PointerEvent pointer)
    {
        var moved = Vector2.Abs(pointer.position - pointer.pressPosition);
        var canFollow = (moved.X > moved.Y ? m_X : m_Y).range > 0;
        return canFollow || HitTest.HandlerOf<IDragHandler>(node.parent) == null;
    }

    void IDragHandler.OnDragBegin(PointerEvent pointer)
    {
        this.KillTweens();
        isDragging = true;
        m_X.Grab();
        m_Y.Grab();
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!isDragging) return;

        var moved = node.CanvasToLocal(pointer.position) - node.CanvasToLocal(pointer.position - pointer.delta);
        var give = elastic ? node.size : Vector2.Zero;
        if (horizontal) m_X.Drag(-moved.X, give.X);
        if (vertical) m_Y.Drag(moved.Y, give.Y);
        ShowOffset();
    }

    void IDragHandler.OnDragEnd(PointerEvent pointer) => isDragging = false;

    void IWheelHandler.OnWheel(PointerEvent pointer)
    {
        var outer = HitTest.HandlerOf<IWheelHandler>(node.parent);
        var distance = -pointer.wheel * WheelStep;

        // A strip inside a page leaves the wheel to the page, as does any view that has reached its end.
        var moves = m_Y.range > 0 ? m_Y.Nudge(distance) : outer?.Get<ScrollView>() is not { range.Y: > 0 } && m_X.Nudge(distance);
        if (moves) this.KillTweens();
        else HitTest.Send<IWheelHandler>(outer, handler => handler.OnWheel(pointer));
    }

    private void ShowScrollbar()
    {
        moreBelow?.SetActive(vertical && m_Y.range >= 1 && m_Y.Clamp(m_Y.offset) < m_Y.range - 1);
        var isShown = showsScrollbar && !horizontal && m_Y.range >= 1;
        m_Scrollbar?.SetActive(isShown);
        if (!isShown) return;

        m_Scrollbar ??= node.AddChild(new Node("Scrollbar").Anchor(Anchors.topRight))
            .Having(new Box { color = Color.white.WithAlpha(ScrollbarAlpha), cornerRadius = ScrollbarWidth / 2 });
        var length = Math.Max(ShortestScrollbar, node.height * node.height / (node.height + m_Y.range));
        m_Scrollbar.size = new Vector2(ScrollbarWidth, length);
        m_Scrollbar.anchoredPosition = new Vector2(0, (length - node.height) * m_Y.Clamp(m_Y.offset) / m_Y.range);
    }
}
