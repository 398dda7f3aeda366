/*
 * Keeps the pointer's state between calls and sends handlers their events through HitTest. The
 * input queue calls Move before Press and Release, so both act on the node under the current
 * point. Press remembers the press and click handlers, Move may turn the press into a drag, and
 * Release ends it as a drop or a click. The one PointerEvent is changed in place, so its fields
 * must be set before a handler is called.
 */
namespace Frostline.Engine;

/// <summary>
/// Turns the mouse into presses, clicks, drags and hovering. An event goes to the nearest node, from the one hit upwards,
/// that has a handler for it, and there to every enabled handler.
/// </summary>
internal sealed class PointerRouter
{
    private const float DragThreshold = 10;

    private readonly List<Node> m_Hovered = [];
    private Node? m_PressedOn;
    private Node? m_PressHandler;
    private Node? m_ClickHandler;
    private bool m_IsOverCanvas;

    public PointerEvent pointer { get; } = new();

    public bool isHeld { get; private set; }

    public void Move(Vector2 position)
    {
        m_IsOverCanvas = true;
        (pointer.delta, pointer.position) = (position - pointer.position, position);
        // Comes before the drag, so that OnDrag already sees the node now under the pointer.
        RefreshHover();
        if (!isHeld || pointer.delta == Vector2.Zero) return;

        // Measured from the press, not the last event: moves of 6 and then 4 units the same way
        // start a drag.
        if (pointer.dragged == null && Vector2.Distance(position, pointer.pressPosition) >= DragThreshold) BeginDrag();
        HitTest.Send<IDragHandler>(pointer.dragged, handler => handler.OnDrag(pointer));
    }

    /// <summary>
    /// Only sets the flag; the next RefreshHover sends the exits, and a held press goes on.
    /// </summary>
    public void Leave() => m_IsOverCanvas = false;

    public void Press()
    {
        // A second press without a release ends the first one, so its handlers still get their
        // OnPointerUp.
        if (isHeld) Release();

        isHeld = true;
        pointer.pressPosition = pointer.position;
        m_PressedOn = pointer.pressedOn = pointer.hit;
        m_PressHandler = HitTest.HandlerOf<IPressHandler>(m_PressedOn);
        m_ClickHandler = HitTest.HandlerOf<IClickHandler>(m_PressedOn);
        // A press where neither handler is found clears the selection. The old and new keyboard
        // handlers hear of it before OnPointerDown.
        Input.selected = HitTest.HandlerOf<IKeyboardHandler>(m_PressedOn) ?? m_ClickHandler;
        HitTest.Send<IPressHandler>(m_PressHandler, handler => handler.OnPointerDown(pointer));
    }

    public void Release()
    {
        if (!isHeld) return;

        isHeld = false;
        // Compared before any handler runs, since OnPointerUp may change the tree. Pressing and
        // releasing on different children of one button is still a click.
        var isClick = m_ClickHandler == HitTest.HandlerOf<IClickHandler>(pointer.hit);
        EndPress();
        if (pointer.dragged != null)
        {
            HitTest.Send<IDropHandler>(HitTest.HandlerOf<IDropHandler>(pointer.hit), handler => handler.OnDrop(pointer));
            HitTest.Send<IDragHandler>(pointer.dragged, handler => handler.OnDragEnd(pointer));
        }
        else if (isClick)
        {
            HitTest.Send<IClickHandler>(m_ClickHandler, handler => handler.OnClick(pointer));
        }

        pointer.dragged = m_PressedOn = m_ClickHandler = null;
    }

    public void Wheel(float notches)
    {
        pointer.wheel = notches;
        HitTest.Send<IWheelHandler>(HitTest.HandlerOf<IWheelHandler>(pointer.hit), handler => handler.OnWheel(pointer));
    }

    /// <summary>Also every frame, because the tree moves under a resting pointer.</summary>
    public void RefreshHover()
    {
        var hit = m_IsOverCanvas ? HitTest.At(pointer.position) : null;
        if (hit != pointer.hit) Hover(hit);
    }

    private void Hover(Node? hit)
    {
        pointer.hit = hit;
        // FindAll returns a new list, so removing from m_Hovered inside the loop is allowed.
        // Moving between two buttons of a panel exits the first button but not the panel.
        foreach (var left in m_Hovered.FindAll(node => hit == null || !hit.IsWithin(node)))
        {
            m_Hovered.Remove(left);
            HitTest.Send<IHoverHandler>(left, handler => handler.OnPointerExit(pointer));
        }

        for (var node = hit; node != null && !m_Hovered.Contains(node); node = node.parent)
        {
            m_Hovered.Add(node);
            HitTest.Send<IHoverHandler>(node, handler => handler.OnPointerEnter(pointer));
        }
    }

    private void BeginDrag()
    {
        var node = m_PressedOn;
        while (node != null && !node.components.Any(WantsDrag)) node = node.parent;
        if (node == null) return;

        pointer.dragged = node;
        // A node that both takes the press and drags keeps its press until Release.
        if (node != m_PressHandler) EndPress();
        HitTest.Send<IDragHandler>(node, handler => handler.OnDragBegin(pointer));
    }

    private bool WantsDrag(Component component) =>
        component.isActiveAndEnabled && component is IDragHandler handler && handler.WantsDrag(pointer);

    private void EndPress()
    {
        HitTest.Send<IPressHandler>(m_PressHandler, handler => handler.OnPointerUp(pointer));
        // Cleared so that Release, after a drag took the press away, sends no second OnPointerUp.
        m_PressHandler = null;
    }
}
