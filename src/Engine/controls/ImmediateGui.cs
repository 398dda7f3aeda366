namespace Frostline.Engine;

/// <summary>Plain buttons asked for afresh every frame, for developers' test screens: <c>if (Button("Load")) ...</c>.</summary>
public abstract class ImmediateGui : Component
{
    private const float ButtonWidth = 300;
    private const float ButtonHeight = 72;
    private const float Spacing = 8;

    private readonly List<(Node node, Label label, GuiClick click)> m_Buttons = [];
    private int m_Used;

    /// <summary>Lays out this frame's buttons; each call of <see cref="Button"/> is one of them.</summary>
    protected abstract void OnGui();

    /// <summary>True in the frame after the button was clicked.</summary>
    protected bool Button(string text)
    {
        if (m_Used == m_Buttons.Count) m_Buttons.Add(CreateButton(m_Used));

        var (button, label, click) = m_Buttons[m_Used++];
        (button.name, label.text) = (text, text);
        button.SetActive(true);
        var wasClicked = click.wasClicked;
        click.wasClicked = false;
        return wasClicked;
    }

    protected internal override void Update()
    {
        m_Used = 0;
        OnGui();
        for (var i = m_Used; i < m_Buttons.Count; i++) m_Buttons[i].node.SetActive(false);
    }

    private (Node, Label, GuiClick) CreateButton(int index)
    {
        var button = new Node("Button", node).Size(ButtonWidth, ButtonHeight)
            .Anchor(Anchors.topLeft, Spacing * 2 + ButtonWidth / 2, -(Spacing * 2 + ButtonHeight / 2 + index * (ButtonHeight + Spacing)));
        button.Add(new Box { color = new Color(0.1f, 0.1f, 0.12f, 0.85f), cornerRadius = 6, raycastTarget = true });
        var label = new Node("Text", button).Fill().Add(new Label("", 24) { color = Color.white });
        return (button, label, button.Add(new GuiClick()));
    }

    private sealed class GuiClick : Component, IClickHandler
    {
        public bool wasClicked { get; set; }

        public void OnClick(PointerEvent pointer) => wasClicked = true;
    }
}
