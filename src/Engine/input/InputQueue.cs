namespace Frostline.Engine;

/// <summary>Collects the host's input and replays it in order at the start of the next frame, so no quick click is lost.</summary>
public sealed class InputQueue
{
    private readonly Queue<Action> m_Pending = new();

    internal PointerRouter router { get; } = new();

    internal HashSet<Key> heldKeys { get; } = [];

    internal HashSet<Key> pressedKeys { get; } = [];

    internal Node? selected { get; set; }

    internal bool wasPointerPressed { get; private set; }

    internal bool wasPointerReleased { get; private set; }

    internal bool hadInput { get; private set; }

    /// <summary>The real time of the last press or release of the pointer or a key.</summary>
    internal double lastPressTime { get; private set; } = double.NegativeInfinity;

    /// <summary>The real time of the last input of any kind, a pointer that only moved included.</summary>
    internal double lastInputTime { get; private set; } = double.NegativeInfinity;

    public void MovePointer(Vector2 canvasPoint) => m_Pending.Enqueue(() => router.Move(canvasPoint));

    public void LeaveWindow() => m_Pending.Enqueue(router.Leave);

    public void PressPointer(Vector2 canvasPoint) => m_Pending.Enqueue(() =>
    {
        wasPointerPressed = true;
        router.Move(canvasPoint);
        router.Press();
    });

    public void ReleasePointer(Vector2 canvasPoint) => m_Pending.Enqueue(() =>
    {
        wasPointerReleased = true;
        router.Move(canvasPoint);
        router.Release();
    });

    public void Wheel(float notches) => m_Pending.Enqueue(() => router.Wheel(notches));

    /// <summary>Also for the repeats of a held key, which only a text field takes.</summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) => m_Pending.Enqueue(() =>
    {
        var isTaken = selected?.Get<IKeyboardHandler>()?.OnKey(key, modifiers) ?? false;
        if (!isTaken && heldKeys.Add(key)) pressedKeys.Add(key);
    });

    public void ReleaseKey(Key key) => m_Pending.Enqueue(() => heldKeys.Remove(key));

    public void TypeText(string text) => m_Pending.Enqueue(() => selected?.Get<IKeyboardHandler>()?.OnText(text));

    public void Compose(string text) => m_Pending.Enqueue(() => selected?.Get<IKeyboardHandler>()?.OnComposition(text));

    internal void Dispatch()
    {
        pressedKeys.Clear();
        wasPointerPressed = wasPointerReleased = false;
        hadInput = m_Pending.Count > 0;
        if (selected is { activeInHierarchy: false }) Input.selected = null;

        while (m_Pending.TryDequeue(out var next)) Log.Guard(next);
        if (wasPointerPressed || wasPointerReleased || pressedKeys.Count > 0) lastPressTime = Time.unscaledTime;
        if (hadInput) lastInputTime = Time.unscaledTime;
        router.RefreshHover();
    }
}
