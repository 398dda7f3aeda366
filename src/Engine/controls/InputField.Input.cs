namespace Frostline.Engine;

public partial class InputField : IKeyboardHandler, IDragHandler, IClickHandler
{
    private const double DoubleClickSeconds = 0.3;

    private double m_LastClickTime = double.NegativeInfinity;

    protected override void OnPressed(PointerEvent pointer)
    {
        // The field may have been selected while it could not take the keyboard.
        SetFocused(true);
        if (m_Composition.Length == 0) caretPosition = PositionAt(pointer.position);
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (isFocused && Time.unscaledTime - m_LastClickTime < DoubleClickSeconds) m_Editor.SelectAll();
        m_LastClickTime = Time.unscaledTime;
        Show();
    }

    bool IDragHandler.WantsDrag(PointerEvent pointer) => isFocused && m_Composition.Length == 0;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        m_Editor.MoveTo(PositionAt(pointer.position), select: true);
        Show();
    }

    void IKeyboardHandler.OnSelect() => SetFocused(isInteractable);

    void IKeyboardHandler.OnDeselect() => SetFocused(false);

    void IKeyboardHandler.OnText(string typed)
    {
        if (!isFocused) return;

        var before = text;
        m_Composition = "";
        m_Editor.Insert(typed, characterLimit, validateInput);
        Show();
        Report(before);
    }

    void IKeyboardHandler.OnComposition(string unfinished)
    {
        m_Composition = isFocused ? unfinished : "";
        Show();
    }

    bool IKeyboardHandler.OnKey(Key key, KeyModifiers modifiers)
    {
        if (!isFocused) return false;

        // While the input method is composing, the keys are its own.
        if (m_Composition.Length > 0) return true;

        var before = text;
        if (modifiers.HasFlag(KeyModifiers.Control) && key is (Key.A or Key.C or Key.X or Key.V)) RunShortcut(key);
        else RunKey(key, modifiers.HasFlag(KeyModifiers.Shift));
        Show();
        Report(before);
        if (key == Key.Enter) OnSubmit?.Invoke(text);
        return true;
    }

    private void RunKey(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Left or Key.Right:
                m_Editor.Step(key == Key.Left ? -1 : 1, shift);
                break;
            case Key.Home or Key.End:
                m_Editor.MoveTo(key == Key.Home ? 0 : int.MaxValue, shift);
                break;
            case Key.Backspace or Key.Delete:
                m_Editor.Delete(key == Key.Backspace ? -1 : 1);
                break;
            case Key.Escape:
                Unfocus();
                break;
            case Key.Tab:
                FocusNeighbour(shift ? -1 : 1);
                break;
        }
    }

    private void RunShortcut(Key key)
    {
        switch (key)
        {
            case Key.A:
                m_Editor.SelectAll();
                break;
            case Key.V:
                m_Editor.Insert(Platform.current.clipboard, characterLimit, validateInput);
                break;
            case Key.C or Key.X when m_Editor.hasSelection && !isPassword:
                Platform.current.clipboard = m_Editor.selectedText;
                if (key == Key.X) m_Editor.Delete(0);
                break;
        }
    }

    /// <summary>Among the fields that a click could reach, so never one behind a popup.</summary>
    private void FocusNeighbour(int direction)
    {
        var fields = Stage.current.root.GetAllInChildren<InputField>()
            .Where(other => other == this || (other.isInteractable && HitTest.At(other.node.canvasRect.center) == other.node))
            .ToList();
        fields[(fields.IndexOf(this) + direction + fields.Count) % fields.Count].Focus();
    }

    private void SetFocused(bool focused)
    {
        if (isFocused == focused) return;

        (isFocused, m_Composition, m_ReportedCaret) = (focused, "", default);
        caretPosition = m_Editor.caret;
        OnFocusChanged?.Invoke(focused);
        if (focused) return;

        Platform.current.StopTextInput();
        OnEndEdit?.Invoke(text);
    }
}
