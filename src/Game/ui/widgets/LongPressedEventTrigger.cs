/*
 * Times a held pointer in Update and raises the long press once the duration is reached. Release,
 * or leaving while held, goes through EndPress, which reports the end of a long press; a click
 * counts as short if no long press came first. The triggered flag outlives the timer so that these
 * later handlers can still read it.
 */
namespace Frostline.Game;

/// <summary>Tells a short press from a long one, and reports the end of a long one.</summary>
public sealed class LongPressedEventTrigger : Component, IPressHandler, IHoverHandler, IClickHandler
{
    private const float RoundingSlack = 1e-4f;

    private bool m_StartPressed;
    private bool m_IsLongPressTriggered;
    private float m_PressedTimer;

    public event Action? onShortPressed;

    public event Action? onLongPressed;

    public event Action? onLongPressCanceled;

    /// <summary>In seconds of game time.</summary>
    public float longPressedDuration { get; set; } = 1;

    /// <summary>
    /// Leaves the triggered flag alone, since EndPress reads it right after this call.
    /// </summary>
    public void ResetTimer() => (m_StartPressed, m_PressedTimer) = (false, 0);

    public void OnPointerDown(PointerEvent pointer) =>
        (m_IsLongPressTriggered, m_StartPressed, m_PressedTimer) = (false, true, 0);

    public void OnPointerUp(PointerEvent pointer) => EndPress();

    public void OnPointerEnter(PointerEvent pointer) { }

    public void OnPointerExit(PointerEvent pointer)
    {
        // A mouse also leaves without a press, which a finger cannot.
        if (Input.isPointerHeld) EndPress();
    }

    public void OnClick(PointerEvent pointer)
    {
        if (!m_IsLongPressTriggered) onShortPressed?.Invoke();
    }

    protected override void OnAttach() => node.GetOrAdd<HitArea>();

    /// <summary>
    /// Disabling drops a running press without raising the cancel event.
    /// </summary>
    protected override void OnDisable() => ResetTimer();

    protected override void Update()
    {
        // The timer advances only during a press; the slack lets a sum of frame times that rounds
        // just under the duration still count.
        if (!m_StartPressed || (m_PressedTimer += Time.deltaTime) < longPressedDuration - RoundingSlack) return;

        // Stopped before the event, so one press fires it once however long it is held.
        ResetTimer();
        m_IsLongPressTriggered = true;
        onLongPressed?.Invoke();
    }

    private void EndPress()
    {
        ResetTimer();
        if (m_IsLongPressTriggered) onLongPressCanceled?.Invoke();
    }
}
