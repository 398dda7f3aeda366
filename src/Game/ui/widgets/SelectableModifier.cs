/*
 * Keeps a control's label and sounds in step with what the control is doing. Awake finds the
 * label, binds the colour modifiers to it and subscribes to the control; from then on state
 * changes, toggling and enabling all lead to Restore, which derives one state and applies it to
 * colours and position. Click sounds take a separate path, through the pointer handlers.
 */
namespace Frostline.Game;

/// <summary>The shared feel of buttons and toggles: sounds, and the colours, offset and squeeze of their label.</summary>
public sealed partial class SelectableModifier : Component, IPressHandler, IClickHandler
{
    public enum SelectableState
    {
        Normal,
        Highlighted,
        Pressed,
        Disabled,
        Selected,
        Deselected,
    }

    public const string ClickSound = "Click01";
    public const string ErrorSound = "Error01";

    private Vector2? m_SrcPosition;
    private Vector2 m_SrcScale;
    private bool m_CurrentInteractable = true;
    private bool m_IsInteractableWhenPointerDown;

    public event Action<bool>? onInteractableChanged;

    public Selectable selectable => field ??= node.Require<Selectable>();

    /// <summary>What is coloured and moved; by default the control's first label.</summary>
    public Graphic? extraGraphic { get; set; }

    public ColorModifier baseColorModifier { get; } = new();

    public ColorModifier outlineColorModifier { get; } = new();

    public bool modifyOffset { get; set; }

    public Vector2 offset { get; set; } = new(0, -1);

    public bool modifyScale { get; set; }

    public float scale { get; set; } = 0.9f;

    public bool playAudio { get; set; } = true;

    public string click { get; set; } = ClickSound;

    public string error { get; set; } = ErrorSound;

    public string switchOn { get; set; } = "";

    public string switchOff { get; set; } = "";

    /// <summary>
    /// The order decides: disabled beats everything, a press beats being on, and being on beats
    /// hovering. A hovered toggle is therefore Selected when on but Highlighted when off, and
    /// Normal is left to controls that are not toggles.
    /// </summary>
    private SelectableState currentState => selectable switch
    {
        { isInteractable: false } => SelectableState.Disabled,
        { state: ControlState.Pressed } => SelectableState.Pressed,
        Toggle { isOn: true } => SelectableState.Selected,
        { state: ControlState.Hovered } => SelectableState.Highlighted,
        Toggle => SelectableState.Deselected,
        _ => SelectableState.Normal,
    };

    /// <summary>Shows the state that the control is in.</summary>
    public void Restore()
    {
        var state = currentState;
        baseColorModifier.ChangeState(state);
        outlineColorModifier.ChangeState(state);
        // A toggle that is on gets the pressed colour but no offset or squeeze.
        ShowPress(state == SelectableState.Pressed && selectable is not Toggle { isOn: true });
        // The remembered value starts as true, so a control that begins non-interactable raises
        // the event on its first Restore.
        if (m_CurrentInteractable == selectable.interactable) return;

        m_CurrentInteractable = selectable.interactable;
        onInteractableChanged?.Invoke(m_CurrentInteractable);
    }

    public void ChangeGraphicColor(Color color) => baseColorModifier.SetSourceColor(color);

    public void ChangeOutlineColor(Color color) => outlineColorModifier.SetSourceColor(color);

    public void ChangeColors(Color baseColor, Color outlineColor)
    {
        ChangeGraphicColor(baseColor);
        ChangeOutlineColor(outlineColor);
    }

    /// <summary>
    /// Noted at the press because the click comes later, when the control may have changed: the
    /// sound follows what the player pressed on.
    /// </summary>
    void IPressHandler.OnPointerDown(PointerEvent pointer) => m_IsInteractableWhenPointerDown = selectable.isInteractable;

    void IPressHandler.OnPointerUp(PointerEvent pointer) { }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (!m_IsInteractableWhenPointerDown) Play(error);
        else if (selectable.enabled) Play(click);
    }

    protected override void Awake()
    {
        extraGraphic ??= node.GetInChildren<Label>() ?? node.children.FirstOrDefault()?.Get<Graphic>();
        // The resting colour is read once, here. Later changes must go through ChangeGraphicColor,
        // or the next state paints over them.
        if (extraGraphic is { } graphic) baseColorModifier.Bind(graphic.color, color => graphic.color = color);
        if (extraGraphic is Label { outlineWidth: > 0 } label)
            outlineColorModifier.Bind(label.outlineColor, color => label.outlineColor = color);

        selectable.OnStateChanged += _ => Restore();
        (selectable as Toggle)?.OnValueChanged += OnToggled;
    }

    protected override void OnEnable() => Restore();

    private void OnToggled(bool isOn)
    {
        if (selectable.isInteractable) Play(isOn ? switchOn : switchOff);
        Restore();
    }

    private void Play(string sound)
    {
        if (playAudio) Audio.Play(sound);
    }

    private void ShowPress(bool isPressed)
    {
        // A stored position doubles as the sign that the press is showing, so repeated calls for
        // the same state neither move the label twice nor store a shifted position as the resting
        // one.
        if (extraGraphic?.node is not { } label || isPressed == m_SrcPosition.HasValue) return;

        if (isPressed) (m_SrcPosition, m_SrcScale) = (label.anchoredPosition, label.scale);
        // From rest at (10, 20), the default offset shows the press at (10, 19), and release puts
        // back (10, 20).
        if (modifyOffset) label.anchoredPosition = m_SrcPosition!.Value + (isPressed ? offset : Vector2.Zero);
        if (modifyScale) label.scale = isPressed ? new Vector2(scale) : m_SrcScale;
        // Cleared last, since the release above still reads it.
        if (!isPressed) m_SrcPosition = null;
    }
}
