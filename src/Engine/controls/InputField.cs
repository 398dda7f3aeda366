using System.Diagnostics.CodeAnalysis;

namespace Frostline.Engine;

/// <summary>One line of editable text, inside its node's padding. What is typed is never read as markup.</summary>
/// <param name="label">Shows the text; on a node of its own, which the field adopts.</param>
/// <param name="placeholder">Shown while the field is empty; likewise.</param>
public partial class InputField(Label label, Label? placeholder = null) : Selectable
{
    private readonly TextEditor m_Editor = new();
    private string m_Composition = "";

    public Label label { get; } = label;

    public Label? placeholder { get; } = placeholder;

    /// <summary>Set by code, it is cut to the limit but not validated.</summary>
    [AllowNull]
    public string text
    {
        get => m_Editor.text;
        set
        {
            var before = text;
            SetTextWithoutNotify(value);
            Report(before);
        }
    }

    /// <summary>0 means none.</summary>
    public int characterLimit { get; set; }

    public bool isPassword
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    /// <summary>Shows the text as markup, with its units kept whole while editing; none shows the text as typed.</summary>
    public IFieldMarkup? markup
    {
        get;
        set
        {
            field = value;
            m_Editor.units = value == null ? null : value.Units;
            Show();
        }
    }

    /// <summary>Given the text, a position in it and a typed character, answers the character to insert, or '\0'.</summary>
    public Func<string, int, char, char>? validateInput { get; set; }

    public bool isFocused { get; private set; }

    public int caretPosition
    {
        get => m_Editor.caret;
        set
        {
            m_Editor.MoveTo(value, select: false);
            Show();
        }
    }

    public event Action<string>? OnValueChanged;

    /// <summary>The enter key was pressed. The field keeps the keyboard.</summary>
    public event Action<string>? OnSubmit;

    /// <summary>The field has lost the keyboard.</summary>
    public event Action<string>? OnEndEdit;

    public event Action<bool>? OnFocusChanged;

    public void SetTextWithoutNotify(string? value)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit)
        {
            value = value[..(char.IsLowSurrogate(value[characterLimit]) ? characterLimit - 1 : characterLimit)];
        }

        if (value != text) m_Editor.SetText(value);
        Show();
    }

    public void Focus()
    {
        if (isActiveAndEnabled && isInteractable) Input.selected = node;
    }

    public void Unfocus()
    {
        if (Input.selected == node) Input.selected = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (isFocused) Unfocus();
    }

    private void Report(string before)
    {
        if (text != before) OnValueChanged?.Invoke(text);
    }
}
