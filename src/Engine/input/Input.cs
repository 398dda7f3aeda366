namespace Frostline.Engine;

/// <summary>The mouse and the keyboard as they stand in this frame.</summary>
public static class Input
{
    public static PointerEvent pointer => queue.router.pointer;

    public static bool isPointerHeld => queue.router.isHeld;

    public static bool wasPointerPressed => queue.wasPointerPressed;

    public static bool wasPointerReleased => queue.wasPointerReleased;

    /// <summary>Whether a key or the pointer went down in this frame.</summary>
    public static bool wasAnyPressed => queue.wasPointerPressed || queue.pressedKeys.Count > 0;

    /// <summary>Whether the player touched the mouse or the keyboard at all.</summary>
    public static bool hadInput => queue.hadInput;

    /// <summary>Real seconds since the pointer or a key last went down or up.</summary>
    public static double secondsSincePress => Time.unscaledTime - queue.lastPressTime;

    /// <summary>Real seconds since the player last did anything at all, moving the mouse included.</summary>
    public static double secondsSinceInput => Time.unscaledTime - queue.lastInputTime;

    /// <summary>The control pressed last. If it is a text field, it has the keyboard.</summary>
    public static Node? selected
    {
        get => queue.selected;
        set
        {
            var previous = queue.selected;
            if (previous == value) return;

            queue.selected = value;
            previous?.Get<IKeyboardHandler>()?.OnDeselect();
            value?.Get<IKeyboardHandler>()?.OnSelect();
        }
    }

    private static InputQueue queue => Stage.current.input;

    public static bool IsHeld(Key key) => queue.heldKeys.Contains(key);

    public static bool WasPressed(Key key) => queue.pressedKeys.Contains(key);
}
