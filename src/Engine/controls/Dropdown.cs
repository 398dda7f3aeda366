namespace Frostline.Engine;

/// <summary>A control that shows one of several texts and, when clicked, offers them all above everything else.</summary>
/// <param name="createList">Makes the empty container of the options, usually a column.</param>
/// <param name="createOption">Makes the button of an option from its text and whether it is the chosen one.</param>
public class Dropdown(Label caption, Func<Node> createList, Func<string, bool, Button> createOption)
    : Selectable, IClickHandler, IKeyboardHandler
{
    private const float Gap = 8;

    private int m_Value;
    private Node? m_Overlay;

    public IReadOnlyList<string> options
    {
        get;
        set
        {
            field = value;
            Close();
            SetValueWithoutNotify(m_Value);
        }
    } = [];

    public int value
    {
        get => m_Value;
        set
        {
            var old = m_Value;
            SetValueWithoutNotify(value);
            if (m_Value != old) OnValueChanged?.Invoke(m_Value);
        }
    }

    public bool isOpen => m_Overlay != null;

    public event Action<int>? OnValueChanged;

    public void SetValueWithoutNotify(int index)
    {
        m_Value = Math.Max(0, Math.Min(index, options.Count - 1));
        caption.text = options.Count > 0 ? options[m_Value] : "";
    }

    public void Open()
    {
        if (isOpen || options.Count == 0) return;

        Input.selected = node;
        m_Overlay = new Node("DropdownOverlay", Stage.current.root).Fill();
        new Node("Outside", m_Overlay).Fill().Add<Button>().OnClick += Close;

        var anchor = node.canvasRect;
        var list = m_Overlay.AddChild(createList().Children(options.Select(CreateOption)).MinWidth(anchor.width).At(0, 0));
        list.RebuildLayout();

        var below = anchor.min.Y - Gap - list.height / 2;
        var limit = Vector2.Max(Vector2.Zero, (Stage.size - list.size) / 2);
        var place = new Vector2(anchor.center.X, below >= -limit.Y ? below : anchor.max.Y + Gap + list.height / 2);
        list.anchoredPosition = Vector2.Clamp(place, -limit, limit);
    }

    public void Close()
    {
        m_Overlay?.Destroy();
        m_Overlay = null;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    /// <summary>Escape closes the open list only, not the screen behind it.</summary>
    bool IKeyboardHandler.OnKey(Key key, KeyModifiers modifiers)
    {
        if (!isOpen || key != Key.Escape) return false;

        Close();
        return true;
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (isInteractable) Open();
    }

    private Button CreateOption(string text, int index)
    {
        var option = createOption(text, index == m_Value);
        option.OnClick += () =>
        {
            Close();
            value = index;
        };
        return option;
    }
}
