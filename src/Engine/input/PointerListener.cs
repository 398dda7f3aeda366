/*
 * Forwards the handler calls that the pointer router sends to this node as plain events, so other
 * code can subscribe without a component class of its own. An event without subscribers is
 * skipped, though the node still counts as the handler and keeps the call from its parents.
 */
namespace Frostline.Engine;

/// <summary>A node's press, click and hover as events. Its whole rectangle stops the pointer.</summary>
public sealed class PointerListener : Component, IPressHandler, IClickHandler, IHoverHandler
{
    public event Action<PointerEvent>? OnDown;

    public event Action<PointerEvent>? OnUp;

    public event Action<PointerEvent>? OnClick;

    public event Action<PointerEvent>? OnEnter;

    public event Action<PointerEvent>? OnExit;

    /// <summary>
    /// Without a graphic or a hit area of its own, the node would be passed over by the hit test.
    /// </summary>
    protected override void OnAttach() => node.GetOrAdd<HitArea>();

    void IPressHandler.OnPointerDown(PointerEvent pointer) => OnDown?.Invoke(pointer);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => OnUp?.Invoke(pointer);

    void IClickHandler.OnClick(PointerEvent pointer) => OnClick?.Invoke(pointer);

    void IHoverHandler.OnPointerEnter(PointerEvent pointer) => OnEnter?.Invoke(pointer);

    void IHoverHandler.OnPointerExit(PointerEvent pointer) => OnExit?.Invoke(pointer);
}
