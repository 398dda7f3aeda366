namespace Frostline.Engine;

/// <summary>A control, with no look of its own. Its rectangle stops the pointer even while it is not interactable.</summary>
public class Selectable : Component, IPressHandler, IHoverHandler
{
    private ControlState m_ReportedState;

    public bool interactable { get; set => Change(ref field, value); } = true;

    /// <summary>Whether the control itself and every canvas group around it allow input.</summary>
    public bool isInteractable => interactable && CanvasGroup.AllowsInteraction(node);

    public bool isHovered { get; private set => Change(ref field, value); }

    public bool isPressed { get; private set => Change(ref field, value); }

    public ControlState state =>
        !interactable ? ControlState.Disabled
        : !isHovered || !isInteractable ? ControlState.Normal
        : isPressed ? ControlState.Pressed
        : ControlState.Hovered;

    public event Action<ControlState>? OnStateChanged;

    protected override void OnAttach() => node.GetOrAdd<HitArea>();

    protected override void OnDisable() => isHovered = isPressed = false;

    /// <summary>Called only while the control is interactable.</summary>
    protected virtual void OnPressed(PointerEvent pointer) { }

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        isPressed = isHovered = true;
        if (isInteractable) OnPressed(pointer);
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => isPressed = false;

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => isHovered = true;

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => isHovered = false;

    private void Change(ref bool flag, bool value)
    {
        flag = value;
        if (state == m_ReportedState) return;

        m_ReportedState = state;
        if (!isDestroyed) OnStateChanged?.Invoke(m_ReportedState);
    }
}
